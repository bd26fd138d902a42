/*
 * Checks the services a BaseView offers to screens: queued pushes, counting and finding views,
 * session values, clearing layers, closing itself and forwarding events. Views are registered
 * under fresh paths with shell.View and put on a layer with shell.Push, so the order of the pushes
 * decides which view lies above which. The ShellWorld is built anew for each test and has no game
 * view until a test pushes one.
 */
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Shell;

namespace Corvane.Game.Tests.Shell;

public sealed class BaseViewTests : IDisposable
{
    readonly ShellWorld shell = new();

    public void Dispose() => shell.Dispose();

    [Fact]
    public void Two_push_requests_open_only_the_second_once_when_a_game_view_updates()
    {
        string first = shell.View<BaseView>(),
            second = shell.View<BaseView>();
        // A request is only stored here, and the second takes the place of the first. It is served
        // when a BaseView updates, so ticking an empty shell opens nothing.
        BaseView.PushViewAndJumpToHistory(first, ViewLayerType.Top);
        BaseView.PushViewAndJumpToHistory(second, ViewLayerType.Top);
        shell.Tick(3);
        Assert.Equal(0, shell.Manager.GetViewCount(ViewLayerType.Top)); // no game view updates yet

        shell.Push<BaseView>(shell.View<BaseView>(), ViewLayerType.Main);
        shell.Tick(3);
        // Three frames have passed and the count is 1, so the request is used up by the first
        // update and not served again.
        Assert.Equal(1, shell.Manager.GetViewCount(ViewLayerType.Top));
        Assert.Equal(second, shell.Manager.GetCurrentView(ViewLayerType.Top)!.GetPath());
        Assert.False(BaseView.HasPendingPush);
    }

    [Theory]
    [InlineData(true, 2)] // A, inactive B, A: the inactive view is skipped
    [InlineData(false, 1)] // A, active B, A: the count stops at B
    public void Views_of_a_path_are_counted_from_the_top_until_another_active_path(bool middleHidden, int expected)
    {
        string a = shell.View<BaseView>(),
            b = shell.View<BaseView>();
        shell.Push<BaseView>(a, ViewLayerType.Top);
        var middle = shell.Push<BaseView>(b, ViewLayerType.Top);
        shell.Push<BaseView>(a, ViewLayerType.Top);
        middle.SceneObject.SetActive(!middleHidden);
        Assert.Equal(expected, BaseView.GetFirstViewCountByPath(ViewLayerType.Top, a));
        // A layer without views gives 0 instead of failing.
        Assert.Equal(0, BaseView.GetFirstViewCountByPath(ViewLayerType.Background, a));
    }

    [Fact]
    public void A_view_is_found_by_name_on_Top_before_Navigation_and_never_on_Topmost()
    {
        // The first two views share a name but not a path, so the layer alone decides which of
        // them the search returns.
        string onTop = shell.View<BaseView>("Shared"),
            onNavigation = shell.View<BaseView>("Shared"),
            overlay = shell.View<BaseView>("Overlay");
        var navigation = shell.Push<BaseView>(onNavigation, ViewLayerType.Navigation);
        // Finding the Navigation view while Top is empty proves that this layer is searched;
        // afterwards the view on Top must win.
        Assert.Same(navigation, BaseView.FindGeneralViewByName("Shared"));
        var top = shell.Push<BaseView>(onTop, ViewLayerType.Top);
        Assert.Same(top, BaseView.FindGeneralViewByName("Shared"));
        shell.Push<BaseView>(overlay, ViewLayerType.Topmost);
        Assert.Null(BaseView.FindGeneralViewByName("Overlay"));
    }

    [Fact]
    public void Session_values_travel_by_name_and_a_stored_empty_value_beats_the_default()
    {
        var view = shell.Push<BaseView>(shell.View<BaseView>(), ViewLayerType.Main);
        view.SetSessionOB(UI_SESSION_NAME.WEAPON_UI_TYPE, 3);
        // The session key is the name of the enum member, so a value set through the view can be
        // read with the plain string.
        Assert.Equal(3, UISystem.Instance.GetSession().GetSession("WEAPON_UI_TYPE"));
        // Storing null still creates the entry, so the read gives null. The default is returned
        // for DIALOG_TITLE, which was never set.
        view.SetSessionOB(UI_SESSION_NAME.WEAPON_UI_FOCUS_ON_FIRST_GUN, null);
        Assert.Null(view.GetSessionOB(UI_SESSION_NAME.WEAPON_UI_FOCUS_ON_FIRST_GUN, "default"));
        Assert.Equal("default", view.GetSessionOB(UI_SESSION_NAME.DIALOG_TITLE, "default"));
        view.ClearSessionOB(UI_SESSION_NAME.WEAPON_UI_TYPE);
        Assert.False(view.HaveSessionOB(UI_SESSION_NAME.WEAPON_UI_TYPE));
    }

    [Fact]
    public void Clearing_the_Top_layer_empties_it_and_the_Navigation_history_but_not_its_own()
    {
        string screen = shell.View<BaseView>(),
            dialog = shell.View<BaseView>();
        // This push gives Navigation a history entry, without which the check for an empty history
        // would pass by itself.
        shell.Push<BaseView>(screen, ViewLayerType.Navigation);
        var top = shell.Push<BaseView>(dialog, ViewLayerType.Top);
        top.ClearAllViewFromLayerType(ViewLayerType.Top);
        Assert.Equal(0, shell.Manager.GetViewCount(ViewLayerType.Top));
        Assert.Empty(shell.Manager.GetHistory(ViewLayerType.Navigation));
        Assert.NotEmpty(shell.Manager.GetHistory(ViewLayerType.Top));
    }

    [Fact]
    public void A_view_closing_itself_removes_itself_and_not_the_view_above()
    {
        // Both views come from one path, so neither the path nor the position on top can identify
        // the one to close. Just the instance itself can.
        string path = shell.View<BaseView>();
        var below = shell.Push<BaseView>(path, ViewLayerType.Top);
        var above = shell.Push<BaseView>(path, ViewLayerType.Top);
        below.ForceCloseSelf(ViewLayerType.Top);
        Assert.Equal(1, shell.Manager.GetViewCount(ViewLayerType.Top));
        Assert.Same(above, shell.Manager.GetCurrentView(ViewLayerType.Top));
    }

    /// <summary>
    /// Notes the event name before calling the base, so Seen shows that an event arrived whatever
    /// the base then does with it.
    /// </summary>
    sealed class Recorder : BaseView
    {
        public readonly List<string> Seen = [];

        public override bool OnEvent(
            IEventSender? sender,
            UIEventType eventType,
            string eventName,
            string[]? eventParams
        )
        {
            Seen.Add(eventName);
            return base.OnEvent(sender, eventType, eventName, eventParams);
        }
    }

    [Fact]
    public void A_dialog_forwards_an_event_to_the_view_behind_it_and_the_lowest_view_to_nobody()
    {
        var behind = shell.Push<Recorder>(shell.View<Recorder>(), ViewLayerType.Top);
        var dialog = shell.Push<Recorder>(shell.View<Recorder>(), ViewLayerType.Top);
        // The event goes to the view pushed just before the dialog, and the dialog does not
        // receive its own event.
        dialog.ForwardEventToBehindView(null, UIEventType.UserEvent, "SHOW_TOOLTIP", null);
        Assert.Equal(["SHOW_TOOLTIP"], behind.Seen);
        // Nothing lies below this view, so the event must be dropped without an error. The
        // dialog's list covers both calls: it stays empty throughout.
        behind.ForwardEventToBehindView(null, UIEventType.UserEvent, "again", null);
        Assert.Empty(dialog.Seen);
    }

    /// <summary>
    /// The match is case-sensitive, and text that matches no member, the empty string included,
    /// gives UNKNOWN instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("SHOW_TOOLTIP", UI_USER_EVENTS.SHOW_TOOLTIP)]
    [InlineData("show_tooltip", UI_USER_EVENTS.UNKNOWN)]
    [InlineData("", UI_USER_EVENTS.UNKNOWN)]
    public void Event_names_are_parsed_exactly(string text, UI_USER_EVENTS expected) =>
        Assert.Equal(expected, Game.Hub.MainGame.GetUserEventTypeFromString(text));
}
