using Newtonsoft.Json;

namespace Corvane.Framework.Logging;

/// <summary>Writes each structured event as one JSON line to the log.</summary>
public sealed class DebugLogSystem : LogSystem
{
    public DebugLogSystem() => Instance = this;

    public static DebugLogSystem? Instance { get; private set; }

    public override void Setup() => base.Setup();

    public override bool HasLog(Tables.ConfigLogData row) => row.Console > 0;

    public override void SendLog(LogEvent logEvent) => Engine.Log.Info(JsonConvert.SerializeObject(logEvent.Params));
}
