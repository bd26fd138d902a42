/*
 * Checks the poses and root motion an Animator gives a figure: blend trees, layers and masks, clip
 * overrides, mirroring, time modes and clip events. A test builds a small controller, often
 * through OneState, puts it on a figure from AnimTestKit, ticks the world and reads bone angles or
 * positions back. The first tick only enters the state at time zero, so a test that wants n frames
 * of playback ticks n + 1 times. MoveTaker and StepCounter are components that receive what the
 * animator sends to its own object.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Animation;

public class AnimatorPoseTests
{
    /// <summary>
    /// Builds a new controller on each call, so a test can alter its layer or state without
    /// touching another figure's. X, Y and Mirror are declared even where the motion ignores them.
    /// </summary>
    static AnimatorController OneState(Motion motion, out AnimatorLayer layer)
    {
        var c = new AnimatorController("Test").Float("X").Float("Y").Bool("Mirror");
        layer = c.AddLayer("Base");
        layer.AddState("S", motion);
        return c;
    }

    /// <summary>
    /// The outer rows show clamping: -1 gives the pose at 0 and 3 gives the pose at 2. Between
    /// thresholds the blend is linear: 1.5 lies midway between 30 degrees at 1 and 60 degrees at 2,
    /// hence 45.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 15f)]
    [InlineData(1f, 30f)]
    [InlineData(1.5f, 45f)]
    [InlineData(3f, 60f)]
    public void Blend1DInterpolatesBetweenNeighbours(float x, float expectedPitch)
    {
        // The children are added out of threshold order on purpose: neighbours must be found by
        // threshold, not by position in the list.
        var tree = new BlendTree("Walk", BlendTreeType.Simple1D, "X")
            .Add(AnimTestKit.Hold("Two", HumanBone.Spine, 60), 2)
            .Add(AnimTestKit.Hold("Zero", HumanBone.Spine, 0), 0)
            .Add(AnimTestKit.Hold("One", HumanBone.Spine, 30), 1);
        var kit = new AnimTestKit();
        var (_, animator) = kit.Figure(OneState(tree, out _));
        animator.SetFloat("X", x);
        kit.Tick(1);
        Assert.Equal(expectedPitch, AnimTestKit.PitchOf(animator.GetBoneTransform(HumanBone.Spine)!), 1);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.5f, 0.5f, 0f)]
    public void Blend2DWeightsFollowGradientBands(float x, float y, float w0, float w1, float w2)
    {
        // The weights are asked from the tree directly, with no animator, so the clips' angles do
        // not matter. They come back in the order of adding: at (0.5, 0) Idle and Right get half
        // each and Forward gets nothing.
        var tree = new BlendTree("Move", BlendTreeType.FreeformCartesian2D, "X", "Y")
            .Add(AnimTestKit.Hold("Idle", HumanBone.Spine, 0), Vector2.Zero)
            .Add(AnimTestKit.Hold("Right", HumanBone.Spine, 0), Vector2.UnitX)
            .Add(AnimTestKit.Hold("Forward", HumanBone.Spine, 0), Vector2.UnitY);
        var w = new float[3];
        tree.ComputeWeights(x, y, w);
        Assert.Equal(1, w.Sum(), 4);
        Assert.Equal(w0, w[0], 3);
        Assert.Equal(w1, w[1], 3);
        Assert.Equal(w2, w[2], 3);
    }

    [Fact]
    public void OverrideLayerPosesOnlyItsMaskAndAdditiveAddsToTheBase()
    {
        var c = new AnimatorController("Layers");
        var baseLayer = c.AddLayer("Base");
        baseLayer.AddState(
            "Lean",
            new ClipBuilder("Lean", true)
                .Turn(0, HumanBone.Spine, new(10, 0, 0))
                .Turn(0, HumanBone.LeftUpperLeg, new(20, 0, 0))
                .Build(1)
        );
        // At weight 0.5 the spine goes halfway from 10 to 50 degrees. The leg turn of 80 is there
        // to be rejected by the mask.
        var upper = c.AddLayer("Upper", 0.5f, LayerBlendMode.Override, AvatarMask.UpperBody());
        upper.AddState(
            "Bend",
            new ClipBuilder("Bend", true)
                .Turn(0, HumanBone.Spine, new(50, 0, 0))
                .Turn(0, HumanBone.LeftUpperLeg, new(80, 0, 0))
                .Build(1)
        );
        // The head gets the full 15 degrees although the clip never changes, so an additive turn
        // is not measured from the clip's own first key.
        var add = c.AddLayer("Add", 1, LayerBlendMode.Additive, AvatarMask.Of("Head", HumanBone.Head));
        add.AddState("Nod", AnimTestKit.Hold("Nod", HumanBone.Head, 15));

        var kit = new AnimTestKit();
        var (_, animator) = kit.Figure(c);
        kit.Tick(1);
        Assert.Equal(30, AnimTestKit.PitchOf(animator.GetBoneTransform(HumanBone.Spine)!), 1); // halfway from 10 to 50
        Assert.Equal(20, AnimTestKit.PitchOf(animator.GetBoneTransform(HumanBone.LeftUpperLeg)!), 1); // outside the mask
        Assert.Equal(15, AnimTestKit.PitchOf(animator.GetBoneTransform(HumanBone.Head)!), 1);

        animator.SetLayerWeight(1, 0);
        animator.SetLayerWeight(0, 0); // the first layer always weighs 1
        kit.Tick(1);
        Assert.Equal(10, AnimTestKit.PitchOf(animator.GetBoneTransform(HumanBone.Spine)!), 1);
        Assert.Equal(1, animator.GetLayerWeight(0));
        Assert.Equal(1, animator.GetLayerIndex("Upper"));
    }

    [Fact]
    public void OverrideControllerReplacesAClipByNameWithoutResetting()
    {
        var kit = new AnimTestKit();
        var c = OneState(AnimTestKit.Hold("Hit_Null", HumanBone.Spine, 5), out _);
        var over = new AnimatorOverrideController(c);
        var (_, animator) = kit.Figure(over);
        // X drives nothing in this graph; it is set only to show that swapping a clip leaves
        // parameters alone.
        animator.SetFloat("X", 7);
        kit.Tick(30);
        var spine = animator.GetBoneTransform(HumanBone.Spine)!;
        Assert.Equal(5, AnimTestKit.PitchOf(spine), 1);
        float time = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;

        // The key is the name of the clip in the base graph, not that of the replacement. The next
        // tick poses the new clip while the state's time runs on.
        over["Hit_Null"] = AnimTestKit.Hold("Hit_Heavy", HumanBone.Spine, 25);
        kit.Tick(1);
        Assert.Equal(25, AnimTestKit.PitchOf(spine), 1);
        Assert.Equal(7, animator.GetFloat("X"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > time);
        Assert.Same(c, over.Graph);
    }

    [Fact]
    public void MirroringSwapsSidesAndReflectsTheTurn()
    {
        var clip = new ClipBuilder("Reach", true).Turn(0, HumanBone.LeftUpperArm, new(0, 30, 0)).Build(1);
        var c = OneState(clip, out var layer);
        // The parameter, not a fixed flag, switches mirroring, so it can be turned on while the
        // state plays.
        layer.StateMachine.States[0].MirrorParameter = "Mirror";
        var kit = new AnimTestKit();
        var (_, animator) = kit.Figure(c);
        kit.Tick(1);
        var left = animator.GetBoneTransform(HumanBone.LeftUpperArm)!;
        var right = animator.GetBoneTransform(HumanBone.RightUpperArm)!;
        Assert.Equal(30, EulerY(left), 1);
        Assert.Equal(0, EulerY(right), 1);

        animator.SetBool("Mirror", true);
        kit.Tick(1);
        Assert.Equal(0, EulerY(left), 1);
        Assert.Equal(-30, EulerY(right), 1);

        static float EulerY(Transform t)
        {
            // Brings angles above 180 into the signed range, so 330 reads as -30 and can be
            // compared with the mirrored turn.
            float y = t.LocalEulerAngles.Y;
            return y > 180 ? y - 360 : y;
        }
    }

    [Fact]
    public void UnscaledModePlaysOnAtTimeScaleZero()
    {
        var kit = new AnimTestKit();
        var (_, scaled) = kit.Figure(OneState(AnimTestKit.Hold("A", HumanBone.Spine, 0), out _), "Scaled");
        var (_, unscaled) = kit.Figure(OneState(AnimTestKit.Hold("A", HumanBone.Spine, 0), out _), "Unscaled");
        unscaled.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // Both animators enter their state while time still runs; that leaves them at normalised
        // time 0, so later progress comes from unscaled time alone: 30 frames of a 1 s clip make
        // 0.5.
        kit.Tick(1);
        kit.World.Clock.TimeScale = 0;
        kit.Tick(30);
        Assert.Equal(0, scaled.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Equal(0.5f, unscaled.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    /// <summary>
    /// One pass lasts 1 s, covers 2 m along Z and turns 90 degrees. The event's name must match the
    /// method StepCounter.Step, and 7 is the argument it gets.
    /// </summary>
    static AnimationClip Walk() =>
        new ClipBuilder("Walk", loop: true).Root(1, new Vector3(0, 0, 2), 90).Event(0.5f, "Step", 7).Build(1);

    /// <summary>
    /// Having this component on the object makes the animator hand over its root motion instead of
    /// applying it, so the object stays put while Total grows.
    /// </summary>
    sealed class MoveTaker : Behaviour, IAnimatorMoveReceiver
    {
        public Vector3 Total;

        public void OnAnimatorMove() => Total += GetComponent<Animator>()!.DeltaPosition;
    }

    [Fact]
    public void RootMotionMovesTheObjectUnlessAReceiverTakesIt()
    {
        var kit = new AnimTestKit();
        var (moving, animator) = kit.Figure(OneState(Walk(), out _), "Moving");
        animator.ApplyRootMotion = true;
        var (held, heldAnimator) = kit.Figure(OneState(Walk(), out _), "Held");
        heldAnimator.ApplyRootMotion = true;
        var taker = held.AddComponent<MoveTaker>();
        var (still, stillAnimator) = kit.Figure(OneState(Walk(), out _), "Still");

        kit.Tick(31); // enter, then half a pass
        Assert.Equal(45, moving.Transform.EulerAnglesWorld.Y, 0);
        Assert.InRange(moving.Transform.Position.Length(), 0.95f, 1.01f);
        Assert.Equal(Vector3.Zero, held.Transform.Position);
        Assert.InRange(taker.Total.Length(), 0.95f, 1.01f);
        Assert.Equal(Vector3.Zero, still.Transform.Position);
        // Without ApplyRootMotion the step is still computed and can be read, it just does not
        // move the object.
        Assert.NotEqual(Vector3.Zero, stillAnimator.DeltaPosition);
    }

    [Fact]
    public void RootMotionScalesWithTheFigure()
    {
        var kit = new AnimTestKit();
        // The kit's default height is 1.8, so 0.9 makes a half-size figure.
        var (small, animator) = kit.Figure(OneState(Walk(), out _), "Small", height: 0.9f);
        animator.ApplyRootMotion = true;
        kit.Tick(61);
        // Root positions are in the clip's space: a pass covers 2 m in a line, halved for a half-size figure.
        Assert.Equal(1, small.Transform.Position.Length(), 3);
        Assert.Equal(90, small.Transform.EulerAnglesWorld.Y, 1);
    }

    sealed class StepCounter : Behaviour, IAnimationEventReceiver
    {
        public int Messages;
        public int Received;
        public object? LastArgument;

        /// <summary>
        /// No code here calls this directly: the clip event finds it by name, so renaming it would
        /// leave Messages at zero.
        /// </summary>
        void Step(int argument)
        {
            Messages++;
            LastArgument = argument;
            GetComponent<Corvane.Engine.Animation.Animator>()!.Update(0); // re-entrant: poses only, moves nothing
        }

        public void OnAnimationEvent(AnimationEvent animationEvent) => Received++;
    }

    [Fact]
    public void ClipEventsFireOncePerPassAsMessagesAndToReceivers()
    {
        var kit = new AnimTestKit();
        var (figure, _) = kit.Figure(OneState(Walk(), out _));
        var counter = figure.AddComponent<StepCounter>();
        var animator = figure.GetComponent<Animator>()!;
        animator.ApplyRootMotion = true;
        // Events lie at 0.5, 1.5 and 2.5 s, so three fire. The path runs from the origin to (0, 0,
        // 2), then along X to (2, 0, 2), then back along Z to (2, 0, 0).
        kit.Tick(1 + 60 * 3);
        // Three passes of 2 m, turning 90 degrees each; the events' re-entrant updates add no motion.
        Assert.True(
            Vector3.Distance(figure.Transform.Position, new Vector3(2, 0, 0)) < 0.005f,
            $"at {figure.Transform.Position}"
        );
        Assert.Equal(3, counter.Messages);
        Assert.Equal(3, counter.Received);
        Assert.Equal(7, counter.LastArgument);
    }
}
