using System.Numerics;
using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Content.Tests.Heroes;

public class DeathCamTests
{
    [Fact]
    public void TheHeroComesWithADeathCameraThatTurnsItsCameraToTheKiller()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        HeroTemplates.Register();
        var hero = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        var death = hero.GetComponentInChildren<EndBattleDeathCam>(includeInactive: true)!;
        Assert.Same(death, EndBattleDeathCam.Instance);
        Assert.Same(hero.GetComponent<Game.Heroes.Hero>(), death.Hero);
        Assert.NotNull(death.HeroCam);

        // The killer stands off to the hero's right, out of the camera's straight-ahead view.
        var killer = new SceneObject(world, "Zombie");
        killer.Transform.Position = new Vector3(4, 0, 2);
        var zombie = killer.AddComponent<Game.Zombies.Zombie>();
        death.PlayDeathCam(zombie);
        for (int i = 0; i < 60; i++)
            world.Tick(1 / 60.0);

        var eye = death.HeroCamera!;
        var toKiller = Vector3.Normalize(killer.Transform.Position + new Vector3(0, 1, 0) - eye.Position);
        Assert.True(Vector3.Dot(eye.Forward, toKiller) > 0.95f, $"the camera looks along {eye.Forward}");
        Assert.True(TimeScaleHolding.TimeScaleByEndBattle < 1, "the hero falls in slow motion");

        // The battle ends while the hero still falls: the next one does not start in the fall's slow motion.
        world.DestroyImmediate(hero);
        world.DestroyImmediate(killer);
        Assert.Equal(1, TimeScaleHolding.TimeScaleByEndBattle);
    }
}
