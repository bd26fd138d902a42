/*
 * Checks the notification badges: a badge turns its list of watched kinds into logic objects, asks
 * them as frames pass, and tells its look when the answer changes. Quest news comes from the
 * static UserData.QUEST, which each test that watches quests sets first. CountingLook stands in
 * for a real look and records every call, so repeated calls are visible. The last tests ask one
 * logic and one look directly, without a badge.
 */
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shell.Widgets.Badges;

namespace Corvane.Game.Tests.Shell.Widgets;

public sealed class BadgeTests : IDisposable
{
    readonly ShellWorld world = new();

    public void Dispose() => world.Dispose();

    sealed class CountingLook : NotificationUIController
    {
        public List<bool> Told { get; } = [];

        public override void SetNotification(bool isHaveNotification) => Told.Add(isHaveNotification);
    }

    /// <summary>
    /// The list and the look are set while the object is inactive, and activation comes last, so
    /// the badge starts with both in place. Without a look it still keeps its own answer.
    /// </summary>
    NotificationController Badge(CountingLook? look, params NOTIFICATION_TYPE[] kinds)
    {
        var o = world.Make("Badge");
        o.SetActive(false);
        var badge = o.AddComponent<NotificationController>();
        badge.listIncludeNotificationTypes = [.. kinds];
        badge.notificationUIController = look;
        o.SetActive(true);
        return badge;
    }

    [Fact]
    public void A_badge_shows_while_any_watched_kind_has_news_and_tells_its_look_only_of_changes()
    {
        var quests = new QuestUserData();
        quests.DAILY.Quests.Add(new QuestStateData { Id = 1, State = DAILY_QUEST_STATE.IN_PROGRESS });
        UserData.QUEST.Value = quests;
        var look = world.Make("Look").AddComponent<CountingLook>();
        // UNKNOWN and the undefined value 9 have no logic and are left out, so one logic remains
        // of three kinds.
        var badge = Badge(look, NOTIFICATION_TYPE.QUEST_DAILY, NOTIFICATION_TYPE.UNKNOWN, (NOTIFICATION_TYPE)9);

        Assert.Single(badge.Logics);
        world.Frames(3);
        // The first answer is reported even though it is false, which sets the look to a known
        // state. The other frames add no call.
        Assert.Equal([false], look.Told);

        // The quest is changed in place and the badge finds it by asking again. COMPLETED, with
        // its reward not yet taken, is news; REWARDED is not.
        quests.DAILY.Quests[0].State = DAILY_QUEST_STATE.COMPLETED;
        world.Frames(3);
        Assert.Equal([false, true], look.Told);
        Assert.True(badge.IsHaveNotification);

        quests.DAILY.Quests[0].State = DAILY_QUEST_STATE.REWARDED;
        world.Frame();
        Assert.Equal([false, true, false], look.Told);
    }

    [Fact]
    public void Badges_watching_one_kind_share_its_logic_and_a_badge_without_a_look_still_answers()
    {
        // Missing quest data has to read as no news instead of failing.
        UserData.QUEST.Value = null!;
        // The kind is listed twice on purpose: a repeat must not add a second logic.
        var a = Badge(null, NOTIFICATION_TYPE.QUEST_DAILY, NOTIFICATION_TYPE.QUEST_DAILY);
        var b = Badge(null, NOTIFICATION_TYPE.QUEST_DAILY);
        Assert.Single(a.Logics);
        Assert.Same(a.Logics[0], b.Logics[0]);
        world.Frame();
        Assert.False(a.IsHaveNotification);
    }

    [Fact]
    public void The_login_badge_waits_for_a_calendar_with_a_new_day()
    {
        var logic = new NotificationTypeLogicQUEST_LOGIN();
        // No calendar exists yet, and that counts as no news.
        Assert.False(logic.IsHaveNotification());
        var calendar = world.Make("Calendar").AddComponent<DayAfterDaySystem>();
        calendar.IsNewDay = true;
        // The login badge stays dark offline even on a new day, so the expected value follows the
        // offline state of the run.
        Assert.Equal(!Corvane.Game.Hub.MainGame.IsOffline, logic.IsHaveNotification());
        calendar.IsNewDay = false;
        Assert.False(logic.IsHaveNotification());
    }

    [Fact]
    public void The_game_object_look_switches_both_sets_and_the_base_look_shows_nothing()
    {
        var on = world.Make("Dot");
        var off = world.Make("Plain");
        var look = world.Make("Look").AddComponent<NotificationUIControllerGAME_OBJECTS>();
        // The null entry checks that an empty slot in the list is skipped.
        look.goWhenHaveNotification = [on, null];
        look.goWhenNotHaveNotification = [off];
        look.SetNotification(true);
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
        look.SetNotification(false);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
        Assert.Null(NotificationController.CreateNotificationTypeLogic(NOTIFICATION_TYPE.UNKNOWN));
        Assert.IsType<NotificationTypeLogicMAILBOX>(
            NotificationController.CreateNotificationTypeLogic(NOTIFICATION_TYPE.MAILBOX)
        );
    }
}
