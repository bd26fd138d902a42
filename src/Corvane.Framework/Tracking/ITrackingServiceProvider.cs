namespace Corvane.Framework.Tracking;

/// <summary>An analytics provider that the distributor hands events to.</summary>
public interface ITrackingServiceProvider
{
    bool IsReady();

    void Track(
        string trackingName,
        IReadOnlyList<KeyValuePair<string, object?>> dataBatch,
        string summableVariableName
    );
}

/// <summary>One event on its way to one provider; it owns its copy of the parameters.</summary>
public sealed record TrackingRecord(
    string trackingName,
    IReadOnlyList<KeyValuePair<string, object?>> dataBatch,
    string summableVariableName
);
