/*
 * Checks the path of a log event from LogSystem.Log to a JSON line in the engine log.
 * DebugLogSystem listens for events, and the ConfigLog table names the user context keys to add to
 * them. Static state is involved, so the constructor resets the framework before it sets up the
 * listener for a test.
 */
using Corvane.Engine;
using Corvane.Framework.Context;
using Corvane.Framework.Logging;
using Corvane.Framework.Systems;
using Corvane.Framework.Tables;
using Newtonsoft.Json;

namespace Corvane.Framework.Tests.Logging;

public class LogSystemTests
{
    readonly DebugLogSystem system = new();

    public LogSystemTests()
    {
        FrameworkProcess.Reset(); // one log system listening, and no log table yet
        system.Setup();
    }

    static ConfigLogData Row(string key, params string[] infos) =>
        new()
        {
            Key = key,
            Console = 1,
            Infos = [.. infos],
        };

    /// <summary>
    /// Publishes one event and returns what it wrote, with each Info line parsed as a flat JSON
    /// object. An empty list means the event was dropped.
    /// </summary>
    static List<Dictionary<string, string>> Published(LogEvent e)
    {
        using var log = new LogCapture();
        LogSystem.Log(e);
        return
        [
            .. log
                .Lines.Where(l => l.Level == LogLevel.Info)
                .Select(l => JsonConvert.DeserializeObject<Dictionary<string, string>>(l.Text)!),
        ];
    }

    [Fact]
    public void EventsAreDroppedWithoutATableAndEnrichedWithOne()
    {
        Assert.Same(system, DebugLogSystem.Instance);
        Assert.Empty(Published(new LogEvent("Boot", 1)));

        // The context values must exist before the event is logged. LogAbsent is named in the base
        // row but never created here, and the expected line simply lacks it.
        var ctx = UserContext.Instance;
        ctx.GetOrCreate("LogUser", typeof(string), "u1");
        ctx.GetOrCreate("LogLevel", typeof(int), 4);
        ConfigLog
            .FromRows([Row(LogSystem.BASE_INFO, "LogUser", "LogAbsent"), Row("Win", "LogLevel", "LogUser")])
            .Singleton();

        var line = Assert.Single(Published(new LogEvent("Win", 2.5f).Param("Mode", "hard")));
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["Name"] = "Win",
                ["Value"] = "2.5",
                ["Mode"] = "hard",
                ["LogUser"] = "u1",
                ["LogLevel"] = "4",
            },
            line
        );

        // An event with no row, or no name, still carries the base keys.
        Assert.Equal("u1", Assert.Single(Published(new LogEvent().Param("Mode", "x")))["LogUser"]);
    }

    [Fact]
    public void EventCopiesDoNotShareParameters()
    {
        var e = new LogEvent("A", 3);
        // Param is called on the copy, so a shared parameter store would show B on the first event
        // too.
        var copy = new LogEvent(e).Param("B", "1");
        Assert.False(e.Has("B"));
        Assert.Equal(("A", 3f), (copy.Name, copy.Value));
    }
}
