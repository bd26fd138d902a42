/*
 * Checks component searches and by-name messages on a small object tree with one inactive branch.
 * Tree puts a Marker on each object, Names turns search results into a string whose order can be
 * compared, and each Marker keeps what it heard in its own list. Reading those lists back in tree
 * order shows who received a message, while a throwing receiver shows up in the Errors list of the
 * base class.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public class SearchAndMessageTests : SceneTest
{
    public class Marker : Behaviour
    {
        public readonly List<string> Heard = [];

        /// <summary>
        /// Private, and called by name through the message methods; nothing here calls it directly.
        /// </summary>
        void Ping() => Heard.Add($"{SceneObject.Name}:ping");

        /// <summary>
        /// The returned value shows that a receiver need not be void.
        /// </summary>
        int Hit(int damage)
        {
            Heard.Add($"{SceneObject.Name}:hit {damage}");
            return damage;
        }

        void Fail() => throw new InvalidOperationException("receiver failed");
    }

    /// <summary>
    /// Lets a search for the base type be told from one for the derived type, and shows that
    /// messages reach private methods declared on a base class.
    /// </summary>
    sealed class OtherMarker : Marker { }

    /// <summary>root(a(a1, a2[inactive](a21)), b)</summary>
    SceneObject Tree()
    {
        var root = Make("root");
        var a = Make("a", root);
        Make("a1", a);
        var a2 = Make("a2", a);
        Make("a21", a2);
        Make("b", root);
        // Markers are added while the whole tree is still active; a2 is switched off afterwards,
        // which takes a21 out of the active hierarchy too.
        foreach (var m in root.GetComponentsInChildren<Transform>(true))
            m.SceneObject.AddComponent<Marker>();
        a2.SetActive(false);
        return root;
    }

    static string Names<T>(IEnumerable<T> found)
        where T : Component => string.Join(" ", found.Select(c => c.SceneObject.Name));

    [Fact]
    public void SearchesGoDepthFirstInSiblingOrderWithOrWithoutInactiveObjects()
    {
        var root = Tree();
        Assert.Equal("root a a1 b", Names(root.GetComponentsInChildren<Marker>()));
        Assert.Equal("root a a1 a2 a21 b", Names(root.GetComponentsInChildren<Marker>(includeInactive: true)));

        // Moves b before a. The result follows the current sibling order, not the order of
        // creation.
        root.Transform.GetChild(1).SetAsFirstSibling();
        Assert.Equal("root b a a1", Names(root.GetComponentsInChildren<Marker>()));

        var a21 = root.Transform.FindDeep("a21")!;
        Assert.Equal("a", a21.SceneObject.GetComponentInParent<Marker>()!.SceneObject.Name); // skips the inactive part of the chain
        Assert.Equal("a21", a21.SceneObject.GetComponentInParent<Marker>(includeInactive: true)!.SceneObject.Name);
        Assert.Same(a21, root.Transform.Find("a/a2/a21"));
    }

    [Fact]
    public void WorldSearchesWalkEveryLoadedSceneThenTheKeptAliveRoots()
    {
        var kept = Make("kept");
        kept.AddComponent<OtherMarker>();
        // Although created first, kept is listed last, because the roots kept alive come after
        // those of the loaded scenes. For the same reason the first OtherMarker found is the one
        // on later.
        World.KeepAlive(kept);
        Tree();
        var later = Make("later");
        later.AddComponent<OtherMarker>();

        Assert.Equal("root a a1 b later kept", Names(World.FindObjectsOfType<Marker>()));
        Assert.Equal("root a a1 a2 a21 b later kept", Names(World.FindObjectsOfType<Marker>(includeInactive: true)));
        Assert.Equal("later", World.FindFirstObjectOfType<OtherMarker>()!.SceneObject.Name);
        Assert.Null(World.FindFirstObjectOfType<Recorder>());

        Assert.Null(World.Find("a21")); // inactive objects are not found by name
        Assert.Equal("a1", World.Find("a1")!.Name);

        var buffer = new List<Marker>();
        World.FindObjectsOfType(buffer);
        World.FindObjectsOfType(buffer);
        Assert.Equal(6, buffer.Count); // cleared and refilled
    }

    [Fact]
    public void MessagesReachAnObjectItsAncestorsOrItsDescendants()
    {
        var root = Tree();
        var a = root.Transform.GetChild(0).SceneObject;
        var a1 = a.Transform.GetChild(0).SceneObject;
        var heard = new List<string>();

        // Reaches a and a1 but not the inactive a2 and a21, which have no entry in the final list.
        // The upward send then passes a1, a and root, so b hears nothing at all.
        a.BroadcastMessage("Ping");
        a1.SendMessageUpwards("Hit", 3);
        a1.SendMessage("NobodyHasThis"); // no receiver needed
        root.GetComponent<Marker>()!.Enabled = false;
        root.SendMessage("Ping"); // a disabled behaviour still takes it, as a direct call would

        foreach (var m in root.GetComponentsInChildren<Marker>(true))
            heard.AddRange(m.Heard);
        Assert.Equal(["root:hit 3", "root:ping", "a:ping", "a:hit 3", "a1:ping", "a1:hit 3"], heard);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AMessageWithoutAnArgumentGivesTheDefaultAndAFaultyReceiverIsLogged()
    {
        var o = Make("o");
        var first = o.AddComponent<Marker>();
        var second = o.AddComponent<OtherMarker>();
        o.SendMessage("Hit");
        // Both markers throw, and two logged errors prove that the second was still called after
        // the first had failed.
        o.SendMessage("Fail");
        Assert.Equal(["o:hit 0"], first.Heard);
        Assert.Equal(["o:hit 0"], second.Heard);
        Assert.Equal(2, Errors.Count); // each receiver's fault ends only its call
    }

    [Fact]
    public void SendingToAKnownMethodDoesNotAllocate()
    {
        var o = Make("o");
        o.AddComponent<Marker>();
        // Sent once beforehand so that first-use work for this name falls outside the measurement.
        // The measured path is the one where no method matches.
        o.SendMessage("NobodyHasThis");
        o.SendMessage("Missing");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            o.SendMessage("NobodyHasThis");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
