using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Framework.Views.NodeData;
using Corvane.Game.Shell.Translucent;

namespace Corvane.Game.Shell;

/// <summary>
/// Makes the interface of a scene: the view manager with the authored view flow, the sound manager, the screen
/// capture of the dialog backgrounds and the view preloader. All are kept alive across scene changes.
/// </summary>
public static class ShellInstall
{
    /// <summary>The asset path of the view flow with every view's procedures.</summary>
    public const string FlowPath = "Data/Views/ViewFlow";

    public static ViewManager CreateInterface(World world)
    {
        ShellFunctions.Register();
        var root = new SceneObject(world, "Interface");
        world.KeepAlive(root);
        var manager = root.AddComponent<ViewManager>();
        manager.FlowData = Assets.Load<ViewFlowData>(FlowPath);
        var sound = new SceneObject(world, "SoundManager");
        world.KeepAlive(sound);
        sound.AddComponent<SoundManager>();
        var capture = new SceneObject(world, "ScreenCapture");
        world.KeepAlive(capture);
        capture.AddComponent<ScreenCaptureTranslucent>().TranImage = ScreenCaptureTranslucent.CreateImage(capture);
        capture.AddComponent<CacheUILoad>();
        return manager;
    }
}
