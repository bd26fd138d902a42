using Corvane.Engine;
using Corvane.Framework.Tracking;
using Corvane.Game.Hub;
using Corvane.Services;

namespace Corvane.Game.Analytics;

/// <summary>
/// Passes events to the attribution service (the world's analytics service). The framework's purchase event
/// "BuyIAP" goes out as the service's own "af_purchase".
/// </summary>
public sealed class AttributionTrackingService : TrackingServiceBehaviour
{
    /// <summary>
    /// The attribution service's id of this install, once it has one. The local service makes none, so on the desktop
    /// it stays empty and the attribution-info client has nothing to ask about.
    /// </summary>
    public static string? AttributionId;

    bool isInitialized;
    bool initNextFrame;
    readonly List<KeyValuePair<string, string>> purchase = [];

    public override bool IsReady() => isInitialized;

    public override string ServiceName() => TrackingServiceName.AppsFlyer;

    public override string UseServiceKey() => "UseAppsFlyerTracking";

    public override void Init()
    {
        base.Init();
        if (MainGame.Instance is { UseCheat: true })
            Log.Info("AttributionTrackingService Init");
        initNextFrame = true;
    }

    protected override void Update()
    {
        if (initNextFrame)
        {
            initNextFrame = false;
            isInitialized = true;
        }
        base.Update();
    }

    protected override void SendTracking(TrackingRecord record)
    {
        var texts = ToTexts(record.dataBatch);
        if (SceneObject.World.GetService<IAnalytics>() is not { } service)
            return;
        if (record.trackingName == "BuyIAP")
        {
            // A purchase without its product, price or currency is no revenue: it sends nothing.
            if (
                Find(texts, "IapPackageId") is not { } id
                || Find(texts, "IapPrice") is not { } price
                || Find(texts, "IapCurrency") is not { } currency
            )
                return;
            purchase.Clear();
            purchase.Add(new("af_content_id", id));
            purchase.Add(new("af_content_type", "IAP"));
            purchase.Add(new("af_revenue", price));
            purchase.Add(new("af_currency", currency));
            service.LogEvent("af_purchase", purchase);
            return;
        }
        service.LogEvent(record.trackingName, texts);
    }

    /// <summary>
    /// The attribution service's conversion data for this install, as its JSON text: logged, then handed to the A/B
    /// control, which keeps the media source and campaign as user properties. The local service sends none.
    /// </summary>
    public void OnConversionDataSuccess(string conversionData)
    {
        Log.Info("onConversionDataSuccess: " + conversionData);
        Dictionary<string, object?>? data;
        try
        {
            data = Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<string, object?>>(conversionData);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            data = null;
        }
        if (data is not null)
            Ads.ABTestingControl.Instance?.OnAttributionConversionDataSuccess(data);
    }

    public void OnConversionDataFail(string error) => Log.Info("onConversionDataFail: " + error);

    static string? Find(List<KeyValuePair<string, string>> texts, string key)
    {
        foreach (var (name, value) in texts)
            if (name == key)
                return value;
        return null;
    }
}
