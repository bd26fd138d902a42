/*
 * Turns the outcome of the remote settings fetch into A/B test variants, and reports the player to
 * analytics. Fetch events and the two public methods only raise flags; Update reads those flags
 * and does the work, so listeners run from the frame loop and not from inside the fetch callback.
 * Success and failure each have their own "done" flag, so a failure followed by a later success
 * handles both. User properties take a separate path that waits for the cloud system and the hub,
 * not for the fetch.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Services;

namespace Corvane.Game.Ads;

/// <summary>
/// Waits for the remote settings to be fetched (or to fail), then reads every variant test once and tells its
/// listeners that the A/B data is ready.
/// </summary>
public sealed class ABTestingControl : Behaviour
{
    public const string KeyTestManualABTest = "test_manual_ab_test";
    /// <summary>
    /// Device preference key under which InitData keeps the last remote value of the manual test,
    /// so it can be read before a later fetch ends.
    /// </summary>
    public const string PrefCachedTestManualABTestValue = "cached_test_manual_ab_test_value";

    static ABTestingControl? instance;

    /// <summary>
    /// Tests the component through its own conversion to bool, so an instance that tests false
    /// comes out as a plain null and callers can use "is" patterns and "?." on it.
    /// </summary>
    public static ABTestingControl? Instance => instance ? instance : null;

    /// <summary>Raised once the variant tests were read: true after a fetch that succeeded.</summary>
    public static event Action<bool>? OnFetchDataDone;

    /// <summary>
    /// The first two flags are requests raised by the fetch; the next three record work already
    /// done, so that Update does each piece once; the last marks that the first Update has looked
    /// at the fetch state.
    /// </summary>
    bool isFetchComplete,
        isFetchFailed,
        isInitData,
        isInitDataWhenFailed,
        isSetUserProperties,
        started;

    protected override void Awake()
    {
        // The first component keeps the role; a second one leaves the static reference alone.
        if (Instance is null)
            instance = this;
    }

    protected override void OnDestroy()
    {
        // These events are static and would keep this component reachable and called after its
        // end. Removing a handler that was never added, or was already removed, does nothing.
        RemoteConfigFromCloud.OnFetchComplete -= OnFetchComplete;
        RemoteConfigFromCloud.OnFetchFailed -= OnFetchFailed;
        // Only the holder clears the reference, so destroying a second component does not take
        // away the one in use.
        if (instance == this)
            instance = null;
    }

    /// <summary>Forgets the listeners, as a new process starts with none.</summary>
    public static void ResetProcessState() => OnFetchDataDone = null;

    void OnFetchComplete()
    {
        // The handler serves one event and then detaches; the failure handler stays attached, as
        // the two outcomes are tracked apart.
        RemoteConfigFromCloud.OnFetchComplete -= OnFetchComplete;
        isFetchComplete = true;
    }

    void OnFetchFailed()
    {
        RemoteConfigFromCloud.OnFetchFailed -= OnFetchFailed;
        isFetchFailed = true;
    }

    /// <summary>
    /// Lets other code report the outcome directly. The work still waits for the next Update, and
    /// repeated calls change nothing once that outcome has been handled.
    /// </summary>
    public void FetchComplete() => isFetchComplete = true;

    public void FetchFailed() => isFetchFailed = true;

    protected override void Update()
    {
        if (!started)
        {
            // Done on the first Update, not in Awake. The fetch may have ended before this point,
            // in which case its event would be missed, so the current state is read first and the
            // event is used only when there is no answer yet. A missing remote object counts as no
            // answer.
            started = true;
            var remote = RemoteConfigFromCloud.Instance;
            if (remote?.IsFetchComplete() == true)
                isFetchComplete = true;
            else
                RemoteConfigFromCloud.OnFetchComplete += OnFetchComplete;
            if (remote?.IsFetchFail() == true)
                isFetchFailed = true;
            else
                RemoteConfigFromCloud.OnFetchFailed += OnFetchFailed;
        }
        // The variants are read before the event is raised, so listeners find them settled. A
        // fetch that fails and later completes therefore gives listeners false first and then
        // true.
        if (isFetchComplete && !isInitData)
        {
            InitData();
            isInitData = true;
            OnFetchDataDone?.Invoke(true);
        }
        if (isFetchFailed && !isInitDataWhenFailed)
        {
            InitDataWhenFail();
            isInitDataWhenFailed = true;
            OnFetchDataDone?.Invoke(false);
        }
        if (
            !isSetUserProperties
            && CloudSystem.Instance is { IsReady: true }
            && MainGame.Instance is { IsAlreadyInit: true }
        )
        {
            // Set before the call, so an exception inside it cannot make the call repeat on each
            // frame.
            isSetUserProperties = true;
            SetUserProperties();
        }
    }

    public void InitData()
    {
        InitAllABTestsWithVariant(true);
        InitCachedTestManualABTestValue(KeyTestManualABTest);
    }

    /// <summary>
    /// Unlike InitData, this leaves the cached manual test value as it was, so the value of an
    /// earlier successful fetch survives a failed one.
    /// </summary>
    public void InitDataWhenFail() => InitAllABTestsWithVariant(false);

    void InitCachedTestManualABTestValue(string key)
    {
        if (RemoteConfigFromCloud.Instance is { } remote)
            CachedTestManualABTestValue = remote.GetRemoteConfigSTRING(key);
    }

    public static string CachedTestManualABTestValue
    {
        // Gives an empty string when there is no world, no preferences service or no stored value,
        // so callers never see null.
        get =>
            World.CurrentOrNull?.GetService<Engine.Device.Preferences>()?.GetString(PrefCachedTestManualABTestValue)
            ?? "";
        set =>
            World
                .CurrentOrNull?.GetService<Engine.Device.Preferences>()
                ?.SetString(PrefCachedTestManualABTestValue, value ?? "");
    }

    public static void InitAllABTestsWithVariant(bool fetchSucceeded)
    {
        // Without the table or the remote object no test is changed; Update still raises its event
        // afterwards.
        if (
            ABTestWithVariantConfig.Instance?.dataArray is not { } rows
            || RemoteConfigFromCloud.Instance is not { } remote
        )
            return;
        foreach (var row in rows)
        {
            string key = row.Key;
            // A row marked as removed is cleared whatever the fetch gave. A key absent from the
            // remote settings clears its test only after a successful fetch, because after a
            // failed one absence proves nothing. For example, an active row whose key is absent is
            // cleared on success, but on failure goes to TryInit with an empty value and false.
            if ((fetchSucceeded && !remote.IsRemoteConfigHasKey(key)) || row.IsRemoved)
                ABTestWithVariant.ClearTestAndRemoveVariantName(key);
            else
                ABTestWithVariant.TryInit(
                    key,
                    fetchSucceeded ? remote.GetRemoteConfigSTRING(key) : "",
                    row.IsCachedFirstSessionOnly,
                    row.IsSaveVariantToCloudAnalytics,
                    fetchSucceeded
                );
        }
    }

    /// <summary>
    /// Sets the player's analytics user properties: install date and cohort, sessions, last missions, currencies,
    /// purchases and ads. Nothing is set while any of the records they come from is missing.
    /// </summary>
    public static void SetUserProperties()
    {
        // Checked together before the first property is sent, so the set is never sent half filled
        // because a record was missing.
        if (
            UserData.SINGLE.Value is not { } single
            || UserData.MISSION.Value is not { DicLastPlayedMissionUIType_MissionID: { } lastPlayed }
            || UserData.IAP.Value is not { } iap
            || MainGame.Instance is null
            || Shop.IAPManager.Instance is null
        )
            return;
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        var utcNow = World.Current.RequireService<Engine.Device.HostContext>().Clock.UtcNow;
        var firstPlayed = single.TimeFirstPlayingGame;
        var firstPlayedUtc = firstPlayed.Kind == DateTimeKind.Utc ? firstPlayed : firstPlayed.ToUniversalTime();
        // Whole numbers are written in the invariant culture, so the text does not vary with the
        // device's language.
        string Int(long v) => v.ToString(invariant);
        SetCloudAnalyticsUserProperty("install_date", firstPlayedUtc.ToString("yyyy-MM-dd", invariant));
        // The cast drops the fraction, so 47 hours after the first play still gives "1" and the
        // first 24 hours give "0".
        SetCloudAnalyticsUserProperty(
            "cohort_day",
            Int((long)(utcNow.ToLocalTime() - firstPlayed.ToLocalTime()).TotalDays)
        );
        SetCloudAnalyticsUserProperty("session_number", Int(single.SessionStartGameCount));
        SetCloudAnalyticsUserProperty("session_number_today", Int(single.GetSessionToday()));
        // A mission type with no entry in the dictionary is reported as 0.
        SetCloudAnalyticsUserProperty("last_main_mission", Int(lastPlayed.GetValueOrDefault(MissionUIType.SpecOps)));
        SetCloudAnalyticsUserProperty("last_main_mission_2", Int(lastPlayed.GetValueOrDefault(MissionUIType.Main)));
        SetCloudAnalyticsUserProperty("current_gold", Int(Storage.UserStorage.Get(RESOURCE_TYPE.GOLD)));
        SetCloudAnalyticsUserProperty("current_cash", Int(Storage.UserStorage.Get(RESOURCE_TYPE.CASH)));
        SetCloudAnalyticsUserProperty("paid_user", MainGame.IsFreeUserNonePaid ? "False" : "True");
        SetCloudAnalyticsUserProperty("remove_ads", MainGame.IsRemoveAllAds ? "True" : "False");
        SetCloudAnalyticsUserProperty("packs_bought", Int(Shop.IAPManager.UserDataIAPPackages.Count));
        SetCloudAnalyticsUserProperty("iap_revenue", Shop.IAPManager.GetEstimatedRevenueUSD().ToString(culture));
        // DateTime.MinValue marks a player with no purchase date and is sent as "-1", which keeps
        // it apart from "0", a purchase less than 24 hours ago. A purchase 36 hours ago gives "1".
        SetCloudAnalyticsUserProperty(
            "days_since_last_purchase",
            iap.LastDateTimeBuyIAP == DateTime.MinValue ? "-1" : Int((long)(utcNow - iap.LastDateTimeBuyIAP).TotalDays)
        );
        SetCloudAnalyticsUserProperty("ads_watched", Int(single.VideoAdsTotalCount));
        SetCloudAnalyticsUserProperty("ad_revenue", single.VideoAdsRevenue.ToString(culture));
    }

    /// <summary>The install's attribution: its media source and campaign, where given, become user properties.</summary>
    public void OnAttributionConversionDataSuccess(IReadOnlyDictionary<string, object?> conversionData)
    {
        // Only these two keys are forwarded. A missing or null entry is skipped and not passed on,
        // since passing null would remove a property set earlier.
        foreach (string key in (string[])["media_source", "campaign"])
            if (conversionData.TryGetValue(key, out var value) && value is not null)
                SetCloudAnalyticsUserProperty(key, value.ToString());
    }

    /// <summary>Sets (or, without a value, removes) an analytics user property once the cloud platform is ready.</summary>
    public static void SetCloudAnalyticsUserProperty(string name, string? value)
    {
        // A call made too early is dropped, not queued; the caller has to call again once the
        // system is ready.
        if (CloudSystem.Instance is not { IsReady: true })
            return;
        World.CurrentOrNull?.GetService<IAnalytics>()?.SetUserProperty(name, value);
        if (MainGame.Instance is { UseCheat: true })
            Log.Info(value is null ? "User property " + name + " removed" : "User property " + name + " = " + value);
    }
}
