/*
 * Drives the ads mediation manager against a local ads service through the AdsWorld harness. A
 * test builds the world, calls Init or Start, steps frames, and plays the network's part itself by
 * answering the consent form or by advancing and closing the clip. Results are read from the
 * callback lists, from the counters in UserData.SINGLE and from the items in UserStorage. Time
 * moves only when the test steps frames or the clock, so frame counts stand for seconds at 60
 * frames each.
 */
using Corvane.Game.Ads;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Game.Tests.Ads;

public sealed class MediationManagerTests
{
    /// <summary>
    /// A null answer means that no form is answered in that row. All three rows must still end with
    /// a started SDK, so a refusal or a failed update changes the consent passed on but not the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(true, null, true)] // agreed
    [InlineData(false, null, false)] // refused
    [InlineData(null, "no network", false)] // the update failed and no answer was ever given
    public void The_player_s_own_consent_reaches_the_networks(bool? answer, string? updateError, bool expected)
    {
        using var ads = new AdsWorld(new LocalAdsOptions { ConsentRequired = true, ConsentUpdateError = updateError });
        ads.Mediation.Init();
        ads.W.Frames(2);
        if (answer is { } agree)
            ads.Service.CurrentForm!.Answer(agree);
        ads.W.Frames(4);

        Assert.True(ads.Mediation.IsSDKInitialized);
        Assert.Equal(expected, ads.Service.HasUserConsent);
        Assert.True(ads.Mediation.IsShowConsentManagementButton);
    }

    [Fact]
    public void A_load_asked_for_before_the_service_is_ready_is_tried_again_until_it_is()
    {
        using var ads = new AdsWorld(new LocalAdsOptions { ConsentRequired = true });
        ads.Mediation.Init();
        ads.W.Frames(2);
        ads.Mediation.Fetch(AdType.RewardedVideo); // the consent form is still open: the service has not started
        // Four seconds is longer than the three-second retry period, so at least one retry falls
        // due while the form is still open and must leave the ad unloaded.
        ads.W.Frames(4 * 60);
        Assert.False(ads.Mediation.IsSDKInitialized);
        Assert.False(ads.Mediation.IsAdsAvailable(AdType.RewardedVideo, AdPlacement.Unknown));

        ads.Service.CurrentForm!.Answer(true);
        // Two frames are enough to start the SDK but not to load the ad, which shows that the load
        // waits for the next retry and is not triggered by the start.
        ads.W.Frames(2);
        Assert.True(ads.Mediation.IsSDKInitialized);
        Assert.False(ads.Mediation.IsAdsAvailable(AdType.RewardedVideo, AdPlacement.Unknown));
        ads.W.Frames(3 * 60 + 2); // the next try, at most three seconds on, loads it
        Assert.True(ads.Mediation.IsAdsAvailable(AdType.RewardedVideo, AdPlacement.Unknown));
    }

    [Fact]
    public void A_video_watched_to_its_end_pays_and_one_closed_early_pays_nothing()
    {
        using var ads = new AdsWorld();
        ads.Start();

        var early = ads.ShowVideo();
        ads.Service.CurrentClip!.Advance(2);
        ads.Service.CurrentClip!.Close();
        ads.W.Frames(2);
        // The list stays empty, so a video closed early gives no answer at all. A refused press
        // differs: it answers false.
        Assert.Empty(early);
        Assert.Equal(0, UserData.SINGLE.Value.VideoAdsDailyCount);
        Assert.False(ads.Mediation.isShowingAds);

        var watched = ads.ShowVideo();
        ads.Service.CurrentClip!.Advance(ads.Service.Options.ClipSeconds);
        // A frame runs between the clip's end and its close, so the two reach the manager one
        // after the other.
        ads.W.Frames(1);
        ads.Service.CurrentClip!.Close();
        ads.W.Frames(2);
        Assert.Equal([true], watched);
        Assert.Equal(1, UserData.SINGLE.Value.VideoAdsDailyCount);
        Assert.Equal(1, UserData.SINGLE.Value.VideoAdsTotalCount);
    }

    [Fact]
    public void A_reward_event_that_comes_after_its_video_closed_does_not_pay_for_the_next_one()
    {
        using var ads = new AdsWorld();
        ads.Start();
        var first = ads.ShowVideo();
        ads.Service.CurrentClip!.Close();
        ads.W.Frames(2);
        // OnAdRVRewardedEvent returns a delegate and the second pair of parentheses runs it. No
        // clip is open at this moment, so a reward remembered here would be paid out when the
        // second video closes.
        ads.Mediation.OnAdRVRewardedEvent()(); // the network's late reward event of the first video

        var second = ads.ShowVideo();
        ads.Service.CurrentClip!.Close();
        ads.W.Frames(2);

        Assert.Empty(first);
        Assert.Empty(second);
        Assert.Equal(0, UserData.SINGLE.Value.VideoAdsDailyCount);
    }

    [Fact]
    public void A_second_press_within_the_click_guard_is_refused_and_shows_nothing()
    {
        using var ads = new AdsWorld();
        ads.Start();
        ads.ShowVideo();
        var again = new List<bool>();
        // No frame runs between this press and the assert, so the refusal has to come back inside
        // the call itself.
        ads.Mediation.ShowRewardedVideoButtonClicked(AdPlacement.Reward_DailyQuest, (_, ok) => again.Add(ok), false);
        Assert.Equal([false], again);
    }

    [Fact]
    public void A_skip_ads_ticket_pays_at_once_without_an_ad()
    {
        using var ads = new AdsWorld();
        ads.Start();
        UserStorage.Add("SKIP_ADS", 2, "Test");
        var answers = new List<bool>();
        // One of the two tickets is spent, 2 - 1 = 1, and the gold is granted in the same call,
        // before any frame runs.
        ads.Mediation.ShowRewardedVideoButtonClicked(AdPlacement.Reward_Gold1, (_, ok) => answers.Add(ok), false);

        Assert.Equal([true], answers);
        Assert.Null(ads.Service.CurrentClip);
        Assert.Equal(1, UserStorage.Get("SKIP_ADS"));
        Assert.Equal(20, UserStorage.Get("GOLD"));
    }

    /// <summary>
    /// The rows fit two separate limits. Once the used count reaches 10 x sessions + 10 nothing is
    /// left; below that, the answer is the cap less the used count, floored at 0. With cap 50, 3
    /// sessions and 20 used, 20 is under 40, so 50 - 20 = 30 are left, not 40 - 20.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 20, 0)] // 10 x 1 session + 10
    [InlineData(50, 3, 20, 30)]
    [InlineData(50, 3, 40, 0)]
    [InlineData(5, 1, 7, 0)] // never negative
    [InlineData(10, 1, 4, 6)]
    public void The_daily_allowance_follows_the_cap_and_the_sessions(int max, int sessions, int used, int left)
    {
        using var ads = new AdsWorld(maxVideos: max);
        var single = UserData.SINGLE.Value;
        // Stamping the last update with the current time keeps the daily reset from running, which
        // would otherwise wipe the session and used counts set just below.
        single.VideoAdsDailyLastUpdate = (int)(ads.W.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        single.VideoAdsDailySession = sessions;
        single.VideoAdsDailyCount = used;
        Assert.Equal(left, ads.Mediation.GetAvailableVideoDailyCount());
    }

    [Fact]
    public void A_new_utc_day_resets_the_counts()
    {
        using var ads = new AdsWorld();
        var single = UserData.SINGLE.Value;
        single.VideoAdsDailyCount = 10;
        single.VideoAdsDailySession = 4;
        Assert.Equal(10, ads.Mediation.GetAvailableVideoDailyCount()); // the first question ever resets (last 0)
        Assert.Equal(1, single.VideoAdsDailySession);
        // The count is put back to 10 so that the second reset has something to clear. With 10
        // left when nothing is used, a count that stayed at 10 would leave 0.
        single.VideoAdsDailyCount = 10;
        // 86400 seconds is one whole day, so the UTC date changes whatever the hour the clock
        // started at.
        ads.W.Clock.Advance(86400);
        ads.W.Frames(1);
        Assert.Equal(10, ads.Mediation.GetAvailableVideoDailyCount());
    }
}
