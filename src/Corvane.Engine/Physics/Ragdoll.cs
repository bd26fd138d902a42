using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Physics;

/// <summary>
/// The bodies and joints that <see cref="RagdollBuilder"/> put on a skeleton, on the hips object. Kinematic while
/// the animation drives the bones; <see cref="GoLimp"/> hands the bones to physics with their current velocities.
/// </summary>
public sealed class Ragdoll : Component
{
    readonly List<Rigidbody> bodies = [];
    readonly List<string> roles = [];
    readonly List<CharacterJoint> joints = [];
    bool isKinematic = true;

    public IReadOnlyList<Rigidbody> Bodies => bodies;

    public IReadOnlyList<CharacterJoint> Joints => joints;

    /// <summary>True while the animation drives the bones.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            foreach (var body in bodies)
                if (body)
                    body.IsKinematic = value;
        }
    }

    /// <summary>The body of a bone role ("Hips", "LeftUpperArm", ...), or null.</summary>
    public Rigidbody? GetBody(string role)
    {
        int i = roles.IndexOf(role);
        return i >= 0 ? bodies[i] : null;
    }

    /// <summary>Lets physics take over; each body keeps the velocity its bone was moving with.</summary>
    public void GoLimp() => IsKinematic = false;

    /// <summary>The body whose colliders come nearest to a world point, or null when there is none.</summary>
    public Rigidbody? NearestBody(Vector3 point)
    {
        Rigidbody? best = null;
        float bestDistance = float.PositiveInfinity;
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        if (physics is null)
            return null;
        // Only this ragdoll's bones need be where the animation put them.
        foreach (var body in bodies)
            if (body && body.Proxy is not null)
            {
                physics.SyncPosesFor(body.Proxy);
                break;
            }
        foreach (var body in bodies)
        {
            if (!body || body.Proxy is null)
                continue;
            float d = Vector3.DistanceSquared(physics.ClosestPointOnBody(body.Proxy, point), point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = body;
            }
        }
        return best;
    }

    /// <summary>Pushes the body nearest to <paramref name="point"/> there (newton-seconds, world space).</summary>
    public void AddImpulseAt(Vector3 point, Vector3 impulse) =>
        NearestBody(point)?.AddForceAtPosition(impulse, point, ForceMode.Impulse);

    internal void Add(string role, Rigidbody body, CharacterJoint? joint)
    {
        roles.Add(role);
        bodies.Add(body);
        if (joint is not null)
            joints.Add(joint);
    }
}
