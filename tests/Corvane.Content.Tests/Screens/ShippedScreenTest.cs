using Corvane.Content.Kit.Shared;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Loading;

namespace Corvane.Content.Tests.Screens;

/// <summary>
/// A headless world with the game's layers, for tests that build a shipped screen in it; the world ends with the test
/// (no screen of it stays a singleton for the next test: a won battle's screen would end the next test's story at
/// once).
/// </summary>
public abstract class ShippedScreenTest : HeadlessWorldTest
{
    protected ShippedScreenTest()
    {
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
}
