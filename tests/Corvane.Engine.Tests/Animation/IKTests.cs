/*
 * Checks two-bone reaching, aiming along a chain of bones and the animator's IK pass, together
 * with the transform updates they depend on. The solver tests pose bones in a bare world, call
 * Solve directly and read world positions back with no frame in between. The animator tests build
 * a figure with AnimTestKit and tick frames, while small behaviours act inside the frame, in
 * LateUpdate or as an IK receiver. World positions must therefore follow a changed parent rotation
 * at once.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.IK;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Animation;

public class IKTests
{
    /// <summary>
    /// Builds a straight arm along +X with two bones of 0.3. The shoulder sits at the world origin,
    /// so a target's length compares directly with the full reach of 0.6.
    /// </summary>
    static (Transform a, Transform b, Transform c) Arm(World world)
    {
        var a = new SceneObject(world, "Upper").Transform;
        var b = new SceneObject(world, "Lower").Transform;
        var c = new SceneObject(world, "Hand").Transform;
        b.SetParent(a, false);
        c.SetParent(b, false);
        b.LocalPosition = new Vector3(0.3f, 0, 0);
        c.LocalPosition = new Vector3(0.3f, 0, 0);
        return (a, b, c);
    }

    /// <summary>
    /// The first three targets lie 0.3, 0.37 and 0.45 from the shoulder, inside the reach of 0.6;
    /// the last lies about 2.24 away.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, 0f, true)]
    [InlineData(0.2f, -0.1f, 0.3f, true)]
    [InlineData(0f, 0.45f, 0f, true)]
    [InlineData(2f, 0f, 1f, false)] // out of reach: the arm points at it, straight
    public void TwoBoneReachesTheTargetOrPointsAtIt(float x, float y, float z, bool reachable)
    {
        var world = new World();
        world.MakeCurrent();
        var (a, b, c) = Arm(world);
        var target = new Vector3(x, y, z);
        // A straight arm has no bend plane of its own, so the hint supplies one. The rotation
        // weight of 0 leaves the identity rotation without effect.
        TwoBoneIK.Solve(a, b, c, target, Quaternion.Identity, 1, 0, hint: new Vector3(0, 0, -1));
        if (reachable)
            Assert.True(Vector3.Distance(c.Position, target) < 1e-3f, $"hand at {c.Position}");
        else
        {
            Assert.Equal(0.6f, Vector3.Distance(a.Position, c.Position), 2);
            // The shoulder is at the origin, so both positions serve as directions, and the dot
            // product is the cosine of the angle between them.
            Assert.True(Vector3.Dot(Vector3.Normalize(c.Position), Vector3.Normalize(target)) > 0.999f);
        }
        Assert.Equal(0.3f, Vector3.Distance(a.Position, b.Position), 4); // bones keep their lengths
        Assert.Equal(0.3f, Vector3.Distance(b.Position, c.Position), 4);
    }

    [Fact]
    public void TheElbowBendsTowardsTheHintAndTheHandTakesTheRotation()
    {
        var world = new World();
        world.MakeCurrent();
        var (a, b, c) = Arm(world);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);
        TwoBoneIK.Solve(a, b, c, new Vector3(0.4f, 0, 0), turn, 1, 1, hint: new Vector3(0.2f, 1, 0));
        // With the hand 0.4 away, the elbow stands sqrt(0.3² - 0.2²) = 0.22 off the line from
        // shoulder to hand, well past the 0.1 asked for.
        Assert.True(b.Position.Y > 0.1f, $"elbow at {b.Position}");
        // Abs is needed because a quaternion and its negative describe the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(c.Rotation, turn)) > 0.9999f);
        // Starts from the arm already bent upwards, so the hint has to win over the current bend.
        TwoBoneIK.Solve(a, b, c, new Vector3(0.4f, 0, 0), turn, 1, 1, hint: new Vector3(0.2f, -1, 0));
        Assert.True(b.Position.Y < -0.1f, $"elbow at {b.Position}");
    }

    [Fact]
    public void BonesTurnedAfterPosingCarryTheirChildrenAtOnce()
    {
        var world = new World();
        world.MakeCurrent();
        var (a, b, c) = Arm(world);
        _ = c.Position; // cache the world matrices first
        // A quarter turn about Z carries +X to +Y, so the hand goes from (0.6, 0, 0) to (0, 0.6,
        // 0). A stale child matrix would still give the old place.
        a.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Assert.True(Vector3.Distance(c.Position, new Vector3(0, 0.6f, 0)) < 1e-4f, $"hand at {c.Position}");
        Assert.True(Vector3.Distance(b.Position, new Vector3(0, 0.3f, 0)) < 1e-4f);
    }

    /// <summary>
    /// Leans the spine after the animator has posed the figure and records the head on both sides
    /// of the turn, within one call. The turn multiplies onto the current rotation, so it would
    /// grow each frame if nothing reset the spine.
    /// </summary>
    sealed class LateLean : Behaviour
    {
        public Vector3 HeadBefore,
            HeadAfter;

        protected override void LateUpdate()
        {
            var animator = GetComponent<Animator>()!;
            var spine = animator.GetBoneTransform(HumanBone.Spine)!;
            var head = animator.GetBoneTransform(HumanBone.Head)!;
            HeadBefore = head.Position;
            spine.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
            HeadAfter = head.Position;
        }
    }

    [Fact]
    public void ABoneTurnedInLateUpdateCarriesItsChildrenAndLastsOneFrame()
    {
        var kit = new AnimTestKit();
        var c = new AnimatorController("Still");
        // The clip is made for the left foot, so the spine has to return to its place without a
        // key of its own.
        c.AddLayer("Base").AddState("Idle", AnimTestKit.Hold("Idle", HumanBone.LeftFoot, 0));
        var (figure, _) = kit.Figure(c);
        var lean = figure.AddComponent<LateLean>();
        // Several frames are needed: HeadBefore holds the last frame's value, which would sit
        // lower than 1.60 if earlier leans had stayed.
        kit.Tick(3);
        Assert.True(Vector3.Distance(lean.HeadBefore, lean.HeadAfter) > 0.1f);
        Assert.Equal(1.60f, lean.HeadBefore.Y, 3); // the animator put the spine back: turns do not pile up
    }

    [Fact]
    public void AimChainSharesTheTurnAndTheHeadFinishesIt()
    {
        var world = new World();
        world.MakeCurrent();
        var root = new SceneObject(world, "Figure");
        HumanoidRig.Build(root.Transform);
        var bones = new Transform?[HumanBones.Count];
        Avatar.Standard().Bind(root.Transform, bones);
        var spine = bones[(int)HumanBone.Spine]!;
        var head = bones[(int)HumanBone.Head]!;
        var target = head.Position + new Vector3(3, 0, 3); // 45 degrees to the right
        // The chain runs from parent to child. The spine takes half of the 45 degrees, about 22.5,
        // and the head with weight 1 takes all that remains.
        AimIK.Solve([spine, head], [0.5f, 1], head, Vector3.UnitZ, target);
        var forward = Vector3.Transform(Vector3.UnitZ, head.Rotation);
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(target - head.Position)) > 0.9999f);
        // For a unit quaternion W is the cosine of half the angle, so 2 * acos(W) gives the full
        // turn, here converted to degrees.
        Assert.InRange(2 * MathF.Acos(spine.LocalRotation.W) * 180 / MathF.PI, 20, 25); // about half of 45
    }

    /// <summary>
    /// Sets its goals again on each callback and logs the layer index, so the test can count the
    /// calls.
    /// </summary>
    sealed class HandReacher : Behaviour, IAnimatorIKReceiver
    {
        public Vector3 Target;
        public List<int> Layers = [];

        public void OnAnimatorIK(int layerIndex)
        {
            Layers.Add(layerIndex);
            var animator = GetComponent<Animator>()!;
            animator.SetIKPosition(AvatarIKGoal.RightHand, Target);
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1);
            animator.SetLookAtPosition(Target);
            animator.SetLookAtWeight(1, 0, 1, 0, 0);
        }
    }

    [Fact]
    public void TheAnimatorIKPassCallsReceiversPerLayerAndSolvesTheirGoals()
    {
        var kit = new AnimTestKit();
        var c = new AnimatorController("IK");
        c.AddLayer("Base").AddState("Idle", AnimTestKit.Hold("Idle", HumanBone.Spine, 0));
        c.Layers[0].IKPass = true;
        var (figure, animator) = kit.Figure(c);
        var reacher = figure.AddComponent<HandReacher>();
        var hand = animator.GetBoneTransform(HumanBone.RightHand)!;
        reacher.Target = new Vector3(0.3f, 1.2f, 0.4f);
        kit.Tick(2);
        // One layer with the pass switched on gives one call per frame, hence two zeros after two
        // ticks.
        Assert.Equal([0, 0], reacher.Layers);
        Assert.True(Vector3.Distance(hand.Position, reacher.Target) < 1e-3f, $"hand at {hand.Position}");
        var head = animator.GetBoneTransform(HumanBone.Head)!;
        var look = Vector3.Normalize(reacher.Target - head.Position);
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, head.Rotation), look) > 0.999f);

        figure.GetComponent<HandReacher>()!.Enabled = false; // goals drop to weight 0 without a receiver
        kit.Tick(1);
        // A single frame is enough to release the hand: last frame's goal must not linger once the
        // receiver is disabled.
        Assert.True(Vector3.Distance(hand.Position, reacher.Target) > 0.1f);
    }
}
