/*
 * Adds a sink to the engine log on construction and removes it on Dispose, so tests hold it in a
 * using declaration.
 */
using Corvane.Engine;

namespace Corvane.Framework.Tests;

/// <summary>Collects the log lines written while it is alive.</summary>
sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that was added.
    /// </summary>
    readonly Action<LogLevel, string> sink;

    public LogCapture()
    {
        sink = (level, line) => Lines.Add((level, line));
        Log.AddSink(sink);
    }

    public List<(LogLevel Level, string Text)> Lines { get; } = [];

    public int Count(string text) => Lines.Count(l => l.Text == text);

    public void Dispose() => Log.RemoveSink(sink);
}
