/*
 * Connects the ads manager to the mediation service and holds back work until that service has
 * started. Init stores the handlers, subscribes, sets the privacy options and starts the service;
 * the Initialized event then binds both units, hands them their ids and handlers, and sets isInit.
 * Until that flag is set, ShowAd and IsAdAvailable answer false, and FetchAd starts a routine that
 * tries again every 3 seconds. Afterwards the calls go to the rewarded or the interstitial unit by
 * ad type.
 */
using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Analytics;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Game.Ads;

/// <summary>
/// The adapter over the ads mediation service (the world's <see cref="IAdsService"/>, the local one by default): it
/// sets the privacy options, starts the service, turns its events into the manager's handlers and retries loads
/// asked for before the service was ready.
/// </summary>
public sealed class MediationAdapter : Behaviour, IAdMediation
{
    const string PlatformName = "Local mediation";
    const int PartnerVendorId = 89;
    const float RetryFetchSeconds = 3;

    readonly MediationAdUnitRewarded rewarded = new();
    readonly MediationAdUnitInterstitial interstitial = new();
    IAdsService? service;
    /// <summary>
    /// Set at the end of OnInitialized, so it means that the units are usable and not merely that
    /// Init was called.
    /// </summary>
    bool isInit;

    // The sixteen handlers, in the order of Init.
    Action? rvReady,
        rvLoadFailed,
        rvOpen,
        rvShowFailed,
        rvReward,
        rvClicked,
        ivReady,
        ivLoadFailed,
        ivShowFailed,
        ivClicked;
    /// <summary>
    /// Init does not keep rewardedShowed, interstitialOpen and interstitialReward; OnInitialized
    /// passes null in their places.
    /// </summary>
    Action<double>? rvClosed,
        ivClosed,
        ivShowed;

    static readonly AdRevenueHandler OnRVAdRev = static (platform, format, revenue, unit, network, country) =>
        TrackingManager.Tracking_AdsRevenue(platform, format, revenue, unit, network, country);

    static readonly AdRevenueHandler OnIVAdRev = static (platform, format, revenue, unit, network, country) =>
        TrackingManager.Tracking_AdsRevenue(platform, format, revenue, unit, network, country);

    public string SDK_KEY => "local";
    public string REWARDED_UNIT_KEY => "c0a5e1d2b3f40617";
    public string INTERSTITIAL_UNIT_KEY => "7e6d5c4b3a291808";
    public IAdUnit rewardedVideoUnit => rewarded;
    public IAdUnit interstitialUnit => interstitial;

    /// <summary>The mediation service: the world's, or a local one made and registered on first use.</summary>
    public IAdsService Service => service ??= ResolveService(SceneObject.World);

    public static IAdsService ResolveService(World world)
    {
        // A service already registered in the world wins. The local one is registered after it is
        // made, so that the adapter and MediationManager, which both resolve through here, work
        // with the same instance.
        if (world.GetService<IAdsService>() is { } existing)
            return existing;
        var local = new LocalAdsService(world.Post, world.GetService<Preferences>()) { Stage = new AdStage() };
        world.SetService<IAdsService>(local);
        return local;
    }

    public void Init(
        bool consent,
        Action? rewardedReady,
        Action? rewardedLoadFailed,
        Action? rewardedOpen,
        Action<double>? rewardedClosed,
        Action<double>? rewardedShowed,
        Action? rewardedShowFailed,
        Action? rewardedReward,
        Action? rewardedClicked,
        Action? interstitialReady,
        Action? interstitialLoadFailed,
        Action? interstitialOpen,
        Action<double>? interstitialClosed,
        Action<double>? interstitialShowed,
        Action? interstitialShowFailed,
        Action? interstitialReward,
        Action? interstitialClicked
    )
    {
        (rvReady, rvLoadFailed, rvOpen, rvClosed) = (rewardedReady, rewardedLoadFailed, rewardedOpen, rewardedClosed);
        (rvShowFailed, rvReward, rvClicked) = (rewardedShowFailed, rewardedReward, rewardedClicked);
        (ivReady, ivLoadFailed, ivClosed, ivShowed) = (
            interstitialReady,
            interstitialLoadFailed,
            interstitialClosed,
            interstitialShowed
        );
        (ivShowFailed, ivClicked) = (interstitialShowFailed, interstitialClicked);
        var ads = Service;
        // Removing the handler before adding it keeps a single subscription when Init runs again.
        // It is added before Initialize, so an event raised within that call is not missed.
        ads.Initialized -= OnInitialized;
        ads.Initialized += OnInitialized;
        // The privacy options go in before the service starts, so that it does not start without
        // the player's answer.
        InitConsent(consent);
        ads.Initialize();
    }

    /// <summary>
    /// The privacy options: the player's own answer goes to the service (a refusal is never reported as consent),
    /// and the partner network limits its data use when vendor 89 is known to be refused.
    /// </summary>
    void InitConsent(bool consent)
    {
        var ads = Service;
        ads.SetHasUserConsent(consent);
        // Clears the options first, so a limit set by an earlier Init does not outlive a changed
        // answer.
        ads.SetDataProcessingOptions([], 0, 0);
        // Only an explicit false sets the limit; an unknown status leaves the options empty.
        if (ads.AdditionalConsentStatus(PartnerVendorId) == false)
            ads.SetDataProcessingOptions(["LDU"], 1, 1000);
    }

    void OnInitialized(string countryCode)
    {
        // Runs when the service reports that it is ready. The handlers are read from the fields
        // here, which is why Init stores them before it starts the service. A repeated event is
        // harmless to the subscriptions, because Bind replaces the old one.
        rewarded.Bind(Service, countryCode, PlatformName);
        interstitial.Bind(Service, countryCode, PlatformName);
        rewarded.Init(
            REWARDED_UNIT_KEY,
            rvReady,
            rvLoadFailed,
            rvOpen,
            rvClosed,
            null,
            rvShowFailed,
            rvReward,
            rvClicked,
            OnRVAdRev
        );
        interstitial.Init(
            INTERSTITIAL_UNIT_KEY,
            ivReady,
            ivLoadFailed,
            null,
            ivClosed,
            ivShowed,
            ivShowFailed,
            null,
            ivClicked,
            OnIVAdRev
        );
        // Comes last, so that a call let through by the flag finds both units bound and
        // configured.
        isInit = true;
    }

    public void OnActionApplicationPause(bool paused) { }

    public void SetUserId() { }

    public bool IsDoneInit() => isInit;

    public void FetchAd(AdType type, AdPlacement placement)
    {
        if (!isInit)
        {
            // The routine carries no placement and asks with Unknown later; nothing is lost, since
            // the units load without regard to it. Each early request gets a routine of its own.
            StartRoutine(TryToFetch(type, RetryFetchSeconds));
            return;
        }
        switch (type)
        {
            case AdType.RewardedVideo:
                rewarded.Fetch(placement);
                break;
            case AdType.Interstitial:
                interstitial.Fetch(placement);
                break;
        }
    }

    IEnumerator TryToFetch(AdType type, float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Starts a new wait of the same length until the service is ready, with no limit on the
        // number of tries.
        if (isInit)
            FetchAd(type, AdPlacement.Unknown);
        else
            StartRoutine(TryToFetch(type, seconds));
    }

    public bool IsAdAvailable(AdType type, AdPlacement placement)
    {
        // Asking too early is logged as an error here, while ShowAd only returns false; callers
        // should test IsDoneInit first.
        if (!isInit)
        {
            Log.Error("[MediationAdapter] Ad availability asked before the mediation service was initialised.");
            return false;
        }
        return type switch
        {
            AdType.RewardedVideo => rewarded.IsAdAvailable(placement),
            AdType.Interstitial => interstitial.IsAdAvailable(AdPlacement.Unknown),
            _ => false,
        };
    }

    public bool ShowAd(AdType type, AdPlacement placement) =>
        isInit
        && type switch
        {
            AdType.RewardedVideo => rewarded.Show(placement),
            AdType.Interstitial => interstitial.Show(placement),
            _ => false,
        };

    public void OpenTestSuite()
    {
        if (isInit)
            Service.ShowTestSuite();
    }
}
