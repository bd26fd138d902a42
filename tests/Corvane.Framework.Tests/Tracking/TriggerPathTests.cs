/*
 * Follows a trigger from TrackingEventMapper through TrackingSystem, which looks up the
 * TrackingLogs rows for it, to the provider that receives the events. A test first creates the
 * system, then publishes rows with Singleton, then fires the trigger. The recorder keeps the
 * events in the order they arrive. The last two tests check how play time and session counts are
 * grouped before they are reported.
 */
using Corvane.Framework.Systems;
using Corvane.Framework.Tables;
using Corvane.Framework.Tracking;

namespace Corvane.Framework.Tests.Tracking;

/// <summary>A trigger sends the events of the rows that answer it, with the values collected at that moment.</summary>
public sealed class TriggerPathTests : IDisposable
{
    sealed class Recorder : ITrackingServiceProvider
    {
        public readonly List<(string Name, KeyValuePair<string, object?>[] Batch, string Summable)> Events = [];

        public bool IsReady() => true;

        /// <summary>
        /// Copies the batch and keeps the summable name, which is the parameter specification
        /// chosen by the row's SummableIndex.
        /// </summary>
        public void Track(string name, IReadOnlyList<KeyValuePair<string, object?>> batch, string summable) =>
            Events.Add((name, [.. batch], summable));
    }

    sealed class Values(Dictionary<string, Func<object?>> resolvers) : ITrackingDataProvider
    {
        public IReadOnlyDictionary<string, Func<object?>> TrackValueResolvers => resolvers;
    }

    readonly Recorder recorder = new();

    public TriggerPathTests()
    {
        // Drops sources, providers and published rows of earlier tests before the recorder is
        // added.
        FrameworkProcess.Reset();
        TrackingDistributer.AddServiceProviders("Firebase", recorder);
    }

    public void Dispose() => FrameworkProcess.Reset();

    /// <summary>
    /// The summable argument is an index into parameters; -1 points at none of them.
    /// </summary>
    static TrackingLogsData Row(string name, string trigger, int summable, params string[] parameters) =>
        new()
        {
            TrackingName = name,
            Trigger = trigger,
            Params = [.. parameters],
            SummableIndex = summable,
            TrackingProviders = ["Firebase"],
        };

    [Fact]
    public void ATriggerBeforeTheRowsAreLoadedIsLostAndNotReplayed()
    {
        var system = new TrackingSystem();
        // The system has no rows yet, so this trigger finds nothing to send and is not queued.
        TrackingEventMapper.NotifySessionStart();
        Assert.False(system.IsReady);
        TrackingLogs.FromRows([Row("SessionStart", "OnSessionStart", -1)]).Singleton();
        Assert.True(system.IsReady);
        Assert.Empty(recorder.Events);
        TrackingEventMapper.NotifySessionStart();
        Assert.Single(recorder.Events);
    }

    [Fact]
    public void RowsAnswerTheirExactTriggerInTableOrderWithSplitNamesAndMissingValues()
    {
        // Constructing the system is enough to connect it to the triggers, so the reference is
        // dropped.
        _ = new TrackingSystem();
        int count = 4;
        TrackingDataCollector.AddDataSource(new Values(new() { ["SessionCount"] = () => count }));
        TrackingDataCollector.SetTrackingData("c", "see");
        // A specification reads "name:source", or one word for both. In "a:b:c" the first part is
        // the name and the last the source, so it sends a = "see". "Other" differs in case from
        // the trigger and stays silent.
        TrackingLogs
            .FromRows([
                Row("First", "OnSessionStart", 0, "count:SessionCount", "SessionCount", "a:b:c", "Unknown"),
                Row("Other", "onsessionstart", -1),
                Row("Second", "OnSessionStart", 1, "x"),
            ])
            .Singleton();
        count = 5; // resolvers run as the trigger fires

        TrackingEventMapper.NotifySessionStart();

        Assert.Equal(["First", "Second"], recorder.Events.Select(e => e.Name));
        var first = recorder.Events[0];
        Assert.Equal([new("count", 5), new("SessionCount", 5), new("a", "see"), new("Unknown", "N/A")], first.Batch);
        // SummableIndex 0 gives the whole first specification, not just its name.
        Assert.Equal("count:SessionCount", first.Summable);
        // Index 1 lies just past the row's single parameter.
        Assert.Equal("N/A", recorder.Events[1].Summable); // index equal to the number of specifications
    }

    /// <summary>
    /// Values round down. 3599 seconds falls to 3540, which is 59 minutes, and 90000, which is 25
    /// hours, falls to 24 hours.
    /// </summary>
    [Theory]
    [InlineData(59f, 50f)]
    [InlineData(61f, 60f)]
    [InlineData(3599f, 3540f)]
    [InlineData(90000f, 86400f)]
    [InlineData(4.5f, 0f)]
    public void PlayTimeIsGroupedBySteps(float seconds, float grouped) =>
        Assert.Equal(grouped, GameSessionDataProvider.GroupPlayTime(seconds));

    /// <summary>
    /// A count takes the highest level that it reaches: 4 gives 2, 49 gives 20, and 250 stays at
    /// the top level of 100.
    /// </summary>
    [Fact]
    public void SessionCountsAreGroupedByTheirLevels() =>
        Assert.Equal(
            [0, 1, 2, 5, 20, 100, 100],
            new[] { 0, 1, 4, 5, 49, 100, 250 }.Select(v =>
                Corvane.Framework.Systems.Ads.Statistics.GroupingValue(
                    v,
                    GameSessionDataProvider.SessionCountGroupingLevels
                )
            )
        );
}
