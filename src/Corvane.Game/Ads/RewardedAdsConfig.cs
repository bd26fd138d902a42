/*
 * Paces rewarded videos with three waits that UpdatePerFrame advances by unscaled frame time: the
 * first load, the retry after a failed load and the pause after a run of impressions.
 * StartBootTimer arms the first, OnRewardedAdLoadFailed and OnRewardedAdLoaded arm and clear the
 * second, and OnAfterShowRV arms the third. IsPendingShowRewardedAd judges by the pause timer
 * itself, not by currentState, which Summary reads.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Ads;

/// <summary>The rewarded-video pacing: first load after the start-up delay, reload back-off, impression cooldown.</summary>
public sealed class RewardedAdsConfig : AdsConfig<RewardedAdsConfigData>
{
    public enum State
    {
        Preload = 0,
        Cooldown = 1,
        Ready = 2,
    }

    public const int MAX_COMPOUND_RETRY_LOAD_AD_FAIL_SECONDS = 6;

    readonly AdMonManager manager;

    public RewardedAdsConfig(AdMonManager manager) => this.manager = manager;

    public bool IsRemoveAds;
    public int ShowImpressionCounter;
    public State currentState;
    public AdsTimer? delayTimerLoadFirstAd;
    public AdsTimer? delayTimerShowNextAd;
    public int retryLoadAdFailed;
    public float timeRetryLoadAdLeft;
    public bool isRetryingLoadAd;

    public override string LocalConfigKey => "rewarded_ads_config_local";

    public override string RemoteConfigKey => "rewarded_ads_config";

    public bool IsEnabled => !IsRemoveAds && CurrentConfig is { rv_enable: true };

    /// <summary>
    /// True means a show must wait. A null timer, as before the first pause, does not block; a
    /// missing config does, through IsEnabled.
    /// </summary>
    public bool IsPendingShowRewardedAd => !IsEnabled || delayTimerShowNextAd is { IsRunning: true };

    public void StartBootTimer()
    {
        delayTimerLoadFirstAd = new AdsTimer(manager.FirstRewardedLoadDelay, (float)Time.RealtimeSinceStartup);
        currentState = State.Preload;
    }

    public override void UpdatePerFrame()
    {
        float dt = Time.UnscaledDeltaTime;
        if (delayTimerLoadFirstAd is { } first)
        {
            first.Advance(dt);
            // An elapsed delay is not enough: the timer stays set and the test repeats each frame
            // until ads are enabled and the SDK is initialised. Dropping the timer then keeps the
            // load from repeating.
            if (IsEnabled && first.GetRemain() <= 0 && MediationManager.Instance is { IsSDKInitialized: true })
            {
                currentState = State.Ready;
                manager.LoadRewardedAds();
                delayTimerLoadFirstAd = null;
            }
        }
        delayTimerShowNextAd?.Advance(dt);
        if (retryLoadAdFailed >= 1 && isRetryingLoadAd)
        {
            timeRetryLoadAdLeft -= dt;
            if (timeRetryLoadAdLeft <= 0)
            {
                Log.Info("<color=yellow>AdMonManager - Retry load rewarded ad</color>");
                manager.LoadRewardedAds();
                isRetryingLoadAd = false;
            }
        }
    }

    public void OnRewardedAdLoadFailed()
    {
        // Raised before the lookup, so the first failure in a row waits RetrySeconds(1) and the
        // second RetrySeconds(2), until a successful load zeroes the count.
        retryLoadAdFailed++;
        timeRetryLoadAdLeft = AdMonManager.RetrySeconds(retryLoadAdFailed);
        isRetryingLoadAd = true;
        Log.Info(
            $"<color=red>OnRewardedAdLoadFailed - retry: {retryLoadAdFailed}, time retry: {timeRetryLoadAdLeft}</color>"
        );
    }

    public void OnRewardedAdLoaded()
    {
        retryLoadAdFailed = 0;
        isRetryingLoadAd = false;
    }

    /// <summary>Counts an impression; the limit starts a cooldown.</summary>
    public void OnAfterShowRV()
    {
        ShowImpressionCounter++;
        // With a limit of 3, the third impression zeroes the counter and starts the pause. The
        // timer gets its length as a delegate, which reads the config current when it is called.
        if (ShowImpressionCounter >= CurrentConfig.rv_show_impr_limit)
        {
            ShowImpressionCounter = 0;
            delayTimerShowNextAd = new AdsTimer(() => CurrentConfig.rv_show_impr_limit_cooldown);
            currentState = State.Cooldown;
        }
    }

    public string Summary()
    {
        if (IsRemoveAds)
            return "<color=red>RV - Removed</color>";
        float remain =
            currentState == State.Cooldown
                ? delayTimerShowNextAd?.GetRemain() ?? 0
                : delayTimerLoadFirstAd?.GetRemain() ?? 0;
        return $"RV {(IsEnabled ? "Enable" : "Disable")} {currentState} {MathF.Round(remain)}s impressions {ShowImpressionCounter}";
    }
}
