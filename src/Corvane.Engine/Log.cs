namespace Corvane.Engine;

/// <summary>
/// The engine's log: plain lines at three levels. Hosts attach sinks; a scenario run counts error lines and
/// exceptions as failures, so an error is never logged for an expected condition.
/// </summary>
public static class Log
{
    static readonly List<Action<LogLevel, string>> sinks = [];

    /// <summary>Error lines and exceptions since the counter was last reset.</summary>
    public static int ErrorCount { get; private set; }

    public static void AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    public static void RemoveSink(Action<LogLevel, string> sink) => sinks.Remove(sink);

    public static void ResetErrorCount() => ErrorCount = 0;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that ended a hook or routine.</summary>
    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    public static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            ErrorCount++;
        for (int i = 0; i < sinks.Count; i++)
            sinks[i](level, message);
    }
}
