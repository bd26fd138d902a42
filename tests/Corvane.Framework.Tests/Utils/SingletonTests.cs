/*
 * Tests the singleton bases, which differ in how an instance comes about and how long it lives.
 * AppSingletonMono finds or creates one and keeps it across scene loads, SceneSingletonMono only
 * finds one and loses it with its scene, and SingletonBehaviour keeps the first to appear.
 * Immortal does the same per key, and Singleton serves plain classes. The tests drive this by
 * loading scenes and ticking the world, since a duplicate may only disappear at the end of a
 * frame.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;

namespace Corvane.Framework.Tests.Utils;

// Each test uses its own singleton type: the slots are static for the life of the process.
public sealed class SingletonTests
{
    public sealed class Created : AppSingletonMono<Created>
    {
        /// <summary>
        /// Counts calls of Init, to show that two reads of the instance initialise it once.
        /// </summary>
        public int Inits;

        protected override void Init() => Inits++;
    }

    public sealed class Placed : AppSingletonMono<Placed>
    {
        protected override void Init() { }
    }

    public sealed class Kept : AppSingletonMono<Kept>
    {
        protected override void Init() { }
    }

    public sealed class PerScene : SceneSingletonMono<PerScene>;

    public sealed class Missing : SceneSingletonMono<Missing>;

    public sealed class FirstWins : SingletonBehaviour<FirstWins>;

    readonly World world = new();

    public SingletonTests() => world.MakeCurrent();

    [Fact]
    public void Reading_the_instance_creates_one_object_and_says_so_once()
    {
        using var log = new LogCapture();
        var a = Created.instance;
        var b = Created.instance;
        Assert.Same(a, b);
        Assert.Equal("[@Created]", a.SceneObject.Name);
        Assert.Equal(1, log.Count("new singleton [@Created]"));
        Assert.Equal(1, a.Inits);
        Assert.True(Created.IsInstanceValid);
    }

    [Fact]
    public void A_placed_object_is_the_singleton_and_a_later_scenes_copy_goes()
    {
        var first = new SceneObject(world, "first");
        // The child is there to show that making its parent the singleton, and moving that across
        // a scene load, leaves the hierarchy intact.
        var child = new SceneObject(world, "child");
        child.Transform.SetParent(first.Transform);
        var placed = first.AddComponent<Placed>();
        using (var log = new LogCapture())
        {
            Assert.Same(placed, Placed.instance);
            // No creation message may appear, because the placed object was found and nothing had
            // to be made.
            Assert.Empty(log.Lines);
        }
        world.LoadScene("next");
        var duplicate = new SceneObject(world, "duplicate").AddComponent<Placed>();
        world.Tick(0.02);
        // The variable still holds a reference, but the engine's == reports a destroyed object as
        // null. Assert.Null would test the bare reference and fail here.
        Assert.True(duplicate == null);
        Assert.Single(world.FindObjectsOfType<Placed>());
        Assert.True(first && child && child.Transform.Parent == first.Transform);
    }

    [Fact]
    public void A_scene_load_removes_a_surviving_duplicate_at_once()
    {
        var kept = Kept.instance;
        var holder = new SceneObject(world, "stray");
        // Without this the scene load would take the stray away by itself, and the test would
        // prove nothing about the singleton.
        world.KeepAlive(holder);
        var stray = holder.AddComponent<Kept>(); // schedules its own end, at the end of the frame
        Assert.True(stray);
        world.LoadScene("next");
        Assert.True(stray == null); // the singleton's scene-loaded handler did not wait
        Assert.True(kept);
    }

    [Fact]
    public void A_scene_singleton_is_found_never_made_and_goes_with_its_scene()
    {
        // Reading the instance with none in the scene gives null and must not create one.
        Assert.Null(Missing.instance);
        Assert.False(Missing.IsInstanceValid);
        var one = new SceneObject(world, "one").AddComponent<PerScene>();
        Assert.Same(one, PerScene.instance);
        world.LoadScene("next");
        Assert.False(PerScene.IsInstanceValid);
        var two = new SceneObject(world, "two").AddComponent<PerScene>();
        Assert.Same(two, PerScene.instance);
    }

    [Fact]
    public void First_wins_and_later_objects_destroy_themselves()
    {
        var first = new SceneObject(world, "a").AddComponent<FirstWins>();
        var second = new SceneObject(world, "b").AddComponent<FirstWins>();
        // The second object goes only when the frame ends, so the check needs one tick.
        world.Tick(0.02);
        Assert.Same(first, FirstWins.Instance);
        Assert.True(second == null);
        world.LoadScene("next");
        Assert.True(first); // kept alive
    }

    [Fact]
    public void Immortals_keep_one_object_per_key()
    {
        SceneObject Make(string name)
        {
            var o = new SceneObject(world, name);
            o.SetActive(false);
            o.AddComponent<Immortal>().key = "music";
            o.SetActive(true); // the creation hook runs at first activation, after the key is set
            return o;
        }
        var first = Make("first");
        var second = Make("second");
        world.LoadScene("next");
        world.Tick(0.02);
        Assert.True(first);
        Assert.True(second == null);
        // Destroying the holder must free the key "music" again; otherwise the third object would
        // count as a duplicate.
        world.DestroyImmediate(first);
        var third = Make("third");
        world.LoadScene("again");
        Assert.True(third);
    }

    [Fact]
    public void A_plain_singleton_is_made_once()
    {
        Assert.Same(Singleton<List<int>>.Instance, Singleton<List<int>>.Instance);
    }
}
