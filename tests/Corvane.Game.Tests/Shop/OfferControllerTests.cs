/*
 * Checks when a limited offer is on sale. The first CheckAvailableOffer call that finds the
 * condition met creates a status record in the user's offer data; from then on elapsed time and
 * purchase count decide, not the condition. The constructor loads a table with ordinary, duplicate
 * and unusable rows and starts with empty offer and mission data. Tests meet a condition by
 * editing the mission data and move time with Pass, which shifts a static offset that Dispose must
 * set back to 0.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Shop;

/// <summary>The availability rule of limited offers: start on the first ask, then time and purchases only.</summary>
public sealed class OfferControllerTests : IDisposable
{
    const int Day = 86400;
    readonly DialogWorld world = new();

    public OfferControllerTests()
    {
        UserData.OFFER.Value = new OfferData();
        UserData.MISSION.Value = new MissionUserData();
        // A LifeTime of 0 means no time limit and a MaxBuyCount of 0 no purchase limit. The
        // condition value is a mission id or, for FOREVER, a list split by semicolons whose empty
        // and non-numeric entries must do no harm.
        OfferSettings
            .FromRows([
                Offer(1, "DAY_PACK", Day, 0, OFFER_PARAM.WIN_MISSION_XX, "1001"),
                Offer(2, "FOREVER", 0, 2, OFFER_PARAM.WIN_OR_LOSE_MISSIONS_INCLUDE, ";x;1002;1003"),
                Offer(3, "TWICE", Day, 1, OFFER_PARAM.WIN_MISSION_XX, "1001"),
                Offer(4, "TWICE", 2 * Day, 0, OFFER_PARAM.WIN_MISSION_XX, "1001"), // the later row decides
                Offer(0, "NO_ROW", Day, 0, OFFER_PARAM.WIN_MISSION_XX, "1001"),
                Offer(5, "BAD_VALUE", Day, 0, OFFER_PARAM.WIN_MISSION_XX, "mission"),
            ])
            .Singleton();
    }

    public void Dispose()
    {
        // The offset is static and adds up, so without this the next test would start a day or
        // more ahead.
        TimeController.TimestampCheat = 0;
        world.Dispose();
    }

    static OfferSettingsData Offer(int index, string name, int life, int max, OFFER_PARAM condition, string value) =>
        new()
        {
            DummyIndex = index,
            OfferName = name,
            LifeTime = life,
            MaxBuyCount = max,
            Condition = condition,
            ConditionValue = value,
        };

    /// <summary>
    /// Adds to the offset, so successive calls accumulate; the frame lets the world run once at the
    /// new time.
    /// </summary>
    void Pass(long seconds)
    {
        TimeController.TimestampCheat += seconds;
        world.Frames(1);
    }

    [Fact]
    public void An_offer_starts_when_first_asked_after_its_condition_and_runs_out_by_time_only()
    {
        Assert.False(OfferController.CheckAvailableOffer("DAY_PACK", out _));
        // A failed check must leave no record, or the offer's time would start running before the
        // player had earned it.
        Assert.Null(OfferController.FindOfferStatusUserDataByName("DAY_PACK"));

        UserData.MISSION.Value!.AddFinishCurMission(1001);
        Assert.True(OfferController.CheckAvailableOffer("DAY_PACK", out long left));
        Assert.Equal(Day, left);
        Pass(Day / 2);
        Assert.True(OfferController.CheckAvailableOffer("DAY_PACK", out left));
        // Real seconds may pass between the calls, so up to 2 are tolerated: 43198 to 43200.
        Assert.InRange(left, Day / 2 - 2, Day / 2);

        UserData.MISSION.Value!.MissionFinished.Clear(); // the condition is not tested again
        Assert.True(OfferController.CheckAvailableOffer("DAY_PACK", out _));
        // Together with the first half day this makes Day + 5 seconds, so about -5 are left.
        Pass(Day / 2 + 5);
        Assert.False(OfferController.CheckAvailableOffer("DAY_PACK", out left));
        Assert.True(left <= 0);
        // The expired record stays. It is what keeps the offer from starting afresh at the next
        // ask.
        Assert.Single(UserData.OFFER.Value!.PackageStatus.Statuses);
    }

    [Fact]
    public void No_life_time_means_unlimited_until_the_purchases_are_used_up()
    {
        Assert.False(OfferController.CheckAvailableOffer("FOREVER", out _));
        // Mission 1003 is the last entry of the list, so this also shows that the empty and "x"
        // entries before it are passed over.
        UserData.MISSION.Value!.MissionCountFailed[1003] = 1; // a loss counts too
        Assert.False(OfferController.IsOfferAvailable("FOREVER")); // started by this call, but not before it
        Assert.True(OfferController.CheckAvailableOffer("FOREVER", out long left));
        Assert.Equal(OfferController.UnlimitedSeconds, left);
        Assert.True(OfferController.IsOfferAvailable("FOREVER"));

        var status = OfferController.FindOfferStatusUserDataByName("FOREVER")!;
        // Equal to the row's MaxBuyCount of 2, so the offer ends although its time is unlimited.
        status.BuyCount = 2;
        Assert.False(OfferController.CheckAvailableOffer("FOREVER", out _));
    }

    [Fact]
    public void The_last_row_of_a_name_decides_and_bad_rows_are_never_on_sale()
    {
        UserData.MISSION.Value!.AddFinishCurMission(1001);
        Assert.True(OfferController.CheckAvailableOffer("TWICE", out long left));
        Assert.Equal(2 * Day, left);
        // 5 is above the first TWICE row's limit of 1, so the offer would end here if that row
        // still counted.
        OfferController.FindOfferStatusUserDataByName("TWICE")!.BuyCount = 5; // the later row has no purchase limit
        Assert.True(OfferController.CheckAvailableOffer("TWICE", out _));

        // Mission 1001 is finished, so the condition is not what holds NO_ROW back: its index of 0
        // is. BAD_VALUE has no numeric mission id, and UNKNOWN has no row.
        Assert.False(OfferController.CheckAvailableOffer("NO_ROW", out _));
        Assert.False(OfferController.CheckAvailableOffer("BAD_VALUE", out _));
        Assert.False(OfferController.CheckAvailableOffer("UNKNOWN", out _));
        // With no offer data loaded the answer must be a plain false, not an exception.
        UserData.OFFER.Value = null!;
        Assert.False(OfferController.CheckAvailableOffer("TWICE", out _));
    }

    [Fact]
    public void A_piggy_bank_name_is_answered_from_the_bank_alone()
    {
        PiggyBankSystem.instance.State = PiggyBankSystem.PiggyBankState.Unlocked;
        Assert.False(OfferController.CheckAvailableOffer("PIGGY_BANK1", out long left)); // no bank row loaded
        Assert.Equal(0, left);
        // No offer record may appear for a bank name, since the bank keeps its own state.
        Assert.Empty(UserData.OFFER.Value!.PackageStatus.Statuses);
    }
}
