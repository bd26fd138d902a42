using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Content.Battle;

/// <summary>The skin skills' side of the battle: the perk system, the effect-object spawner and the art registries.</summary>
static class SkinPerkTemplates
{
    public static SkinHeroPerkSystem Build(SceneObject parent)
    {
        var host = new SceneObject(parent.World, "SkinPerks");
        host.Transform.SetParent(parent.Transform, false);
        var system = host.AddComponent<SkinHeroPerkSystem>();
        host.AddComponent<SkinPerkEffectObjectsController>();
        host.AddComponent<SkinPerkVisualValuesController>();
        host.AddComponent<SkinPerkAnimController>();
        return system;
    }
}
