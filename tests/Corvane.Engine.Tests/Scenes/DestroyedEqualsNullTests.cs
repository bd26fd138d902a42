using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public class DestroyedEqualsNullTests : SceneTest
{
    sealed class Probe : Behaviour { }

    [Fact]
    public void DestroyedObjectAndComponentCompareEqualToNull()
    {
        var o = Make("probe");
        var p = o.AddComponent<Probe>();
        var alone = Make("alone").AddComponent<Probe>();
        Assert.True(o != null);
        Assert.True(p);
        World.DestroyImmediate(o);
        World.DestroyImmediate(alone);

        Assert.True(o == null);
        Assert.True(p == null);
        Assert.True(alone == null);
        Assert.False(o);
        Assert.True(o!.Equals(null));
        Assert.False(o is null); // the bypass that singleton accessors must account for
        Assert.Null(o.GetComponent<Probe>()); // a destroyed component is not found
        Assert.True(alone!.SceneObject != null); // destroying a component leaves its object
        Assert.Null(alone.SceneObject.GetComponent<Probe>());
    }

    [Fact]
    public void DeferredDestructionEqualsNullOnlyFromTheEndOfTheFrame()
    {
        var o = Make("o");
        World.Destroy(o);
        Assert.True(o != null);
        World.Tick(Frame);
        Assert.True(o == null);

        var later = Make("later");
        World.Destroy(later, 0.05f);
        World.Tick(Frame);
        World.Tick(Frame);
        Assert.True(later != null);
        World.Tick(Frame);
        Assert.True(later == null);
    }

    /// <summary>The first of its kind wins and stays; a later one removes itself. Kept across battles.</summary>
    sealed class Director : Behaviour
    {
        static Director? instance;

        // A true null for a destroyed instance, so that ?. and ?? behave.
        public static Director? Instance => instance == null ? null : instance;

        public int Battle;

        protected override void Awake()
        {
            if (instance == null)
                instance = this;
            else
                World.Current.Destroy(SceneObject);
        }

        public static void Reset() => instance = null;
    }

    /// <summary>Reuses inactive objects; a destroyed one in its list is dropped, not handed out.</summary>
    sealed class Pool : Behaviour
    {
        readonly List<SceneObject> free = [];

        public SceneObject Take()
        {
            while (free.Count > 0)
            {
                var o = free[^1];
                free.RemoveAt(free.Count - 1);
                if (o != null)
                {
                    o.SetActive(true);
                    return o;
                }
            }
            return new SceneObject(World.Current, "pooled");
        }

        public void Give(SceneObject o)
        {
            o.SetActive(false);
            free.Add(o);
        }
    }

    [Fact]
    public void TheSecondBattleFindsAFreshSingletonAndAPoolThatDropsDestroyedItems()
    {
        Director.Reset();
        var keeper = Make("keeper");
        var pool = keeper.AddComponent<Pool>();
        World.KeepAlive(keeper);

        // First battle: a director, and pooled zombies that belong to the battle scene.
        Make("director").AddComponent<Director>().Battle = 1;
        Make("second director").AddComponent<Director>(); // loses to the first
        var zombie = pool.Take();
        pool.Give(zombie);
        World.Tick(Frame);
        Assert.Equal(1, Director.Instance!.Battle);
        Assert.Single(World.FindObjectsOfType<Director>());

        World.LoadScene("battle 2");
        Assert.Null(Director.Instance); // a true null, not a destroyed object
        Assert.True(zombie == null);
        Assert.True(pool != null); // kept alive

        Make("director").AddComponent<Director>().Battle = 2;
        Assert.Equal(2, Director.Instance?.Battle);
        var next = pool.Take();
        Assert.True(next != null);
        Assert.NotSame(zombie, next);
        Assert.Same(World.ActiveScene, next.Scene);
        Director.Reset();
    }

    [Fact]
    public void KeptAliveRootsSurviveSceneLoadsAndOthersGetTheirHooks()
    {
        var kept = Make("kept");
        kept.AddComponent<Recorder>();
        Make("keptChild", kept).AddComponent<Recorder>();
        World.KeepAlive(kept.Transform.GetChild(0).SceneObject); // keeps its whole root
        Make("battle").AddComponent<Recorder>();
        When("battle", "OnDestroy", _ => Make("spawnedWhileUnloading"));
        Take();

        World.LoadScene("next");
        Assert.Equal("battle.OnDisable battle.OnDestroy", Take());
        Assert.True(kept != null);
        Assert.True(kept.ActiveInHierarchy);
        Assert.Empty(World.ActiveScene.RootObjects);
        Assert.Null(World.Find("spawnedWhileUnloading"));
        Assert.Same(kept, World.Find("kept"));
    }
}
