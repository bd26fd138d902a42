using Corvane.Content.Battle;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Battle;

public class BattleLogicTests
{
    [Fact]
    public void GrenadesAndExplosivesShareTheOneEffectControllerThatPlaysThem()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        EffectAssets.Register();
        PropAssets.Register();
        BattleLogic.Register();
        var root = Assets.Load<Template>(BattleLogic.Path)!.Instantiate(world);

        var controllers = root.GetComponentsInChildren<SceneEffectObjectsController>(true);
        Assert.Single(controllers);
        var controller = SceneEffectObjectsController.Instance;
        Assert.Same(controllers[0], controller);
        foreach (
            var kind in new[]
            {
                ExplosivesObjectType.GrenadeSphere,
                ExplosivesObjectType.GrenadeIceSphere,
                ExplosivesObjectType.GrenadeFireSphere,
                ExplosivesObjectType.GrenadeSonicSphere,
                ExplosivesObjectType.ChemistryBarrel,
                ExplosivesObjectType.NitrogenGasCylinderTank,
            }
        )
        {
            var effect = controller!.SpawnEffectObject(kind, default, new ExplosivesObjectData());
            Assert.True(effect is not null && effect.GrenadeEffectObjectType == kind, $"{kind} has no template");
        }
    }

    [Fact]
    public void TheKillCameraLeavesOutTheBarsAndNumbersOverTheActors()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        GameLayers.Register();
        EffectAssets.Register();
        PropAssets.Register();
        BattleLogic.Register();
        var logic = Assets.Load<Template>(BattleLogic.Path)!.Instantiate(world);
        int display = Layers.NameToLayer(GameLayers.WorldDisplay);
        Assert.True(display >= 0);
        var killCamera = logic.GetComponentInChildren<Game.Battle.EndBattle>()!.Camera!;
        Assert.Equal(0, killCamera.CullingMask & (1 << display));
        Assert.NotEqual(0, killCamera.CullingMask & 1); // the street and the actors stay in view

        var bar = NewHPController.Instance!.Spawn()!;
        foreach (var renderer in bar.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            Assert.Equal(display, renderer.SceneObject.Layer);
        // The bullet waits out of sight for its flight.
        Assert.False(logic.Transform.FindDeep("Bullet")!.SceneObject.ActiveSelf);
        world.DestroyImmediate(logic); // its first-wins singletons do not outlive the test
    }
}
