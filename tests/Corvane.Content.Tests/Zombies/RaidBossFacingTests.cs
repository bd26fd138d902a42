using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Maths;
using Corvane.Game.Zombies;

namespace Corvane.Content.Tests.Zombies;

/// <summary>The shipped raid boss turns its body, slowly, toward where its sight line to the hero points.</summary>
public class RaidBossFacingTests
{
    static float Yaw(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        return MathF.Atan2(f.X, f.Z) * 180 / MathF.PI;
    }

    [Fact]
    public void TheGiantTurnsToFaceTheHeroAndHoldsStillWithNoneToSee()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        ZombieAssets.Register();
        var record = Assets.Load<ZombieConfigs>(
            KindAssets.Kinds.Single(k => k.Type == ZombieType.RaidBoss).RecordPath
        )!;
        var boss = record.ZombieTemplate!.Instantiate(world);
        var look = boss.GetComponentInChildren<RaidBossLookatTarget>(true)!;
        Assert.Same(boss.Transform, look.MotionTransform);
        var sight = look.Target!.Parent!;
        Assert.NotNull(sight.SceneObject.GetComponent<EyesLookAtHero>());

        // With no hero in sight the line points ahead: the body does not creep round.
        host.Run(600);
        Assert.InRange(Yaw(boss.Transform.Rotation), -1f, 1f);

        // The hero, as the eyes' component sees him each physics step, 60 degrees to the right and below the head.
        var hero = boss.Transform.Position + new Vector3(MathF.Sin(MathF.PI / 3), 0, MathF.Cos(MathF.PI / 3)) * 20;
        float after2 = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            sight.LookAt(hero);
            host.Step();
            if (frame == 120)
                after2 = Yaw(boss.Transform.Rotation);
        }
        Assert.InRange(after2, 15f, 50f); // slowly: some of the way in two seconds
        Assert.InRange(Yaw(boss.Transform.Rotation), 55f, 61f);
        world.DestroyImmediate(boss);
    }
}
