/*
 * Checks the wait between failed ad loads, the impression limit on rewarded videos and the reading
 * of stored pacing records. The last two tests run in an AdsWorld, whose Start sets up the pacing
 * manager. Stored records must be written before Start, while changes to CurrentConfig come after
 * it.
 */
using Corvane.Engine.Device;
using Corvane.Game.Ads;

namespace Corvane.Game.Tests.Ads;

public sealed class AdPacingTests
{
    /// <summary>
    /// The wait is 2 to the power of the failures, capped at 64: 5 gives 32 and 6 gives 64, while 9
    /// would give 512 but stays at 64.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 32)]
    [InlineData(6, 64)]
    [InlineData(9, 64)]
    public void Failed_loads_wait_twice_as_long_each_time_up_to_a_minute(int failures, float seconds) =>
        Assert.Equal(seconds, AdMonManager.RetrySeconds(failures));

    [Fact]
    public void The_impression_limit_starts_a_cooldown_during_which_no_video_is_offered()
    {
        using var ads = new AdsWorld();
        ads.Start();
        var rv = ads.Pacing.rewardedAdsConfig;
        rv.CurrentConfig.rv_show_impr_limit = 3;
        rv.CurrentConfig.rv_show_impr_limit_cooldown = 300;
        for (int i = 0; i < 2; i++)
            ads.Pacing.OnRewardedAdClose();
        Assert.True(ads.Pacing.IsCanShowRewardedAds());

        // The third close reaches the limit of 3. The counter returns to 0 at that moment, so from
        // here the cooldown timer is what blocks videos, not the count.
        ads.Pacing.OnRewardedAdClose();
        Assert.False(ads.Pacing.IsCanShowRewardedAds());
        Assert.False(ads.Mediation.CheckCanShowRewardVideo(false));
        Assert.Equal(0, rv.ShowImpressionCounter);

        // The timer is set by hand instead of waiting. The end is inclusive: 299 of 300 seconds
        // still blocks, 300 does not.
        rv.delayTimerShowNextAd!.Timer = 299;
        Assert.False(ads.Pacing.IsCanShowRewardedAds());
        rv.delayTimerShowNextAd.Timer = 300;
        Assert.True(ads.Pacing.IsCanShowRewardedAds());
    }

    [Fact]
    public void A_stored_pacing_record_that_does_not_read_is_deleted_and_the_default_applies()
    {
        using var ads = new AdsWorld();
        var prefs = ads.W.World.RequireService<Preferences>();
        prefs.SetString("rewarded_ads_config_local", "{not json");
        // Holds one member only, to show that the others keep their defaults.
        prefs.SetString("interstitial_ads_config_local", "{\"iv_min_mission\": 9}");
        ads.Start();

        Assert.Contains(
            ads.W.Errors,
            e => e.StartsWith("[AdsConfig] Cannot parse LOCAL config for rewarded_ads_config")
        );
        // The unreadable record is removed, so it cannot fail again at the next start.
        Assert.False(prefs.HasKey("rewarded_ads_config_local"));
        Assert.Equal(
            ads.Pacing.rewardedAdsConfigDefault.rv_show_impr_limit,
            ads.Pacing.rewardedAdsConfig.CurrentConfig.rv_show_impr_limit
        ); // the default record
        // A stored record overwrites only the members it holds.
        Assert.Equal(9, ads.Pacing.interstitialAdsConfig.CurrentConfig.iv_min_mission);
        Assert.True(ads.Pacing.interstitialAdsConfig.CurrentConfig.iv_enable);
    }
}
