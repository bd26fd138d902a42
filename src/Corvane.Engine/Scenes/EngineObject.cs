using System.Runtime.CompilerServices;

namespace Corvane.Engine.Scenes;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null through <c>==</c> and
/// converts to false, so first-wins singletons and pools see a destroyed instance as gone. <c>?.</c>, <c>??</c>
/// and <c>is null</c> bypass this on purpose: accessors that must be null-safe return a true null.
/// </summary>
public abstract class EngineObject
{
    string name = "";

    public string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>Set once destruction has run; the object then equals null.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull)
            return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True for a live object.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
