using R3;

namespace Corvane.Framework.Context;

/// <summary>
/// One named, observable value of the user context. A write raises only when the value changes, by the value's own
/// equality: texts by content, numbers by value, records and tables by identity.
/// </summary>
public sealed class Property : Observable<object?>
{
    readonly ObserverList<object?> observers = new();
    object? value;

    public Property(string key, Type dataType, object? defaultValue)
    {
        Key = key;
        DataType = dataType;
        value = defaultValue;
    }

    public string Key { get; }

    /// <summary>The declared value type, fixed at creation.</summary>
    public Type DataType { get; }

    public object? Value
    {
        get => value;
        set
        {
            if (IsEqual(this.value, value))
                return;
            this.value = value;
            Raise();
        }
    }

    /// <summary>Stores the value without comparing and always raises.</summary>
    public void SetAndRaise(object? newValue)
    {
        value = newValue;
        Raise();
    }

    /// <summary>Notifies every observer with the current value, in subscription order.</summary>
    public void Raise() => observers.Notify(value);

    public static bool IsEqual(object? a, object? b) => a is null ? b is null : a.Equals(b);

    /// <summary>Delivers the current value to the new observer at once, then every raise.</summary>
    protected override IDisposable SubscribeCore(Observer<object?> observer)
    {
        observer.OnNext(value);
        return observers.Add(observer);
    }
}
