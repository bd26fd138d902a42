/*
 * Tracks sessions, play time and days with two records: lastSessionStats stays as loaded and
 * serves as the base, while currentSessionStats is updated and saved. Awake loads both before
 * registering with TrackingDataCollector. StartNewSession then counts the launch, and
 * UpdateAndSaveSessionProgress refreshes time and day and stores the result, also on quitting.
 */
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems.Ads;
using Newtonsoft.Json;

namespace Corvane.Framework.Tracking;

/// <summary>
/// Counts one session per launch, with the play time over all launches and the days played, in the preference
/// "SessionStatistics"; answers the six session keys of the trigger rows.
/// </summary>
public sealed class GameSessionDataProvider : Behaviour, ITrackingDataProvider, IDataStorage
{
    public const string Key = "SessionStatistics";
    public static readonly int[] SessionCountGroupingLevels = [1, 2, 5, 10, 20, 50, 100];
    public static readonly int[] PlayDayGroupingLevels = [1, 2, 3, 7, 14, 30, 60, 90];
    public const int SecondsPerMinute = 60;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerDay = 86400;

    GameSessionStatistics lastSessionStats = new();
    GameSessionStatistics currentSessionStats = new();
    Dictionary<string, Func<object?>>? resolvers;

    public string StorageKey => Key;

    public IReadOnlyDictionary<string, Func<object?>> TrackValueResolvers =>
        resolvers ??= new()
        {
            [TrackingDataKeys.SessionCount] = () => SessionCount,
            [TrackingDataKeys.GroupingSessionCount] = () => GroupingSessionCount,
            [TrackingDataKeys.PlayTime] = () => PlayTime,
            [TrackingDataKeys.GroupingPlayTime] = () => GroupingPlayTime,
            [TrackingDataKeys.PlayDay] = () => PlayDay,
            [TrackingDataKeys.GroupingPlayDay] = () => GroupingPlayDay,
        };

    public int SessionCount => currentSessionStats.SessionCount;

    /// <summary>The count as loaded, before this launch's session, grouped.</summary>
    public int GroupingSessionCount =>
        Statistics.GroupingValue(lastSessionStats.SessionCount, SessionCountGroupingLevels);

    public float PlayTime => lastSessionStats.PlayTime + (float)Time.TimeSinceStart;

    public float GroupingPlayTime => CalcGroupingPlayTime();

    public int PlayDay => currentSessionStats.PlayDay;

    public int GroupingPlayDay => Statistics.GroupingValue(currentSessionStats.PlayDay, PlayDayGroupingLevels);

    Preferences? Prefs => SceneObject.World.GetService<Preferences>();

    protected override void Awake()
    {
        LoadData();
        TrackingDataCollector.AddDataSource(this);
    }

    /// <summary>
    /// With no service, no stored key or unreadable JSON, both records keep their fresh values.
    /// </summary>
    public void LoadData()
    {
        if (Prefs is not { } prefs || !prefs.HasKey(Key))
            return;
        try
        {
            if (JsonConvert.DeserializeObject<GameSessionStatistics>(prefs.GetString(Key)) is { } loaded)
            {
                lastSessionStats = loaded;
                // The two must be separate objects; sharing one would let updates move the base
                // that play time is summed from.
                currentSessionStats = loaded.Copy();
            }
        }
        catch (JsonException e)
        {
            Log.Warning("The session statistics did not read and start afresh: " + e.Message);
        }
    }

    public void SaveData() => Prefs?.SetString(Key, JsonConvert.SerializeObject(currentSessionStats));

    public void ClearData() => Prefs?.DeleteKey(Key);

    /// <summary>
    /// Each call adds a session, so it belongs once per launch, after LoadData, which would replace
    /// the count.
    /// </summary>
    public void StartNewSession()
    {
        currentSessionStats.SessionCount++;
        UpdateAndSaveSessionProgress();
    }

    public void UpdateAndSaveSessionProgress()
    {
        UpdatePlayTime();
        UpdatePlayDay();
        SaveData();
    }

    /// <summary>
    /// Assigns base plus elapsed time rather than adding to the current value, so repeated saves do
    /// not count time twice: from a base of 100, saves at 30 and 40 seconds store 130 and 140.
    /// </summary>
    public void UpdatePlayTime() =>
        currentSessionStats.PlayTime = lastSessionStats.PlayTime + (float)Time.TimeSinceStart;

    /// <summary>
    /// The ticks of local midnight identify the day, so more calls on one date add nothing: three
    /// launches on Monday and one on Wednesday make two play days.
    /// </summary>
    public void UpdatePlayDay()
    {
        long today = LocalToday().Ticks;
        if (today == currentSessionStats.LastDate)
            return;
        currentSessionStats.LastDate = today;
        currentSessionStats.PlayDay++;
    }

    DateTime LocalToday()
    {
        // Without a HostContext a fixed date stands in, so the day does not advance.
        var utc = SceneObject.World.GetService<HostContext>()?.Clock.UtcNow ?? new DateTime(2000, 1, 1);
        return TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeZoneInfo.Local).Date;
    }

    /// <summary>The play time in whole seconds (halves to even), cut down to a step that grows with it.</summary>
    public float CalcGroupingPlayTime() => GroupPlayTime(PlayTime);

    public static float GroupPlayTime(float seconds)
    {
        // Rounding comes before the step is chosen: 59.5 becomes 60 and takes the minute step.
        // Likewise 45 uses steps of 10, 125 steps of 60 and 7300 steps of 3600.
        int t = (int)Math.Round(seconds, MidpointRounding.ToEven);
        int step =
            t < SecondsPerMinute ? 10
            : t < SecondsPerHour ? SecondsPerMinute
            : t < SecondsPerDay ? SecondsPerHour
            : SecondsPerDay;
        return Statistics.GroupWithStep(t, step);
    }

    protected override void OnApplicationQuit() => UpdateAndSaveSessionProgress();
}
