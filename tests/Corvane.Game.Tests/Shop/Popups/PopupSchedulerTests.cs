/*
 * Follows popups from their table rows into a placement's queue, onto the screen and back. Enter
 * makes a placement active, which queues the rows that qualify; Round then makes one scheduler
 * pass that shows at most one popup. All but the last test call Round by hand, so they decide when
 * a pass happens; the last one adds the host and lets its loop do it. Queues, the current popup
 * and shown counts are static, and the fixture resets them around each test.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shop;
using Corvane.Game.Shop.Popups;
using Corvane.Game.Tables.Popups;
using static Corvane.Game.Tests.Shop.Popups.PopupFixture;

namespace Corvane.Game.Tests.Shop.Popups;

/// <summary>The popup scheduler: admission to the queues, one popup at a time, verification and recall.</summary>
public sealed class PopupSchedulerTests : IDisposable
{
    readonly PopupFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// One pass for the main base. It also drops outdated entries from other placements' queues, as
    /// the lifetime test shows.
    /// </summary>
    void Round() => PopupManager.CheckShowPopupAtPlacement(POPUP_PLACEMENT.MainbaseUI);

    void Enter(POPUP_PLACEMENT placement = POPUP_PLACEMENT.MainbaseUI)
    {
        PopupManager.OnPlacementActive(placement);
        fx.World.Frames(1);
    }

    [Fact]
    public void A_dialog_that_fails_to_open_is_not_taken_as_shown_and_blocks_nothing()
    {
        // The piggy bank has the higher type priority; with no view manager its dialog cannot open.
        PiggyBankSystem.instance.State = PiggyBankSystem.PiggyBankState.Locked;
        // Row 1 does not loop, so a failed opening wrongly recorded as a show would keep it from
        // ever being queued again.
        SetPopups(Row(1, POPUP_TYPE.Offer, "DialogPiggyBank", loop: false), QuestPass(10));
        // While no placement is active, checking the trigger point queues nothing; the rows come
        // in through Enter.
        PopupManager.CheckPopupConditionsByTriggerPoint(POPUP_TRIGGER_POINT.AT_PLACEMENT); // current placement Unknown
        Assert.Empty(Waiting());
        Enter();
        Assert.Equal([1, 10], Waiting());

        var manager = fx.World.Manager.SceneObject;
        manager.SetActive(false);
        // Destroyed at once rather than at a later frame, because the round right after it must
        // find no view manager.
        fx.World.World.DestroyImmediate(fx.World.Manager);
        Round();
        Assert.Equal(PopupManager.POPUP_VERIFICATION_STATUS.IDLE, PopupManager.Current.VerificationStatus);
        Assert.False(PopupManager.AnyPopupVisible());
        Assert.Equal([1, 10], Waiting()); // both wait for a later round, and neither was recorded as shown
        Assert.Equal(0, PopupUserDataManager.GetShownCountByPopupID(1));
        // The flag that forces the piggy dialog open must not stay set after the failure.
        Assert.False(DialogPiggyBankView.ForcePopup);

        // A later round with a view manager shows the first that opens.
        var views = new Corvane.Engine.Scenes.SceneObject(fx.World.World, "Views again");
        Corvane.Engine.UI.RectTransform.Of(views);
        views.AddComponent<ViewManager>();
        fx.World.Frames(1);
        Round();
        Assert.NotNull(ViewManager.GetInstance()!.GetCurrentView(ViewLayerType.Top));
        Assert.Equal(PopupManager.POPUP_VERIFICATION_STATUS.VERIFIED, PopupManager.Current.VerificationStatus);
        // One of the two was taken from the queue and the other still waits its turn.
        Assert.Single(Waiting());
    }

    [Fact]
    public void One_popup_at_a_time_then_the_pause_between_two_popups()
    {
        // Same type and name, so byType decides: 10 goes first and 11 waits.
        SetPopups(QuestPass(10, byType: 1), QuestPass(11, byType: 2));
        Enter();
        Round();
        Assert.Equal([11], Waiting());
        Round(); // the first is still on screen
        Assert.Equal([11], Waiting());

        var shown = fx.TopView()!;
        // Closing the view straight through the manager still has to reach the scheduler, which
        // marks the popup DISABLED after a frame.
        fx.World.Manager.RemoveView(shown, ViewLayerType.Top);
        fx.World.Frames(1);
        Assert.Equal(PopupManager.POPUP_VERIFICATION_STATUS.DISABLED, PopupManager.Current.VerificationStatus);
        Assert.False(PopupManager.AnyPopupVisible());
        Round(); // within the pause
        Assert.Equal([11], Waiting());

        // 60 * 2 + 5 = 125 frames, a little over the two-second pause.
        fx.World.Frames(60 * Delay + 5);
        Round();
        Assert.Empty(Waiting());
        Assert.Equal(11, PopupManager.Current.PopupGeneralConfigData.ID);
    }

    [Fact]
    public void A_type_shows_at_most_its_count_per_visit_and_the_count_clears_on_a_new_placement()
    {
        // One show per visit for this type. Neither row loops, so row 10 cannot return and take
        // the place of 11 on the second visit.
        Types(
            new PopupTypeConfigData
            {
                Type = POPUP_TYPE.Advertisement,
                Priority = 1,
                MaximumShownAtAPlacement = 1,
            }
        );
        SetPopups(
            Row(10, POPUP_TYPE.Advertisement, "DialogQuestPassOffer", loop: false),
            Row(11, POPUP_TYPE.Advertisement, "DialogQuestPassOffer", byType: 2, loop: false)
        );
        Enter();
        Round();
        fx.World.Manager.RemoveView(fx.TopView()!, ViewLayerType.Top);
        // Waits out the pause, so that the type's count is the one thing left that can hold 11
        // back.
        fx.World.Frames(60 * Delay + 5);
        Round();
        Assert.Equal([11], Waiting());

        // Leaving and entering again starts a new visit with a count of zero, and 11 gets its
        // show.
        PopupManager.OnPlacementDeactive(POPUP_PLACEMENT.MainbaseUI);
        Enter();
        Round();
        Assert.Empty(Waiting());
    }

    [Fact]
    public void A_missing_type_row_never_shows_and_a_missing_logic_stays_queued()
    {
        // Only offers have a type row here, so the advertisement 10 can be queued but not shown.
        // Row 2 has a type but a dialog name without logic, and stays queued as well.
        Types(
            new PopupTypeConfigData
            {
                Type = POPUP_TYPE.Offer,
                Priority = 1,
                MaximumShownAtAPlacement = 3,
            }
        );
        SetPopups(QuestPass(10), Row(2, POPUP_TYPE.Offer, "DialogNobodyKnows"));
        Enter();
        Round();
        Assert.Equal([2, 10], Waiting()); // 10 sorts last: its type has no row (band 999)
        Assert.Null(fx.TopView());
        // The sort value is the type's priority times 1000 plus byType, here 999 * 1000 + 1 =
        // 999001. Smaller values go first, which puts a type without a row behind the offer.
        Assert.Equal(
            PopupQueueData.MissingTypePriority * 1000 + 1,
            PopupManager.QueueOf(POPUP_PLACEMENT.MainbaseUI)[1].SelfPriority
        );
    }

    [Fact]
    public void A_non_loop_popup_once_shown_is_never_queued_again_also_after_a_restart()
    {
        SetPopups(Row(10, POPUP_TYPE.Advertisement, "DialogQuestPassOffer", loop: false));
        Enter();
        Round();
        Assert.Equal(1, PopupUserDataManager.GetShownCountByPopupID(10));

        // Saving, resetting and loading stands for a restart: the scheduler's memory is gone, and
        // the shown count in the user data alone keeps row 10 out.
        var saved = Newtonsoft.Json.JsonConvert.SerializeObject(UserData.POPUP_USER_DATA.Value);
        PopupManager.ResetProcessState();
        UserData.POPUP_USER_DATA.Value = Newtonsoft.Json.JsonConvert.DeserializeObject<PopupUserData>(saved)!;
        Enter();
        Assert.Empty(Waiting());
    }

    [Fact]
    public void A_stronger_popup_of_a_limited_name_replaces_the_waiting_one_for_good()
    {
        // With one place for the name, 10 enters first, 11 only equals its byName of 1 and is
        // turned away, and 12 with 5 pushes 10 out.
        PopupNameConfig
            .FromRows([new PopupNameConfigData { PopupName = "DialogQuestPassOffer", LimitInQueue = 1 }])
            .Singleton();
        var weak = Row(10, POPUP_TYPE.Advertisement, "DialogQuestPassOffer", byName: 1, loop: false);
        var equal = Row(11, POPUP_TYPE.Advertisement, "DialogQuestPassOffer", byName: 1);
        var strong = Row(12, POPUP_TYPE.Advertisement, "DialogQuestPassOffer", byName: 5);
        SetPopups(weak, equal, strong);
        Enter();

        Assert.Equal([12], Waiting());
        // The non-looping row that was pushed out is blacklisted in the saved data. Row 11 never
        // got in and is not listed, so it is simply weighed again on the next visit.
        Assert.Equal([10], UserData.POPUP_USER_DATA.Value!.ListBlacklistPopupIDs);
        PopupManager.OnPlacementDeactive(POPUP_PLACEMENT.MainbaseUI);
        Enter();
        Assert.Equal([12], Waiting()); // the blacklisted one never comes back; the equal one still loses
    }

    /// <summary>
    /// Zero is a real limit here, unlike a name without a row, which may wait several times over.
    /// </summary>
    [Fact]
    public void A_limit_of_zero_never_queues_the_name()
    {
        PopupNameConfig
            .FromRows([new PopupNameConfigData { PopupName = "DialogQuestPassOffer", LimitInQueue = 0 }])
            .Singleton();
        SetPopups(QuestPass(10));
        Enter();
        Assert.Empty(Waiting());
    }

    [Fact]
    public void An_entry_past_its_lifetime_is_dropped_at_the_next_round_of_any_placement()
    {
        SetPopups(
            Row(
                10,
                POPUP_TYPE.Advertisement,
                "DialogQuestPassOffer",
                placement: POPUP_PLACEMENT.Campaign,
                lifetime: 300
            )
        );
        Enter(POPUP_PLACEMENT.Campaign);
        PopupBlocker.ResetProcessState();
        // Leaving a placement keeps its queue, so the entry goes on ageing while the player is
        // elsewhere.
        PopupManager.OnPlacementDeactive(POPUP_PLACEMENT.Campaign);
        Assert.Equal([10], Waiting(POPUP_PLACEMENT.Campaign));
        fx.PassSeconds(299);
        Round();
        Assert.Equal([10], Waiting(POPUP_PLACEMENT.Campaign));
        // 299 + 1 reaches the lifetime of 300, and reaching it is enough to be dropped.
        fx.PassSeconds(1);
        Round();
        Assert.Empty(Waiting(POPUP_PLACEMENT.Campaign));
    }

    [Fact]
    public void The_interval_of_a_name_holds_back_only_that_name()
    {
        PopupIntervalConfig
            .FromRows([
                new PopupIntervalConfigData { PopupName = "DEFAULT", Interval = 60 },
                new PopupIntervalConfigData { PopupName = "DialogQuestPassOffer", Interval = 30.9f },
            ])
            .Singleton();
        // A name without its own row falls back to DEFAULT, while an empty name has no interval at
        // all.
        Assert.True(PopupManager.TryGetPopupInterval("Anything", out float other) && other == 60);
        Assert.False(PopupManager.TryGetPopupInterval("", out _));

        SetPopups(QuestPass(10), QuestPass(11, byType: 2));
        Enter();
        Round();
        fx.World.Manager.RemoveView(fx.TopView()!, ViewLayerType.Top);
        // The pause between popups ends here, so what still holds 11 back is the interval of its
        // name, which it shares with the popup just shown.
        fx.World.Frames(60 * Delay + 5);
        fx.PassSeconds(25);
        Round();
        Assert.Equal([11], Waiting()); // about 27 s since the show
        fx.PassSeconds(4); // past 30 s: the interval counts whole seconds
        Round();
        Assert.Empty(Waiting());
    }

    [Fact]
    public void A_blocker_closes_the_popup_on_screen_and_queues_it_again()
    {
        SetPopups(QuestPass(10));
        Enter();
        Round();
        Assert.NotNull(fx.TopView());

        var blocker = new SceneObject(fx.World.World, "Tutorial overlay").AddComponent<PopupBlocker>();
        fx.World.Frames(1);
        Assert.Null(fx.TopView());
        Assert.Equal([10], Waiting());
        Assert.True(PopupBlocker.HasAnyBlocker());
        // Waits out the pause, so that the blocker alone explains why the next round shows
        // nothing.
        fx.World.Frames(60 * Delay + 5);
        Round();
        Assert.Null(fx.TopView());

        // Destroyed at once, so the blocker is already gone for the check and the round that
        // follow without a frame.
        fx.World.World.DestroyImmediate(blocker.SceneObject);
        Assert.False(PopupBlocker.HasAnyBlocker());
        Round();
        Assert.IsType<DialogQuestPassOfferView>(fx.TopView());
    }

    [Fact]
    public void The_placement_loop_runs_on_the_host_until_the_placement_is_left()
    {
        SetPopups(QuestPass(10));
        // The host comes before the placement, because the placement's loop runs on it.
        fx.AddHost();
        var screen = new SceneObject(fx.World.World, "Main base");
        // The placement can be named after the component is added, as it acts only at the end of
        // the next frame.
        screen.AddComponent<PopupPlacement>().myPlacement = POPUP_PLACEMENT.MainbaseUI;
        fx.World.Frames(1);
        Assert.Equal(POPUP_PLACEMENT.Unknown, PopupManager.CurrentActivePlacement); // acts at the end of the next frame
        fx.World.Frames(2);
        Assert.Equal(POPUP_PLACEMENT.MainbaseUI, PopupManager.CurrentActivePlacement);
        Assert.IsType<DialogQuestPassOfferView>(fx.TopView());

        // Unlike entering, leaving takes effect at once: the placement is Unknown again before
        // another frame runs.
        screen.SetActive(false);
        Assert.Equal(POPUP_PLACEMENT.Unknown, PopupManager.CurrentActivePlacement);
    }
}
