namespace Corvane.Engine.Scenes;

/// <summary>
/// An event of a component that carries a value (a slider's new value, say). An authored call without an
/// argument of its own receives the value. Authored calls are data (<see cref="PersistentCall"/>) and
/// follow the object when it is copied; run-time listeners added by code are closures and stay behind. Invoking
/// runs the authored calls, then the listeners, each in the order added; one that throws is logged and the rest
/// still run. Listeners added or removed during an invoke take effect from the next one.
/// </summary>
public sealed class PersistentEvent<T> : ICopyable
{
    readonly List<PersistentCall> calls = [];
    Action<T>[] listeners = [];

    /// <summary>The authored calls, in order.</summary>
    public IReadOnlyList<PersistentCall> Calls => calls;

    public int ListenerCount => listeners.Length;

    public PersistentEvent<T> AddCall(PersistentCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        calls.Add(call);
        return this;
    }

    public PersistentEvent<T> AddCall(
        EngineObject target,
        Action<EngineObject, object?> handler,
        object? argument = null
    ) => AddCall(new PersistentCall(target, handler, argument));

    public PersistentEvent<T> AddCall(EngineObject target, string methodName, object? argument = null) =>
        AddCall(new PersistentCall(target, methodName, argument));

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        int i = Array.IndexOf(listeners, listener);
        if (i >= 0)
            listeners = [.. listeners.AsSpan(0, i), .. listeners.AsSpan(i + 1)];
    }

    /// <summary>Removes the run-time listeners; the authored calls stay.</summary>
    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            try
            {
                calls[i].Invoke(value);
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
                current[i](value);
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
        var copy = new PersistentEvent<T>();
        for (int i = 0; i < calls.Count; i++)
            copy.calls.Add(calls[i].CopyWith(map));
        return copy;
    }
}
