using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Loading;

namespace Corvane.Content.Tests.Screens;

/// <summary>
/// A headless world stepped once, with the shipped content's folder and the game's layers, for tests that build a
/// shipped screen in it; afterwards the world ends with everything in it (so that no screen of it stays a
/// singleton for the next test: a won battle's screen would end the next test's story at once), and the built layouts
/// and the assets are forgotten.
/// </summary>
public abstract class ShippedScreenTest : IDisposable
{
    protected readonly World world;
    protected readonly HeadlessHost host;

    protected ShippedScreenTest()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
        host = new HeadlessHost(1);
        World built = null!;
        host.Start(w => built = w);
        host.Step();
        world = built;
        GameLayers.Register();
    }

    /// <summary>
    /// The game's interface root with a view manager on it, from the whole shipped catalogue, stepped twice so that
    /// its layers stand; screens pushed on it are built as the game builds them.
    /// </summary>
    protected ViewManager BuildInterface()
    {
        ContentCatalogue.RegisterAll();
        var ui = world.Instantiate(Assets.Load<SceneObject>(FirstScene.InterfaceRootPath)!);
        var views = ui.AddComponent<ViewManager>();
        host.Run(2);
        return views;
    }

    public virtual void Dispose()
    {
        host.Dispose();
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
        GC.SuppressFinalize(this);
    }
}
