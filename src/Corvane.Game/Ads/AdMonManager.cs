/*
 * Runs the ad pacing from start-up to the last mission. Awake builds the two holders and reads
 * their default records, then StartUp, run at once or when the mediation service reports ready,
 * initialises them two frames later. Update fetches the remote records once the game is online,
 * starts the boot timers and from then on ticks both holders each frame. Callbacks for loaded,
 * failed and closed ads are passed to the holders, which in turn use the derived delays and the
 * load methods here. Until the hub is ready, those delays are set so high that they hold ads back.
 */
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Tutorial;
using Newtonsoft.Json;

namespace Corvane.Game.Ads;

/// <summary>
/// Decides when ads may be loaded and shown: owns the rewarded and interstitial pacing holders, starts them once
/// the ads manager has asked the mediation service to start, counts battle ends and keeps the spacing timers.
/// </summary>
public sealed class AdMonManager : Behaviour
{
    public const string InterstitialDefaultPath = "Data/Ads/InterstitialAdsConfigDefault.json";
    public const string RewardedDefaultPath = "Data/Ads/RewardedAdsConfigDefault.json";
    /// <summary>
    /// Used as an exponent, not as seconds: RetrySeconds caps the power of two with it. Three
    /// failures give 8 seconds, and six or more give 64.
    /// </summary>
    public const int MAX_COMPOUND_RETRY_LOAD_AD_FAIL_SECONDS = 6;

    /// <summary>Every delay and level before the hub has started, so that nothing loads or shows early.</summary>
    const int NotReady = 999;

    static AdMonManager? instance;
    /// <summary>
    /// Static, so it outlives a single screen; it is cleared only when the manager in use is
    /// destroyed.
    /// </summary>
    static bool hasShownPopupForceAd;

    public static AdMonManager? Instance => instance ? instance : null;

    public InterstitialAdsConfigData interstitialAdsConfigDefault = new();
    public RewardedAdsConfigData rewardedAdsConfigDefault = new();

    /// <summary>Developer switch read only by <see cref="IsCheatSkipAds"/>.</summary>
    public bool cheatSkipAds;

    /// <summary>
    /// Null until Awake creates it, which is why the question methods test it before use.
    /// </summary>
    [NotCopied]
    public RewardedAdsConfig rewardedAdsConfig = null!;

    [NotCopied]
    public InterstitialAdsConfig interstitialAdsConfig = null!;

    /// <summary>
    /// StartUp raises the first flag and Update lowers it when it fetches, which makes the fetch a
    /// single step. The second opens the per-frame work, and the third stays up once the fetch has
    /// been started and the boot timers handled; it does not mean that a remote answer has arrived.
    /// </summary>
    [NotCopied]
    public bool canFetchConfigsAndPreloadAds,
        isInitDefaultConfigs,
        isDoneFetchConfigAndPreloadAds;

    protected override void Awake()
    {
        // The newest manager takes over, even when another one is still registered.
        instance = this;
        rewardedAdsConfig = new RewardedAdsConfig(this);
        interstitialAdsConfig = new InterstitialAdsConfig(this);
        ReadDefault(InterstitialDefaultPath, interstitialAdsConfigDefault);
        ReadDefault(RewardedDefaultPath, rewardedAdsConfigDefault);
        canFetchConfigsAndPreloadAds = false;
        if (MediationManager.Instance is { IsSDKInitialized: true })
            StartRoutine(StartUp());
        else
        {
            // Removing before adding leaves one subscription however often this runs, so StartUp
            // is not started twice by one event.
            MediationManager.OnDoneInit -= OnMediationDoneInit;
            MediationManager.OnDoneInit += OnMediationDoneInit;
        }
    }

    // The authored default records; a missing file keeps the built-in defaults of the record.
    static void ReadDefault(string path, object record)
    {
        // PopulateObject writes into the existing record, so a member that the text leaves out
        // keeps the value set in the class.
        if (Assets.Load<string>(path) is { Length: > 0 } text)
            JsonConvert.PopulateObject(text, record);
    }

    protected override void OnDestroy()
    {
        MediationManager.OnDoneInit -= OnMediationDoneInit;
        // A manager that has already been replaced must not reset the state of its successor.
        if (instance == this)
        {
            instance = null;
            hasShownPopupForceAd = false;
            // Each record type has its own static holder, and Init refuses to run while one is
            // registered. Without these resets the next manager's records would never receive
            // their defaults.
            AdsConfig<RewardedAdsConfigData>.ResetInstance();
            AdsConfig<InterstitialAdsConfigData>.ResetInstance();
        }
    }

    void OnMediationDoneInit()
    {
        // The event may arrive when this component no longer tests as alive; no routine is started
        // then.
        if (this)
            StartRoutine(StartUp());
    }

    System.Collections.IEnumerator StartUp()
    {
        canFetchConfigsAndPreloadAds = true;
        yield return Wait.Frames(2);
        // Update cannot run between this line and the two Init calls, as the routine does not
        // yield again, so it never sees the flag with holders that are not initialised.
        isInitDefaultConfigs = true;
        rewardedAdsConfig.Init(rewardedAdsConfigDefault);
        interstitialAdsConfig.Init(interstitialAdsConfigDefault);
    }

    protected override void Update()
    {
        // Init must come first, since it replaces the current record and would discard remote
        // values applied earlier. While offline the request flag stays up, so the fetch happens on
        // the first online frame, however late; ticking below goes on meanwhile.
        if (isInitDefaultConfigs && canFetchConfigsAndPreloadAds && !MainGame.IsOffline)
        {
            canFetchConfigsAndPreloadAds = false;
            rewardedAdsConfig.FetchRemoteConfig();
            interstitialAdsConfig.FetchRemoteConfig();
            PreloadBootAds();
            isDoneFetchConfigAndPreloadAds = true;
        }
        if (!isInitDefaultConfigs)
            return;
        rewardedAdsConfig.UpdatePerFrame();
        interstitialAdsConfig.UpdatePerFrame();
    }

    void PreloadBootAds()
    {
        if (!rewardedAdsConfig.IsRemoveAds)
            rewardedAdsConfig.StartBootTimer();
        if (!interstitialAdsConfig.IsRemoveAds)
            interstitialAdsConfig.StartBootTimers();
    }

    // ---- Derived values ----

    static bool HubReady => MainGame.Instance is { IsAlreadyInit: true };

    /// <summary>
    /// Either record type would give the same answer, as the check reads only the player's session
    /// count.
    /// </summary>
    static bool FirstSession => AdsConfig<RewardedAdsConfigData>.IsUserFirstSession();

    InterstitialAdsConfigData IV => interstitialAdsConfig.CurrentConfig;

    RewardedAdsConfigData RV => rewardedAdsConfig.CurrentConfig;

    /// <summary>
    /// The hub test comes first, so the session count and the record are consulted only once the
    /// hub is ready. The delay before a show and the first level follow the same order.
    /// </summary>
    public float FirstInterstitialLoadDelay() =>
        !HubReady ? NotReady
        : FirstSession ? IV.iv_first_session_load_delay
        : IV.iv_load_delay;

    public float FirstInterstitialShowDelay() =>
        !HubReady ? NotReady
        : FirstSession ? IV.iv_first_session_show_delay
        : IV.iv_show_delay;

    /// <summary>
    /// In the first session the minimum mission count doubles as the first level; with the built-in
    /// values that is 6, and in later sessions 0.
    /// </summary>
    public int FirstInterstitialMissionLevel() =>
        !HubReady ? NotReady
        : FirstSession ? IV.iv_min_mission
        : IV.iv_finish_levels;

    public int MinimumMissions() => !HubReady ? NotReady : IV.iv_min_mission;

    /// <summary>
    /// With no holder the buffer is the largest float, so that no elapsed time can reach it.
    /// </summary>
    public float LoadBuffer() => interstitialAdsConfig is null ? float.MaxValue : IV.iv_load_buffer;

    /// <summary>
    /// In the first session the remote answer must be in as well, so the delay stays at 999 until
    /// then; later sessions use the record at once.
    /// </summary>
    public float FirstRewardedLoadDelay() =>
        !HubReady ? NotReady
        : FirstSession
            ? (RemoteConfigFromCloud.Instance?.IsFetchDone() == true ? RV.rv_first_session_load_delay : NotReady)
        : RV.rv_load_delay;

    /// <summary>Missions in the saved finished list.</summary>
    public int FinishedMissions => UserData.MISSION.Value?.MissionFinished?.Count ?? 0;

    /// <summary>Seconds before a reload after <paramref name="failures"/> failed loads in a row: 2, 4, ... 64.</summary>
    public static float RetrySeconds(int failures) =>
        MathF.Pow(2, Math.Min(failures, MAX_COMPOUND_RETRY_LOAD_AD_FAIL_SECONDS));

    // ---- Questions ----

    public bool IsCanShowRewardedAds() =>
        !MainGame.IsOffline && rewardedAdsConfig is { } rv && !rv.IsPendingShowRewardedAd;

    public bool CanShowInterstitialAds() =>
        IsInterstitialAdCanShowInGame()
        && interstitialAdsConfig is { IsEnabled: true } iv
        && !iv.IsShowInterstitialAdsPending();

    /// <summary>
    /// A running tutorial blocks ads only while its current step blocks interface events, but a
    /// running tutorial condition always does. One successful purchase of any kind is enough to
    /// stop interstitials; a missing player record counts as no purchases.
    /// </summary>
    public bool IsInterstitialAdCanShowInGame()
    {
        if (
            QlTutorialManager.Instance is { IsAnyTutorialRunning: true } tutorial
            && tutorial.GetCurFactory()?.CurrentStep is { } step
            && step.IsBlockUIEvent()
        )
            return false;
        if (QlTutorialManager.Instance is { IsTutorialConditionRunning: true })
            return false;
        if (MainGame.IsRemoveAllAds)
            return false;
        return (UserData.SINGLE.Value?.CountPurchaseSuccess ?? 0) < 1;
    }

    public bool IsInterstitialAdEnabled() => interstitialAdsConfig is { IsEnabled: true };

    /// <summary>
    /// Whether to warn the player before the first forced ad. With the built-in values, five
    /// finished missions give false. Six give true at once in a later session, where the first
    /// level is 0; in the first session, where it is 6, the three remaining-level counters must
    /// also have run down. Before the hub is ready the minimum is 999.
    /// </summary>
    public bool CanShowPopupForceAd()
    {
        if (hasShownPopupForceAd || !IsInterstitialAdCanShowInGame())
            return false;
        if (interstitialAdsConfig is not { IsEnabled: true } iv)
            return false;
        if (FinishedMissions < MinimumMissions())
            return false;
        if (FirstInterstitialMissionLevel() < 1)
            return true;
        return iv.RemainingFirstLevels() <= 0
            && iv.Get_Ad_Show_DelayLevelAfterShowIV() <= 0
            && iv.Get_Ad_Show_DelayLevelAfterShowRV() <= 0;
    }

    public void SetHasShownPopupForceAd() => hasShownPopupForceAd = true;

    /// <summary>Whether the forced-interstitial notice has been shown since the application started.</summary>
    public bool HasShownPopupForceAd() => hasShownPopupForceAd;

    public bool IsCheatSkipAds() => MainGame.Instance is { UseCheat: true } && cheatSkipAds;

    public bool IsRemoveAds() => MainGame.IsRemoveAllAds;

    // ---- Reports ----

    public void OnMissionComplete() => interstitialAdsConfig.OnMissionComplete();

    public void OnRewardedAdClose()
    {
        // The rewarded holder records the show before the next video is requested; the
        // interstitial holder is told too, because its record also spaces interstitials after a
        // rewarded video.
        rewardedAdsConfig.OnAfterShowRV();
        LoadRewardedAds();
        interstitialAdsConfig.OnAfterShowRV();
        if (MainGame.Instance is { UseCheat: true })
            Log.Info("[AdMonManager]: RewardedAdClose: " + DebugAdsInfo());
    }

    public void OnInterstitialAdClosed()
    {
        interstitialAdsConfig.ResetCountMissionAfterShowIV();
        interstitialAdsConfig.SetLoadAdBuffer();
    }

    public void OnRewardedAdLoadSuccessfully() => rewardedAdsConfig.OnRewardedAdLoaded();

    public void OnRewardedAdLoadFailed() => rewardedAdsConfig.OnRewardedAdLoadFailed();

    public void OnInterstitialAdLoaded() => interstitialAdsConfig.OnInterstitialAdLoaded();

    public void OnInterstitialAdLoadFailed() => interstitialAdsConfig.OnInterstitialAdLoadFailed();

    public void LoadRewardedAds()
    {
        // Purchases are not checked here, unlike for interstitials: a player who has bought
        // something can still be offered rewarded videos unless all ads are removed.
        if (IsRemoveAds() || MediationManager.Instance is not { } ads)
            return;
        ads.Fetch(AdType.RewardedVideo);
    }

    public void LoadInterstitialAds()
    {
        if (interstitialAdsConfig is not { IsEnabled: true })
            return;
        // A missing package list does not block loading; only a list with at least one entry does.
        if (IAPManager.UserDataIAPPackages is { Count: > 0 })
            return;
        Log.Info("<color=yellow>[AdMonManager]: Load interstitial ad</color>");
        // An interstitial already waiting is kept, so no second request is made for it.
        if (MediationManager.Instance is { } ads && !ads.IsInterstitialAdReady())
            ads.Fetch(AdType.Interstitial);
    }

    public string DebugAdsInfo() => rewardedAdsConfig.Summary() + "\n" + interstitialAdsConfig.Summary();

    /// <summary>Developer: whether interstitials are switched off.</summary>
    public bool GetMirtRemoveIV() => MainGame.Instance is { UseCheat: true } && interstitialAdsConfig.IsRemoveAds;

    public void SetMirtRemoveIV(bool removed)
    {
        // Outside developer mode the call is ignored, and the getter answers false whatever the
        // holder says.
        if (MainGame.Instance is { UseCheat: true })
            interstitialAdsConfig.IsRemoveAds = removed;
    }
}
