using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>
/// The push that a weapon hands to a zombie with a hit. The zombie copies it and applies it once, as an explosion
/// force on its ragdoll, when the ragdoll takes over.
/// </summary>
public sealed class ExplosionForce
{
    /// <summary>The transform (bone or collider) that the hit struck.</summary>
    public Transform? TransformHit;

    /// <summary>The body to push; empty = the receiver's ragdoll body of <see cref="TransformHit"/>, else its first.</summary>
    public Rigidbody? ForceRigidbody;

    public float Force;

    /// <summary>World centre of the push, metres.</summary>
    public Vector3 Position;

    /// <summary>Metres.</summary>
    public float Radius;

    public float UpwardModifier;

    public ForceMode ForceMode = ForceMode.Impulse;
}
