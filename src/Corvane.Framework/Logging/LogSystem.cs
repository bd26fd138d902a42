using Corvane.Framework.Context;
using Corvane.Framework.Systems;
using Corvane.Framework.Tables;
using R3;

namespace Corvane.Framework.Logging;

/// <summary>
/// The structured log channel: events published on one shared stream are enriched with the user-context values
/// that the log table lists (those of its <c>BASE_INFO</c> row for every event, and those of the event's own row),
/// then handed to <see cref="SendLog"/>. Without a log table, events are dropped. Events published before
/// <see cref="Setup"/> are lost.
/// </summary>
public class LogSystem : ISystem
{
    public const string BASE_INFO = "BASE_INFO";

    static Subject<LogEvent> stream = new();

    protected UserContext? ctx;

    public static void Log(LogEvent logEvent) => stream.OnNext(logEvent);

    public static Observable<LogEvent> OnLogEvent() => stream;

    /// <summary>A new stream with no log system listening, as in a new process.</summary>
    internal static void Reset() => stream = new();

    public virtual bool IsReady => true;

    public virtual void Setup()
    {
        ctx = UserContext.Instance;
        stream.Subscribe(this, static (e, self) => self.Handle(e));
    }

    void Handle(LogEvent logEvent)
    {
        if (ConfigLog.Instance is not { } table)
            return;
        if (table.Index_Key.TryGetValue(BASE_INFO, out var baseRow))
            logEvent = AttachInfoAndSendLog(logEvent, baseRow);
        if (logEvent.Name is { } name && table.Index_Key.TryGetValue(name, out var row))
            logEvent = AttachInfoAndSendLog(logEvent, row);
        SendLog(logEvent);
    }

    /// <summary>A copy of the event carrying, for each key the row lists and the context has, that key's text.</summary>
    public LogEvent AttachInfoAndSendLog(LogEvent logEvent, ConfigLogData row)
    {
        var enriched = new LogEvent(logEvent);
        var context = ctx ?? UserContext.Instance;
        if (row.Infos is null)
            return enriched;
        foreach (var key in row.Infos)
            if (context.Has(key))
                enriched[key] = context[key]!;
        return enriched;
    }

    public virtual bool HasLog(ConfigLogData row) => true;

    public virtual void SendLog(LogEvent logEvent) { }
}
