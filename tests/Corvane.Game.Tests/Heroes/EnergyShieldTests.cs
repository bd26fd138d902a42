/*
 * Checks the energy shield skill, which heals a hero in steps and makes him immortal for a
 * separate length of time. Shield builds the rig, the inactive host with its effect template and
 * the skill; a test sets the hero's HP, calls OnSkillActivated and then ticks the world by hand.
 * Immortality is read from the hero's buff record, and the shield objects are searched for at the
 * end to see that none is still active.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Heroes;

public class EnergyShieldTests
{
    /// <summary>A hero of 1000 HP with a shield skill: heal per cent, heal seconds, shield seconds.</summary>
    static (HeroRig Rig, SkinActiveEffect Skill, SkinPerkEffectObjectsController Objects) Shield(
        float percent,
        float healTime,
        float shieldTime
    )
    {
        var rig = new HeroRig();
        rig.Hero.MaxHP = 1000;
        BuffHeroInGameplay.InitBuffFor(rig.Hero);
        var host = new SceneObject(rig.World, "SkinPerks");
        var template = new SceneObject(rig.World, "EnergyShield");
        template.Transform.SetParent(host.Transform, false);
        template.AddComponent<DamagePerDurationController>();
        var shield = template.AddComponent<SkinEffectEnergyShieldObject>();
        shield.SkinEffectObjectType = SkinEffectObjectType.EnergyShield;
        // The host stays inactive while it is put together, so the controller starts only after
        // the template is in listGo.
        host.SetActive(false);
        var objects = host.AddComponent<SkinPerkEffectObjectsController>();
        objects.listGo.Add(shield);
        host.SetActive(true);
        var data = new SkinActiveEffectPerkData
        {
            ActiveEffect = SKIN_PERK_HERO_ACTIVE.ENERGY_SHIELD,
            ActiveEffectValues = [percent, healTime, shieldTime],
            ActiveEffectDefaultStacks = 2,
            ActiveEffectMaxSkillPoint = 2,
            ActiveEffectLimitPerBattle = -1,
            ActiveEffectStackCooldown = 30,
        };
        var skill = SkinHeroPerkSystem.CreateNewSkinActiveEffect(data.ActiveEffect)!.Init(data, rig.Hero);
        return (rig, skill, objects);
    }

    static bool Immortal(Hero hero) => BuffHeroInGameplay.GetBuff(hero)!.IsHeroImmortal;

    [Fact]
    public void The_shield_heals_in_quarter_second_ticks_and_keeps_the_hero_immortal_for_its_own_time()
    {
        // 20 per cent of 1000 HP is 200, spread over 2 s in steps of 0.25 s: eight steps of 25,
        // from 500 to 700. The shield itself lasts 1 s.
        var (rig, skill, _) = Shield(20, 2, 1);
        rig.Hero.CurHP = 500;
        skill.OnSkillActivated();
        rig.World.Tick(0.01);
        Assert.Equal(525, rig.Hero.CurHP, 3); // the first tick at once
        Assert.True(Immortal(rig.Hero));
        var heals = new List<double>();
        double last = rig.Hero.CurHP;
        for (int i = 0; i < 120; i++)
        {
            rig.World.Tick(0.05);
            if (rig.Hero.CurHP != last)
                heals.Add(rig.Hero.CurHP - last);
            last = rig.Hero.CurHP;
            // About 1.3 s have passed here, after the shield's 1 s but before the end of the 2 s
            // of healing.
            if (i == 25)
                Assert.False(Immortal(rig.Hero)); // the shield ends before the healing
        }
        Assert.Equal(700, rig.Hero.CurHP, 3);
        // No frame may heal more than one step of 25; the small margin allows for rounding.
        Assert.All(heals, h => Assert.InRange(h, 0, 25 + 1e-6));
        var pooled = rig.World.FindObjectsOfType<SkinEffectEnergyShieldObject>(true);
        Assert.DoesNotContain(pooled, s => s.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_battle_end_during_the_shield_cancels_it_at_once_and_the_object_ends_soon_after()
    {
        // The full heal would be 50 per cent of 1000, which takes 400 HP to 900 over 4 s.
        var (rig, skill, objects) = Shield(50, 4, 4);
        rig.Hero.CurHP = 400;
        skill.OnSkillActivated();
        rig.World.Tick(0.05);
        objects.OnEndBattle();
        // Checked before another tick, so OnEndBattle must withdraw the immortality within the
        // call. The object itself has the next 0.25 s to go inactive.
        Assert.False(Immortal(rig.Hero));
        for (int i = 0; i < 5; i++)
            rig.World.Tick(0.05);
        double hp = rig.Hero.CurHP;
        Assert.True(hp < 900);
        var pooled = rig.World.FindObjectsOfType<SkinEffectEnergyShieldObject>(true);
        Assert.DoesNotContain(pooled, s => s.SceneObject.ActiveSelf);
    }
}
