using System.Numerics;

namespace Corvane.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Steps the simulation by <paramref name="dt"/> seconds, writes dynamic poses back and sends contact events.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0) || !float.IsFinite(dt))
            return;
        SyncPoses();
        BeforeStep(dt);
        jitter.Step(dt, multiThread: false);
        WriteBack();
        FindTriggerOverlaps();
        GatherContacts();
        DispatchEvents();
    }

    void BeforeStep(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var r = bodies[i];
            var proxy = r.Proxy!;
            if (proxy.Suspended)
                continue;
            if (r.IsKinematic)
            {
                MeasureKinematic(r, dt);
                r.PreStepVelocity = r.KinematicVelocity;
            }
            else
            {
                r.ApplyDamping(dt);
                r.PreStepVelocity = proxy.Jitter.Velocity.ToN();
            }
        }
    }

    /// <summary>The velocity of a kinematic body is how far its transform moved since the previous step.</summary>
    static void MeasureKinematic(Rigidbody r, float dt)
    {
        var t = r.Transform;
        var position = t.Position + Vector3.Transform(r.Proxy!.Com, t.Rotation);
        var rotation = t.Rotation;
        if (r.HasLastStep)
        {
            r.KinematicVelocity = (position - r.LastStepPosition) / dt;
            var delta = Quaternion.Normalize(rotation * Quaternion.Inverse(r.LastStepRotation));
            if (delta.W < 0)
                delta = -delta; // the short way round
            float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
            if (sinHalf > 1e-7f)
            {
                float angle = 2 * MathF.Atan2(sinHalf, delta.W);
                r.KinematicAngularVelocity = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
            }
            else
            {
                r.KinematicAngularVelocity = Vector3.Zero;
            }
        }
        r.LastStepPosition = position;
        r.LastStepRotation = rotation;
        r.HasLastStep = true;
    }

    /// <summary>Copies awake dynamic bodies to their transforms, parents before children.</summary>
    void WriteBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var r = bodies[i];
            var proxy = r.Proxy!;
            if (proxy.Suspended || r.IsKinematic)
                continue;
            var body = proxy.Jitter;
            if (!body.IsActive && proxy.SyncedVersion == proxy.Transform.Version)
                continue;
            var rotation = body.Orientation.ToN();
            var position = body.Position.ToN() - Vector3.Transform(proxy.Com, rotation);
            proxy.Transform.SetPositionAndRotation(position, rotation);
        }
        // Only now: writing a parent moves its children, so versions are read after every write.
        for (int i = 0; i < bodies.Count; i++)
        {
            var r = bodies[i];
            var proxy = r.Proxy!;
            if (proxy.Suspended || r.IsKinematic)
                continue;
            proxy.SyncedVersion = proxy.Transform.Version;
            if (proxy.HasChildColliders)
                foreach (var c in proxy.Colliders)
                    c.SyncedVersion = c.Transform.Version;
        }
    }
}
