/*
 * Checks the path from a TrackingTemplates call to the service providers, and the typed getters of
 * TrackingDataMapper. Values are registered as resolver functions with TrackingDataCollector, and
 * two Recorder providers keep what the distributor sends them. Both registries are process-wide,
 * so the constructor and Dispose reset them around each test.
 */
using Corvane.Framework.Systems;
using Corvane.Framework.Tracking;

namespace Corvane.Framework.Tests.Tracking;

/// <summary>The framework's ready-made events and the typed readers of collected values.</summary>
public sealed class TrackingTemplatesTests : IDisposable
{
    sealed class Recorder : ITrackingServiceProvider
    {
        public readonly List<(string Name, KeyValuePair<string, object?>[] Batch)> Events = [];

        public bool IsReady() => true;

        /// <summary>
        /// Copies the batch, so the recorded event can't change if the caller reuses its list.
        /// </summary>
        public void Track(string name, IReadOnlyList<KeyValuePair<string, object?>> batch, string summable) =>
            Events.Add((name, [.. batch]));
    }

    sealed class Values(Dictionary<string, Func<object?>> resolvers) : ITrackingDataProvider
    {
        public IReadOnlyDictionary<string, Func<object?>> TrackValueResolvers => resolvers;
    }

    readonly Recorder first = new();
    readonly Recorder second = new();

    public TrackingTemplatesTests()
    {
        // Must come before the providers are added, since it clears leftovers of earlier tests.
        FrameworkProcess.Reset();
        TrackingDistributer.AddServiceProviders("Firebase", first);
        TrackingDistributer.AddServiceProviders("AppsFlyer", second);
    }

    public void Dispose() => FrameworkProcess.Reset();

    [Fact]
    public void ATemplateSendsItsParametersInOrderWithTheValuesCollectedAtThatMoment()
    {
        float playTime = 12.5f;
        // The resolver captures the variable, not its value, so it would return 40 after the later
        // assignment. The recorded 12.5 shows that the value was read when the event was sent.
        TrackingDataCollector.AddDataSource(new Values(new() { ["PlayTime"] = () => playTime }));
        TrackingTemplates.TrackTutorialComplete(3);
        playTime = 40f;
        // Names one provider, so only the second recorder gets this event.
        TrackingTemplates.TrackFlashLoading(1.5f, ["AppsFlyer"]);

        var (name, batch) = Assert.Single(first.Events); // no provider names: every provider
        Assert.Equal("TutorialComplete", name);
        Assert.Equal([new("NumberOfTry", 3), new("PlayTime", 12.5f)], batch);
        Assert.Equal(["TutorialComplete", "FlashLoading"], second.Events.Select(e => e.Name));
        // No source supplies these two values, so the collector's "N/A" takes their place.
        Assert.Equal(
            [new("LoadingTime", 1.5f), new("GraphicDevice", "N/A"), new("Performance", "N/A")],
            second.Events[1].Batch
        );
    }

    [Fact]
    public void TheTypedReadersNeedTheValueWithItsType()
    {
        TrackingDataCollector.AddDataSource(
            new Values(new() { ["SessionCount"] = () => 4, ["IapPrice"] = () => 1.99m })
        );
        Assert.Equal(4, TrackingDataMapper.GetSessionCount());
        Assert.Equal(1.99m, TrackingDataMapper.GetIapPrice());
        // The getter casts to its own type, and the text "N/A" can't be cast to it.
        Assert.Throws<InvalidCastException>(() => TrackingDataMapper.GetPlayDay()); // collected as "N/A"
    }
}
