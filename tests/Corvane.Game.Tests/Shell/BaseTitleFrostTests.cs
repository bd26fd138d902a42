using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Screens.Dialogs.Rating;
using Corvane.Game.Shell.Translucent;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Shell;

public sealed class BaseTitleFrostTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;
    View? overlay;

    public BaseTitleFrostTests() => run = new HubWorld(folder.Path);

    public void Dispose()
    {
        // The tooltip overlay is a single instance for the process: later tests must not find this one.
        if (overlay)
            run.World.DestroyImmediate(overlay!.SceneObject);
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The main base's frosted title plate blurs again when it shows and when a dialog over the base closes, and it
    /// never leaves its place: the live blur sees the screens behind it as they are drawn.
    /// </summary>
    [Fact]
    public void TheBasesTitlePlateBlursAgainInPlaceWhenADialogOverItCloses()
    {
        run.Boot();
        Corvane.Content.Screens.Shell.ShellScreens.Register();
        Corvane.Content.Screens.Dialogs.DialogAssets.Register();
        var views = ViewManager.GetInstance()!;
        // The overlays lie on the Topmost layer, as the start-up screen leaves them.
        overlay = views.PushView("UI/ToolTip/ToolTip", ViewLayerType.Topmost) as View;
        Assert.NotNull(overlay);
        var baseView = (View)views.ChangeView("UI/MainBaseUI/MainBaseUI", ViewLayerType.Navigation)!;
        run.Frames(3);
        var plate = baseView.GetComponentInChildren<AutoRefreshBlurImage>(includeInactive: true);
        Assert.NotNull(plate);
        var blur = plate!.GetComponent<BlurImage>()!;
        var home = plate.Transform.Parent;
        int shown = blur.ReloadVersion;
        Assert.True(shown > 0, "the plate blurs when it shows");

        var dialog = (DialogQuitGameView)views.PushView(DialogQuitGameView.Path, ViewLayerType.Top)!;
        run.Frames(3);
        views.PopView(dialog, ViewLayerType.Top);
        Assert.Same(home, plate.Transform.Parent);
        run.Frame();
        Assert.Same(home, plate.Transform.Parent); // not lifted onto the Topmost view
        run.Frames(3);
        Assert.True(blur.ReloadVersion > shown, "a closed dialog leaves a fresh blur");
        Assert.Same(home, plate.Transform.Parent);
    }
}
