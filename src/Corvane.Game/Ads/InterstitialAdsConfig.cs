/*
 * Decides when an interstitial may be loaded and shown, from timers, battle-end counters, the
 * mission total and the device's memory. StartBootTimers creates the two start-up timers;
 * UpdatePerFrame then advances the timers and asks AdMonManager for the first load, for retries
 * after failures and for preloads. OnAfterShowRV and ResetCountMissionAfterShowIV restart the
 * spacing after an ad, OnMissionComplete counts battle ends toward it, and
 * IsShowInterstitialAdsPending combines the gates for showing. Init has to run first, because
 * deviceMemory is 0 until then and keeps IsEnabled false.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Device;

namespace Corvane.Game.Ads;

/// <summary>
/// The interstitial pacing: first load and show after their start-up delays, spacing by time and by battle ends
/// after each interstitial and each rewarded video, a preload ahead of the next allowed one, and reload back-off.
/// </summary>
public sealed class InterstitialAdsConfig : AdsConfig<InterstitialAdsConfigData>
{
    public enum State
    {
        Preload = 0,
        Ready = 1,
    }

    /// <summary>Megabytes; a device with this much memory or less shows no interstitials.</summary>
    public const int THRESHOLD_DEVICE_RAM = 2048;

    readonly AdMonManager manager;

    public InterstitialAdsConfig(AdMonManager manager) => this.manager = manager;

    public bool IsRemoveAds;
    /// <summary>
    /// Turns Ready when the first load is requested, not when an ad has arrived; StartBootTimers
    /// sets it back to Preload.
    /// </summary>
    public State currentState;
    /// <summary>
    /// Null again once the first load has been requested; a null timer counts as 0 seconds
    /// remaining.
    /// </summary>
    public AdsTimer? delayTimerLoadFirstAd;
    public AdsTimer? delayTimerShowFirstAd;
    public AdsTimer? delayTimerShowAdAfterShowIV;
    public AdsTimer? delayTimerShowAdAfterShowRV;
    public int countMissionShowFirstAd;
    public int countMissionShowAdAfterShowIV;
    public int countMissionShowAdAfterShowRV;
    public int deviceMemory;
    public int retryLoadAdFailed;
    public float timeRetryLoadAdLeft;
    public bool isRetryingLoadAd;
    public bool isLoadAdBuffer;

    public override string LocalConfigKey => "interstitial_ads_config_local";

    public override string RemoteConfigKey => "interstitial_ads_config";

    public override void Init(InterstitialAdsConfigData defaultConfig)
    {
        base.Init(defaultConfig);
        ResetSpacingCounters();
        deviceMemory = LightweightRPSystem.CurrentProfile.SystemMemoryMB;
    }

    public override void GetRemoteConfig()
    {
        base.GetRemoteConfig();
        // The new record may carry other levels, so both counters are set to them again, which
        // overwrites the battle ends counted since the last ad.
        ResetSpacingCounters();
    }

    // The spacing counters stand at their levels, so the next interstitial needs one more battle end.
    void ResetSpacingCounters()
    {
        countMissionShowAdAfterShowIV = CurrentConfig.iv_iv_delay_levels;
        countMissionShowAdAfterShowRV = CurrentConfig.rv_iv_delay_levels;
    }

    public bool IsEnabled =>
        !IsRemoveAds && CurrentConfig is { iv_enable: true } && deviceMemory > THRESHOLD_DEVICE_RAM;

    public bool IsLowRAMDevice() => deviceMemory <= THRESHOLD_DEVICE_RAM;

    public bool EnoughMissionsToLoad => manager.FinishedMissions >= manager.MinimumMissions();

    /// <summary>
    /// Stricter by one than EnoughMissionsToLoad, which leaves a mission for the ad to load in:
    /// with a minimum of 5, loading opens at 5 finished missions and showing at 6.
    /// </summary>
    public bool EnoughMissionsToShow => manager.FinishedMissions > manager.MinimumMissions();

    public bool CanLoadInterstitial => IsEnabled && EnoughMissionsToLoad;

    public void StartBootTimers()
    {
        // The timers start from the time already elapsed, so the delays run from start-up and not
        // from this call: a delay of 30 set up at second 12 leaves 18.
        float now = (float)Time.RealtimeSinceStartup;
        delayTimerLoadFirstAd = new AdsTimer(manager.FirstInterstitialLoadDelay, now);
        delayTimerShowFirstAd = new AdsTimer(manager.FirstInterstitialShowDelay, now);
        currentState = State.Preload;
    }

    static float Remain(AdsTimer? timer) => timer?.GetRemain() ?? 0;

    /// <summary>First load, first show, after an interstitial, after a rewarded video.</summary>
    public float MaxRemainingTime() =>
        MathF.Max(
            MathF.Max(Remain(delayTimerLoadFirstAd), Remain(delayTimerShowFirstAd)),
            MathF.Max(Remain(delayTimerShowAdAfterShowIV), Remain(delayTimerShowAdAfterShowRV))
        );

    /// <summary>
    /// A result of 0 still holds the ad back, because the count has to exceed the levels: with 2
    /// levels the results run 2, 1, 0, and the gate opens at -1.
    /// </summary>
    public int Get_Ad_Show_DelayLevelAfterShowIV() => CurrentConfig.iv_iv_delay_levels - countMissionShowAdAfterShowIV;

    public int Get_Ad_Show_DelayLevelAfterShowRV() => CurrentConfig.rv_iv_delay_levels - countMissionShowAdAfterShowRV;

    public int RemainingFirstLevels() => manager.FirstInterstitialMissionLevel() - countMissionShowFirstAd;

    /// <summary>
    /// Negative until EnoughMissionsToShow holds: a minimum of 5 gives -1 at 5 finished missions
    /// and 0 at 6.
    /// </summary>
    public int GetMinMissionsLeftCanShowIV() => manager.FinishedMissions - manager.MinimumMissions() - 1;

    public override void UpdatePerFrame()
    {
        // Unscaled time keeps the delays running while the game's time scale is 0.
        float dt = Time.UnscaledDeltaTime;
        if (delayTimerLoadFirstAd is { } first)
        {
            first.Advance(dt);
            // The remainder may sink below 0 while another condition fails; the load then goes out
            // on the first frame where all of them hold.
            if (
                IsEnabled
                && first.GetRemain() <= 0
                && MediationManager.Instance is { IsSDKInitialized: true }
                && CanLoadInterstitial
            )
            {
                currentState = State.Ready;
                manager.LoadInterstitialAds();
                // Dropping the timer makes this a one-time load.
                delayTimerLoadFirstAd = null;
            }
        }
        delayTimerShowFirstAd?.Advance(dt);
        delayTimerShowAdAfterShowIV?.Advance(dt);
        delayTimerShowAdAfterShowRV?.Advance(dt);
        if (retryLoadAdFailed >= 1 && isRetryingLoadAd)
        {
            timeRetryLoadAdLeft -= dt;
            // An elapsed wait stays armed while loading is not allowed and fires once it is. The
            // failure count is kept, so another failure asks RetrySeconds for the next step.
            if (timeRetryLoadAdLeft <= 0 && CanLoadInterstitial)
            {
                Log.Info("[InterstitialAdsConfig] - Retry load ad");
                manager.LoadInterstitialAds();
                isRetryingLoadAd = false;
            }
        }
        // Preloads once the longest remaining delay fits into the load buffer: with 60 seconds of
        // spacing and a buffer of 10, that is after 50 seconds. A missing MediationManager does
        // not block it.
        if (
            IsEnabled
            && isLoadAdBuffer
            && MediationManager.Instance is not { isShowingAds: true }
            && MediationManager.Instance is not { isShowingInterstitialAds: true }
            && MaxRemainingTime() <= manager.LoadBuffer()
            && CanLoadInterstitial
        )
        {
            manager.LoadInterstitialAds();
            isLoadAdBuffer = false;
        }
    }

    public void OnInterstitialAdLoadFailed()
    {
        retryLoadAdFailed++;
        timeRetryLoadAdLeft = AdMonManager.RetrySeconds(retryLoadAdFailed);
        isRetryingLoadAd = true;
        Log.Info($"OnInterstitialAdLoadFailed - retry: {retryLoadAdFailed}, time retry: {timeRetryLoadAdLeft}");
    }

    public void OnInterstitialAdLoaded()
    {
        // A loaded ad cancels a waiting retry and lets the next failure start the back-off from
        // its first step.
        retryLoadAdFailed = 0;
        isRetryingLoadAd = false;
    }

    public void OnMissionComplete()
    {
        // One battle end counts toward the first-ad gate and both spacing gates at once. Each
        // count must pass its level, so a first level of 3 opens at the fourth battle end.
        countMissionShowFirstAd++;
        countMissionShowAdAfterShowIV++;
        countMissionShowAdAfterShowRV++;
    }

    public void OnAfterShowRV()
    {
        countMissionShowAdAfterShowRV = 0;
        // The lambda reads the current config at each question, so a new record also changes a
        // wait under way. The fresh timer starts at 0 and replaces one still running.
        delayTimerShowAdAfterShowRV = new AdsTimer(() => CurrentConfig.rv_iv_delay_seconds);
    }

    public void ResetCountMissionAfterShowIV()
    {
        countMissionShowAdAfterShowIV = 0;
        delayTimerShowAdAfterShowIV = new AdsTimer(() => CurrentConfig.iv_iv_delay_seconds);
    }

    public void SetLoadAdBuffer() => isLoadAdBuffer = true;

    /// <summary>Something still holds the next interstitial back.</summary>
    public bool IsShowInterstitialAdsPending() =>
        delayTimerShowFirstAd is { IsRunning: true }
        || countMissionShowFirstAd <= manager.FirstInterstitialMissionLevel()
        || delayTimerShowAdAfterShowIV is { IsRunning: true }
        || countMissionShowAdAfterShowIV <= CurrentConfig.iv_iv_delay_levels
        || delayTimerShowAdAfterShowRV is { IsRunning: true }
        || countMissionShowAdAfterShowRV <= CurrentConfig.rv_iv_delay_levels
        || !EnoughMissionsToShow
        || !IsEnabled;

    public string Summary()
    {
        if (IsRemoveAds)
            return "<color=red>IV - Removed</color>";
        // The gate furthest from opening decides the figure; 0 still means one more battle end.
        int levels = Math.Max(
            RemainingFirstLevels(),
            Math.Max(Get_Ad_Show_DelayLevelAfterShowIV(), Get_Ad_Show_DelayLevelAfterShowRV())
        );
        return $"IV {(IsEnabled ? "Enable" : "Disable")} {currentState} levels {levels} time {MathF.Round(MaxRemainingTime())}s"
            + $" (load {Remain(delayTimerLoadFirstAd):0} show {Remain(delayTimerShowFirstAd):0}"
            + $" afterIV {Remain(delayTimerShowAdAfterShowIV):0} afterRV {Remain(delayTimerShowAdAfterShowRV):0};"
            + $" first {RemainingFirstLevels()} afterIV {Get_Ad_Show_DelayLevelAfterShowIV()} afterRV {Get_Ad_Show_DelayLevelAfterShowRV()})";
    }
}
