/*
 * Logs far more events than a small size limit can hold, then checks through the file and its
 * reader that the newest survive intact.
 */
using Corvane.Services.Local;

namespace Corvane.Services.Tests;

public sealed class LocalAnalyticsTests
{
    [Fact]
    public void TheFileKeepsTheNewestEventsWithinItsBound()
    {
        string folder = Path.Combine(Path.GetTempPath(), "analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = new LocalAnalytics(
                folder,
                () => new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc),
                maxBytes: 4000
            );
            file.SetUserProperty("media_source", "organic");
            // 4000 bytes over 300 events is about 13 bytes each, less than one event's name and
            // parameters take, so old events must go. The quotes and newline would break a
            // line-based file if written unescaped.
            for (int i = 0; i < 300; i++)
                file.LogEvent("event_" + i, [new("n", i.ToString()), new("quote", "a \"b\"\n")]);
            Assert.True(new FileInfo(file.FilePath).Length <= 4000);
            var events = file.ReadAll();
            Assert.Equal("event_299", events[^1].Name);
            Assert.DoesNotContain(events, e => e.Name == "event_0");
            Assert.Equal([new("n", "299"), new("quote", "a \"b\"\n")], events[^1].Parameters);
            // Must run before the append below, which makes the damaged text the last line.
            Assert.Contains("\"media_source\":\"organic\"", File.ReadAllLines(file.FilePath)[^1]);

            File.AppendAllText(file.FilePath, "not json\n");
            Assert.Equal("event_299", file.ReadAll()[^1].Name); // a damaged line is skipped
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }
}
