using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Playtest.Commands;

namespace Corvane.Playtest.Tests.Hosts;

public class RestartTests
{
    /// <summary>A singleton as the game keeps them: a static that reads null once its object is destroyed.</summary>
    sealed class Hub : Behaviour
    {
        static Hub? instance;
        public static Hub? Instance => instance ? instance : null;
        public static int Destroyed,
            QuitBeforeDestroy;
        bool quit;

        protected override void Awake() => instance = this;

        protected override void OnApplicationQuit() => quit = true;

        protected override void OnDestroy()
        {
            Destroyed++;
            QuitBeforeDestroy += quit ? 1 : 0;
            if (ReferenceEquals(instance, this))
                instance = null;
        }
    }

    [Fact]
    public void AnEndedWorldLeavesNoObjectThatTheNextWorldStillFindsAlive()
    {
        using var host = new HeadlessHost(seed: 1);
        var old = host.Start(world =>
        {
            new SceneObject(world, "Hub").AddComponent<Hub>();
            var kept = new SceneObject(world, "Kept");
            kept.AddComponent<Hub>(); // the living singleton now sits on an object kept across scene loads
            world.KeepAlive(kept);
            new SceneObject(world, "Child").Transform.SetParent(kept.Transform);
        });
        host.Run(2);
        Assert.NotNull(Hub.Instance);
        Hub.Destroyed = Hub.QuitBeforeDestroy = 0;

        host.Start(fresh =>
        {
            HeadlessScriptHost.DestroyEverything(old);
            fresh.MakeCurrent();
        });

        Assert.Null(Hub.Instance);
        Assert.Equal(2, Hub.Destroyed);
        Assert.Equal(2, Hub.QuitBeforeDestroy); // the quit hooks ran first, as in a process that ends
        Assert.Empty(old.KeptAliveScene.RootObjects);
        Assert.All(old.LoadedScenes, s => Assert.Empty(s.RootObjects));
        Assert.Same(host.World, World.Current);
    }

    /// <summary>
    /// The game's speed is kept in process-wide channels (pause, tutorial, cutscene, kill camera): a restart in one
    /// process begins at full speed, as a new process does, even when the last world ended paused in slow motion.
    /// </summary>
    [Fact]
    public void ARestartBeginsAtFullSpeedWhateverTheLastWorldPausedOrSlowed()
    {
        using var host = new HeadlessHost(seed: 1);
        var script = new HeadlessScriptHost(host);
        script.OpenScene("engine", 1);
        Game.Battle.TimeScaleHolding.TimeScalePause = 0;
        Game.Battle.TimeScaleHolding.TimeScaleByEndBattle = 0.2f;
        Assert.Equal(0, host.World.Clock.TimeScale);

        script.OpenScene("engine", 1);
        host.Run(1);

        Assert.Equal(1, Game.Battle.TimeScaleHolding.TimeScaleCooked);
        Assert.Equal(1, host.World.Clock.TimeScale);
    }
}
