using Corvane.Content.Battle;
using Corvane.Content.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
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
}
