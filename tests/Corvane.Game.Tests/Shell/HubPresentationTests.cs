/*
 * Checks the static MainGame calls that reach the top bar or open a dialog, each of which has to
 * work without its target as well. Tests first call them on an empty shell where that matters,
 * then push a top bar and look at its recorded actions or its canvas order.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Dialogs.Messages;
using Corvane.Game.Shell;

namespace Corvane.Game.Tests.Shell;

public sealed class HubPresentationTests : IDisposable
{
    readonly ShellWorld shell = new();

    public void Dispose() => shell.Dispose();

    /// <summary>A top bar that records the authored actions it is asked to run.</summary>
    sealed class RecordingTop : TopView
    {
        public readonly List<string> Actions = [];

        /// <summary>
        /// The base is not called, so an action is recorded and reported as handled without being
        /// run.
        /// </summary>
        public override bool Action(string name)
        {
            Actions.Add(name);
            return true;
        }
    }

    /// <summary>
    /// Two frames let the bar start and ask for its opening action, which is then dropped so that
    /// Actions holds just what the test causes.
    /// </summary>
    RecordingTop PushTop()
    {
        var top = shell.Push<RecordingTop>(shell.View<RecordingTop>("Top", TopViewTests.Build), ViewLayerType.Top);
        shell.Tick(2);
        top.Actions.Clear(); // its own "OnInit"
        return top;
    }

    [Fact]
    public void RestartAsksTheTopBarToReloadTheMainBase()
    {
        MainGame.RestartGame(); // without a top bar: nothing to ask
        var top = PushTop();
        MainGame.RestartGame();
        Assert.Equal([MainGame.ReloadMainBaseAction], top.Actions);
    }

    [Fact]
    public void TheTopBarsDrawingOrderIsItsCanvasOrder()
    {
        // With no bar present the order reads 0, and setting it is ignored.
        Assert.Equal(0, MainGame.GetTopViewOrder());
        MainGame.SetTopViewOrder(57); // no bar: nothing happens
        var top = PushTop();
        MainGame.SetTopViewOrder(57);
        Assert.Equal(57, top.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal(57, MainGame.GetTopViewOrder());
    }

    [Fact]
    public void TheDelayedInformationDialogComesThreeFramesLater()
    {
        Corvane.Content.Screens.Dialogs.DialogAssets.Register();
        Assets.Unload(MainGame.DialogMessagePath);
        new SceneObject(shell.World, "Hub").AddComponent<MainGame>();
        shell.Tick();
        MainGame.ShowDialogInfoWithDelay(DIALOG_INFO_CODE.PurchaseFailed);
        // The dialog must be missing after two frames and present after four, which brackets the
        // delay of three without depending on where in a frame the count starts.
        shell.Tick(2);
        Assert.Null(shell.Manager.GetView<DialogMessageView>(ViewLayerType.Topmost));
        shell.Tick(2);
        Assert.NotNull(shell.Manager.GetView<DialogMessageView>(ViewLayerType.Topmost));
    }
}
