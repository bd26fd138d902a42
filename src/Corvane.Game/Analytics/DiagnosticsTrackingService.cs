using Corvane.Framework.Tracking;
using Corvane.Services;

namespace Corvane.Game.Analytics;

/// <summary>
/// Passes events, their parameters as texts, to the diagnostics service's analytics; always ready. This machine has
/// no diagnostics service of its own, so its events go to the world's analytics service.
/// </summary>
public sealed class DiagnosticsTrackingService : TrackingServiceBehaviour
{
    public override bool IsReady() => true;

    public override string ServiceName() => TrackingServiceName.AppCenter;

    public override string UseServiceKey() => "UseAppCenterTracking";

    protected override void SendTracking(TrackingRecord record) =>
        SceneObject.World.GetService<IAnalytics>()?.LogEvent(record.trackingName, ToTexts(record.dataBatch));
}
