/*
 * Checks two bullet camera rigs, the shield's hit ripple and the particle preview against
 * positions and values worked out by hand. The rigs are state machines that advance on world
 * ticks, so the tests count ticks to land exactly on a change of state. The ripple is a coroutine
 * stepped by hand, and the preview acts when it is enabled or disabled, depending on whether the
 * world's clock has started.
 */
using System.Collections;
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools.Authoring;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.DevTools;

public sealed class BulletCameraAndPreviewTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so eight ticks add up to exactly one second and a
    /// state cannot change a tick early or late through rounding.
    /// </summary>
    const double Dt = 0.125;

    /// <summary>
    /// The bullet starts at the origin and the target lies straight ahead on Z, so the distance
    /// between them is simply targetZ.
    /// </summary>
    static (World world, Transform bullet, Transform target, Camera camera) Scene(float targetZ)
    {
        var world = new World();
        world.MakeCurrent();
        var bullet = new SceneObject(world, "Bullet").Transform;
        var target = new SceneObject(world, "Target").Transform;
        target.Position = new Vector3(0, 0, targetZ);
        var camera = new SceneObject(world, "Cam").AddComponent<Camera>();
        return (world, bullet, target, camera);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Bullet_rig_runs_a_fixed_start_then_a_timed_flight_and_parks_the_camera_near_the_target()
    {
        var (world, bullet, target, camera) = Scene(10);
        var firing = new SceneObject(world, "Muzzle").Transform;
        // Away from the muzzle on purpose: the first tick must bring the bullet back to the firing
        // position at the origin.
        bullet.Position = new Vector3(5, 5, 5);
        var rig = new SceneObject(world, "Rig").AddComponent<TEST>();
        (rig.Bullet, rig.Target, rig.FiringPos, rig.Camera) = (bullet, target, firing, camera);
        (rig.BeginSpeed, rig.BeginTime, rig.TimePlay, rig.BaseRadius, rig.StopDistance) = (2, 0.5f, 1, 2, 0.5f);
        // The curve's value is an angle in degrees. A constant 90 has a sine of 1, which lifts the
        // camera by the full radius of 2.
        rig.SinYCurve = AnimationCurve.Constant(0, 1, 90);
        rig.State = TEST.SRState.Start;

        world.Tick(Dt);
        Assert.Equal(TEST.SRState.FisrtMove, rig.State);
        AssertNear(Vector3.Zero, bullet.Position);
        // Local (r sin angle, r sin sinY, r cos angle) with angle 0 and sinY 90 degrees: above and ahead.
        AssertNear(new Vector3(0, 2, 2), camera.Transform.Position);

        // Four ticks are the begin time of 0.5 s; at speed 2 the bullet covers 1 unit. The 9 units
        // left, over a flight time of 1 s, give the speed of 9.
        for (int i = 0; i < 4; i++)
            world.Tick(Dt);
        Assert.Equal(TEST.SRState.LastMove, rig.State);
        AssertNear(new Vector3(0, 0, 1), bullet.Position);
        Assert.Equal(9, rig.distance, 3);
        Assert.Equal(9, rig.speed, 3);

        // After 7 of the 8 flight ticks the bullet is at 1 + 9 x 0.875 = 8.875, and the camera, 2
        // units ahead of it, is at 10.875.
        for (int i = 0; i < 7; i++)
            world.Tick(Dt);
        Assert.Equal(TEST.SRState.LastMove, rig.State);
        AssertNear(new Vector3(0, 2, 10.875f), camera.Transform.Position);
        world.Tick(Dt);
        Assert.Equal(TEST.SRState.End, rig.State);
        AssertNear(target.Position, bullet.Position);
        // Within the stop distance the camera holds its place but still faces the bullet.
        AssertNear(new Vector3(0, 2, 10.875f), camera.Transform.Position);
        AssertNear(Vector3.Normalize(bullet.Position - camera.Transform.Position), camera.Transform.Forward);
    }

    [Fact]
    public void Level_bullet_rig_paces_by_distance_and_keeps_the_camera_on_its_circle()
    {
        var (world, bullet, target, camera) = Scene(8);
        var rig = new SceneObject(world, "Rig").AddComponent<TEST1>();
        (rig.Bullet, rig.Target, rig.Camera) = (bullet, target, camera);
        // A constant radius of 3 keeps the camera 3 units from the bullet throughout, so with the
        // bullet at 8 it ends at 11.
        rig.RadiusCurve = AnimationCurve.Constant(0, 1, 3);
        rig.State = TEST1.MyState.Start;

        world.Tick(Dt);
        Assert.Equal(TEST1.MyState.FisrtMove, rig.State);
        Assert.Equal(8, rig.distance, 3);
        // The bullet covers 1 of the 8 units in this tick. The remaining 7 take eight more ticks,
        // one second, so the state changes on the eighth and not before.
        world.Tick(Dt);
        Assert.Equal(TEST1.MyState.LastMove, rig.State);
        AssertNear(new Vector3(0, 0, 1), bullet.Position);
        Assert.Equal(7, rig.distance, 3);
        for (int i = 0; i < 7; i++)
            world.Tick(Dt);
        Assert.Equal(TEST1.MyState.LastMove, rig.State);
        world.Tick(Dt);
        Assert.Equal(TEST1.MyState.End, rig.State);
        AssertNear(target.Position, bullet.Position);
        AssertNear(new Vector3(0, 0, 11), camera.Transform.Position);
    }

    [Fact]
    public void Shield_ripple_follows_its_curve_once_and_rests_at_zero()
    {
        var world = new World();
        world.MakeCurrent();
        var o = new SceneObject(world, "Bubble");
        var shield = o.AddComponent<BubbleShield>();
        shield.Renderer = o.AddComponent<MeshRenderer>();
        shield.DisplacementCurve = AnimationCurve.Linear(0, 0, 1, 1);
        shield.DisplacementMagnitude = 2;
        shield.LerpSpeed = 2.5f;
        int id = ShaderProperty.ToId("_DisplacementStrength");
        // The routine is run by hand instead of by the world, so the test can read the shader
        // value after every step.
        IEnumerator ripple = shield.RoutineHitDisplacement();
        var seen = new List<float>();
        while (true)
        {
            // The tick comes first because the routine adds the current frame time to its progress
            // when it resumes.
            world.Tick(0.1);
            if (!ripple.MoveNext())
                break;
            // The fallback of -1 tells a value that was never set from a real 0, which matters for
            // the first reading and for the rest value at the end.
            seen.Add(shield.Renderer.Properties.GetFloat(id, -1));
        }
        // Progress 0, 0.25, 0.5, 0.75 (frame time 0.1 x speed 2.5), then done.
        Assert.Equal([0f, 0.5f, 1f, 1.5f], seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(0, shield.Renderer.Properties.GetFloat(id, -1));
    }

    [Fact]
    public void Preview_seeds_its_systems_before_the_clock_runs_and_hands_seeding_back()
    {
        var world = new World();
        world.MakeCurrent();
        var root = new SceneObject(world, "Fx");
        var systems = new List<ParticleSystem>();
        for (int i = 0; i < 3; i++)
        {
            var child = new SceneObject(world, "Ps" + i);
            child.Transform.SetParent(root.Transform, false);
            var ps = child.AddComponent<ParticleSystem>();
            ps.Play();
            systems.Add(ps);
        }
        // The world has not ticked yet, so adding the preview seeds the particle systems and stops
        // them from emitting, although they were set to play just before.
        var preview = root.AddComponent<ParticlesEditorPreview>();
        Assert.Equal(0, preview.time);
        Assert.Equal(-1, preview._timeTemp);
        Assert.All(systems, ps => Assert.InRange(ps.RandomSeed, 1u, 9999u));
        Assert.All(systems, ps => Assert.False(ps.IsEmitting));
        // Disabling sets the seeds back to 0, which hands the choice of seed back to the particle
        // systems.
        preview.Enabled = false;
        Assert.All(systems, ps => Assert.Equal(0u, ps.RandomSeed));

        // Once the world runs, enabling it leaves the systems to play as they are.
        world.Tick(Dt);
        // The preview stopped this system earlier, so it is started again to show that enabling
        // now neither stops nor seeds it.
        systems[0].Play();
        preview.Enabled = true;
        Assert.Equal(-1, preview._timeTemp);
        Assert.Equal(0u, systems[0].RandomSeed);
        Assert.True(systems[0].IsEmitting);
    }
}
