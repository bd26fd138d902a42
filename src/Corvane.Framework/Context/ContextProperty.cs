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
    readonly HashSet<Subscription> sc = []; // live subscriptions made through this handle
    bool disposed;
    Property? _data;
    UserContext? resolvedIn; // the context _data came from; a restarted process has a new one

    public ContextProperty()
        : this(typeof(T).FullName ?? typeof(T).Name) { }

    public ContextProperty(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Key = key;
    }

    public string Key { get; }

    /// <summary>The property, resolved and cached on first use; null on a type clash.</summary>
    public Property? RawData
    {
        get
        {
            var context = UserContext.Instance;
            if (_data is null || resolvedIn != context)
            {
                _data = context.GetOrCreate(Key, typeof(T), default(T));
                resolvedIn = context;
            }
            return _data;
        }
    }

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
    public void Dispose()
    {
        disposed = true;
        foreach (var subscription in sc.ToArray())
            subscription.Dispose();
    }

    /// <summary>The observer first receives the current value, then every raise.</summary>
    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        if (Resolve() is not { } p)
            return Disposable.Empty;
        var subscription = new Subscription(
            this,
            p.Subscribe(observer, static (value, o) => o.OnNext(value is T typed ? typed : default!))
        );
        if (disposed)
            subscription.Dispose(); // after Dispose, a new subscription ends at once
        else
            sc.Add(subscription);
        return subscription;
    }

    /// <summary>Leaves the handle's set when it ends, so a handle that many views subscribe to does not grow.</summary>
    sealed class Subscription(ContextProperty<T> owner, IDisposable inner) : IDisposable
    {
        public void Dispose()
        {
            inner.Dispose();
            owner.sc.Remove(this);
        }
    }

    Property? Resolve()
    {
        var p = RawData;
        if (p is null)
            Log.Error($"The context key {Key} holds another type than {typeof(T).FullName}; the handle is refused.");
        return p;
    }
}
