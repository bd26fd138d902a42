/*
 * Checks how an Animator moves between states and when it calls the StateBehaviour hooks. Tests
 * start from TwoStates, add the transitions or hooks they need, then tick a figure from
 * AnimTestKit and read state info, the hook log or the spine's pitch. Hooks are added to a state
 * as templates, and the animator runs its own instances, so results are read through GetBehaviour
 * or a list that template and instance share. Transitions and hooks are set up before the figure
 * is made. As the first tick only enters a state, n frames of playback take n + 1 ticks.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Engine.Tests.Animation;

public class AnimatorStateMachineTests
{
    /// <summary>
    /// The two clips differ only in spine pitch, 0 against 40 degrees, so the pitch tells which
    /// state is posing the figure. Both are 1 s loops, which makes normalised time equal seconds at
    /// normal speed.
    /// </summary>
    static readonly AnimationClip idle = AnimTestKit.Hold("Idle", HumanBone.Spine, 0);
    static readonly AnimationClip run = AnimTestKit.Hold("Run", HumanBone.Spine, 40);

    /// <summary>
    /// A is added first and is therefore the default state. No transitions are set, so without
    /// further set-up a figure stays in A. Speed defaults to 1 rather than 0, which lets a test
    /// tell a reset from a clear.
    /// </summary>
    static AnimatorController TwoStates(out AnimatorState a, out AnimatorState b)
    {
        var c = new AnimatorController("Test").Trigger("Go").Bool("Flag").Float("Speed", 1).Int("Kind");
        var layer = c.AddLayer("Base");
        a = layer.AddState("A", idle);
        b = layer.AddState("B", run);
        return c;
    }

    [Fact]
    public void UnknownOrMistypedParameterNamesAreIgnored()
    {
        var kit = new AnimTestKit();
        var (_, animator) = kit.Figure(TwoStates(out _, out _));
        // The log is shared by the process, so the count is compared with its earlier value and
        // not with zero.
        int errors = Log.ErrorCount;
        animator.SetFloat("Nope", 3);
        animator.SetBool("Nope", true);
        animator.SetTrigger("Nope");
        animator.ResetTrigger("Nope");
        animator.SetInteger("Nope", 2);
        // A name that exists with another type is treated like an unknown one: the write is
        // dropped and Flag stays false.
        animator.SetFloat("Flag", 5); // a bool, not a float
        Assert.Equal(0, animator.GetFloat("Nope"));
        Assert.False(animator.GetBool("Flag"));
        Assert.False(animator.GetBool("Nope"));
        Assert.Equal(1, animator.GetFloat("Speed"));
        Assert.Equal(errors, Log.ErrorCount);
    }

    [Fact]
    public void TriggerStaysSetUntilATransitionUsesItOrItIsReset()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out var a, out var b);
        var go = a.AddTransition(b).If("Go").Fade(0);
        go.HasExitTime = true;
        go.ExitTime = 0.5f; // the trigger waits for the exit time
        // Flag is never set, so this condition always holds and B returns to A once its exit time
        // is reached.
        b.AddTransition(a).IfNot("Flag").Fade(0).WithExitTime(0.99f);
        var (_, animator) = kit.Figure(c);

        animator.SetTrigger("Go");
        kit.Tick(10); // a sixth of the way: not yet at the exit time
        Assert.True(animator.IsTriggerSet("Go"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        kit.Tick(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.False(animator.IsTriggerSet("Go"));

        animator.SetTrigger("Go");
        animator.ResetTrigger("Go");
        // B returns to A after about 50 frames. Had the reset failed, A would leave again at its
        // exit time 30 frames later, and B would still be current at frame 120.
        kit.Tick(120);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
    }

    [Fact]
    public void AnyStateTransitionsComeFirstAndRespectTheSelfFlag()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out var a, out var b);
        var layer = c.Layers[0];
        var log = new List<string>();
        // The instance made from this template keeps the reference to the list, so its entries
        // arrive here.
        b.AddBehaviour<HookLog>().Log = log;
        b.AddBehaviour<HookLog>(); // a second behaviour on the same state also runs
        // Flag stays true, so without NotToSelf the transition would fire again in each frame and
        // keep re-entering B.
        layer.StateMachine.AddAnyStateTransition(b).If("Flag").Fade(0).NotToSelf();
        a.AddTransition(a).If("Flag").Fade(0); // loses to the any-state transition
        var (_, animator) = kit.Figure(c);

        animator.SetBool("Flag", true);
        kit.Tick(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(1, log.Count(x => x.StartsWith("Enter", StringComparison.Ordinal))); // not re-entered every frame
        var hooks = new List<HookLog>();
        animator.GetBehaviours(hooks);
        Assert.Equal(2, hooks.Count);
        // Five updates in five ticks mean that B was reached, and updated, within the very first
        // tick.
        Assert.All(hooks, h => Assert.Equal(5, h.Updates));
    }

    [Fact]
    public void AStateEndedAtOnceByItsExitTimeHasTheUpdateOfThatStepBeforeItsExit()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out var a, out var b);
        var log = new List<string>();
        var hook = a.AddBehaviour<HookLog>();
        hook.Log = log;
        hook.Id = "A";
        b.AddBehaviour<HookLog>().Log = log;
        // With an exit time, the step that reaches the end still belongs to A: A is updated with a
        // time of at least 1, and only then exits.
        a.AddTransition(b).WithExitTime(1).Fade(0);
        b.AddTransition(a).If("Go").Fade(0); // a condition alone: no extra update
        var (_, animator) = kit.Figure(c);

        kit.Tick(120);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        int exit = log.IndexOf("Exit A");
        Assert.Equal("Update A", log[exit - 1]);
        var hooks = new List<HookLog>();
        // The list includes hooks of states that are not current: B is playing, yet A's hook is
        // found.
        animator.GetBehaviours(hooks);
        Assert.True(hooks.Single(h => h.Id == "A").LastNormalizedTime >= 1); // the update saw the exit time reached

        log.Clear();
        animator.SetTrigger("Go");
        kit.Tick();
        // B's hook has an empty Id, so its entry is just "Exit ". No update of B comes before it,
        // because a condition does not depend on B's time, and A is entered and updated in the
        // same tick.
        Assert.Equal(["Exit ", "Enter A", "Update A"], log);
    }

    [Fact]
    public void CrossFadeRunsHooksInOrderAndUpdatesBothStates()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out var a, out var b);
        var log = new List<string>();
        var ha = a.AddBehaviour<HookLog>();
        ha.Log = log;
        ha.Id = "A";
        var hb = b.AddBehaviour<HookLog>();
        hb.Log = log;
        hb.Id = "B";
        // A fade of two frames is long enough to show both states updating side by side, and short
        // enough to end within the four ticks after the trigger.
        a.AddTransition(b).If("Go").Fade(2 * AnimTestKit.Frame);
        var (_, animator) = kit.Figure(c);

        kit.Tick(2);
        animator.SetTrigger("Go");
        kit.Tick(4);
        Assert.Equal(
            new[]
            {
                "Enter A",
                "Update A", // first evaluation
                "Update A",
                "Enter B",
                "Update A",
                "Update B", // the fade starts: the destination enters, both update
                "Update A",
                "Update B",
                "Exit A",
                "Update B", // the fade is over
                "Update B",
            },
            log
        );
    }

    [Fact]
    public void AnimatorsEvaluateInTheOrderTheyWereEnabled()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out var a, out _);
        var log = new List<string>();
        // The factory runs for each animator, so both hooks write to one list but have their own
        // Id. The placeholder is replaced before the first tick.
        a.AddBehaviour(() => new HookLog { Log = log, Id = "?" });
        var (second, late) = kit.Figure(c, "Second");
        // Switching the object off and on puts it behind First, although its animator was created
        // earlier.
        second.SetActive(false);
        var (_, early) = kit.Figure(c, "First");
        second.SetActive(true); // enabled after the first, so evaluated after it
        early.GetBehaviour<HookLog>()!.Id = "First";
        late.GetBehaviour<HookLog>()!.Id = "Second";
        log.Clear();
        kit.Tick(2);
        Assert.Equal(
            ["Enter First", "Update First", "Enter Second", "Update Second", "Update First", "Update Second"],
            log
        );
    }

    [Fact]
    public void StateBehavioursAreInstancedPerAnimator()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out var a, out _);
        var template = a.AddBehaviour<HookLog>();
        // The template's field values are carried over to the instances when the figures are made;
        // later changes to one instance reach neither the other nor the template.
        template.Id = "template value";
        var (_, first) = kit.Figure(c, "One");
        var (_, second) = kit.Figure(c, "Two");
        kit.Tick(3);
        var one = first.GetBehaviour<HookLog>()!;
        var two = second.GetBehaviour<HookLog>()!;
        Assert.NotSame(one, two);
        Assert.NotSame(template, one);
        Assert.Equal("template value", two.Id);
        one.Id = "changed";
        Assert.Equal("template value", two.Id);
        Assert.Equal(3, one.Updates);
        Assert.Equal(0, template.Updates);

        first.Rebind(); // rebinding keeps the instances
        Assert.Same(one, first.GetBehaviour<HookLog>());
    }

    [Fact]
    public void UpdatesComeAtSpeedZeroAndNormalisedTimeGrowsPastOne()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out var a, out _);
        var hook = a.AddBehaviour<HookLog>();
        var (_, animator) = kit.Figure(c);
        kit.Tick(1);
        kit.Tick(150); // 2.5 passes of a 1 s loop
        var info = animator.GetCurrentAnimatorStateInfo(0);
        // Normalised time counts whole passes and does not wrap: 150 frames of a 1 s loop give
        // 2.5, not 0.5.
        Assert.InRange(info.NormalizedTime, 2.49f, 2.51f);
        Assert.Equal(1, info.Length, 3);
        Assert.True(info.Loop);

        animator.Speed = 0;
        int before = animator.GetBehaviour<HookLog>()!.Updates;
        kit.Tick(10);
        // Speed zero stops the state's time but not its hooks, so the count still rises by one per
        // tick.
        Assert.Equal(before + 10, animator.GetBehaviour<HookLog>()!.Updates);
        Assert.Equal(info.NormalizedTime, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void SpeedParameterAndStateInfoByNameHashAndTag()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out var a, out var b);
        // The parameter multiplies the state's own speed of 1, so with Speed at 2 the 15 played
        // frames cover 30 frames of the clip, half a pass.
        b.WithTag("Moving").WithSpeed(1, "Speed");
        var (_, animator) = kit.Figure(c);
        animator.SetFloat("Speed", 2);
        animator.Play(Animator.StringToHash("B"));
        kit.Tick(16); // the first evaluation enters; 15 frames at double speed
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("B"));
        // A state answers to its short name and to the name with its layer in front.
        Assert.True(info.IsName("Base.B"));
        Assert.False(info.IsName("A"));
        Assert.True(info.IsTag("Moving"));
        Assert.Equal(Animator.StringToHash("Moving"), info.TagHash);
        Assert.Equal(2, info.SpeedMultiplier);
        Assert.InRange(info.NormalizedTime, 0.49f, 0.51f);
    }

    [Fact]
    public void CrossFadeByNameReportsTheNextStateAndTheTransition()
    {
        var kit = new AnimTestKit();
        var (_, animator) = kit.Figure(TwoStates(out _, out _));
        kit.Tick(1);
        // The last argument starts B a quarter of a second in. The tick that starts the fade does
        // not advance B, so its time is still 0.25 afterwards.
        animator.CrossFadeInFixedTime("B", 0.5f, 0, 0.25f);
        kit.Tick(1);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(0.25f, animator.GetNextAnimatorStateInfo(0).NormalizedTime, 3);
        var t = animator.GetAnimatorTransitionInfo(0);
        Assert.True(t.IsUserInitiated);
        Assert.False(t.AnyState);
        kit.Tick(31);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        // Outside a transition there is no next state, and the info returned has a null name.
        Assert.Null(animator.GetNextAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void ACrossFadeThatCutsIntoAnotherStartsFromThePoseOnScreen()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out _, out _);
        c.Layers[0].AddState("C", AnimTestKit.Hold("C", HumanBone.Spine, 80));
        var (_, animator) = kit.Figure(c);
        var spine = animator.GetBoneTransform(HumanBone.Spine)!;
        kit.Tick(1);
        animator.CrossFadeInFixedTime("B", 10 * AnimTestKit.Frame);
        // The first tick starts the fade at weight 0 and the other five bring it to 5/10, so the
        // pitch is halfway between 0 and 40.
        kit.Tick(6); // half way: 20 degrees
        Assert.Equal(20, AnimTestKit.PitchOf(spine), 1);
        animator.CrossFadeInFixedTime("C", 10 * AnimTestKit.Frame);
        kit.Tick(1); // the new fade starts where the old one was
        Assert.Equal(20, AnimTestKit.PitchOf(spine), 1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        kit.Tick(5);
        // Halfway from the held 20 degrees to 80 is 50. Starting from B's full pose of 40 would
        // give 60 here.
        Assert.Equal(50, AnimTestKit.PitchOf(spine), 1);
        kit.Tick(6);
        Assert.Equal(80, AnimTestKit.PitchOf(spine), 1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("C"));
    }

    [Fact]
    public void ExitTransitionReturnsToTheDefaultState()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out var a, out var b);
        // An exit transition names no target; in this layer it leads back to A, the default.
        b.AddExitTransition().WithExitTime(1).Fade(0);
        var (_, animator) = kit.Figure(c);
        animator.Play("B");
        kit.Tick(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        kit.Tick(32);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
    }

    /// <summary>
    /// Poses the figure while the state is still being entered and notes what the spine shows. NaN
    /// marks an instance whose hook has not run.
    /// </summary>
    sealed class PoseInHook : StateBehaviour
    {
        public float SeenPitch = float.NaN;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            animator.Update(0); // re-entrant: poses the skeleton now
            SeenPitch = AnimTestKit.PitchOf(animator.GetBoneTransform(HumanBone.Spine)!);
        }
    }

    [Fact]
    public void UpdateZeroFromInsideAHookPosesTheSkeleton()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out _, out var b);
        var probe = b.AddBehaviour<PoseInHook>();
        var (_, animator) = kit.Figure(c);
        kit.Tick(1);
        animator.Play("B");
        kit.Tick(1);
        // The hook already sees B's 40 degrees, though A's pose of 0 was on the skeleton when the
        // tick began. The template keeps its NaN, as only the instance was called.
        Assert.Equal(40, animator.GetBehaviour<PoseInHook>()!.SeenPitch, 1);
        Assert.True(float.IsNaN(probe.SeenPitch));
    }

    [Fact]
    public void RebindResetsParametersStateAndPose()
    {
        var kit = new AnimTestKit();
        var (_, animator) = kit.Figure(TwoStates(out _, out _));
        animator.SetFloat("Speed", 4);
        animator.SetBool("Flag", true);
        animator.SetInteger("Kind", 3);
        animator.Play("B");
        kit.Tick(3);
        var spine = animator.GetBoneTransform(HumanBone.Spine)!;
        Assert.Equal(40, AnimTestKit.PitchOf(spine), 1);

        // The pose goes back to rest at once, without a tick, and parameters return to their
        // declared defaults. The state is entered again only by the next evaluation, here
        // Update(0).
        animator.Rebind();
        Assert.Equal(0, AnimTestKit.PitchOf(spine), 3);
        Assert.Equal(1, animator.GetFloat("Speed"));
        Assert.False(animator.GetBool("Flag"));
        Assert.Equal(0, animator.GetInteger("Kind"));
        animator.Update(0);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
    }

    [Fact]
    public void DisabledAnimatorStillTakesDirectUpdates()
    {
        var kit = new AnimTestKit();
        var (_, animator) = kit.Figure(TwoStates(out _, out _));
        // Disabled before its first tick, the animator has never been evaluated, so it has no
        // current state and the name is null. Play and Update(0) work all the same and pose the
        // figure at once.
        animator.Enabled = false;
        kit.Tick(5);
        Assert.Null(animator.GetCurrentAnimatorStateInfo(0).Name);
        animator.Play("B");
        animator.Update(0);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(40, AnimTestKit.PitchOf(animator.GetBoneTransform(HumanBone.Spine)!), 1);
    }

    [Fact]
    public void AGraphWithoutStatesHoldsTheRestPose()
    {
        var kit = new AnimTestKit();
        var empty = new AnimatorController("Empty");
        // The layer exists but holds no state, so there is nothing to enter and ticking must leave
        // the bones untouched.
        empty.AddLayer("Base");
        var (_, animator) = kit.Figure(empty);
        kit.Tick(2);
        var spine = animator.GetBoneTransform(HumanBone.Spine)!;
        Assert.Equal(System.Numerics.Quaternion.Identity, spine.LocalRotation);
        Assert.Null(animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void ABoneDestroyedAfterBindingIsSkipped()
    {
        var kit = new AnimTestKit();
        var (_, animator) = kit.Figure(TwoStates(out _, out _));
        kit.Tick(1);
        int errors = Log.ErrorCount;
        // The animator has already bound its bones by now. The hand goes with the lower arm, so
        // its lookup gives null while the other side still works.
        kit.World.DestroyImmediate(animator.GetBoneTransform(HumanBone.LeftLowerArm)!.SceneObject);
        kit.Tick(3);
        Assert.Null(animator.GetBoneTransform(HumanBone.LeftHand));
        Assert.NotNull(animator.GetBoneTransform(HumanBone.RightHand));
        Assert.Equal(errors, Log.ErrorCount);
    }

    sealed class Thrower : StateBehaviour
    {
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            throw new InvalidOperationException("hook failed");
    }

    [Fact]
    public void AnExceptionEndsOnlyThatHook()
    {
        var kit = new AnimTestKit();
        var c = TwoStates(out var a, out _);
        // The throwing hook is added first, so the log hook's two updates prove that hooks after
        // it on the same state still run. One message per tick shows that it is called again after
        // a failure.
        a.AddBehaviour<Thrower>();
        a.AddBehaviour<HookLog>();
        var (_, animator) = kit.Figure(c);
        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        Log.AddSink(Sink);
        try
        {
            kit.Tick(2);
        }
        finally
        {
            // The sink is shared by the process, so it must be removed even when a tick throws, or
            // it would go on collecting lines from later tests.
            Log.RemoveSink(Sink);
        }
        Assert.Equal(2, lines.Count(l => l.Contains("hook failed", StringComparison.Ordinal)));
        Assert.Equal(2, animator.GetBehaviour<HookLog>()!.Updates);
    }
}
