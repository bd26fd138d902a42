using Corvane.Engine;
using Corvane.Framework.Systems;
using Corvane.Framework.Tables;

namespace Corvane.Framework.Tracking;

/// <summary>
/// The framework system of the trigger path: a trigger name raised by a data provider sends the events of every
/// <see cref="TrackingLogs"/> row that answers it, with the parameters collected at that moment. Until the table
/// is loaded the system is not ready and triggers are lost.
/// </summary>
public sealed class TrackingSystem : ISystem
{
    public TrackingSystem() => Instance = this;

    public static TrackingSystem? Instance { get; private set; }

    /// <summary>True once the event rows are loaded.</summary>
    public bool IsReady => TrackingLogs.Instance is not null;

    public void Setup() => Log.Info("Tracking is ready = " + (IsReady ? "True" : "False"));

    /// <summary>Runs the rows of a trigger when a tracking system exists; otherwise nothing happens.</summary>
    public static void NotifyEvent(string trigger) => Instance?.OnEventTriggered(trigger);

    public void OnEventTriggered(string trigger)
    {
        if (TrackingLogs.Instance is not { } logs)
            return;
        foreach (var row in logs.dataArray)
        {
            if (row.Trigger != trigger)
                continue;
            var specifications = row.Params ?? [];
            string summable = TrackingDataCollector.GetSummableVariableName(row.SummableIndex, specifications);
            var batch = TrackingDataCollector.GetTrackingDataBatch(specifications);
            TrackingDistributer.SendTracking(row.TrackingName, row.TrackingProviders, batch, summable);
        }
    }

    /// <summary>Forgets the instance, as a new process starts with none.</summary>
    public static void ResetProcessState() => Instance = null;
}
