/*
 * Follows the frosted backdrop of the quit dialog through one screen capture. Pushing the dialog
 * starts the capture and disables the dialog's canvas, so that the dialog does not appear in its
 * own backdrop; a few frames later the capture ends and the canvas is enabled again.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Screens.Dialogs.Rating;
using Corvane.Game.Shell.Translucent;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Shell;

public sealed class FrostedDialogTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public FrostedDialogTests() => run = new HubWorld(folder.Path);

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AShippedDialogsFrostedBackdropHidesItUntilTheCaptureOfWhatLiesBehindIsDone()
    {
        run.Boot();
        Corvane.Content.Screens.Dialogs.DialogAssets.Register();
        var capture = ScreenCaptureTranslucent.Instance;
        Assert.NotNull(capture?.TranImage);
        // The camera must exist before the dialog is pushed, because the capture starts within
        // PushView: it is already running below, with no frame in between.
        new SceneObject(run.World, "MainCamera") { Tag = "MainCamera" }.AddComponent<Engine.Rendering.Camera>();
        ScreenCaptureTranslucentTrigger.dicImage.Clear(); // backdrops of earlier worlds

        var views = ViewManager.GetInstance();
        Assert.NotNull(views);
        var dialog = (DialogQuitGameView)views!.PushView(DialogQuitGameView.Path, ViewLayerType.Top)!;
        var trigger = dialog.GetComponentInChildren<ScreenCaptureTranslucentTrigger>(includeInactive: true);
        Assert.NotNull(trigger);
        Assert.IsType<BlurImage>(trigger!.ImgTrasnslucent);
        var canvas = dialog.GetComponent<Canvas>()!;
        Assert.False(canvas.Enabled); // hidden while the picture behind is taken
        Assert.True(capture!.IsCapturing);
        // Four frames must be enough for the capture to end, the trigger to stop waiting and the
        // dialog to show.
        run.Frames(4);
        Assert.False(capture.IsCapturing);
        Assert.True(canvas.Enabled);
        Assert.False(trigger.IsWaitingForCapture);
    }
}
