/*
 * Checks the views that can cover the shell from the topmost layer: the two waiting views, which
 * close on request or by time, and the update notice, whose buttons depend on the update status. A
 * test pushes views built from templates into a ShellWorld, steps frames by hand, then asks the
 * view manager what is left on the layer. The update status and the waiting time-out are static
 * and shared with whatever runs next, so Dispose puts them back. The update tests go through
 * Notice, which sets the status before the view exists.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shell.UpdateGameNotice;
using Corvane.Game.Shell.Waiting;

namespace Corvane.Game.Tests.Shell.Widgets;

public sealed class WaitingAndUpdateTests : IDisposable
{
    readonly ShellWorld world = new();

    public void Dispose()
    {
        // Static values outlive the world, so a status or deadline left here would reach the next
        // test. -1 is also what the waiting screen itself leaves after timing out.
        UpdateGameController.SttUpdateGame = StatusUpdateGame.Unknow;
        WaitingScreenView.TimeOut = -1;
        world.Dispose();
    }

    string WaitingPath() => world.Template<WaitingScreenView>((o, v) => v.Group = o.AddComponent<CanvasGroup>());

    /// <summary>
    /// The tooltip is pushed after the wait and so lies above it. Two hide requests follow; if
    /// either simply popped the top view, the tooltip would go too and the count would not be 1.
    /// </summary>
    [Fact]
    public void Hiding_the_wait_removes_the_waiting_screen_itself_and_only_once()
    {
        var views = world.Views;
        var waiting = (WaitingScreenView)views.PushView(WaitingPath(), ViewLayerType.Topmost)!;
        var tooltip = views.PushView(world.Template<BaseView>(), ViewLayerType.Topmost)!;
        world.Frame();
        Assert.True(WaitingScreenView.IsShowing);

        MainGame.SetActiveWaitingScreen(false, 15);
        WaitingScreenView.HideWaiting();

        Assert.Equal(1, views.GetViewCount(ViewLayerType.Topmost));
        Assert.Same(tooltip, views.GetCurrentView(ViewLayerType.Topmost));
        Assert.True(waiting == null || !waiting.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_waiting_screen_is_invisible_at_first_and_closes_itself_at_its_time_out()
    {
        var views = world.Views;
        var waiting = (WaitingScreenView)views.PushView(WaitingPath(), ViewLayerType.Topmost)!;
        // The time-out is a moment on the engine clock, not a duration, hence the current time
        // plus 15 seconds.
        WaitingScreenView.TimeOut = (float)Time.TimeSinceStart + 15;
        world.Frames(3);
        Assert.Equal(0, waiting.Group!.Alpha);
        world.Frames(6);
        Assert.Equal(1, waiting.Group.Alpha);

        // At 60 frames a second, 9 + 840 frames is about 14.2 s, short of the 15 s limit; the next
        // 120 bring it to about 16.2 s, past it.
        world.Frames(60 * 14);
        Assert.Same(waiting, views.GetCurrentView(ViewLayerType.Topmost));
        world.Frames(60 * 2);
        Assert.Null(views.GetCurrentView(ViewLayerType.Topmost));
        Assert.Equal(-1, WaitingScreenView.TimeOut);
    }

    [Fact]
    public void The_short_wait_closes_itself_after_three_seconds_and_refuses_going_back()
    {
        var views = world.Views;
        var wait = (WaitingForRespView)views.PushView(world.Template<WaitingForRespView>(), ViewLayerType.Topmost)!;
        Assert.False(wait.GoBackHistory());
        // 170 frames is about 2.8 s and 185 about 3.1 s, so the two checks stand on either side of
        // the three-second limit.
        world.Frames(170);
        Assert.Same(wait, views.GetCurrentView(ViewLayerType.Topmost));
        world.Frames(15);
        Assert.Null(views.GetCurrentView(ViewLayerType.Topmost));
    }

    UpdateGameNoticeView Notice(StatusUpdateGame status)
    {
        // Set before the push, so the view finds the status however early it reads it.
        UpdateGameController.SttUpdateGame = status;
        string path = world.Template<UpdateGameNoticeView>(
            (o, v) =>
            {
                SceneObject Part(string name) => world.Make(name, o.Transform);
                v.TxtTitle = Part("Title").AddComponent<Text>();
                v.TxtInfo = Part("Info").AddComponent<Text>();
                (v.GoYes, v.GoNo, v.GoOK, v.GoClose) = (Part("Yes"), Part("No"), Part("OK"), Part("Close"));
                v.ImgBtnWatchTrailer = Part("Trailer").AddComponent<Image>();
                (v.ObjBlur, v.ObjBackLock) = (Part("Blur"), Part("Lock"));
            }
        );
        var notice = (UpdateGameNoticeView)world.Views.PushView(path, ViewLayerType.Topmost)!;
        world.Frame();
        return notice;
    }

    [Fact]
    public void A_forced_update_shows_only_its_OK_button_and_a_recommended_one_can_be_declined()
    {
        var forced = Notice(StatusUpdateGame.Force);
        Assert.True(forced.GoOK!.ActiveSelf);
        Assert.False(forced.GoYes!.ActiveSelf || forced.GoNo!.ActiveSelf || forced.GoClose!.ActiveSelf);
        Assert.False(forced.ImgBtnWatchTrailer!.SceneObject.ActiveSelf);
        Assert.True(forced.ObjBackLock!.ActiveSelf, "over an empty navigation layer the plain backdrop shows");
        forced.OnBtnBackKey();
        Assert.Same(forced, world.Views.GetCurrentView(ViewLayerType.Topmost));

        // The forced notice ignored the back key and is still open. Without this pop it would
        // remain under the recommended one, and the final null check would fail.
        world.Views.PopAllView(ViewLayerType.Topmost);
        var recommended = Notice(StatusUpdateGame.Recommend);
        Assert.False(recommended.GoOK!.ActiveSelf);
        Assert.True(recommended.GoYes!.ActiveSelf && recommended.GoNo!.ActiveSelf && recommended.GoClose!.ActiveSelf);
        recommended.OnBtnBackKey();
        Assert.Null(world.Views.GetCurrentView(ViewLayerType.Topmost));
    }

    [Fact]
    public void The_recommendation_stops_after_the_third_refusal()
    {
        var settings = new SettingUserData();
        // The test keeps its own reference to these settings, so it can read what each newly
        // opened notice wrote into them.
        UserData.SETTING.Value = settings;
        for (int i = 1; i <= 3; i++)
        {
            Notice(StatusUpdateGame.Recommend).OnBtnNo();
            // Refusals 1 and 2 leave the flag on; the third turns it off.
            Assert.Equal(i < 3, settings.IsShowUpdate);
        }
        Assert.Equal(3, settings.ShowRecommendUpdateCount);
    }
}
