namespace Corvane.Framework.Tracking;

/// <summary>A source of the values that trigger rows collect, by data key.</summary>
public interface ITrackingDataProvider
{
    IReadOnlyDictionary<string, Func<object?>> TrackValueResolvers { get; }
}
