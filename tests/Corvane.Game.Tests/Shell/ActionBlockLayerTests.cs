/*
 * Checks how a procedure that waits for an answer affects touch blocking, using the account reset
 * of the settings as the example. Each test boots a hub world on a temporary folder, runs the
 * reset's action list through the UI system, and lets 60 frames pass so that dialog animations end
 * before anything is checked. One test has an ad on the block's own layer; the other closes the
 * world with the question open and starts a second world on the same folder.
 */
using Corvane.Content.Screens.Ads;
using Corvane.Content.Screens.Shell;
using Corvane.Framework.Views;
using Corvane.Game.Ads;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Shell;

public sealed class ActionBlockLayerTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public ActionBlockLayerTests() => run = new HubWorld(folder.Path);

    public void Dispose()
    {
        // The world goes first, as it was built on the folder that is deleted after it.
        run.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AWaitingProcedureTogglesTheTouchBlockNotTheAdScreenOnTheSameLayer()
    {
        run.Boot();
        AdScreens.Register();
        DialogLayouts.Register();
        var views = ViewManager.GetInstance()!;
        var ad = views.PushView(AdConsentFormView.Path, ViewLayerType.BlockEvent) as AdConsentFormView;
        Assert.NotNull(ad);
        // With the ad pushed onto the same layer, the block is found at index 1. The type check
        // makes sure the later checks don't look at the ad by mistake.
        var block = views.GetViewLayer(ViewLayerType.BlockEvent)!.GetView(1);
        Assert.IsType<BlockView>(block);

        // The settings' account reset asks first, and its question waits over several frames.
        var reset = ViewProcedures
            .AddTo(new Corvane.Framework.Views.NodeData.ViewFlowData())
            .GetView("SettingMainMenu")!
            .GetListValue("OnBtnResetAccount");
        Assert.NotEmpty(reset);
        UISystem.Instance.GetAction().RunAction("OnBtnResetAccount", reset);
        run.Frames(60); // the dialogs' opening animations block touches until they end
        var question = views.GetCurrentView(ViewLayerType.Top) as IQuestion;
        Assert.NotNull(question);
        Assert.True(ad!.SceneObject.ActiveSelf, "the ad stays on screen while the question waits");
        Assert.False(block!.SceneObject.ActiveSelf, "the dialog can be touched");

        // Answering No lets the waiting procedure run to its end, after which the action runner
        // must be idle.
        question!.No();
        run.Frames(60);
        Assert.False(UISystem.Instance.GetAction().IsRun());
        Assert.True(ad.SceneObject.ActiveSelf, "the ad stays on screen once the procedure ended");
        Assert.False(block.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AQuestionLeftOpenWhenTheGameClosedDoesNotHoldTouchesInTheNextRun()
    {
        run.Boot();
        DialogLayouts.Register();
        var reset = ViewProcedures
            .AddTo(new Corvane.Framework.Views.NodeData.ViewFlowData())
            .GetView("SettingMainMenu")!
            .GetListValue("OnBtnResetAccount");
        UISystem.Instance.GetAction().RunAction("OnBtnResetAccount", reset);
        run.Frames(60);
        Assert.NotNull(ViewManager.GetInstance()!.GetCurrentView(ViewLayerType.Top) as IQuestion);
        // Dispose of the test class calls this again, so HubWorld has to accept being disposed
        // twice.
        run.Dispose(); // the window closes on the open question

        using var next = new HubWorld(folder.Path);
        next.Boot();
        DialogLayouts.Register();
        var views = ViewManager.GetInstance()!;
        Assert.False(UISystem.Instance.GetAction().IsRun(), "no procedure of the closed game runs on");
        // The same action list is run afresh, which shows that the new world can both ask the
        // question and finish the procedure.
        UISystem.Instance.GetAction().RunAction("OnBtnResetAccount", reset);
        next.Frames(60);
        var question = views.GetCurrentView(ViewLayerType.Top) as IQuestion;
        Assert.NotNull(question);
        question!.No();
        next.Frames(60);
        Assert.False(UISystem.Instance.GetAction().IsRun());
        Assert.False(views.IsInputBlocked(), "the base takes touches once the question is answered");
    }
}
