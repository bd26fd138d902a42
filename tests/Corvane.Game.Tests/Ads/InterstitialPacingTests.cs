using Corvane.Game.Ads;
using Corvane.Game.Player;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Ads;

/// <summary>The interstitial rules over a started hub: memory, finished missions, and spacing by battles and time.</summary>
public sealed class InterstitialPacingTests
{
    static void Missions(int finished) => UserData.MISSION.Value.MissionFinished = [.. Enumerable.Range(1, finished)];

    [Fact]
    public void Interstitials_need_memory_missions_and_spacing_by_battles_and_seconds()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        run.Frames(5);
        var pacing = AdMonManager.Instance!;
        Assert.True(pacing.isInitDefaultConfigs);
        var iv = pacing.interstitialAdsConfig;
        var record = iv.CurrentConfig;
        (record.iv_enable, record.iv_min_mission, record.iv_first_session_show_delay) = (true, 6, 0);
        (record.iv_show_delay, record.iv_finish_levels) = (0, 0);
        (record.iv_iv_delay_levels, record.iv_iv_delay_seconds) = (2, 60);
        (record.rv_iv_delay_levels, record.rv_iv_delay_seconds) = (0, 0);
        iv.delayTimerShowFirstAd = null;
        iv.countMissionShowAdAfterShowIV = iv.countMissionShowAdAfterShowRV = 0;
        for (int i = 0; i < 8; i++)
            pacing.OnMissionComplete();

        iv.deviceMemory = 2048;
        Missions(7);
        Assert.False(pacing.CanShowInterstitialAds()); // 2048 MB counts as low on memory
        iv.deviceMemory = 2049;
        Assert.True(pacing.CanShowInterstitialAds());

        Missions(6);
        Assert.False(pacing.CanShowInterstitialAds()); // showing needs more than iv_min_mission finished
        Assert.True(pacing.CanShowPopupForceAd()); // the forced-ad popup lets 6 pass
        Missions(7);

        pacing.OnInterstitialAdClosed();
        for (int i = 0; i < 2; i++)
            pacing.OnMissionComplete();
        iv.delayTimerShowAdAfterShowIV!.Timer = 60;
        Assert.False(pacing.CanShowInterstitialAds()); // a level of 2 needs 3 battle ends
        pacing.OnMissionComplete();
        iv.delayTimerShowAdAfterShowIV.Timer = 59;
        Assert.False(pacing.CanShowInterstitialAds()); // and 60 seconds
        iv.delayTimerShowAdAfterShowIV.Timer = 60;
        Assert.True(pacing.CanShowInterstitialAds());

        UserData.SINGLE.Value.CountPurchaseSuccess = 1;
        Assert.False(pacing.CanShowInterstitialAds()); // never after a purchase
    }
}
