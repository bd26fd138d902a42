namespace Corvane.Engine.Scenes;

/// <summary>
/// One authored listener of a <see cref="PersistentEvent"/>: data, not a closure, so that a copied object's events
/// call the copies of the objects they named. It calls a static handler with its target and argument, or a method
/// of the target by name. A call whose target has been destroyed is skipped.
/// </summary>
public sealed class PersistentCall
{
    readonly Action<object, object?>? method;

    /// <summary>Calls <paramref name="handler"/> with the target and argument; the handler must capture nothing.</summary>
    public PersistentCall(EngineObject target, Action<EngineObject, object?> handler, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(handler);
        if (handler.Target is not null && !ComponentCopier.IsStaticHolder(handler.Target))
            throw new ArgumentException(
                "An authored listener is data: use a static handler that captures nothing.",
                nameof(handler)
            );
        Target = target;
        Handler = handler;
        Argument = argument;
    }

    /// <summary>Calls the target's method named <paramref name="methodName"/>, taking no argument or one.</summary>
    public PersistentCall(EngineObject target, string methodName, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        method =
            Messages.Find(target.GetType(), methodName)
            ?? throw new ArgumentException(
                $"{target.GetType().Name} has no method {methodName} taking one argument or none.",
                nameof(methodName)
            );
        Target = target;
        MethodName = methodName;
        Argument = argument;
    }

    PersistentCall(PersistentCall source, EngineObject target)
    {
        method = source.method;
        Handler = source.Handler;
        MethodName = source.MethodName;
        Argument = source.Argument;
        Target = target;
    }

    public EngineObject Target { get; }

    public Action<EngineObject, object?>? Handler { get; }

    public string? MethodName { get; }

    /// <summary>The authored argument; when null, the event's own value (if it has one) is passed instead.</summary>
    public object? Argument { get; }

    internal void Invoke(object? eventValue)
    {
        if (Target == null)
            return;
        object? argument = Argument ?? eventValue;
        if (Handler is not null)
            Handler(Target, argument);
        else
            method!(Target, argument);
    }

    internal PersistentCall CopyWith(ICopyMap map)
    {
        var target = map.Resolve(Target)!;
        return ReferenceEquals(target, Target) ? this : new PersistentCall(this, target);
    }
}
