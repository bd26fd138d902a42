using Corvane.Engine.Scenes;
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
        host.AddComponent<SkinPerkVisualValuesController>();
        host.AddComponent<SkinPerkAnimController>();
        return system;
    }

    /// <summary>The energy shield's template: its heal ticks run on a timed-tick controller of its own.</summary>
    static SkinEffectObject EnergyShield(SceneObject parent)
    {
        var o = new SceneObject(parent.World, "EnergyShield");
        o.Transform.SetParent(parent.Transform, false);
        o.AddComponent<DamagePerDurationController>();
        var shield = o.AddComponent<SkinEffectEnergyShieldObject>();
        shield.SkinEffectObjectType = SkinEffectObjectType.EnergyShield;
        return shield;
    }
}
