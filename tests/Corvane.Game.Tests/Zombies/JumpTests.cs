/*
 * Checks the rigidbody prediction and the leaps built on it. The first tests compare
 * PositionPrediction with a real body, with its own closed forms and with its end conditions; the
 * later ones fly a zombie through JumpMono and sample an OnHorizontalJump. Gravity3D is static
 * state that the predictions share, so tests that depend on its value set it first. Sample 0 of a
 * prediction is the start position, hence a flight of n samples lasts n - 1 fixed steps.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.States;

namespace Corvane.Game.Tests.Zombies;

public class JumpTests
{
    /// <summary>
    /// Counts fixed steps on the ball itself, since a frame and a physics step need not match one
    /// to one. The count is then the index of the sample to compare with.
    /// </summary>
    sealed class StepCounter : Behaviour
    {
        public int Steps;

        protected override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void ThePredictionFollowsARealBodyStepForStep()
    {
        using var f = new ZombieFixture();
        var physics = f.World.GetService<PhysicsWorld>()!;
        // The prediction reads its gravity from this static field, so it must be given the world's
        // own value. Drag, position and velocity are likewise the same on both sides; a difference
        // in any of them would grow with every step.
        PositionPrediction.Gravity3D = physics.Gravity;
        var ball = new SceneObject(f.World, "Ball");
        ball.Transform.Position = new Vector3(0, 20, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.1f;
        var body = ball.AddComponent<Rigidbody>();
        body.Drag = 0.5f;
        body.Velocity = new Vector3(2, 6, 1);
        // Asks for 44 cycles although the loop stops at 40, which leaves samples in hand if the
        // last frame runs more than one fixed step. No frame has run yet, so the ball still stands
        // at sample 0.
        var predicted = PositionPrediction.predictAllRigidbodyPositionsTillCycle(
            new Vector3(0, 20, 0),
            new Vector3(2, 6, 1),
            44,
            0.5f,
            false,
            1
        );
        var counter = ball.AddComponent<StepCounter>();
        while (counter.Steps < 40)
            f.Frame();
        var expected = predicted.predictedPosition[counter.Steps];
        Assert.True(
            Vector3.Distance(expected, ball.Transform.Position) < 1e-3f,
            $"{expected} vs {ball.Transform.Position}"
        );
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0f, 75)]
    [InlineData(1.5f, 100)]
    [InlineData(3f, 17)]
    public void TheClosedFormsAgreeWithTheSteppedOnes(float drag, int cycles)
    {
        using var f = new ZombieFixture(); // the physics step comes from a running world
        var p = new Vector3(1, 2, 3);
        var v = new Vector3(9.345f, 3.9f, 0);
        // The looped form applies drag and gravity step by step and the other computes the same
        // state directly. The rows cover a drag of 0, where the sum of a geometric series cannot
        // use its usual quotient, a single cycle, and long runs in which rounding adds up.
        var looped = PositionPrediction.predictRigidbodyPosition(p, v, cycles, drag, false, 1);
        var closed = PositionPrediction.predictRigidbodyPositionWithoutLoop(p, v, cycles, drag, false, 1);
        Assert.True(Vector3.Distance(looped, closed) < 1e-3f, $"{looped} vs {closed}");
        var vLooped = PositionPrediction.predictRigidbodyVelocity(v, cycles, drag, false, 1);
        var vClosed = PositionPrediction.predictRigidbodyVelocityWithoutLoop(v, cycles, drag, false, 1);
        Assert.True(Vector3.Distance(vLooped, vClosed) < 1e-3f, $"{vLooped} vs {vClosed}");
    }

    [Fact]
    public void AFlightEndsAtTheFirstSampleBelowTheLandingAndAStandingStartHasNone()
    {
        using var f = new ZombieFixture(); // the physics step comes from a running world
        PositionPrediction.Gravity3D = new Vector3(0, -9.81f, 0);
        var end = new Vector3(0, -2, 0);
        var flight = PositionPrediction.PredictAllRigidbodyPositions(
            Vector3.Zero,
            new Vector3(0, 4, 5),
            0,
            false,
            1,
            end
        );
        var heights = flight.predictedPosition.Select(p => p.Y).ToArray();
        Assert.Equal(flight.predictedPosition.Length, flight.predictedVelocity.Length);
        // The flight stops at the first sample at or below the landing height, so the last sample
        // may lie a little under it while the one before is still above. Its time counts steps
        // between samples, one fewer than the samples.
        Assert.True(heights[^1] <= end.Y && heights[^2] > end.Y);
        float time = PositionPrediction.predictRigidbodyTime(Vector3.Zero, new Vector3(0, 4, 5), 0, false, 1, end);
        Assert.Equal((flight.predictedPosition.Length - 1) * Engine.Scenes.Time.FixedDeltaTime, time, 3);

        // Start and landing share the same height and the velocity has no upward part, so the
        // flight is over before its first step. Only the start sample remains and the time is 0,
        // whatever the sideways speed.
        var standing = PositionPrediction.PredictAllRigidbodyPositions(
            Vector3.Zero,
            new Vector3(3, 0, 0),
            0,
            false,
            1,
            Vector3.Zero
        );
        Assert.Single(standing.predictedPosition);
        Assert.Equal(
            0,
            PositionPrediction.predictRigidbodyTime(Vector3.Zero, new Vector3(3, 0, 0), 0, false, 1, Vector3.Zero)
        );
    }

    [Fact]
    public void ABodyThatNeverComesDownStopsAtTheStepCap()
    {
        using var f = new ZombieFixture(); // the physics step comes from a running world
        PositionPrediction.Gravity3D = new Vector3(0, -9.81f, 0);
        // A gravity scale of -1 turns gravity upwards, so the height never returns to the landing.
        // Without the cap the loop would not end; with it the result holds MaxCycles steps plus
        // the start sample.
        var up = PositionPrediction.PredictAllRigidbodyPositions(
            Vector3.Zero,
            new Vector3(0, 1, 0),
            0,
            false,
            -1,
            Vector3.Zero
        );
        Assert.Equal(PositionPrediction.MaxCycles + 1, up.predictedPosition.Length);
        // The time query must stop under the same conditions and give a finite number, because its
        // callers have no sample count to judge the result by.
        float time = PositionPrediction.predictRigidbodyTime(
            Vector3.Zero,
            new Vector3(0, 1, 0),
            0,
            false,
            -1,
            Vector3.Zero
        );
        Assert.True(float.IsFinite(time) && time > 0);
    }

    [Fact]
    public void ADoorLeapFliesThePredictedArcLandsOnTheLandingHeightAndWalksOn()
    {
        using var f = new ZombieFixture();
        var door = new SceneObject(f.World, "Door").AddComponent<ZombieSpawnPos>();
        door.AppearType = AppearType.JumpFall;
        var path = door.SceneObject.AddComponent<AppearPath>();
        path.Manual = true;
        path.Force = 3;
        path.ForceY = 2;
        // The path starts at height 4 and ends on the ground, so the leap is a fall with an upward
        // push in front. The zombie is placed on the start of this path before Init, which
        // receives the door and begins the appearance.
        path.SplineRef = SplinePath.Through([
            new Vector3(0, 4, 8),
            new Vector3(0, 3, 7),
            new Vector3(0, 1, 6),
            new Vector3(0, 0, 5),
        ]);
        door.AppearPathRef = path;

        var zombie = f.Spawn();
        var root = zombie.AnimatorRef!.Transform;
        root.Position = path.GetStartPosition();
        root.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0); // facing the hero at the origin
        zombie.Init(
            0,
            ZombieSuperType.Normal,
            zombie.GetZombieType(),
            zombie.RuntimeZombieConfigs!,
            door,
            0,
            0,
            "",
            "",
            "",
            ""
        );
        var jump = zombie.JumpMonoRef!;
        float highest = float.MinValue;
        bool flew = false;
        // Runs until the leap has been seen falling and has then switched itself off. Waiting for
        // Enabled to be false alone could stop the loop before the leap begins; 240 frames bound
        // the wait if it never does.
        for (int i = 0; i < 240 && !(flew && !jump.Enabled); i++)
        {
            f.Frame();
            flew |= jump.jumpState == JumpMono.JumpState.Falling;
            highest = MathF.Max(highest, root.Position.Y);
        }
        Assert.True(flew, "the leap never left the ground");
        Assert.False(jump.Enabled);
        // The take-off is at height 4, so a peak above 4.05 shows that the upward force was
        // applied and the zombie did not merely drop.
        Assert.True(highest > 4.05f, $"the leap rose to {highest}, no higher than its take-off");
        var last = jump.predictDatas!.predictedPosition[^1];
        // X and Z come from the last predicted sample, but the height is exactly the landing's 0.
        // The last sample may lie below that, and taking its Y would leave the zombie sunk into
        // the ground.
        Assert.Equal(0, root.Position.Y, 3);
        Assert.Equal(last.X, root.Position.X, 3);
        Assert.Equal(last.Z, root.Position.Z, 3);
        Assert.True(root.Position.Z < 8, "a leap facing the hero lands nearer to it");
        f.Frames(90);
        Assert.Equal("Move", zombie.AnimatorRef!.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void AnOffsetMovesTheLandingByAllOfItAndLeavesTheTakeOff()
    {
        using var f = new ZombieFixture();
        var zombie = f.Spawn();
        var root = zombie.AnimatorRef!.Transform;
        root.Position = new Vector3(0, 3, 6);
        var jump = zombie.JumpMonoRef!;
        var offset = new Vector3(1, 0, -0.5f);
        // The current state's time is well under the take-off mark right after a new life begins.
        jump.Play(
            zombie,
            zombie.AnimatorRef,
            root.Position,
            new Vector3(0, 0, 6),
            offset,
            0.9f,
            0.95f,
            Vector3.Zero,
            1
        );
        // One frame lets the leap fill in predictDatas before it is read. The landing (0, 0, 6)
        // moves by the offset (1, 0, -0.5) to X 1 and Z 5.5, while sample 0 keeps the take-off
        // point, so the offset bends the flight and does not shift it whole.
        f.Frame();
        var samples = jump.predictDatas!.predictedPosition;
        Assert.Equal(new Vector3(0, 3, 6), samples[0]);
        Assert.Equal(1, samples[^1].X, 3);
        Assert.Equal(5.5f, samples[^1].Z, 3);
        // endPos takes X and Z from the last sample but keeps the requested height of 0.
        Assert.Equal(new Vector3(samples[^1].X, 0, samples[^1].Z), jump.endPos);
    }

    [Theory]
    [InlineData(45f, 4f)]
    [InlineData(30f, 2.3f)]
    [InlineData(60f, 5.7f)]
    public void AnUnmarkedLinkLeapEndsExactlyOnTheFarEnd(float angle, float distance)
    {
        using var f = new ZombieFixture();
        var body = new SceneObject(f.World, "Body").Transform;
        body.Position = new Vector3(1, 0.5f, 1);
        // The far end lies off to the side as well, so the ground distance is longer than the
        // parameter: 4 along X and 2 along Z make 4.47.
        var hop = new OnHorizontalJump { angle = angle, des = new Vector3(1 + distance, 0.5f, 1 + distance / 2) };
        hop.ComputeJump(body);
        // Compared without a tolerance, so the list must close with the destination itself and not
        // with the nearest computed step.
        Assert.Equal(hop.des, hop.listPosJump[^1]);
        Assert.True(hop.timeJump > 0);
        // One point per fixed step, with room for the start point and for the exact end point
        // added after a partial step.
        Assert.InRange(
            hop.listPosJump.Count,
            (int)(hop.timeJump / Engine.Scenes.Time.FixedDeltaTime),
            (int)(hop.timeJump / Engine.Scenes.Time.FixedDeltaTime) + 2
        );
        // A ballistic arc peaks at a quarter of its range times the tangent of its angle. The
        // flattest row, 30 degrees over 2.57, rises 0.37, above the 0.23 asked for.
        Assert.True(hop.listPosJump.Max(p => p.Y) > 0.5f + distance * 0.1f, "the arc rises");
    }
}
