using Corvane.Engine.Scenes;

namespace Corvane.Framework.Logging;

/// <summary>Where loading steps report their names; it records nothing.</summary>
public sealed class LoggingTimeLoading : Behaviour
{
    public static LoggingTimeLoading? Instance { get; private set; }

    /// <summary>Task name to seconds.</summary>
    public readonly Dictionary<string, float> dicLoadingTask = [];
    public float lastTime;

    protected override void Awake() => Instance = this;

    public static void Logging(string taskName) { }

    public static void ShowLog() { }

    public void Log(string taskName) { }

    public void LoggingLoadingTask() { }
}
