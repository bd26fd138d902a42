using System.Numerics;

namespace Corvane.Engine.Physics;

/// <summary>Two colliders that touch (or overlap, for a trigger), as tracked from step to step. A has the lower id.</summary>
internal sealed class ContactPair
{
    public readonly Vector3[] Points = new Vector3[Collision.MaxContacts];
    public readonly float[] Separations = new float[Collision.MaxContacts];
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    public int Stamp;
    public bool IsNew;
    public bool IsTrigger;
    public int Count;

    /// <summary>Points from B towards A, averaged over the points.</summary>
    public Vector3 Normal;

    /// <summary>A's velocity minus B's before the step.</summary>
    public Vector3 RelativeVelocity;
}
