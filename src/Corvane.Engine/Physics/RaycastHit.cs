using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Physics;

/// <summary>
/// What a cast met. <see cref="Distance"/> is along the cast from its origin (0 for a collider the cast started
/// inside, whose <see cref="Point"/> is then the cast origin and <see cref="Normal"/> the reversed direction).
/// </summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider? Collider;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The rigid body's transform when the collider has one, else the collider's own.</summary>
    public readonly Transform? Transform
    {
        get
        {
            var body = Rigidbody;
            return body is not null ? body.Transform : Collider?.Transform;
        }
    }
}
