/*
 * Pushes the update notice and the two waiting screens by path onto the topmost layer of a
 * headless world and checks how they close and what they block. The constructor registers the
 * views, without which no path would resolve, and clears the popup blocker's process-wide state.
 * Tests then push or pop a view, run frames where the effect is read after a tick, and look at the
 * view manager or at static flags.
 */
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Device;
using Corvane.Framework.Views;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Shell.UpdateGameNotice;
using Corvane.Game.Shell.Waiting;
using Corvane.Game.Shop;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Tests.Shell.Widgets;

public sealed class NoticeLayoutTests : IDisposable
{
    readonly ShellWorld world = new();

    public NoticeLayoutTests()
    {
        ShellNoticeViews.Register();
        PopupBlocker.ResetProcessState();
    }

    /// <summary>
    /// The blocker state and the update status are static and outlive the world, so both are put
    /// back here; otherwise a Recommend status would leak into the next test.
    /// </summary>
    public void Dispose()
    {
        PopupBlocker.ResetProcessState();
        UpdateGameController.SttUpdateGame = StatusUpdateGame.Unknow;
        world.Dispose();
    }

    UpdateGameNoticeView Push()
    {
        var notice = (UpdateGameNoticeView)world.Views.PushView(UpdateGameNoticeView.Path, ViewLayerType.Topmost)!;
        world.Frame();
        return notice;
    }

    static void Press(View view, string name) =>
        view.Transform.FindDeep(name)!.SceneObject.GetComponent<EngineButton>()!.Press();

    [Fact]
    public void Each_pushed_notice_answers_its_own_buttons_and_the_back_key()
    {
        var settings = new SettingUserData();
        UserData.SETTING.Value = settings;
        // Set before the first push. With this status, closing the notice by its No button or by
        // the back key each adds one to ShowRecommendUpdateCount, so the fresh settings go to 1
        // and then 2.
        UpdateGameController.SttUpdateGame = StatusUpdateGame.Recommend;

        var first = Push();
        Assert.Equal("UpdateGameNotice", first.GetViewName());
        Assert.False(first.GoOK!.ActiveSelf);
        Press(first, "No");
        Assert.Null(world.Views.GetCurrentView(ViewLayerType.Topmost));
        Assert.Equal(1, settings.ShowRecommendUpdateCount);

        Push();
        var input = world.World.RequireService<InputDevice>();
        // The key is down for one tick and up for the next, which makes one complete press and
        // leaves nothing held.
        input.SetKey(Key.Escape, true);
        world.Frame();
        input.SetKey(Key.Escape, false);
        world.Frame();
        Assert.Null(world.Views.GetCurrentView(ViewLayerType.Topmost));
        Assert.Equal(2, settings.ShowRecommendUpdateCount);
    }

    [Fact]
    public void The_waiting_screens_open_from_their_paths()
    {
        var waiting = world.Views.PushView(WaitingScreenView.Path, ViewLayerType.Topmost);
        Assert.IsType<WaitingScreenView>(waiting);
        Assert.NotNull(((WaitingScreenView)waiting!).Group);
        Assert.IsType<WaitingForRespView>(world.Views.PushView(WaitingForRespView.Path, ViewLayerType.Topmost));
    }

    [Fact]
    public void No_scheduled_popup_opens_while_a_wait_is_shown_and_the_purchase_wait_keeps_the_offer_on_screen()
    {
        Assert.False(PopupBlocker.HasAnyBlocker());
        // A sign-in or sync wait blocks (and so closes the popup on screen and queues it again).
        world.Views.PushView(WaitingForRespView.Path, ViewLayerType.Topmost);
        // The blocker is read only after a tick, both when the wait appears and when it is popped.
        world.Frame();
        Assert.True(PopupBlocker.HasAnyBlocker());
        world.Views.PopView(ViewLayerType.Topmost);
        world.Frame();
        Assert.False(PopupBlocker.HasAnyBlocker());
        // The purchase wait is no blocker: the offer dialog whose purchase it waits for stays; the scheduler holds
        // its popups back while the wait shows.
        world.Views.PushView(WaitingScreenView.Path, ViewLayerType.Topmost);
        world.Frame();
        Assert.False(PopupBlocker.HasAnyBlocker());
        Assert.True(WaitingScreenView.IsShowing);
        world.Views.PopView(ViewLayerType.Topmost);
        world.Frame();
        Assert.False(WaitingScreenView.IsShowing);
    }
}
