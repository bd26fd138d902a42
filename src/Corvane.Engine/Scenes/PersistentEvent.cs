namespace Corvane.Engine.Scenes;

/// <summary>
/// An event of a component (a button's click, say). Authored calls are data (<see cref="PersistentCall"/>) and
/// follow the object when it is copied; run-time listeners added by code are closures and stay behind. Invoking
/// runs the authored calls, then the listeners, each in the order added; one that throws is logged and the rest
/// still run. Listeners added or removed during an invoke take effect from the next one.
/// </summary>
public sealed class PersistentEvent : ICopyable
{
    readonly List<PersistentCall> calls = [];
    Action[] listeners = [];

    /// <summary>The authored calls, in order.</summary>
    public IReadOnlyList<PersistentCall> Calls => calls;

    public int ListenerCount => listeners.Length;

    /// <summary>False switches the authored calls off (an invoke then runs only the run-time listeners).</summary>
    public bool CallsEnabled { get; set; } = true;

    public PersistentEvent AddCall(PersistentCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        calls.Add(call);
        return this;
    }

    public PersistentEvent AddCall(
        EngineObject target,
        Action<EngineObject, object?> handler,
        object? argument = null
    ) => AddCall(new PersistentCall(target, handler, argument));

    public PersistentEvent AddCall(EngineObject target, string methodName, object? argument = null) =>
        AddCall(new PersistentCall(target, methodName, argument));

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    public void RemoveListener(Action listener)
    {
        int i = Array.IndexOf(listeners, listener);
        if (i >= 0)
            listeners = [.. listeners.AsSpan(0, i), .. listeners.AsSpan(i + 1)];
    }

    /// <summary>Removes the run-time listeners; the authored calls stay.</summary>
    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        for (int i = 0; CallsEnabled && i < calls.Count; i++)
        {
            try
            {
                calls[i].Invoke(null);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"event call {calls[i].MethodName ?? "handler"} on {calls[i].Target}");
            }
        }
        var current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "event listener");
            }
        }
    }

    /// <summary>The authored calls, remapped into the copy; no run-time listeners.</summary>
    public object CopyWith(ICopyMap map)
    {
        var copy = new PersistentEvent();
        for (int i = 0; i < calls.Count; i++)
            copy.calls.Add(calls[i].CopyWith(map));
        return copy;
    }
}
