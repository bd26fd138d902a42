/*
 * Checks a hero skin's active skill through its charges, its lock after a use, its effects and its
 * button. Parameters builds the data and Skill turns it into a live skill bound to the hero of a
 * HeroRig. Tests move time by hand: Run steps the charge and lock timers through
 * UpdateBattleStats, while World.Tick drives the frame updates and the timer of the electric
 * rounds. The tests of the perk system and the button register their skills through
 * AddSkinActivePerk, so finding an entry by its hero is covered too.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Tests.Heroes;

public class SkinSkillTests
{
    /// <summary>
    /// Times are in seconds. A limit of -1 means no limit per battle. The delay is the lock that
    /// follows a use, so a test that spends several charges in a row has to pass 0.
    /// </summary>
    static SkinActiveEffectPerkData Parameters(
        SKIN_PERK_HERO_ACTIVE kind,
        int defaultStacks,
        int max,
        int limit,
        float cooldown = 10,
        float delay = 2,
        List<float>? values = null
    ) =>
        new()
        {
            ActiveEffect = kind,
            ActiveEffectDefaultStacks = defaultStacks,
            ActiveEffectMaxSkillPoint = max,
            ActiveEffectLimitPerBattle = limit,
            ActiveEffectStackCooldown = cooldown,
            ActiveEffectActivationDelay = delay,
            ActiveEffectValues = values,
            ForHeroSkin = "Marlow_Ranger",
        };

    /// <summary>
    /// Pass a kind that has a skill: where the factory returns null, the call to Init throws.
    /// </summary>
    static SkinActiveEffect Skill(HeroRig rig, SkinActiveEffectPerkData data) =>
        SkinHeroPerkSystem.CreateNewSkinActiveEffect(data.ActiveEffect)!.Init(data, rig.Hero);

    static void Run(SkinActiveEffect skill, float seconds, float step = 0.1f)
    {
        // The margin of 1e-4 absorbs small rounding errors in the summed t, so a run of 2 s makes
        // 20 steps of 0.1 s and not 21.
        for (float t = 0; t < seconds - 1e-4f; t += step)
            skill.UpdateBattleStats(step);
    }

    [Theory]
    // default stacks, maximum, limit, seconds run, charges held then, out of stock after spending them all
    [InlineData(2, 3, -1, 10.05f, 3, false)]
    [InlineData(2, 3, -1, 60, 3, false)]
    [InlineData(1, 3, 3, 60, 3, true)]
    [InlineData(1, 3, 1, 60, 1, true)]
    public void Charges_come_back_one_per_cooldown_up_to_the_maximum_and_the_limit(
        int defaultStacks,
        int max,
        int limit,
        float seconds,
        int held,
        bool outOfStock
    )
    {
        var rig = new HeroRig();
        // Starting charges count towards the limit. With 1 at the start and a limit of 3, two more
        // come back; with a limit of 1 none does, although 60 s hold six cooldowns of 10 s.
        var skill = Skill(rig, Parameters(SKIN_PERK_HERO_ACTIVE.OVERHEAL, defaultStacks, max, limit, delay: 0));
        Assert.Equal(defaultStacks, skill.CurrentSkillPoint);
        Run(skill, seconds);
        Assert.Equal(held, skill.CurrentSkillPoint);
        for (int i = 0; i < held; i++)
            skill.OnSkillActivated();
        Assert.Equal(0, skill.CurrentSkillPoint);
        Assert.Equal(outOfStock, skill.IsOutOfStock);
    }

    [Fact]
    public void Spending_from_a_full_stock_starts_a_full_period_and_a_use_during_the_lock_keeps_the_charge()
    {
        var rig = new HeroRig();
        var skill = Skill(rig, Parameters(SKIN_PERK_HERO_ACTIVE.OVERHEAL, 2, 2, -1, cooldown: 10, delay: 2));
        // Time spent at full stock must not count towards the next charge: after the spend the
        // cooldown is the whole 10 s, not 7 s.
        Run(skill, 3);
        skill.OnSkillActivated();
        Assert.Equal(1, skill.CurrentSkillPoint);
        Assert.Equal(10, skill.CurrentStackCooldown);
        // This use falls inside the 2 s lock, so it is ignored and the charge stays.
        skill.OnSkillActivated();
        Assert.Equal(1, skill.CurrentSkillPoint);
        Run(skill, 2);
        Assert.True(skill.IsSkillCanBeActivated());
    }

    [Fact]
    public void Grenade_skills_are_refused_while_the_hero_reloads_and_a_heal_is_not()
    {
        var rig = new HeroRig();
        var grenade = Skill(rig, Parameters(SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE, 1, 1, -1));
        var heal = Skill(rig, Parameters(SKIN_PERK_HERO_ACTIVE.OVERHEAL, 1, 1, -1));
        rig.Anim.IsReloading = true;
        Assert.False(grenade.IsSkillCanBeActivated());
        Assert.True(heal.IsSkillCanBeActivated());
        // The activation makes the same check itself, so calling it without asking first costs no
        // charge.
        grenade.OnSkillActivated();
        Assert.Equal(1, grenade.CurrentSkillPoint);
    }

    [Fact]
    public void An_overheal_heals_a_share_of_the_maximum_and_passes_it_only_when_its_second_value_allows()
    {
        // The heal is 40% of 100, which takes 90 to 130. A second value of 0 cuts that to the
        // maximum of 100, and 1 lets the hero keep all of it.
        foreach (var (above, expected) in new[] { (0f, 100.0), (1f, 130.0) })
        {
            var rig = new HeroRig();
            rig.Hero.MaxHP = 100;
            rig.Hero.CurHP = 90;
            var skill = Skill(rig, Parameters(SKIN_PERK_HERO_ACTIVE.OVERHEAL, 1, 1, -1, values: [40, above]));
            skill.OnSkillActivated();
            Assert.Equal(expected, rig.Hero.CurHP, 3);
        }
    }

    [Fact]
    public void Values_count_from_one_and_missing_ones_take_the_default()
    {
        var data = Parameters(SKIN_PERK_HERO_ACTIVE.FIRE_GRENADE, 1, 1, -1, values: [1, 2, 3, 4, 5]);
        // Position 1 reads the first list element. Position 6 is past the five values, and the
        // data without a list has none, so both give the caller's default.
        Assert.Equal(1, data.EffectValue(1, 9));
        Assert.Equal(5, data.EffectValue(5, 9));
        Assert.Equal(0, data.EffectValue(6, 0));
        Assert.Equal(0.1f, new SkinActiveEffectPerkData().EffectValue(5, 0.1f));
    }

    [Fact]
    public void The_perk_system_reuses_an_idle_entry_and_reaches_only_the_hero_it_is_given()
    {
        var first = new HeroRig();
        var system = new SceneObject(first.World, "Perks").AddComponent<SkinHeroPerkSystem>();
        void Add(Hero hero) =>
            system.AddSkinActivePerk(SKIN_PERK_HERO_ACTIVE.OVERHEAL, [10], 1, 2, -1, 0, "S", 5, 1, 1, hero);

        Add(first.Hero);
        var heroB = new SceneObject(first.World, "Other").AddComponent<Hero>();
        Add(heroB);
        Assert.Equal(2, system.listSkinActiveEffects.Count);
        Assert.NotSame(system.GetActiveEffectByHero(first.Hero), system.GetActiveEffectByHero(heroB));
        // An overheal has no part in these actions, so the value of 25 must come back unchanged.
        foreach (long flag in new[] { PerkSkinActionType.HeroBehitBeforeDamage, PerkSkinActionType.BeforeFireBullet })
            Assert.Equal(25, system.OnAction(flag, null, 25, "Marlow", first.Hero));

        // The next battle's hero takes over the entry whose hero is gone.
        first.World.DestroyImmediate(heroB.SceneObject);
        var heroC = new SceneObject(first.World, "Next").AddComponent<Hero>();
        Add(heroC);
        Assert.Equal(2, system.listSkinActiveEffects.Count);
        Assert.Null(system.GetActiveEffectByHero(null));
        Assert.NotNull(system.GetActiveEffectByHero(heroC));

        // A kind without a skill registers nothing.
        system.AddSkinActivePerk(SKIN_PERK_HERO_ACTIVE.SKIN_PERK_1000, null, 1, 1, -1, 0, "S", 5, 1, 1, heroC);
        Assert.Equal(2, system.listSkinActiveEffects.Count);
    }

    [Fact]
    public void Electric_rounds_last_their_time_and_a_timer_left_from_an_earlier_battle_ends_nothing()
    {
        var rig = new HeroRig();
        var data = Parameters(SKIN_PERK_HERO_ACTIVE.ELECTRIC_BULLET, 2, 2, -1, delay: 0, values: [0.2f, 8, 100, 5, 3]);
        var skill = (SkinActiveEffectELECTRIC_BULLET)Skill(rig, data);
        // The effect's timer runs on world time, so these steps tick the world and leave
        // UpdateBattleStats alone. The second value, 8, is the duration: still active at 7.9 s,
        // over at 8.2 s.
        void Play(float seconds)
        {
            for (float t = 0; t < seconds - 1e-4f; t += 0.1f)
                rig.World.Tick(0.1);
        }

        skill.OnSkillActivated();
        Play(7.9f);
        Assert.True(skill.isActivate);
        Play(0.3f);
        Assert.False(skill.isActivate);

        // The battle is left 5 s into a use; the next battle's hero takes the entry over and uses it 1 s in.
        skill.OnSkillActivated();
        Play(5);
        skill.Init(data, rig.Hero);
        Play(1);
        skill.OnSkillActivated();
        // The timer of the abandoned use had 3 s left at Init, so it would run out 2 s into the
        // new use. Being active 4 s in shows that it no longer counts, and the new use still ends
        // after its own 8 s.
        Play(4);
        Assert.True(skill.isActivate);
        Play(4.2f);
        Assert.False(skill.isActivate);
    }

    [Theory]
    [InlineData("1.5", true, 1.5f)]
    [InlineData("1,5", false, 0f)]
    [InlineData("", false, 0f)]
    [InlineData("-2e1", true, -20f)]
    public void Visual_values_are_plain_numbers_with_a_point(string text, bool parsed, float number)
    {
        // Positions here count from zero, unlike EffectValue, so 1 is the second entry and 2 is
        // past the end. A text that does not parse must also leave the number at 0.
        var values = new SkinPerkVisualValue
        {
            listValues = [new() { Name = "first", Value = "7" }, new() { Name = "second", Value = text }],
        };
        Assert.Equal(parsed, values.TryGetValueAt(1, out float value));
        Assert.Equal(number, value);
        Assert.False(values.TryGetValueAt(2, out float _));
    }

    [Fact]
    public void The_button_counts_the_lock_down_in_seconds_then_tenths_and_shows_the_charges()
    {
        var rig = new HeroRig();
        var system = new SceneObject(rig.World, "Perks").AddComponent<SkinHeroPerkSystem>();
        system.AddSkinActivePerk(
            SKIN_PERK_HERO_ACTIVE.OVERHEAL,
            [10],
            2,
            3,
            -1,
            0,
            "Marlow_Ranger",
            30,
            2,
            1,
            rig.Hero
        );
        var o = new SceneObject(rig.World, "Skill");
        var button = o.AddComponent<UISkinActivePerkInGame>();
        button.txtSkillPoints = new SceneObject(rig.World, "Points").AddComponent<Text>();
        button.txtCooldown = new SceneObject(rig.World, "Left").AddComponent<Text>();
        button.goCooldown = new SceneObject(rig.World, "Sweep");
        rig.World.Tick(0.1); // its first frame draws everything
        Assert.Equal("2/3", button.txtSkillPoints.Value);
        Assert.False(button.goCooldown.ActiveSelf);

        var skill = system.GetActiveEffectByHero(rig.Hero)!;
        button.OnBtnActivatePerk();
        var seen = new List<string>();
        var points = new List<string>();
        for (int i = 0; i < 25; i++)
        {
            // The skill has to move first: the tick then draws the new state, and each pass
            // records what the player sees after another 0.1 s.
            skill.UpdateBattleStats(0.1f);
            rig.World.Tick(0.1); // the button redraws in its frame update
            points.Add(button.txtSkillPoints.Value);
            if (seen.Count == 0 || seen[^1] != button.txtCooldown.Value)
                seen.Add(button.txtCooldown.Value);
        }
        // The lock is 2 s, so the first pass leaves 1.9 s, which is cut down to "1" rather than
        // rounded up. Repeats are dropped, so "1" stands once for all the passes down to one
        // second; below that the text goes by tenths and is empty once the lock is over.
        Assert.Equal(["1", "0.9", "0.8", "0.7", "0.6", "0.5", "0.4", "0.3", "0.2", "0.1", "0.0", ""], seen);
        Assert.False(button.goCooldown.ActiveSelf);
        // The spent charge leaves the count a quarter second after the spend animation starts.
        Assert.Equal("2/3", points[0]);
        // The fourth pass is 0.4 s after the press, past the quarter second, while the first, at
        // 0.1 s, is before it.
        Assert.Equal("1/3", points[3]);
    }
}
