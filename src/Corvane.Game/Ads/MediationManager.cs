/*
 * Runs the game's ads from consent to reward. Init asks for consent and stores the answer in two
 * fields, and the next Update starts the adapter with it and with the event handlers built here. A
 * rewarded press is paid at once through a ticket or a free grant, or it shows a video and is
 * settled by the closed event; these paths meet in GetRewardedVideo. Interstitials go through
 * CheckShowInterstitialAd and end in the closed or show-failed handler. The placement and callback
 * fields link a show call to its later events, so they must be set before the show.
 */
using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Quests;
using Corvane.Services;

namespace Corvane.Game.Ads;

/// <summary>
/// The game's one entry point for ads: the privacy-consent step, the rewarded road from a button press to the
/// reward (skip-ads ticket, click guard, daily allowance, pacing, the show and the reward rule), interstitials by
/// placement, and every event of the mediation adapter.
/// </summary>
public sealed class MediationManager : Behaviour
{
    /// <summary>Seconds of watching that earn the reward even without the network's reward event.</summary>
    public const float MAX_TIME_GET_REWARD = 20f;

    /// <summary>Seconds during which a second press of a rewarded button is refused.</summary>
    const float ClickGuardSeconds = 3f;

    const int SecondsPerDay = 86400;

    public static MediationManager? Instance { get; private set; }

    /// <summary>Raised once the adapter has been asked to start.</summary>
    public static event Action? OnDoneInit;

    [NotCopied]
    public bool isShowingAds,
        isShowingInterstitialAds;

    /// <summary>An offer wall is on screen; the game shows none, so it stays false.</summary>
    [NotCopied]
    public bool isShowingOfferwall;

    /// <summary>
    /// The callback of the video under way, taken together with adPlacement. It is cleared before
    /// it is called, so it is answered at most once per press.
    /// </summary>
    [NotCopied]
    public Action<AdPlacement, bool>? callBackVideoAds;

    [NotCopied]
    public AdPlacement adPlacement = AdPlacement.Unknown,
        adsTypeInterstitial = AdPlacement.Unknown;

    [NotCopied]
    public Action<AdPlacement, bool>? callbackShowInterstitialAd;

    /// <summary>
    /// Seconds left of the click guard; above 0, a press is answered with false unless all ads are
    /// removed.
    /// </summary>
    [NotCopied]
    public float delayClickNextVideo;

    /// <summary>
    /// The consent answer on its way from the service's callbacks to Update: the first field says
    /// that an answer is waiting, the second holds it.
    /// </summary>
    [NotCopied]
    public bool isInitAdMediationFromConsent,
        valueInitAdMediationConsent;

    /// <summary>
    /// Start of the video on two engine clocks; with the wall-clock time below they let the closed
    /// handler judge the watching time three ways.
    /// </summary>
    [NotCopied]
    public float timeStartWatchingRewardVideo,
        timeStartWatchingRewardVideoRealTime;

    [NotCopied]
    public DateTime dateTimeStartWatchingRewardVideo;

    /// <summary>
    /// Set by the network's reward event and used up by the closed handler, which is where the
    /// reward is paid.
    /// </summary>
    [NotCopied]
    public bool haveReward;

    [NotCopied]
    IAdMediation? adMediation;

    /// <summary>The privacy-consent button of the settings screen is offered.</summary>
    public bool IsShowConsentManagementButton;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Only the current instance clears the statics, so destroying an older one leaves its
        // successor in place. Emptying OnDoneInit keeps its subscribers from being held past this
        // instance.
        if (Instance == this)
        {
            Instance = null;
            OnDoneInit = null;
        }
    }

    /// <summary>The adapter, made on first use on a child object.</summary>
    public IAdMediation AdMediation
    {
        get
        {
            if (adMediation is null)
            {
                // The adapter gets a child object of its own, so its routines run there.
                var child = new SceneObject(SceneObject.World, "MediationAdapter");
                child.Transform.SetParent(SceneObject.Transform, false);
                adMediation = child.AddComponent<MediationAdapter>();
            }
            return adMediation;
        }
    }

    /// <summary>
    /// Resolves to the instance the adapter uses, as the first lookup registers the service in the
    /// world.
    /// </summary>
    IAdsService Service => MediationAdapter.ResolveService(SceneObject.World);

    // ---- Consent and start-up ----

    /// <summary>Starts the privacy-consent update, after which ads initialise on the next frame.</summary>
    public void Init()
    {
        IsShowConsentManagementButton = false;
        var consent = Service;
        // Both steps can fail, and each failure still ends in StoreConsentOutcome, so ads start
        // with whatever CanRequestAds then says. A failed update skips the form.
        consent.UpdateConsentInfo(
            underAgeOfConsent: false,
            error =>
            {
                if (error is not null)
                {
                    Log.Warning("Consent update failed: " + error);
                    StoreConsentOutcome(consent.CanRequestAds);
                    return;
                }
                consent.LoadAndShowConsentFormIfRequired(formError =>
                {
                    if (formError is not null)
                        Log.Warning("Consent form failed: " + formError);
                    StoreConsentOutcome(consent.CanRequestAds);
                });
            }
        );
    }

    // The consent service's own answer is handed on, refusal and failure alike: a consent that was not given is
    // never reported as given.
    void StoreConsentOutcome(bool consent)
    {
        // The answer is stored before the flag, so Update cannot pick up the flag with an old
        // answer.
        valueInitAdMediationConsent = consent;
        isInitAdMediationFromConsent = true;
    }

    void InternalInit(bool consent)
    {
        MediationInit(consent);
        // Asked after the consent step, so the settings button appears only where the service
        // requires privacy options.
        if (Service.IsPrivacyOptionsRequired)
            IsShowConsentManagementButton = true;
        // The adapter may still be starting at this point; IsSDKInitialized tells when it is
        // ready.
        OnDoneInit?.Invoke();
    }

    /// <summary>
    /// The handlers are passed by position, so their order must match IAdMediation.Init. Null marks
    /// an event this class does not follow.
    /// </summary>
    void MediationInit(bool consent) =>
        AdMediation.Init(
            consent,
            OnAdRVReadyEvent(),
            OnAdRVLoadFailedEvent(),
            OnAdRVOpenEvent(),
            OnAdRVClosedEvent(),
            null,
            OnAdRVShowFailedEvent(),
            OnAdRVRewardedEvent(),
            null,
            OnAdIVReadyEvent(),
            OnAdIVLoadFailedEvent(),
            null,
            OnAdIVClosedEvent(),
            OnAdIVShowedEvent(),
            OnAdIVShowFailedEvent(),
            null,
            null
        );

    /// <summary>
    /// Reads the field and not the property, so that asking does not create the adapter.
    /// </summary>
    public bool IsSDKInitialized => adMediation is not null && adMediation.IsDoneInit();

    public void SetUserId() => AdMediation.SetUserId();

    protected override void Update()
    {
        // Counts in unscaled time, so the guard also runs out while the game's time scale is 0.
        if (delayClickNextVideo > 0)
            delayClickNextVideo -= Time.UnscaledDeltaTime;
        if (isInitAdMediationFromConsent)
        {
            // The flag is cleared first, so one consent answer starts the adapter once.
            isInitAdMediationFromConsent = false;
            InternalInit(valueInitAdMediationConsent);
        }
    }

    protected override void OnApplicationPause(bool paused) => adMediation?.OnActionApplicationPause(paused);

    // ---- Ad day and allowance ----

    static SingleUserData Single => UserData.SINGLE.Value ??= new SingleUserData();

    /// <summary>
    /// A missing table or an unknown name gives 0, which for the daily maximum means no videos.
    /// </summary>
    static int ConfigInt(string name) =>
        ConfigSingleParams.Instance?.Index_Type.TryGetValue(name, out var row) == true ? row.ValueInt : 0;

    /// <summary>
    /// Compares whole UTC days, not elapsed time: from second 172799 to 172800 the day number goes
    /// from 1 to 2 and the result is 1, although one second has passed.
    /// </summary>
    static int CheckToNextDay(int now) => now / SecondsPerDay - Single.VideoAdsDailyLastUpdate / SecondsPerDay;

    static void Pri_CheckAndResetAdsNewDay()
    {
        int now = TimeController.GetTimestampFromRealTime_UTC();
        int days = CheckToNextDay(now);
        if (days == 0)
            return;
        if (days < 0)
            Log.Info("Video Ads: invalid date");
        var single = Single;
        // Reached for any difference other than 0. Storing the current time makes the next call on
        // the same day return early, so the counters are cleared once per day change.
        single.VideoAdsDailyLastUpdate = now;
        single.InterstitialDailyCount = 0;
        single.CinemaDailyCount = 0;
        single.VideoAdsDailyCount = 0;
        single.VideoAdsDailySession = 1;
    }

    /// <summary>Rewarded videos left today, after the new-day check.</summary>
    public int GetAvailableVideoDailyCount()
    {
        Pri_CheckAndResetAdsNewDay();
        var single = Single;
        int left = ConfigInt("MaxVideosAdsPerDay") - single.VideoAdsDailyCount;
        // A second cap depends on the session number: session 1 stops at 20 videos. With a daily
        // maximum of 30, a count of 19 returns 11, but a count of 20 returns 0.
        if (left < 0 || single.VideoAdsDailyCount >= 10 * single.VideoAdsDailySession + 10)
            return 0;
        return left;
    }

    static void Message(string title, string text) => MainGame.ShowDialogMessage(title, text, true, "", null);

    /// <summary>Whether a rewarded video can be shown now; with <paramref name="isShowPopup"/> it tells the player why not.</summary>
    public bool CheckCanShowRewardVideo(bool isShowPopup)
    {
        // Taken first because it also performs the new-day reset, which the tests below rely on.
        int left = GetAvailableVideoDailyCount();
        // With all ads removed no video is played, so pacing, network and loading do not matter
        // and only the daily allowance counts.
        if (Single.IsRemoveAllAds)
        {
            if (left >= 1)
                return true;
            if (isShowPopup)
                Message("MAX_VIDEO_DAILY", "Please_Come_Later");
            return false;
        }
        // Pacing is asked only when an AdMonManager exists; without one this test is passed over.
        if (AdMonManager.Instance is { } pacing && !pacing.IsCanShowRewardedAds())
        {
            if (isShowPopup)
                Message("UI_Watch_Video_Not_Available", "UI_Watch_Video_Please_Wait");
            return false;
        }
        if (MainGame.IsOffline)
        {
            if (isShowPopup)
                Message("UI_Error_Network_Error", "UI_Error_Check_Internet");
            return false;
        }
        // IsSDKInitialized comes first, as the adapter logs an error when availability is asked
        // too early.
        bool loaded = IsSDKInitialized && AdMediation.IsAdAvailable(AdType.RewardedVideo, AdPlacement.Unknown);
        if (left >= 1 && loaded)
            return true;
        if (!isShowPopup)
            return false;
        // With allowance left, the ad is what is missing and the player is told to wait; otherwise
        // the day's videos are used up.
        if (left >= 1)
            Message("UI_Watch_Video_Not_Available", "UI_Watch_Video_Please_Wait");
        else
            Message("MAX_VIDEO_DAILY", "Please_Come_Later");
        return false;
    }

    // ---- Rewarded road ----

    /// <summary>Runs the rewarded video of a placement; the callback hears whether the reward was earned.</summary>
    public void ShowRewardedVideoButtonClicked(
        AdPlacement placement,
        Action<AdPlacement, bool>? callback,
        bool instantly
    )
    {
        bool removeAll = MainGame.IsRemoveAllAds;
        if (!removeAll)
        {
            // A press refused by the pacing, or made without an AdMonManager, ends here without a
            // callback, while the click guard below answers false.
            if (AdMonManager.Instance is not { } pacing || !pacing.IsCanShowRewardedAds())
            {
                if (AdMonManager.Instance is null && MainGame.Instance is { UseCheat: true })
                    Log.Error(
                        "[MediationManager] - <color=red>Can not show rewarded ad</color> because of AdMonManager.Instance == null"
                    );
                return;
            }
            if (delayClickNextVideo > 0)
            {
                callback?.Invoke(placement, false);
                return;
            }
        }
        // Set before the outcome is known, so a press that finds no ad also blocks the next one
        // for 3 seconds. The two paths that pay at once set it back to 0, since no video plays.
        delayClickNextVideo = ClickGuardSeconds;
        // A ticket is tried before the free grant and before any video; one is spent and the
        // reward is paid on the spot.
        if (UserStorage.Get(RESOURCE_TYPE.SKIP_ADS) >= 1)
        {
            UserStorage.Sub("SKIP_ADS", 1, "Skip_ads", placement.ToString(), null, true);
            adPlacement = placement;
            callBackVideoAds = callback;
            GetRewardedVideo();
            // GetRewardedVideo saves before it runs the callback, so this second save takes in
            // what the callback and the quests changed.
            MainGame.SaveAllBeforeShown();
            delayClickNextVideo = 0;
            return;
        }
        if (removeAll || instantly)
        {
            adPlacement = placement;
            callBackVideoAds = callback;
            // The pacing hears of a closed video although none was played, just as it does from
            // the closed handler.
            AdMonManager.Instance?.OnRewardedAdClose();
            GetRewardedVideo();
            delayClickNextVideo = 0;
            return;
        }
        if (!IsAdsAvailable(AdType.RewardedVideo, placement))
        {
            callback?.Invoke(placement, false);
            return;
        }
        // All state is in place before ShowAd, because the service's events read it and could
        // arrive during that call.
        adPlacement = placement;
        callBackVideoAds = callback;
        TrackingManager.TrackingWatchAd(placement.ToString(), "Rewarded Video");
        isShowingAds = true;
        // A reward event that arrived after an earlier video closed belongs to that video, not to this one.
        haveReward = false;
        timeStartWatchingRewardVideo = (float)Time.UnscaledTime;
        timeStartWatchingRewardVideoRealTime = (float)Time.RealtimeSinceStartup;
        dateTimeStartWatchingRewardVideo = LocalNow();
        AdMediation.ShowAd(AdType.RewardedVideo, placement);
    }

    /// <summary>
    /// Reads the host's clock through the world and not the system clock directly, so both ends of
    /// the measured time come from the same source.
    /// </summary>
    DateTime LocalNow() => SceneObject.World.RequireService<HostContext>().Clock.UtcNow.ToLocalTime();

    /// <summary>The reward of a watched video (or a ticket, or a free grant): counts, gold for two placements,
    /// the caller's callback, the watch-ads quests.</summary>
    void GetRewardedVideo()
    {
        // Ticket, free grant and watched video all count toward the daily and the total number.
        // The placement and callback fields must be set by the caller beforehand.
        var single = Single;
        single.VideoAdsDailyCount++;
        single.VideoAdsTotalCount++;
        isShowingAds = false;
        if (adPlacement is AdPlacement.Reward_Gold1 or AdPlacement.Reward_EventQuest)
            UserStorage.Add(
                "GOLD",
                ConfigInt("RewardGoldByVideo"),
                "Watch_Video_" + adPlacement,
                null,
                true,
                UserStorage.NoPurchase,
                true
            );
        // Counters and gold are saved before foreign code runs in the callback.
        MainGame.SaveAllBeforeShown();
        if (callBackVideoAds is { } callback)
        {
            // Cleared before the call, so a callback that starts another video can store its own
            // without having it wiped here.
            callBackVideoAds = null;
            callback(adPlacement, true);
        }
        ProgressionQuestController.WatchAdsDone();
        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.WATCH_ADS, 1);
        // The setter takes the full count, so the current one is read and raised by 1.
        QuestUserDataUtility.SetCurrentCountingAchievementQuest(
            ACHIEVEMENT_QUEST_NAME.WATCH_ADS,
            QuestUserDataUtility.GetCurrentCountingAchievementQuest(ACHIEVEMENT_QUEST_NAME.WATCH_ADS) + 1
        );
        // Quest data that is not loaded is skipped; otherwise its listeners are told after both
        // counters have changed.
        UserData.QUEST.Value?.CallActionChangeData();
        MainGame.PostUIEvent(UI_USER_EVENTS.WATCHING_ADS_DONE);
    }

    // ---- Rewarded events ----

    static readonly Action RVReady = static () => AdMonManager.Instance?.OnRewardedAdLoadSuccessfully();
    /// <summary>
    /// These handlers look up AdMonManager when the event arrives, so they work even if it was
    /// created after the adapter started, and do nothing without it.
    /// </summary>
    static readonly Action RVLoadFailed = static () => AdMonManager.Instance?.OnRewardedAdLoadFailed();
    static readonly Action RVOpen = static () => { };
    static readonly Action IVReady = static () => AdMonManager.Instance?.OnInterstitialAdLoaded();

    public Action OnAdRVReadyEvent() => RVReady;

    public Action OnAdRVLoadFailedEvent() => RVLoadFailed;

    public Action OnAdRVOpenEvent() => RVOpen;

    /// <summary>
    /// Only notes the reward. Payment waits for the closed event, so the callback does not run
    /// while the video is still on screen.
    /// </summary>
    public Action OnAdRVRewardedEvent() => () => haveReward = true;

    public Action OnAdRVShowFailedEvent() =>
        () =>
        {
            isShowingAds = false;
            if (callBackVideoAds is { } callback)
            {
                // Cleared before the call for the same reason as in GetRewardedVideo. No reward is
                // paid and no video is counted.
                callBackVideoAds = null;
                callback(adPlacement, false);
            }
        };

    public Action<double> OnAdRVClosedEvent() =>
        revenue =>
        {
            // Three clocks measure the same video, and one of them reaching 20 seconds is enough,
            // so a clock that stood still during the ad does not cost the reward: 8, 8 and 21
            // seconds count as earned, 19 on all three without a reward event do not.
            double gameSeconds = Time.UnscaledTime - timeStartWatchingRewardVideo;
            double realSeconds = Time.RealtimeSinceStartup - timeStartWatchingRewardVideoRealTime;
            double clockSeconds = (LocalNow() - dateTimeStartWatchingRewardVideo).TotalSeconds;
            bool earned =
                haveReward
                || gameSeconds >= MAX_TIME_GET_REWARD
                || realSeconds >= MAX_TIME_GET_REWARD
                || clockSeconds >= MAX_TIME_GET_REWARD;
            if (earned)
            {
                // The flag is used up before the reward is paid, so one reward event pays for one
                // video.
                haveReward = false;
                GetRewardedVideo();
                // Only earned videos add to the stored revenue.
                Single.VideoAdsRevenue += revenue;
            }
            AdMonManager.Instance?.OnRewardedAdClose();
            isShowingAds = false;
        };

    // ---- Interstitials ----

    public Action OnAdIVReadyEvent() => IVReady;

    public Action OnAdIVLoadFailedEvent() => static () => AdMonManager.Instance?.OnInterstitialAdLoadFailed();

    public Action<double> OnAdIVShowedEvent() =>
        revenue =>
        {
            isShowingInterstitialAds = false;
            // The stored revenue grows here and not in the closed handler, which only reports its
            // figure to tracking, so one ad is not added twice.
            Single.VideoAdsRevenue += revenue;
        };

    public Action<double> OnAdIVClosedEvent() =>
        revenue =>
        {
            isShowingInterstitialAds = false;
            // AdMonManager is told before the callback runs. The callback field is not cleared
            // afterwards; the next CheckShowInterstitialAd overwrites it.
            AdMonManager.Instance?.OnInterstitialAdClosed();
            TrackingManager.TrackingCustomAdView(adsTypeInterstitial.ToString(), revenue);
            callbackShowInterstitialAd?.Invoke(adsTypeInterstitial, true);
        };

    public Action OnAdIVShowFailedEvent() =>
        () =>
        {
            isShowingInterstitialAds = false;
            // A failed show is reported to AdMonManager in the same way as a closed ad; only the
            // callback's false tells the two apart.
            AdMonManager.Instance?.OnInterstitialAdClosed();
            callbackShowInterstitialAd?.Invoke(adsTypeInterstitial, false);
        };

    /// <summary>Shows an interstitial at the placement when the pacing allows; calls back when it closes, or at once.</summary>
    public void CheckShowInterstitialAd(AdPlacement placement, Action<AdPlacement, bool>? callback)
    {
        // Stored before the checks, since the closed and show-failed handlers read both fields. A
        // refusal below answers the given callback directly.
        callbackShowInterstitialAd = callback;
        adsTypeInterstitial = placement;
        if (AdMonManager.Instance is not { } pacing || !pacing.CanShowInterstitialAds())
        {
            if (AdMonManager.Instance is null && MainGame.Instance is { UseCheat: true })
                Log.Error(
                    "[MediationManager] - <color=red>Can not show interstitial ad</color> because of AdMonManager.Instance == null"
                );
            callback?.Invoke(placement, false);
            return;
        }
        // The pacing may allow an ad that has not loaded yet; the caller then hears false at once
        // and nothing is queued.
        if (IsInterstitialAdReady())
        {
            TrackingManager.TrackingWatchAd(placement.ToString(), "Interstitial Video");
            isShowingInterstitialAds = true;
            AdMediation.ShowAd(AdType.Interstitial, placement);
        }
        else
            callback?.Invoke(placement, false);
    }

    public bool IsInterstitialAdReady() => IsAdsAvailable(AdType.Interstitial, AdPlacement.Unknown);

    /// <summary>
    /// The order keeps the adapter from being created, or from logging an error, when the question
    /// comes before start-up.
    /// </summary>
    public bool IsAdsAvailable(AdType type, AdPlacement placement) =>
        IsSDKInitialized && AdMediation.IsAdAvailable(type, placement);

    /// <summary>
    /// Creates the adapter if needed. A request made before the service is ready is retried by the
    /// adapter, so callers need not wait.
    /// </summary>
    public void Fetch(AdType type) => AdMediation.FetchAd(type, AdPlacement.Unknown);

    public void LoadInterstitialAd() => Fetch(AdType.Interstitial);

    // ---- Settings and developer ----

    /// <summary>Shows the privacy options form; the routine ends when it is closed.</summary>
    public IEnumerator ShowPrivacyOptionForm()
    {
        // Set before the form is requested, so a callback that comes at once ends the wait without
        // a frame passing. An error also ends it, which keeps the routine from hanging.
        bool waiting = true;
        Service.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null)
                Log.Error("Error showing privacy options form with error: " + error);
            waiting = false;
        });
        while (waiting)
            yield return null;
    }

    /// <summary>Developer: opens the mediation service's test screen.</summary>
    public void OpenTestSuite() => adMediation?.OpenTestSuite();
}
