using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Physics;

/// <summary>
/// A solid contact as seen from one side: the other collider, its body and the contact points. The physics
/// world fills one instance per call, so keep the values, not the object.
/// </summary>
public sealed class Collision
{
    internal const int MaxContacts = 8;

    readonly ContactPoint[] contacts = new ContactPoint[MaxContacts];

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>This side's velocity minus the other's, in metres per second, as they were before the step.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public int ContactCount { get; internal set; }

    public ReadOnlySpan<ContactPoint> Contacts => contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal ContactPoint[] Buffer => contacts;
}
