namespace Corvane.Game.Analytics;

/// <summary>A named analytics figure with its parameters; nothing uses it.</summary>
public sealed class TrackingData
{
    public string trackingName = "";
    public float trackingValue;
    public Dictionary<string, object> trackingParams = [];
}
