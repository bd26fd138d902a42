/*
 * Holds a pointer's identity, flags and buffered position, and adds rotation and pressure for
 * touches. A position written during a frame is kept aside until INTERNAL_UpdatePosition, so
 * readers see one steady value. Objects are reused: INTERNAL_Init gives an id, INTERNAL_Reset
 * takes it away.
 */
using System.Numerics;
using System.Text;

namespace Corvane.Framework.Input;

/// <summary>A pointer of the input manager; positions in screen pixels. Two pointers are equal when their ids are.</summary>
public class Pointer : IPointer, IEquatable<Pointer>
{
    public const int INVALID_POINTER = -1;
    public const uint FLAG_ARTIFICIAL = 1;
    public const uint FLAG_RETURNED = 2;
    public const uint FLAG_INTERNAL = 4;

    /// <summary>
    /// Shared by all pointers, so ToString must stay on one thread.
    /// </summary>
    static readonly StringBuilder builder = new();

    int refCount;
    Vector2 position;
    internal Vector2 newPosition;

    public int Id { get; private set; } = INVALID_POINTER;

    public Vector2 PreviousPosition { get; private set; }

    public uint Flags { get; set; }

    /// <summary>
    /// Reading after writing still gives the old value. With position (10, 10), setting (15, 10)
    /// reads back (10, 10) until INTERNAL_UpdatePosition, which leaves (15, 10) here and (10, 10)
    /// in PreviousPosition.
    /// </summary>
    public Vector2 Position
    {
        get => position;
        set => newPosition = value;
    }

    /// <summary>
    /// Leaves the id alone, so the copy does not become equal to its source.
    /// </summary>
    public virtual void CopyFrom(Pointer other)
    {
        Flags = other.Flags;
        position = other.position;
        newPosition = other.newPosition;
        PreviousPosition = other.PreviousPosition;
    }

    public void INTERNAL_Init(int id)
    {
        Id = id;
        position = PreviousPosition = newPosition;
    }

    public virtual void INTERNAL_Reset()
    {
        Id = INVALID_POINTER;
        Flags = 0;
        position = newPosition = PreviousPosition = Vector2.Zero;
    }

    /// <summary>
    /// Meant for one call per frame: a second call without a new position makes PreviousPosition
    /// equal to Position and the movement is lost.
    /// </summary>
    public void INTERNAL_UpdatePosition()
    {
        PreviousPosition = position;
        position = newPosition;
    }

    public void INTERNAL_FrameStarted() { }

    public void INTERNAL_Retain() => refCount++;

    public int INTERNAL_Release() => --refCount;

    public bool Equals(Pointer? other) => other is not null && other.Id == Id;

    public override bool Equals(object? obj) => obj is Pointer p && Equals(p);

    /// <summary>
    /// The hash changes when the id does, so a pointer used as a hash key must be taken out before
    /// it is reset.
    /// </summary>
    public override int GetHashCode() => Id;

    public override string ToString()
    {
        builder.Clear();
        builder.Append("(Pointer type: ").Append(GetType().Name).Append(", id: ").Append(Id);
        builder.Append(", flags: ").Append(Flags).Append(", position: ").Append(position).Append(')');
        return builder.ToString();
    }
}

/// <summary>A pointer made from a device touch, with its rotation and pressure.</summary>
public sealed class TouchPointer : Pointer
{
    public const float DEFAULT_ROTATION = 0.0f;
    public const float DEFAULT_PRESSURE = 0.5f;

    public float Rotation = DEFAULT_ROTATION;
    public float Pressure = DEFAULT_PRESSURE;

    public override void INTERNAL_Reset()
    {
        base.INTERNAL_Reset();
        Rotation = DEFAULT_ROTATION;
        Pressure = DEFAULT_PRESSURE;
    }

    public override void CopyFrom(Pointer other)
    {
        base.CopyFrom(other);
        if (other is TouchPointer touch)
        {
            Rotation = touch.Rotation;
            Pressure = touch.Pressure;
        }
    }
}

public delegate void PointerDelegate(Pointer pointer);
