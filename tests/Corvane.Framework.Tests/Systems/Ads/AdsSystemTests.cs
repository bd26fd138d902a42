/*
 * Tests the daily ad counters, the behaviour without an ad provider, and the bucketing helpers in
 * Statistics. Setup loads the AdsData record from the test store, keeps the counts if the record
 * bears today's date and otherwise resets them. Tests that need a record must therefore write it
 * before calling Setup. The test world's clock supplies the day and its ticks drive the periodic
 * check.
 */
using Corvane.Framework.Systems.Ads;
using Newtonsoft.Json.Linq;
using R3;

namespace Corvane.Framework.Tests.Systems.Ads;

public sealed class AdsSystemTests : IDisposable
{
    readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Local midnight of the test clock in ticks, read afresh on each use, so it moves when
    /// WallOffset does.
    /// </summary>
    long Today => test.Clock.UtcNow.ToLocalTime().Date.Ticks;

    /// <summary>
    /// Writes the record as raw JSON, so the key and property names here must match what AdsSystem
    /// reads.
    /// </summary>
    void Save(long date, int interstitials, int videos) =>
        test.Store.SetString(
            "AdsData",
            $"{{\"lastDate\":{date},\"interstitialShowCount\":{interstitials},\"videoWatchingCount\":{videos}}}"
        );

    [Fact]
    public void Todays_record_keeps_its_counts()
    {
        Save(Today, 2, 3);
        var ads = new AdsSystem();
        ads.Setup();
        Assert.Equal((2, 3), (ads.DataStorage.InterstitialShowCount, ads.DataStorage.VideoWatchingCount));
        Assert.True(ads.IsReady);
    }

    /// <summary>
    /// The number is subtracted from today: -1 stores tomorrow's date and 1 stores yesterday's.
    /// Both reset, so the dates are compared for equality, not order.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)] // a clock set back a day resets too
    public void Another_days_record_is_reset_to_today(int days)
    {
        Save(Today - days * TimeSpan.TicksPerDay, 2, 3);
        new AdsSystem().Setup();
        var saved = JObject.Parse(test.Store.GetString("AdsData"));
        // Pins the names and order of the stored properties.
        Assert.Equal(
            ["lastDate", "interstitialShowCount", "videoWatchingCount"],
            saved.Properties().Select(p => p.Name)
        );
        Assert.Equal(Today, (long)saved["lastDate"]!);
        Assert.Equal(0, (int)saved["videoWatchingCount"]!);
    }

    [Fact]
    public void The_day_is_checked_again_every_minute()
    {
        Save(Today, 1, 1);
        var ads = new AdsSystem();
        ads.Setup();
        // Moves the wall clock to the next day without a tick, so the change goes unnoticed until
        // the periodic check: 50 s is too early, 65 s is past it.
        test.Clock.WallOffset = TimeSpan.FromDays(1);
        test.Tick(50, 1); // under a minute
        Assert.Equal(1, ads.DataStorage.VideoWatchingCount);
        test.Tick(15, 1);
        Assert.Equal(0, ads.DataStorage.VideoWatchingCount);
        Assert.Equal(Today, ads.DataStorage.LastDate);
    }

    [Fact]
    public void A_garbled_record_does_not_stop_the_start()
    {
        test.Store.SetString("AdsData", "{not json");
        using var log = new LogCapture();
        var ads = new AdsSystem();
        ads.Setup();
        Assert.Equal(Today, ads.DataStorage.LastDate);
    }

    [Fact]
    public void Without_a_provider_nothing_is_available_and_shows_complete_at_once()
    {
        var ads = new AdsSystem();
        bool completed = false;
        int signals = 0;
        // Subscribed before Setup, and again after it below; in both cases the stream completes
        // during Subscribe without emitting a value.
        ads.ShowRewardedVideo().Subscribe(_ => signals++, _ => completed = true);
        Assert.True(completed);
        ads.Setup();
        completed = false;
        ads.ShowInterstitial().Subscribe(_ => signals++, _ => completed = true);
        Assert.True(completed);
        Assert.Equal(0, signals);
        Assert.False(ads.IsRewardedVideoAvailable);
        Assert.Equal(0, ads.RemainingVideoViews);
    }

    [Fact]
    public void Statistics_buckets()
    {
        // GroupingValue picks the highest bucket not above the value, so 7 falls in 5; -1, below
        // them all, gives 0.
        Assert.Equal(5, Statistics.GroupingValue(7, [0, 5, 10]));
        Assert.Equal(0, Statistics.GroupingValue(-1, [0, 5]));
        Assert.Equal(15, Statistics.GroupWithStep(17, 5));
        // Rounding goes toward zero, so -17 becomes -15 and not -20. A step of 0 gives 0 instead
        // of a division error.
        Assert.Equal(-15, Statistics.GroupWithStep(-17, 5));
        Assert.Equal(0, Statistics.GroupWithStep(9, 0));
    }
}
