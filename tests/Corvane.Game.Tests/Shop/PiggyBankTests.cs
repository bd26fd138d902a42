/*
 * Plays missions against the piggy bank system and opens its dialog, then checks what ends up in
 * the saved user data, the bank's state and the screen. The first class goes through OnMissionEnd
 * and UpdateState; the second starts from a saved bank and works on the dialog view. User data,
 * tables and the clock offset are static, so the constructors put fresh data in place before a
 * test body runs. To move time, set TimestampCheat, run a frame so the clock reads it, and then
 * call UpdateState.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Screens;
using State = Corvane.Game.Shop.PiggyBankSystem.PiggyBankState;

namespace Corvane.Game.Tests.Shop;

/// <summary>The piggy bank's chain of banks, its filling, its expiry and the order of its keys.</summary>
public sealed class PiggyBankTests : IDisposable
{
    /// <summary>
    /// These ids join three things: the mission rows, a bank's MissionUnlock and the argument of
    /// OnMissionEnd. The numbers themselves carry no meaning here.
    /// </summary>
    const int MainMission = 1001;
    const int FarmMission = 1002;
    const int SpecOpsMission = 1003;
    const int PremiumMission = 1004;

    /// <summary>
    /// A field initialiser runs before the constructor body, so the world already exists when the
    /// constructor runs its frame. xUnit builds a new instance for each test, and with it a new
    /// world.
    /// </summary>
    readonly DialogWorld world = new();

    public PiggyBankTests()
    {
        UserData.SINGLE.Value = new SingleUserData();
        UserData.MISSION.Value = new MissionUserData();
        // The gold keys are searched for inside these type names. Premium_MG contains two keys of
        // bank 1, "MG" and "Premium", which makes the order of the keys visible; Farm_AR contains
        // none of them.
        ConfigMission
            .FromRows([
                new() { Id = MainMission, MissionType = MissionType.Main_SG },
                new() { Id = FarmMission, MissionType = MissionType.Farm_AR },
                new() { Id = SpecOpsMission, MissionType = MissionType.SpecOps_AR },
                new() { Id = PremiumMission, MissionType = MissionType.Premium_MG },
            ])
            .Singleton();
        // Gold is written as key|amount pairs split by ";". One main win of 40 passes the unlock
        // level of 30, and since 100 is no multiple of 40, the third win overfills the bank (40,
        // 80, then 100).
        Banks(Bank(1, MainMission, "Main|40;MG|7;Premium|99", unlock: 30, max: 100), Bank(2, FarmMission, "Farm|10"));
        // The offset is static, so it is zeroed first, and the frame after it makes the clock read
        // the new value.
        TimeController.TimestampCheat = 0;
        world.Frames(1);
    }

    /// <summary>
    /// The offset would otherwise outlive this instance and shift the clock of the tests that run
    /// next.
    /// </summary>
    public void Dispose()
    {
        TimeController.TimestampCheat = 0;
        world.Dispose();
    }

    /// <summary>
    /// Builds one table row; the overload without arguments returns the running system instead.
    /// unlock is the gold at which the bank can be bought, max the gold at which it is full, and
    /// the 3600 seconds of life count from the moment it fills.
    /// </summary>
    static PiggyBankConfigData Bank(int index, int unlockMission, string gold, int unlock = 30, int max = 100) =>
        new()
        {
            index = index,
            MissionUnlock = unlockMission,
            IAPID_Android = "corvane.offer.piggy" + index,
            LifeTimeAfterFull = 3600,
            GoldPerMissionType = gold,
            GoldToUnlock = unlock,
            GoldToFulfilled = max,
            IsShowInMainBase = true,
            IsShowInCampaign = true,
            IsShowInIAPStore = true,
        };

    static void Banks(params PiggyBankConfigData[] rows) => PiggyBankConfig.FromRows(rows).Singleton();

    static SingleUserData Single => UserData.SINGLE.Value;

    static PiggyBankSystem Bank() => PiggyBankSystem.instance;

    [Fact]
    public void A_new_player_winning_the_unlock_mission_starts_bank_one_and_gets_its_gold_at_once()
    {
        Assert.Equal(State.Hide, Bank().State);

        Assert.Equal(40, Bank().OnMissionEnd(MainMission, true));

        // Starting the bank copies the limits of row 1 into the saved data: 30 to unlock, 100 at
        // most and 3600 seconds of life.
        Assert.Equal(
            (1, 40, 30, 100, 3600L),
            (
                Single.PiggyBankId,
                Single.PiggyBankGoldStacked,
                Single.PiggyBankGoldToUnlock,
                Single.PiggyBankMaxGold,
                Single.PiggyBankLifeTime
            )
        );
        // 40 lies between the two limits, at or above 30 and below 100, so the bank is unlocked
        // but not full.
        Assert.Equal(State.Unlocked, Bank().State);
        Assert.True(Bank().IsUnlocked());
        Assert.Equal(DateTime.MaxValue, Bank().GetExpiredTime()); // never full, never runs out
    }

    [Fact]
    public void A_loss_starts_nothing_before_the_unlock_mission_and_adds_nothing_after()
    {
        Assert.Equal(0, Bank().OnMissionEnd(FarmMission, true)); // bank 1 waits for its mission
        // -1 is the saved id while no bank has started; the cheat reset goes back to it.
        Assert.Equal(-1, Single.PiggyBankId);

        Assert.Equal(0, Bank().OnMissionEnd(MainMission, false)); // a loss on the unlock mission starts the bank...
        Assert.Equal((1, 0), (Single.PiggyBankId, Single.PiggyBankGoldStacked)); // ...and adds nothing
        // The bank exists but holds 0 of the 30 it needs, which is Locked and no longer Hide.
        Assert.Equal(State.Locked, Bank().State);
    }

    [Theory]
    [InlineData(MainMission, 40)] // "Main" is in Main_SG
    [InlineData(PremiumMission, 7)] // "MG" was read before "Premium", so it wins
    [InlineData(FarmMission, 0)] // no key in Farm_AR
    [InlineData(9999, 0)] // no mission row
    public void The_first_key_read_that_the_type_name_contains_decides_the_gold(int mission, int gold)
    {
        // The loss starts bank 1 with no gold in it. Without this step the farm case would return
        // 0 because no bank runs, and would prove nothing about its keys.
        Bank().OnMissionEnd(MainMission, false);

        Assert.Equal(gold, Bank().OnMissionEnd(mission, true));
        Assert.Equal(gold, Single.PiggyBankGoldStacked);
    }

    [Fact]
    public void An_overfilling_win_returns_what_fitted_and_a_full_bank_takes_nothing()
    {
        Bank().OnMissionEnd(MainMission, true);
        Bank().OnMissionEnd(MainMission, true);
        // Read before the win that fills the bank. The clock reads once a frame and no frame runs
        // in between, so the expiry can be compared for exact equality.
        var before = TimeController.GetTimeFromRealTimeIncludeModifyTimeInCheat_UTC();

        Assert.Equal(20, Bank().OnMissionEnd(MainMission, true)); // 80 + 40 > 100

        Assert.Equal(100, Single.PiggyBankGoldStacked);
        Assert.Equal(State.FullFilled, Bank().State);
        Assert.Equal(before.AddSeconds(3600), Bank().GetExpiredTime());
        // A full bank has no room left, so even a win on a paying mission returns 0.
        Assert.Equal(0, Bank().OnMissionEnd(MainMission, true));
    }

    [Fact]
    public void Only_the_current_banks_own_offer_row_is_on_sale()
    {
        // The constructor does not set the offer data, so this test puts its own in place before
        // it asks OfferController.
        UserData.OFFER.Value = new OfferData();
        Bank().OnMissionEnd(MainMission, true); // bank 1, unlocked
        Assert.Equal(State.Unlocked, Bank().State);

        // Each bank has its own row and price; the others would sell bank 1's gold at their prices.
        Assert.True(OfferController.CheckAvailableOffer("PIGGY_BANK1", out _));
        // Bank 2 has a row in the bank table but is not the current bank, and bank 3 has no row
        // there; both are refused alike.
        Assert.False(OfferController.CheckAvailableOffer("PIGGY_BANK2", out _));
        Assert.False(OfferController.CheckAvailableOffer("PIGGY_BANK3", out _));
    }

    [Fact]
    public void A_full_bank_expires_at_the_exact_moment_and_the_next_bank_waits_for_a_won_mission()
    {
        // Three wins fill the bank (40, 80, 100), and its 3600 seconds start with the third.
        Bank().OnMissionEnd(MainMission, true);
        Bank().OnMissionEnd(MainMission, true);
        Bank().OnMissionEnd(MainMission, true);

        // The value is a total offset, not a step. 3599 seconds and the short frame still fall
        // short of the lifetime, while 3600 reaches it, so the bound itself already counts as
        // expired.
        TimeController.TimestampCheat = 3599;
        world.Frames(1);
        Bank().UpdateState();
        Assert.Equal(State.FullFilled, Bank().State);
        TimeController.TimestampCheat = 3600;
        world.Frames(1);
        Bank().UpdateState();
        Assert.Equal(State.Expired, Bank().State);

        // Bank 1 is over and bank 2's unlock mission is not among the finished ones, so this win
        // finds no bank to pay into.
        Assert.Equal(0, Bank().OnMissionEnd(MainMission, true)); // bank 2 needs the farm mission
        // Being on the finished list is enough for bank 2: the win that starts it below is on the
        // main mission, not on its unlock mission.
        UserData.MISSION.Value.MissionFinished.Add(FarmMission);
        // Now bank 2 starts, and bank 1's "Main" key, which bank 2 lacks, keeps its amount.
        Assert.Equal(40, Bank().OnMissionEnd(MainMission, true));
        Assert.Equal((2, 40, State.Unlocked), (Single.PiggyBankId, Single.PiggyBankGoldStacked, Bank().State));
        // Bank 2's own key works beside the one left from bank 1: its row says Farm|10, so this
        // win adds 10 to the 40.
        Assert.Equal(10, Bank().OnMissionEnd(FarmMission, true));
    }

    [Fact]
    public void Bought_wins_over_expired_and_a_bank_below_its_threshold_stays_locked()
    {
        Bank().OnMissionEnd(MainMission, false);
        // The bought mark is set while the bank holds 0 of 30, and the state stays Locked: the
        // unlock level is checked ahead of the mark.
        Single.PiggyBankBought = true;
        Bank().UpdateState();
        Assert.Equal(State.Locked, Bank().State);

        // Now the bank is full, bought and, with a filling time in the year 2000, long past its
        // 3600 seconds. Both Bought and Expired would fit, and Bought is chosen.
        Single.PiggyBankGoldStacked = 100;
        Single.PiggyBankFullFilledTime = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToFileTimeUtc();
        Bank().UpdateState();
        Assert.Equal(State.Bought, Bank().State);
        Assert.False(Bank().IsUnlocked());
    }

    [Fact]
    public void Every_update_raises_the_event_and_the_cheat_reset_needs_the_developer_switch()
    {
        int raised = 0;
        // Attached before the win, because both raises happen inside OnMissionEnd.
        Bank().OnPiggyBankStateUpdate += () => raised++;
        Bank().OnMissionEnd(MainMission, true);
        Assert.Equal(2, raised); // the start and the gold

        PiggyBankSystem.CheatResetPiggyBank(); // no developer switch: nothing
        Assert.Equal(1, Single.PiggyBankId);

        // The reset acts once a MainGame exists with UseCheat on; the call above had no such
        // object and left bank 1 running.
        var game = new Corvane.Engine.Scenes.SceneObject(world.World, "game").AddComponent<MainGame>();
        game.UseCheat = true;
        PiggyBankSystem.CheatResetPiggyBank();
        Assert.Equal((-1, 0, State.Hide), (Single.PiggyBankId, Single.PiggyBankGoldStacked, Bank().State));
        // With no bank running the current config can still be read. Its index of 0 matches
        // neither table row, as those start at 1.
        Assert.Equal(0, Bank().CurConfigPiggyBank.index);
    }

    [Fact]
    public void A_button_hidden_as_it_shows_lets_go_of_the_bank_when_its_screen_goes()
    {
        // No bank has started, so the button hides itself while it is being shown.
        var button = ShowAndDestroyButton();
        // Lets the world finish the destruction asked for in the helper before memory is
        // collected.
        world.Frames(2);
        // One pass may not be enough, since finalizers can let go of further objects that only a
        // later collection frees.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        // The bank system lives longer than any screen, so a handler left on its update event
        // would keep the button reachable and this reference alive.
        Assert.False(button.IsAlive);
        Bank().UpdateState(); // the bank's update reaches no destroyed button
    }

    /// <summary>
    /// Kept out of line so that the locals root and button vanish with this method's stack frame.
    /// Inlined into the test, they could still hold the button during the collection and make the
    /// check fail.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference ShowAndDestroyButton()
    {
        var root = new Corvane.Engine.Scenes.SceneObject(world.World, "piggy");
        var button = root.AddComponent<PiggyBankBtn>();
        // This frame shows the button; as the bank's state is Hide, the button switches its own
        // object off, which the next check confirms.
        world.Frames(1);
        Assert.False(root.ActiveSelf);
        world.World.Destroy(root);
        return new WeakReference(button);
    }
}

/// <summary>The piggy bank's dialog: its notified marks, its progress text and the confirmation before losing the bank.</summary>
public sealed class PiggyBankDialogTests : IDisposable
{
    readonly DialogWorld world = new();

    public PiggyBankDialogTests()
    {
        // A bank at 50, above its unlock level of 30 and below 100, so it is unlocked but not
        // full. Tests that need another state change these fields before they call Open.
        UserData.SINGLE.Value = new SingleUserData
        {
            PiggyBankId = 1,
            PiggyBankGoldStacked = 50,
            PiggyBankGoldToUnlock = 30,
            PiggyBankMaxGold = 100,
            PiggyBankLifeTime = 60,
        };
        PiggyBankConfig
            .FromRows([
                new()
                {
                    // The index equals the saved PiggyBankId, which ties the running bank to this
                    // row.
                    index = 1,
                    GoldPerMissionType = "Main|10",
                    GoldToUnlock = 30,
                    GoldToFulfilled = 100,
                },
            ])
            .Singleton();
        world.Frames(1);
    }

    public void Dispose() => world.Dispose();

    static SingleUserData Single => UserData.SINGLE.Value;

    /// <summary>
    /// The two frames let the pushed view show itself before a test reads its texts. The saved
    /// marks are written during this showing, so anything the test wants to preset must be set
    /// earlier.
    /// </summary>
    DialogPiggyBankView Open()
    {
        var view = world.Push<DialogPiggyBankView>(DialogPiggyBankView.Path, Framework.Views.ViewLayerType.Top);
        world.Frames(2);
        return view;
    }

    // The figure's pose, as its animator puts the picture: where it sits and how far it leans.
    static (float Y, float Lean) Pose(Engine.Animation.Animator animator)
    {
        var figure = animator.Transform.Find("FigureFrame/Figure")!;
        return (figure.LocalPosition.Y, figure.LocalEulerAngles.Z);
    }

    [Fact]
    public void The_shipped_piggy_hops_while_locked_and_rocks_once_ready_and_the_main_base_tile_reacts_to_coins()
    {
        var view = Open();
        var animator = view.PiggyBankAnimController!.animatorPiggy!;
        // False plays the locked motion, true the ready one.
        view.PiggyBankAnimController.SetAnimPiggy(false);
        var hop = new List<(float Y, float Lean)>();
        for (int f = 0; f < 70; f++)
        {
            world.Frames(1);
            hop.Add(Pose(animator));
        }
        // Highest minus lowest gives the travel of the hop, so the figure's resting height does
        // not matter.
        Assert.True(hop.Max(p => p.Y) - hop.Min(p => p.Y) > 10, "locked, the piggy hops");
        view.PiggyBankAnimController.SetAnimPiggy(true);
        var rock = new List<float>();
        for (int f = 0; f < 90; f++)
        {
            world.Frames(1);
            float lean = Pose(animator).Lean;
            // Angles come back between 0 and 360, so a lean of 5 degrees to the other side reads
            // 355. Taking 360 off gives -5, without which the minimum could not fall below -4.
            rock.Add(lean > 180 ? lean - 360 : lean);
        }
        Assert.True(rock.Min() < -4 && rock.Max() > 4, "ready, it rocks from side to side");

        // The main base's tile: its coins swing on their way in, and each coin taken bobs the figure and throws sparks.
        Content.Screens.Shell.MainBaseLayout.Register();
        // The view is asked for by its path, so its layout has to be registered before this push.
        var mainBase = world.Push<Corvane.Game.Screens.MainBaseUIView>(
            Corvane.Game.Screens.MainBaseUIView.Path,
            Framework.Views.ViewLayerType.Navigation
        );
        // Inactive objects are searched too, because the tile may have switched itself off by now.
        var tile = mainBase.SceneObject.GetComponentInChildren<PiggyBankBtn>(includeInactive: true)!;
        var coins = tile.SceneObject.GetComponentInChildren<PiggyBankFakeGoldController>(includeInactive: true)!;
        Assert.NotNull(coins.template!.GetComponent<PiggyBankGoldCollision>()!.curveImgX);
        var take = tile.PiggyBankAddGoldAnim!;
        // The order counts: the component goes off before its object goes on, so activation does
        // not start the button's own logic.
        tile.Enabled = false; // no bank runs here, and the button would hide itself again
        tile.SceneObject.SetActive(true);
        var sparks = Assert.Single(take.psReceiveGold);
        Assert.NotEmpty(take.arrGOReceiveGold);
        take.OnGoldAdd();
        Assert.All(take.arrGOReceiveGold, o => Assert.True(o.ActiveSelf));
        // The sparks are there at once, within the same call, while the bob below needs a few
        // frames to move the figure.
        Assert.True(sparks.ParticleCount > 0, "a coin taken throws sparks");
        world.Frames(4);
        Assert.True(Pose(take.animatorAddGold!).Y < -2, "and bobs the figure");
    }

    /// <summary>
    /// The two ties tell the rounding rules apart: rounding halves up would give 13% and 38%,
    /// cutting off 12% and 37%. Ties to even is what gives 12% and 38%.
    /// </summary>
    [Theory]
    [InlineData(37, 100, "37%")]
    [InlineData(1, 8, "12%")] // 12.5 goes to the even 12
    [InlineData(3, 8, "38%")] // 37.5 goes to the even 38
    public void The_progress_reads_whole_percent_ties_to_even(int stacked, int max, string text) =>
        Assert.Equal(text, DialogPiggyBankView.ProgressText(stacked, max));

    [Fact]
    public void The_first_opening_marks_only_the_first_showing_and_the_next_the_unlocked_one()
    {
        // At 50 gold the bank is already unlocked, yet a showing sets one mark: the first-time
        // mark comes first, and the unlock mark waits for the second opening.
        var view = Open();
        Assert.Equal((true, false), (Single.PiggyBankFirstNotified, Single.PiggyBankUnlockNotified));
        Assert.Equal("50", view.txtPiggyStack!.Value);
        view.ClosePopup();
        world.Frames(2);

        Open();
        Assert.True(Single.PiggyBankUnlockNotified);
        // The full mark stays off because 50 is short of 100.
        Assert.False(Single.PiggyBankFullNotified);
    }

    /// <summary>
    /// Gives the key itself when there is no localisation manager or it returns null, so a
    /// comparison does not depend on loaded texts.
    /// </summary>
    static string Text(string key) =>
        Corvane.Game.Localisation.LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    [Fact]
    public void The_showing_that_sets_a_mark_keeps_the_text_of_that_showing()
    {
        // 10 is below the unlock level of 30, so the bank is locked. If the text were chosen after
        // the first-time mark is set, this first showing would already read Piggy_Not_Ready.
        Single.PiggyBankGoldStacked = 10;
        var view = Open();
        Assert.True(Single.PiggyBankFirstNotified);
        Assert.Equal(Text("Piggy_First_Impression"), view.txtDesc!.Value);
        view.ClosePopup();
        world.Frames(2);
        Assert.Equal(Text("Piggy_Not_Ready"), Open().txtDesc!.Value);
    }

    [Fact]
    public void The_first_showing_of_an_expired_bank_is_its_last_chance_to_buy()
    {
        // With the first-time mark already set, this opening is free to react to the expiry
        // instead of greeting the player.
        Single.PiggyBankFirstNotified = true;
        Single.PiggyBankGoldStacked = 100;
        Single.PiggyBankFullFilledTime = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToFileTimeUtc();
        var view = Open();
        Assert.True(Single.PiggyBankLastChanceNotified);
        Assert.Equal(Text("Piggy_Last_Chance"), view.txtDesc!.Value);
        // On this one showing the bank is expired but still offered, so the objects for an
        // unavailable bank stay off.
        Assert.All(view.unavailablePiggyUI, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void Closing_an_expired_bank_asks_first_and_look_again_brings_it_back()
    {
        // Full, with a filling time far older than the 60 seconds of life, so the bank is expired
        // when the dialog opens.
        Single.PiggyBankGoldStacked = 100;
        Single.PiggyBankFullFilledTime = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToFileTimeUtc();
        var view = Open();
        Assert.Equal(PiggyBankSystem.PiggyBankState.Expired, PiggyBankSystem.instance.State);

        view.OnBtnClose();
        world.Frames(2);
        var ask = Assert.IsType<Corvane.Game.Screens.Dialogs.Messages.DialogMessageActionView>(
            world.Views(Framework.Views.ViewLayerType.Top)[0]
        );
        // The dialog is only switched off behind the question, not removed, which is why OK can
        // bring the same view back.
        Assert.False(view.SceneObject.ActiveSelf);
        ask.OnOK();
        world.Frames(2);
        Assert.True(view.SceneObject.ActiveSelf);

        // The second round takes the other answer: Cancel gives the bank up, and the dialog leaves
        // the layer for good.
        view.OnBtnClose();
        world.Frames(2);
        (
            (Corvane.Game.Screens.Dialogs.Messages.DialogMessageActionView)
                world.Views(Framework.Views.ViewLayerType.Top)[0]
        ).OnCancel();
        world.Frames(2);
        Assert.DoesNotContain(world.Views(Framework.Views.ViewLayerType.Top), v => v is DialogPiggyBankView);
    }
}
