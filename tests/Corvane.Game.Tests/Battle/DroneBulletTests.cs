/*
 * Checks drone projectiles and robot placement in small worlds built by hand, without a full
 * battle. The beam tests call LaserBeam.Play directly and read the end point of its line, which is
 * stored in the beam's own space. The homing tests call the static HomingFlight functions with
 * chosen numbers, the robot test compares ring offsets, and the last test ticks a bolt through its
 * states.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Actors.Drones;

namespace Corvane.Game.Tests.Battle;

/// <summary>The beam, the homing step of the delayed-hit bullets, and the ground robot's places.</summary>
public sealed class DroneBulletTests
{
    /// <summary>
    /// Builds a beam with a core line and a separate fury line, both running from the origin to one
    /// unit along Z, so index 1 is the end that Play moves. The two overshoots differ (0.5 and 1)
    /// so that a test can tell which one was applied. The fury object starts inactive, and Play has
    /// to wake it.
    /// </summary>
    static LaserBeam Beam(World world, out LineRenderer main, out LineRenderer fury)
    {
        var root = new SceneObject(world, "Beam");
        var beam = root.AddComponent<LaserBeam>();
        main = new SceneObject(world, "Core").AddComponent<LineRenderer>();
        main.SetPositions([Vector3.Zero, Vector3.UnitZ]);
        var furyObject = new SceneObject(world, "Fury");
        fury = furyObject.AddComponent<LineRenderer>();
        fury.SetPositions([Vector3.Zero, Vector3.UnitZ]);
        beam.MainLine = main;
        beam.Alpha = 0.5f;
        beam.GodMode = furyObject;
        beam.GodModeLine = fury;
        beam.GodModeAlpha = 1;
        furyObject.SetActive(false);
        return beam;
    }

    [Fact]
    public void A_beam_reaches_past_what_it_struck_and_a_fury_lights_the_fury_beam_instead()
    {
        var world = new World();
        world.MakeCurrent();
        var beam = Beam(world, out var main, out var fury);

        beam.Play(null, Vector3.Zero, new Vector3(0, 0, 10), Drone.FireState.Firing);
        // The strike is 10 m away and Alpha adds 0.5, giving 10.5.
        Assert.Equal(10.5f, main.Positions[1].Z, 4);
        Assert.True(main.Enabled);
        Assert.False(beam.GodMode!.ActiveSelf);

        beam.Play(null, Vector3.Zero, new Vector3(0, 0, 4), Drone.FireState.GodMode);
        Assert.True(beam.GodMode.ActiveSelf);
        // The fury line uses GodModeAlpha: 4 m to the strike plus 1 gives 5.
        Assert.Equal(5f, fury.Positions[1].Z, 4);
        Assert.Equal(10.5f, main.Positions[1].Z, 4); // the main beam keeps its last reach during a fury

        beam.Stop();
        Assert.False(main.Enabled);
        Assert.False(fury.Enabled);
    }

    [Fact]
    public void A_beam_turns_onto_the_point_its_shot_struck_whatever_way_the_muzzle_faces()
    {
        var world = new World();
        world.MakeCurrent();
        var muzzle = new SceneObject(world, "Muzzle");
        muzzle.Transform.Position = new Vector3(1, 2, 0);
        muzzle.Transform.Forward = Vector3.UnitX; // the drone faces away from the target
        var beam = Beam(world, out var main, out _);
        beam.Transform.SetParent(muzzle.Transform, false);
        // The target lies 6 m from the muzzle, forward and down at 45 degrees, at a right angle to
        // the way the muzzle faces. A beam that kept its parent's direction would miss it.
        var target = new Vector3(1, 2, 0) + Vector3.Normalize(new Vector3(0, -1, 1)) * 6;

        beam.Play(null, muzzle.Transform.Position, target, Drone.FireState.Firing);

        // Takes the line's end from the beam's space to the world by rotating first and then
        // adding the position, so it can be compared with a world point.
        var tip = Vector3.Transform(main.Positions[1], beam.Transform.Rotation) + beam.Transform.Position;
        // The expected tip lies on the line from muzzle to target, carried Alpha beyond the
        // target.
        var expected = target + Vector3.Normalize(target - muzzle.Transform.Position) * beam.Alpha;
        Assert.True(Vector3.Distance(expected, tip) < 1e-3f, $"tip {tip}, expected {expected}");

        // The reload call passes the origin as its target, so a beam that still aimed would turn
        // and fail the comparison.
        var before = beam.Transform.Rotation;
        beam.Play(null, muzzle.Transform.Position, Vector3.Zero, Drone.FireState.Reload);
        Assert.Equal(before, beam.Transform.Rotation); // a reload only keeps the beam's state
    }

    [Fact]
    public void The_homing_step_never_flies_below_the_least_speed_and_turns_harder_close_in()
    {
        var world = new World();
        world.MakeCurrent();
        var bullet = new SceneObject(world, "Bolt").Transform;
        float speed = 0,
            turn = 0;
        // The new speed and turn values equal the arguments 2 and 4 times the 0.5 s step, which is
        // 1 and 2. The returned velocity is nevertheless raised to MinSpeed.
        var v = HomingFlight.Step(bullet, new Vector3(10, 0, 0), 10, 1, 2, 3, 4, ref speed, ref turn, 0.5f);
        Assert.Equal(HomingFlight.MinSpeed, v.Length(), 3);
        Assert.Equal((1f, 2f), (speed, turn));

        // Both values are passed by reference and grow from step to step, so they must go back to
        // zero before the second case.
        speed = turn = 0;
        // One metre from the target the same step gives 5 × 2 × 0.5 = 5 for speed and 5 × 4 × 0.5
        // = 10 for turn.
        HomingFlight.Step(bullet, new Vector3(1, 0, 0), 1, 20, 2, 3, 4, ref speed, ref turn, 0.5f);
        Assert.Equal((5f, 10f), (speed, turn)); // five times the gain within 2 m
    }

    /// <summary>
    /// With 30 degrees to go, a cap of 10 stops at 10, while a cap of 45 ends at 30 and does not
    /// overshoot.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 10)]
    [InlineData(30, 45, 30)]
    public void A_turn_step_is_capped_in_degrees(float wanted, float cap, float expected)
    {
        var to = EulerAngles.ToQuaternion(0, wanted, 0);
        var turned = HomingFlight.RotateTowards(Quaternion.Identity, to, cap);
        Assert.Equal(expected, EulerAngles.FromQuaternion(turned).Y, 2);
    }

    [Fact]
    public void Moving_robots_stand_on_a_ring_four_metres_ahead_of_the_hero()
    {
        var world = new World();
        world.MakeCurrent();
        var first = new SceneObject(world, "Robot0").AddComponent<Robot>();
        var second = new SceneObject(world, "Robot1").AddComponent<Robot>();
        (first.Index, first.CountDrone, second.Index, second.CountDrone) = (0, 2, 1, 2);
        first.curState = second.curState = Drone.MyState.Life;
        first.HeroMoving();
        second.HeroMoving();
        Assert.Equal(Drone.MyState.MoveWithOwner, first.curState);
        Assert.True(first.stopRandomOffset);
        // The centre is 4 m ahead and the ring's radius is 1, so two robots stand opposite each
        // other at 4 + 1 = 5 and 4 - 1 = 3. Their height offset is 0, unlike the flying drones.
        Assert.Equal(5, first.offset.Z, 4);
        Assert.Equal(3, second.offset.Z, 4);
        Assert.Equal(0, second.offset.Y);

        // A robot that left (soldiers about) stays gone when the hero moves, so the next shot brings it back.
        foreach (var gone in new[] { Drone.MyState.None, Drone.MyState.Disappear })
        {
            var robot = new SceneObject(world, "Robot" + gone).AddComponent<Robot>();
            robot.curState = gone;
            robot.HeroMoving();
            Assert.Equal(gone, robot.curState);
            Assert.False(robot.stopRandomOffset);
        }
    }

    [Fact]
    public void A_bolt_that_struck_nothing_flies_to_its_aim_point_and_then_leaves()
    {
        var world = new World();
        world.MakeCurrent();
        var drone = new SceneObject(world, "Drone").AddComponent<Drone>();
        var muzzle = new SceneObject(world, "FiringPos0").Transform;
        var bolt = new SceneObject(world, "Bolt").AddComponent<DelayHitBullet>();
        bolt.Speed = 40;
        // The default and null arguments stand for a shot without a hit, which leaves the aim
        // point 20 m ahead as the place to fly to.
        bolt.Play(drone, muzzle, default, null, null, null, new Vector3(0, 0, 20), Drone.FireState.Firing);
        Assert.Equal(DroneBullet.BulletMoveType.Rocket, bolt.MyBulletMoveType);

        // The flight takes 20 / 40 = 0.5 s. Six ticks of 0.1 s cover it with one to spare for
        // rounding.
        for (int i = 0; i < 6; i++)
            world.Tick(0.1f);
        Assert.Equal(DelayHitBullet.MyState.End, bolt.myState); // 20 m at 40 m/s
        Assert.Equal(new Vector3(0, 0, 20), bolt.Transform.Position);
        // The bolt rests at its aim point in the End state for a while. Another 1.1 s is enough
        // for it to reach None and switch its object off.
        for (int i = 0; i < 11; i++)
            world.Tick(0.1f);
        Assert.Equal(DelayHitBullet.MyState.None, bolt.myState);
        Assert.False(bolt.SceneObject.ActiveSelf);
    }
}
