using System.Numerics;

namespace Corvane.Engine.Rendering.Effects;

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds lived so far and in total.</summary>
    public float Age,
        Lifetime;

    /// <summary>Metres across at birth.</summary>
    public float StartSize;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;
    public Vector4 StartColor;

    public readonly float NormalisedAge => Lifetime > 0 ? Age / Lifetime : 1;
}
