/*
 * Checks that the world stays consistent when a hook destroys, adds, moves or loads things while
 * the world is still walking its objects. Each test attaches such a change to a hook with When,
 * triggers the pass, and compares the journal of hook calls with the expected order. Scripts are
 * found by object name and hook name, so one script can run for several recorders on the same
 * object.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

/// <summary>Hooks that change the hierarchy while a pass over it runs.</summary>
public class ReentrancyTests : SceneTest
{
    /// <summary>
    /// Separate types let a test find or destroy one recorder among several on an object. Their
    /// journal entries carry the object's name and so look alike.
    /// </summary>
    sealed class Second : Recorder { }

    sealed class Third : Recorder { }

    [Fact]
    public void AHookThatDestroysASiblingComponentDoesNotMakeThePassSkipTheNext()
    {
        var o = Make("o");
        // Holds back the hooks until all three components are there, so that one activation pass
        // has to walk them all.
        o.SetActive(false);
        var first = o.AddComponent<Recorder>();
        var second = o.AddComponent<Second>();
        o.AddComponent<Third>();
        When(
            "o",
            "Awake",
            r =>
            {
                // The script runs for the Awake of the third component as well, so this limits the
                // destruction to the first.
                if (r == first)
                    World.DestroyImmediate(second);
            }
        );
        o.SetActive(true);
        // The destroyed one never woke, so it has no hooks; the third still wakes.
        Assert.Equal("o.Awake o.OnEnable o.Awake o.OnEnable", Take());
        Assert.True(second == null);
        Assert.Equal(2, o.Components.Count(c => c is Recorder));
    }

    [Fact]
    public void AHookThatAddsAComponentWakesItOnce()
    {
        When(
            "o",
            "OnEnable",
            r =>
            {
                // The added component's own OnEnable runs this script too; without the check it
                // would add another one without end.
                if (r.GetComponent<Second>() is null)
                    r.SceneObject.AddComponent<Second>();
            }
        );
        Make("o").AddComponent<Recorder>();
        // The order also relies on the recorder writing its entry before it runs its script;
        // otherwise the nested Awake would come before the first OnEnable.
        Assert.Equal("o.Awake o.OnEnable o.Awake o.OnEnable", Take());
    }

    [Fact]
    public void AHookThatReparentsAChildAwayLeavesItToItsNewParent()
    {
        var elsewhere = Make("elsewhere");
        elsewhere.SetActive(false);
        var parent = Make("p");
        parent.SetActive(false);
        parent.AddComponent<Recorder>();
        var moved = Make("moved", parent);
        moved.AddComponent<Recorder>();
        Make("stays", parent).AddComponent<Recorder>();
        // Moves the child to an inactive parent after the activation pass has begun but before the
        // pass reaches it.
        When("p", "OnEnable", _ => moved.Transform.SetParent(elsewhere.Transform, false));

        parent.SetActive(true);
        // The moved child has no entries, and its sibling is still reached although the list of
        // children shrank during the pass.
        Assert.Equal("p.Awake p.OnEnable stays.Awake stays.OnEnable", Take());
        Assert.False(moved.ActiveInHierarchy);
        elsewhere.SetActive(true);
        Assert.Equal("moved.Awake moved.OnEnable", Take());
    }

    [Fact]
    public void AHookCannotBringBackAnObjectBeingDestroyed()
    {
        var parent = Make("p");
        parent.AddComponent<Recorder>();
        var child = Make("c", parent);
        child.AddComponent<Recorder>();
        Take();
        SceneObject? late = null;
        When(
            "p",
            "OnDisable",
            r => r.SceneObject.SetActive(true) /* no effect: it is going */
        );
        // Adds an object to the tree at the last moment, when the hooks of the parent have already
        // run.
        When(
            "c",
            "OnDestroy",
            r =>
            {
                late = new SceneObject(World, "late"); // added under the dying parent: goes with it
                late.Transform.SetParent(parent.Transform, false);
                late.AddComponent<Recorder>();
            }
        );

        World.DestroyImmediate(parent);
        // The late object leaves no entries: it joined a tree that was already inactive, so it
        // never woke and gets no farewell hooks, yet it is destroyed with the rest.
        Assert.Equal("p.OnDisable c.OnDisable p.OnDestroy c.OnDestroy", Take());
        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.True(late == null);
        Assert.Empty(World.ActiveScene.RootObjects);
    }

    [Fact]
    public void AChildWhoseDestroyHookDestroysItsParentEndsCleanly()
    {
        var parent = Make("p");
        parent.AddComponent<Recorder>();
        var child = Make("c", parent);
        child.AddComponent<Recorder>();
        // Destroys the parent while its child is only partly destroyed, so the parent's
        // destruction meets a child that is already going.
        When("c", "OnDestroy", _ => World.DestroyImmediate(parent));
        Take();

        World.DestroyImmediate(child);
        // Each hook appears once: the child's are not repeated when its parent goes.
        Assert.Equal("c.OnDisable c.OnDestroy p.OnDisable p.OnDestroy", Take());
        Assert.True(parent == null && child == null);
        Assert.Empty(World.ActiveScene.RootObjects);
    }

    [Fact]
    public void ASceneLoadAskedForFromADestroyHookEndsCleanly()
    {
        Make("a").AddComponent<Recorder>();
        Make("b").AddComponent<Recorder>();
        // Unloads the active scene while one of its objects is still being destroyed.
        When("b", "OnDestroy", _ => World.LoadScene("from a hook"));
        Take();
        World.DestroyImmediate(World.Find("b"));
        // The hooks of b are not repeated by the unload, and a is gone before DestroyImmediate
        // returns.
        Assert.Equal("b.OnDisable b.OnDestroy a.OnDisable a.OnDestroy", Take());
        Assert.Equal("from a hook", World.ActiveScene.Name);
        Assert.Empty(World.ActiveScene.RootObjects);
    }

    [Fact]
    public void UpdatesDuringAPassSeeDestructionAtOnceAndNewcomersNextFrame()
    {
        var a = Make("a").AddComponent<Recorder>();
        var b = Make("b").AddComponent<Recorder>();
        World.Tick(SceneTest.Frame);
        Take();
        When(
            "a",
            "Update",
            _ =>
            {
                World.DestroyImmediate(b);
                // The script runs again in the second tick, and this check keeps it from creating
                // a second newcomer.
                if (World.Find("n") is null)
                    Make("n").AddComponent<Recorder>();
            }
        );
        World.Tick(SceneTest.Frame);
        // The destroyed b loses its Update and LateUpdate in the same frame. The newcomer wakes at
        // once but gets neither of them until the next frame.
        Assert.Equal(
            "a.FixedUpdate b.FixedUpdate a.Update b.OnDisable b.OnDestroy n.Awake n.OnEnable a.LateUpdate",
            Take()
        );
        World.Tick(SceneTest.Frame);
        // The newcomer's Start opens the next frame, and from then on it follows a in each pass.
        Assert.StartsWith("n.Start a.FixedUpdate n.FixedUpdate a.Update", Take());
    }

    [Fact]
    public void AnExceptionEndsOnlyThatHook()
    {
        Make("a").AddComponent<Recorder>();
        Make("b").AddComponent<Recorder>();
        // Throws in both ticks, so a behaviour that fails once is not switched off.
        When("a", "Update", _ => throw new InvalidOperationException("update failed"));
        World.Tick(SceneTest.Frame);
        World.Tick(SceneTest.Frame);
        Assert.Equal(2, Errors.Count); // logged each time, counted as errors
        Assert.Equal(2, Log.ErrorCount);
        // Two entries in two ticks show that the failure neither stopped the Update of b nor cost
        // a its later hooks.
        Assert.Equal(2, Recorder.Journal.Count(x => x == "b.Update"));
        Assert.Equal(2, Recorder.Journal.Count(x => x == "a.LateUpdate"));
    }
}
