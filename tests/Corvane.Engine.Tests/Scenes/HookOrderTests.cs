/*
 * Pins down the order in which a world calls the hooks of its behaviours: on creation, activation,
 * copying, destruction and through a whole frame. Recorder components append entries such as
 * "a.Update" to a shared journal, and Take returns what has gathered and empties it, so each
 * assertion covers only the steps since the last Take. When attaches a script to one hook of the
 * objects with a given name. The expected strings are the contract, so a changed order shows up
 * here as a plain text difference.
 */
using System.Collections;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public class HookOrderTests : SceneTest
{
    [Fact]
    public void AddRunsCreationAndEnableInsideTheCallAndStartBeforeTheFirstUpdate()
    {
        var o = Make("a");
        var r = o.AddComponent<Recorder>();
        Assert.Equal("a.Awake a.OnEnable", Take());

        r.Value = 7; // callers set fields between creation and start
        int seenAtStart = 0;
        // Reads the value at the moment Start runs, which shows that it sees the 7 set after
        // AddComponent returned.
        When("a", "Start", x => seenAtStart = x.Value);
        World.Tick(Frame);
        Assert.Equal("a.Start a.FixedUpdate a.Update a.LateUpdate", Take());
        Assert.Equal(7, seenAtStart);

        World.Tick(Frame);
        Assert.Equal("a.FixedUpdate a.Update a.LateUpdate", Take());
    }

    [Fact]
    public void ActivationFollowsTheHierarchy()
    {
        var parent = Make("p");
        var child = Make("c", parent);
        parent.SetActive(false);
        child.AddComponent<Recorder>();
        Assert.Equal("", Take()); // no hook on an inactive object
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true); // first activation runs creation and enable hooks
        Assert.Equal("c.Awake c.OnEnable", Take());

        parent.SetActive(false);
        Assert.Equal("c.OnDisable", Take());
        World.Tick(Frame);
        Assert.Equal("", Take()); // neither starts nor updates while inactive

        // Switched off while the parent is already inactive, so the child's effective state does
        // not change and no hook runs.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal("", Take()); // its own flag still holds it off
        child.SetActive(true);
        World.Tick(Frame);
        // Awake is missing because it ran at the first activation; Start appears only now because
        // no tick had passed while the child was active.
        Assert.Equal("c.OnEnable c.Start c.FixedUpdate c.Update c.LateUpdate", Take());
    }

    [Fact]
    public void DisabledBehaviourStartsWhenFirstEnabled()
    {
        var r = Make("a").AddComponent<Recorder>();
        // AddComponent has already run Awake and OnEnable, so this adds OnDisable but comes before
        // Start, which then waits for the next enabling.
        r.Enabled = false;
        World.Tick(Frame);
        Assert.Equal("a.Awake a.OnEnable a.OnDisable", Take());
        r.Enabled = true;
        World.Tick(Frame);
        Assert.Equal("a.OnEnable a.Start a.FixedUpdate a.Update a.LateUpdate", Take());
    }

    [Fact]
    public void InactiveObjectsStillTakeDirectCalls()
    {
        var o = Make("a");
        o.SetActive(false);
        // No hook runs on an inactive object, yet the component can be found and its fields used
        // at once.
        var r = o.AddComponent<Recorder>();
        r.Value = 3;
        Assert.Equal(3, r.Value);
        Assert.Same(r, o.GetComponent<Recorder>());
        Assert.False(r.IsActiveAndEnabled);
    }

    /// <summary>
    /// Deactivating in Awake means OnEnable is not reached and so no OnDisable follows;
    /// deactivating in OnEnable has to be paired with an OnDisable.
    /// </summary>
    [Theory]
    [InlineData("Awake", "a.Awake")]
    [InlineData("OnEnable", "a.Awake a.OnEnable a.OnDisable")]
    public void ObjectMayDeactivateItselfInsideCreationOrEnable(string hook, string expected)
    {
        // Must be registered before AddComponent, since both hooks run inside that call.
        When("a", hook, r => r.SceneObject.SetActive(false));
        var o = Make("a");
        var r = o.AddComponent<Recorder>();
        Assert.Equal(expected, Take());
        Assert.False(o.ActiveInHierarchy);
        Assert.False(r.IsActiveAndEnabled);
        World.Tick(Frame);
        Assert.Equal("", Take());

        // Without this the OnEnable script would switch the object off again on the next
        // activation.
        Recorder.Scripts.Clear();
        o.SetActive(true);
        World.Tick(Frame);
        Assert.Equal("a.OnEnable a.Start a.FixedUpdate a.Update a.LateUpdate", Take());
    }

    [Fact]
    public void DestroyingDisablesFirstAndWaitsForTheEndOfTheFrame()
    {
        var parent = Make("p");
        parent.AddComponent<Recorder>();
        Make("c", parent).AddComponent<Recorder>();
        World.Tick(Frame);
        Take();

        // Asked for in the middle of the Update pass, yet the child's Update and both LateUpdates
        // still run. At the end OnDisable goes through the whole tree before the first OnDestroy.
        When("p", "Update", r => World.Destroy(r.SceneObject));
        World.Tick(Frame);
        Assert.Equal(
            "p.FixedUpdate c.FixedUpdate p.Update c.Update p.LateUpdate c.LateUpdate "
                + "p.OnDisable c.OnDisable p.OnDestroy c.OnDestroy",
            Take()
        );
        Assert.True(parent == null);
    }

    [Fact]
    public void CopyRunsCreationAndEnableInsideTheCall()
    {
        var original = Make("a");
        original.AddComponent<Recorder>();
        Make("b", original).AddComponent<Recorder>();
        World.Tick(Frame);
        Take();

        var copy = World.Instantiate(original);
        Assert.Equal("a.Awake a.OnEnable b.Awake b.OnEnable", Take());
        // The journal uses the name an object has when its hook runs, so upper case tells the
        // copies from the originals in the next frame.
        copy.Name = "A";
        copy.Transform.GetChild(0).SceneObject.Name = "B";
        World.Destroy(original);
        World.Tick(Frame);
        // The copies' pending Starts come before the first FixedUpdate, and within a pass the
        // older originals come before the copies.
        Assert.Equal(
            "A.Start B.Start a.FixedUpdate b.FixedUpdate A.FixedUpdate B.FixedUpdate a.Update b.Update A.Update B.Update "
                + "a.LateUpdate b.LateUpdate A.LateUpdate B.LateUpdate a.OnDisable b.OnDisable a.OnDestroy b.OnDestroy",
            Take()
        );
        Assert.True(copy != null);
    }

    sealed class PhaseRoutine : Behaviour
    {
        protected override void Start() => StartRoutine(Body());

        /// <summary>
        /// Loops for good, leaving one journal entry after the wait for a frame and one after the
        /// wait for its end.
        /// </summary>
        static IEnumerator Body()
        {
            while (true)
            {
                yield return null;
                Recorder.Journal.Add("Routine");
                yield return Wait.EndOfFrame;
                Recorder.Journal.Add("EndOfFrame");
            }
        }
    }

    [Fact]
    public void FrameRunsInTheContractedOrder()
    {
        // Registers one system per phase that journals the phase's name, so the string below shows
        // where the phases fall between the hooks.
        foreach (var phase in Enum.GetValues<FramePhase>())
            World.AddSystem(phase, new JournalSystem(phase.ToString()));
        var o = Make("a");
        o.AddComponent<Recorder>();
        o.AddComponent<PhaseRoutine>();
        var doomed = Make("d").AddComponent<Recorder>();
        // Uses up the Start hooks and gets the routine going, so the next tick shows an ordinary
        // frame.
        World.Tick(Frame);
        Take();

        World.Destroy(doomed.SceneObject);
        World.Post(() => Recorder.Journal.Add("Posted"));
        World.Tick(Frame);
        Assert.Equal(
            "Input a.FixedUpdate d.FixedUpdate FixedStep a.Update d.Update Routine Posted Animation "
                + "a.LateUpdate d.LateUpdate Layout Draw EndOfFrame d.OnDisable d.OnDestroy EndFrame",
            Take()
        );

        // At zero scale both FixedUpdate and the FixedStep phase drop out. Posted and the entries
        // of d are gone too, because that work ran once and d was destroyed.
        World.Clock.TimeScale = 0; // everything but the physics steps still runs
        World.Tick(Frame);
        Assert.Equal("Input a.Update Routine Animation a.LateUpdate Layout Draw EndOfFrame EndFrame", Take());
    }

    [Fact]
    public void FocusPauseAndQuitReachRunningBehaviours()
    {
        Make("a").AddComponent<Recorder>();
        var off = Make("off");
        off.AddComponent<Recorder>();
        // Deactivated after its recorder woke, so the missing entries below are due to its state
        // and not to a missing component.
        off.SetActive(false);
        bool quitting = false;
        World.Quitting += () => quitting = true;
        // Drops the entries of the setup, including the OnDisable of the inactive object.
        Take();

        World.NotifyFocus(false);
        World.NotifyPause(true);
        World.NotifyPause(false);
        World.NotifyQuit();
        Assert.Equal("a.Focus(False) a.Pause(True) a.Pause(False) a.Quit", Take());
        Assert.True(quitting);
    }
}
