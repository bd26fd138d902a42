using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Storage;
using Corvane.Game.Tests.Hub;
using Corvane.Game.Weapons;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests.Quests;

/// <summary>The login calendar over the shipped weeks: week 1 pays 10 gold, 300 cash, ... and a gun on day 7
/// (200 gold when owned); week 2 is a loop week.</summary>
public sealed class DailyLoginTests
{
    sealed class Run : IDisposable
    {
        readonly TempFolder folder = new();
        public readonly HubWorld Hub;
        public readonly DayAfterDaySystem Calendar;

        public Run()
        {
            Hub = new HubWorld(folder.Path);
            Hub.Boot();
            Hub.Frames(12); // past the save throttle of the start-up saves
            Calendar = DayAfterDaySystem.Instance!;
            Calendar.CheckNewDay();
        }

        public DayAfterDayData Record => UserData.DAYAFTERDAYREWARD.Value;

        public int Day => (int)(Calendar.GetNumberOfSecondsFromMilestone() / 86400);

        public void NextDay()
        {
            Hub.Clock.Advance(86400);
            Hub.Frames(12);
            Calendar.CheckNewDay();
        }

        /// <summary>The calendar as the device save holds it now.</summary>
        public JObject Saved => JObject.Parse(Hub.Prefs.GetString("DAYAFTERDAYREWARD"));

        public void Dispose()
        {
            Hub.Dispose();
            folder.Dispose();
        }
    }

    [Fact]
    public void A_fresh_player_claims_day_one_and_the_save_holds_the_claim_with_its_marks()
    {
        using var run = new Run();
        Assert.True(run.Calendar.IsNewDay);
        Assert.Equal(1, run.Calendar.CurDayIndex);
        long gold = UserStorage.Get("GOLD");

        run.Calendar.GiveDailyGift(false);

        Assert.Equal(gold + 10, UserStorage.Get("GOLD"));
        Assert.False(run.Calendar.IsNewDay);
        run.Hub.Frames(1);
        var saved = run.Saved; // written by the grant's own save at the end of its frame
        Assert.Equal(1, (int)saved["DicIndexDayReward"]!["1"]!);
        Assert.Equal(run.Day, (int)saved["DicLastDayGetReward"]!["1"]!);
    }

    [Fact]
    public void The_same_day_pays_once_more_only_by_one_video()
    {
        using var run = new Run();
        run.Calendar.GiveDailyGift(false);
        long gold = UserStorage.Get("GOLD");

        run.Calendar.GiveDailyGift(false); // a second ordinary claim
        Assert.Equal(gold, UserStorage.Get("GOLD"));

        run.Calendar.GiveDailyGift(true); // the video claim of a consumable
        Assert.Equal(gold + 10, UserStorage.Get("GOLD"));
        Assert.Equal(run.Day, run.Calendar.CurLastDayGetX2Reward);
        Assert.False(run.Calendar.IsNotification());

        run.Calendar.GiveDailyGift(true);
        Assert.Equal(gold + 10, UserStorage.Get("GOLD"));
        Assert.Equal(1, run.Calendar.LastDayIndexClaimedReward);
    }

    [Fact]
    public void A_video_on_a_new_day_doubles_a_consumable()
    {
        using var run = new Run();
        run.Calendar.GiveDailyGift(false);
        run.NextDay();
        long cash = UserStorage.Get("CASH");
        run.Calendar.GiveDailyGift(true);
        Assert.Equal(cash + 600, UserStorage.Get("CASH"));
        Assert.Equal(600, run.Record.LastRewardReceived.Quantity);
        Assert.Equal(run.Day, run.Calendar.CurLastDayGetX2Reward);
    }

    // The seventh day's gun: a gun the player cannot use yet is granted; one already had pays its gold.
    [Theory]
    [InlineData(false, GAME_TYPE.GUN_NAME, 1)]
    [InlineData(true, GAME_TYPE.RESOURCE_TYPE, 200)]
    public void Day_seven_grants_the_gun_unless_it_is_had(bool had, GAME_TYPE paid, int quantity)
    {
        using var run = new Run();
        for (int day = 1; day <= 6; day++)
        {
            run.Calendar.GiveDailyGift(false);
            run.NextDay();
        }
        const string gun = "SHOTGUNV01_GOLD";
        Assert.True(GunManager.IsOwnedGun(gun)); // every gun has a record from the start
        Assert.False(GunManager.IsGunCanUse(gun)); // but only a bought one can be used
        if (had)
            UserData.GUN.Value.gunsCanUse.Add(gun);
        Assert.Equal(had, run.Calendar.GetDayRewardConfig(6).Converted);

        run.Calendar.GiveDailyGift(true);

        Assert.Equal(paid, run.Record.LastRewardReceived.GameType);
        Assert.Equal(quantity, run.Record.LastRewardReceived.Quantity); // an item never doubles by video
        Assert.Equal(run.Day, run.Calendar.CurLastDayGetReward);
        Assert.True(GunManager.IsGunCanUse(gun));
    }

    [Fact]
    public void After_the_last_day_the_next_week_starts_and_the_loop_week_comes_round_again()
    {
        using var run = new Run();
        for (int day = 1; day <= 7; day++)
        {
            run.Calendar.GiveDailyGift(false);
            run.NextDay();
        }
        Assert.True(run.Calendar.UpdateNewWeek());
        Assert.Equal(2, run.Calendar.CurWeekIndex);
        Assert.Equal(1, run.Record.TotalWeeks);
        run.Calendar.CheckNewDay();
        Assert.Equal(1, run.Calendar.CurDayIndex);
        for (int day = 1; day <= 7; day++)
        {
            run.Calendar.GiveDailyGift(false);
            run.NextDay();
        }
        Assert.True(run.Calendar.UpdateNewWeek());
        Assert.Equal(2, run.Calendar.CurWeekIndex); // the table's first loop week, from its first day
        Assert.Equal(0, run.Calendar.LastDayIndexClaimedReward);
        Assert.Equal(2, run.Record.TotalWeeks);
    }
}
