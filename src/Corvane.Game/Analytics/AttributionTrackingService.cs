using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tables;
using Corvane.Framework.Tracking;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Services;

namespace Corvane.Game.Analytics;

/// <summary>
/// Passes events to the attribution service. It initialises the service one frame after it registers, with the
/// developer key and the application id of the tracking settings, and is ready from then on; the service itself is
/// started a minute of game time later. The framework's purchase event "BuyIAP" goes out as the service's own
/// "af_purchase" (<see cref="AttributionTrackingHooks"/>). It receives the service's callbacks.
/// </summary>
public sealed class AttributionTrackingService : TrackingServiceBehaviour, IAttributionCallbacks
{
    /// <summary>Game seconds between the service's initialisation and its start.</summary>
    const float StartDelaySeconds = 60;

    /// <summary>
    /// The attribution service's id of this install, once it has one. The local service makes none, so on the desktop
    /// it stays empty and the attribution-info client has nothing to ask about.
    /// </summary>
    public static string? AttributionId;

    bool isInitialized;

    /// <summary>The attribution service's developer key, from the tracking settings; empty when they hold none.</summary>
    public static string DevKey => Setting("AppsFlyerDevKey");

    /// <summary>The application id handed to the attribution service.</summary>
    public static string AndroidBundleId => Setting("AndroidBundleId");

    /// <summary>The application id of the iOS build; only written in the developer line.</summary>
    public static string IosAppId => Setting("ItunesAppId");

    static string Setting(string key) =>
        TrackingConfig.Instance?.Index_FieldName.TryGetValue(key, out var row) == true ? row.FieldValue ?? "" : "";

    IAttributionService? Service => SceneObject.World.GetService<IAttributionService>();

    public override bool IsReady() => isInitialized;

    public override string ServiceName() => TrackingServiceName.AppsFlyer;

    public override string UseServiceKey() => "UseAppsFlyerTracking";

    public override void Init()
    {
        base.Init();
        // The developer key stays out of the console.
        if (MainGame.Instance is { UseCheat: true })
            Log.Info("[Tracking] AppsFlyer iOS app id: " + IosAppId);
        StartRoutine(InitService());
    }

    IEnumerator InitService()
    {
        yield return null;
        Service?.InitSDK(DevKey, AndroidBundleId, this);
        StartRoutine(StartService());
        isInitialized = true;
    }

    IEnumerator StartService()
    {
        yield return Wait.Seconds(StartDelaySeconds);
        if (Service is not { } service)
            yield break;
        service.StartSDK();
        if (MainGame.Instance is { UseCheat: true })
        {
            service.SetIsDebug(true);
            Log.Info("[Tracking] AppsFlyer version: " + service.GetSdkVersion());
        }
    }

    protected override void SendTracking(TrackingRecord record)
    {
        var texts = ToTexts(record.dataBatch);
        if (Service is not { } service)
            return;
        if (AttributionTrackingHooks.HookBeforeSendTracking(service, record.trackingName, texts))
            return;
        service.SendEvent(record.trackingName, texts);
    }

    /// <summary>
    /// The install's conversion data, as its JSON text: written to the service's log, then handed to the A/B control,
    /// which keeps the media source and campaign as user properties. The local service sends none.
    /// </summary>
    public void onConversionDataSuccess(string conversionData)
    {
        var service = Service;
        service?.AFLog(nameof(onConversionDataSuccess), conversionData);
        if (service?.CallbackStringToDictionary(conversionData) is { } data)
            Ads.ABTestingControl.Instance?.OnAttributionConversionDataSuccess(data);
    }

    public void onConversionDataFail(string error) => Service?.AFLog(nameof(onConversionDataFail), error);

    /// <summary>An app-open attribution: written to the service's log and parsed; nothing uses it.</summary>
    public void onAppOpenAttribution(string attributionData)
    {
        var service = Service;
        service?.AFLog(nameof(onAppOpenAttribution), attributionData);
        service?.CallbackStringToDictionary(attributionData);
    }

    public void onAppOpenAttributionFailure(string error) => Service?.AFLog(nameof(onAppOpenAttributionFailure), error);
}

/// <summary>The attribution provider's handling of events before they are sent as they are.</summary>
public static class AttributionTrackingHooks
{
    static readonly List<KeyValuePair<string, string>> purchase = [];

    /// <summary>
    /// True when the event was handled here: "BuyIAP" goes out as "af_purchase" with the product, the content type,
    /// the revenue and the currency, and a purchase without its product, price or currency sends nothing.
    /// </summary>
    public static bool HookBeforeSendTracking(
        IAttributionService service,
        string trackingName,
        IReadOnlyList<KeyValuePair<string, string>> parameters
    )
    {
        if (trackingName != "BuyIAP")
            return false;
        if (
            Find(parameters, "IapPackageId") is not { } id
            || Find(parameters, "IapPrice") is not { } price
            || Find(parameters, "IapCurrency") is not { } currency
        )
            return true;
        purchase.Clear();
        purchase.Add(new("af_content_id", id));
        purchase.Add(new("af_content_type", "IAP"));
        purchase.Add(new("af_revenue", price));
        purchase.Add(new("af_currency", currency));
        service.SendEvent("af_purchase", purchase);
        return true;
    }

    static string? Find(IReadOnlyList<KeyValuePair<string, string>> texts, string key)
    {
        foreach (var (name, value) in texts)
            if (name == key)
                return value;
        return null;
    }
}
