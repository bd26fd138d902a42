using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Weapons;

namespace Corvane.Content.Battle;

/// <summary>The skin skills' side of the battle: the perk system, the effect-object spawner and the art registries.</summary>
static class SkinPerkTemplates
{
    public static SkinHeroPerkSystem Build(SceneObject parent)
    {
        var host = new SceneObject(parent.World, "SkinPerks");
        host.Transform.SetParent(parent.Transform, false);
        var system = host.AddComponent<SkinHeroPerkSystem>();
        var objects = host.AddComponent<SkinPerkEffectObjectsController>();
        objects.listGo.Add(EnergyShield(host));
        objects.listGo.Add(Plain<SkinEffectDualRocketLaunchersObject>(host, SkinEffectObjectType.DualRocketLaunchers));
        objects.listGo.Add(StraightRocket(host));
        objects.listGo.Add(Plain<SkinEffectOverheatingObject>(host, SkinEffectObjectType.Overheating));
        objects.listGo.Add(Plain<SkinActiveEffectLASER_BEAMObject>(host, SkinEffectObjectType.LaserBeam));
        objects.listGo.Add(ElectricChain(host));
        var visuals = host.AddComponent<SkinPerkVisualValuesController>();
        visuals.RegisterSkinPerkVisualValue(0, BuiltInVisuals());
        visuals.RegisterSkinPerkVisualValue(ShieldGroupVisual, ShieldVisuals());
        host.AddComponent<SkinPerkAnimController>();
        return system;
    }

    /// <summary>
    /// The visual group of the shield skins' rows: the shield reads its numbers from the same positions at which the
    /// rockets read theirs, so it has a record of its own. Its effects are the built-in ones of group 0.
    /// </summary>
    public const int ShieldGroupVisual = 1;

    /// <summary>
    /// The shield's art tuning: the heal's tick, and the time the shell lingers after the shield drops while it dies
    /// away (without it the shell's time is up at the very moment the shield ends, and it vanishes at once).
    /// </summary>
    static SkinPerkVisualValue ShieldVisuals() =>
        new()
        {
            Description = "Energy shield",
            GroupVisual = ShieldGroupVisual,
            listValues =
            [
                new() { Name = nameof(SkinEffectEnergyShieldObject.VISUAL_VALUE.DURATION_HEAL), Value = "0.25" },
                new()
                {
                    Name = nameof(SkinEffectEnergyShieldObject.VISUAL_VALUE.TIME_EXTRA_EFFECT_SHIELD),
                    Value = "0.6",
                },
            ],
        };

    /// <summary>
    /// The skins' own art tuning: the overheating's hot materials on the hero and on the gun. The numbers of the
    /// rockets keep their built-in defaults, so the record carries no values.
    /// </summary>
    static SkinPerkVisualValue BuiltInVisuals() =>
        new()
        {
            Description = "Skin skills",
            GroupVisual = 0,
            listPerkMaterial =
            [
                new()
                {
                    Name = "MAT_ON_HERO",
                    Value = Material.Lit(
                        new Vector4(0.42f, 0.1f, 0.05f, 1),
                        new Vector4(0.22f, 0.05f, 0.01f, 1),
                        "OverheatHero"
                    ),
                },
                new()
                {
                    Name = "MAT_ON_GUN",
                    Value = Material.Lit(
                        new Vector4(0.7f, 0.3f, 0.1f, 1),
                        new Vector4(0.9f, 0.3f, 0.06f, 1),
                        "OverheatGun"
                    ),
                },
            ],
        };

    /// <summary>The energy shield's template: its heal ticks run on a timed-tick controller of its own.</summary>
    static SkinEffectObject EnergyShield(SceneObject parent)
    {
        var o = new SceneObject(parent.World, "EnergyShield");
        o.Transform.SetParent(parent.Transform, false);
        var ticks = o.AddComponent<DamagePerDurationController>();
        var shield = o.AddComponent<SkinEffectEnergyShieldObject>();
        shield.SkinEffectObjectType = SkinEffectObjectType.EnergyShield;
        shield.damagePerDurationController = ticks;
        return shield;
    }

    static T Plain<T>(SceneObject parent, SkinEffectObjectType kind)
        where T : SkinEffectObject, new()
    {
        var o = new SceneObject(parent.World, kind.ToString());
        o.Transform.SetParent(parent.Transform, false);
        var effect = o.AddComponent<T>();
        effect.SkinEffectObjectType = kind;
        return effect;
    }

    /// <summary>A rocket carries its own area explosion: zombies, soldiers and breakable props, a few hits a frame.</summary>
    static SkinEffectObject StraightRocket(SceneObject parent)
    {
        var o = new SceneObject(parent.World, "StraightRocket");
        o.Transform.SetParent(parent.Transform, false);
        var blast = o.AddComponent<PerkObjectUtilExplodeInRange>();
        blast.isIncludeZombie = true;
        blast.isIncludeGunner = true;
        blast.isIncludeSceneEnvironmentObject = true;
        blast.MaxHitEachFrame = 4;
        blast.damageSubject = Corvane.Game.Zombies.DamageSubject.SkinPerk;
        var rocket = o.AddComponent<SkinEffectStraightRocketObject>();
        rocket.SkinEffectObjectType = SkinEffectObjectType.StraightRocket;
        rocket.utilExplodeInRange = blast;
        return rocket;
    }

    static SkinEffectObject ElectricChain(SceneObject parent)
    {
        var chain = Plain<SkinActiveEffectELECTRIC_BULLETObject>(parent, SkinEffectObjectType.ELECTRIC_BULLET);
        chain.HitLayer = LayerMask.GetMask("Zombie", "Enemy");
        return chain;
    }
}
