using Corvane.Framework.Tracking;

namespace Corvane.Game.Analytics;

/// <summary>The telemetry service's place among the providers: it takes every event handed to it and sends none.</summary>
public sealed class TelemetryTrackingService : TrackingServiceBehaviour
{
    public override bool IsReady() => true;

    public override string ServiceName() => TrackingServiceName.DeltaDna;

    public override string UseServiceKey() => "UseDeltaDnaTracking";

    /// <summary>The "DeltaDnaDebugMode" setting.</summary>
    public bool DebugMode => Field("DeltaDnaDebugMode");

    /// <summary>The "AppsFlyerUseDeltaDnaCustomerId" setting.</summary>
    public bool AttributionUseTelemetryCustomerId => Field("AppsFlyerUseDeltaDnaCustomerId");

    static bool Field(string name) =>
        Framework.Tables.TrackingConfig.Instance?.Index_FieldName.TryGetValue(name, out var row) == true
        && bool.TryParse(row.FieldValue?.Trim(), out bool value)
        && value;

    protected override void SendTracking(TrackingRecord record) { }
}
