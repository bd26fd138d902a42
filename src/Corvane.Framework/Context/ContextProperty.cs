using Corvane.Engine;
using R3;

namespace Corvane.Framework.Context;

/// <summary>
/// A typed handle on one user-context property. It resolves the property on first use (creating it with
/// <typeparamref name="T"/>'s default), so a handle made early touches nothing until it is used. Without a key, the
/// key is <typeparamref name="T"/>'s full name, which is how published tables are found.
/// </summary>
/// <remarks>
/// When the key is held by a property of another type the handle gets no property: reads give the default, and
/// writes and subscriptions are refused with a log line.
/// </remarks>
public sealed class ContextProperty<T> : Observable<T>, IDisposable
{
    readonly CompositeDisposable sc = new();
    Property? _data;

    public ContextProperty()
        : this(typeof(T).FullName ?? typeof(T).Name) { }

    public ContextProperty(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Key = key;
    }

    public string Key { get; }

    /// <summary>The property, resolved and cached on first use; null on a type clash.</summary>
    public Property? RawData => _data ??= UserContext.Instance.GetOrCreate(Key, typeof(T), default(T));

    public T Value
    {
        get => RawData?.Value is T value ? value : default!;
        set
        {
            if (Resolve() is { } p)
                p.Value = value;
        }
    }

    public void SetAndRaise(T value) => Resolve()?.SetAndRaise(value);

    public void Raise() => Resolve()?.Raise();

    /// <summary>Ends every subscription made through this handle; the handle still reads and writes afterwards.</summary>
    public void Dispose() => sc.Dispose();

    /// <summary>The observer first receives the current value, then every raise.</summary>
    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        if (Resolve() is not { } p)
            return Disposable.Empty;
        var subscription = p.Subscribe(observer, static (value, o) => o.OnNext(value is T typed ? typed : default!));
        sc.Add(subscription); // after Dispose this ends it at once
        return subscription;
    }

    Property? Resolve()
    {
        var p = RawData;
        if (p is null)
            Log.Error($"The context key {Key} holds another type than {typeof(T).FullName}; the handle is refused.");
        return p;
    }
}
