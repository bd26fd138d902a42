using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

/// <summary>A fresh current world per test, a journal of hook calls, and the error lines logged meanwhile.</summary>
public abstract class SceneTest : IDisposable
{
    protected const double Frame = 1.0 / 50; // exactly one fixed step per frame at the default fixed step

    protected readonly World World = new();
    protected readonly List<string> Errors = [];

    protected SceneTest()
    {
        World.MakeCurrent();
        Recorder.Journal.Clear();
        Recorder.Scripts.Clear();
        Log.ResetErrorCount();
        Log.AddSink(OnLog);
    }

    void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }

    public void Dispose()
    {
        Log.RemoveSink(OnLog);
        Recorder.Scripts.Clear();
        GC.SuppressFinalize(this);
    }

    protected SceneObject Make(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(World, name);
        if (parent is not null)
            o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    /// <summary>Runs <paramref name="action"/> when the recorder on the object named <paramref name="name"/> runs <paramref name="hook"/>.</summary>
    protected static void When(string name, string hook, Action<Recorder> action) =>
        Recorder.Scripts[$"{name}.{hook}"] = action;

    /// <summary>The journal since the last call, space-separated.</summary>
    protected static string Take()
    {
        var s = string.Join(" ", Recorder.Journal);
        Recorder.Journal.Clear();
        return s;
    }
}

/// <summary>Writes "object.Hook" to a journal for every hook, and runs the test's script for that hook if any.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Journal = [];
    public static readonly Dictionary<string, Action<Recorder>> Scripts = [];

    public int Value;

    protected void Write(string hook)
    {
        string key = $"{SceneObject.Name}.{hook}";
        Journal.Add(key);
        if (Scripts.TryGetValue(key, out var script))
            script(this);
    }

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start");

    protected override void FixedUpdate() => Write("FixedUpdate");

    protected override void Update() => Write("Update");

    protected override void LateUpdate() => Write("LateUpdate");

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");

    protected override void OnApplicationFocus(bool hasFocus) => Write($"Focus({hasFocus})");

    protected override void OnApplicationPause(bool paused) => Write($"Pause({paused})");

    protected override void OnApplicationQuit() => Write("Quit");
}

/// <summary>An engine system that writes its name to the journal.</summary>
public sealed class JournalSystem(string name) : IFrameSystem
{
    public void Run(World world) => Recorder.Journal.Add(name);
}
