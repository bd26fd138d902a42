using System.Numerics;

namespace Corvane.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body that jumps further than this in one step (metres) was placed, and is not swept.</summary>
    const float TeleportDistance = 2f;

    /// <summary>Steps the simulation by <paramref name="dt"/> seconds, writes dynamic poses back and sends contact events.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0) || !float.IsFinite(dt))
            return;
        SyncPoses(AllLayers);
        WakeGroupsForStep();
        BeforeStep(dt);
        jitter.Step(dt, multiThread: false);
        SnapKinematics();
        WriteBack();
        FindTriggerOverlaps();
        GatherContacts();
        DispatchEvents();
    }

    void BeforeStep(float dt)
    {
        // With no dynamic body about, a kinematic one has nothing to push: it is only placed, which is cheaper.
        bool anyDynamic = false;
        for (int i = 0; i < bodies.Count && !anyDynamic; i++)
            anyDynamic = !bodies[i].IsKinematic && !bodies[i].Proxy!.Suspended;
        for (int i = 0; i < bodies.Count; i++)
        {
            var r = bodies[i];
            var proxy = r.Proxy!;
            if (proxy.Suspended)
                continue;
            if (r.IsKinematic)
            {
                var fromPosition = r.LastStepPosition;
                var fromRotation = r.LastStepRotation;
                bool hadStep = r.HasLastStep;
                MeasureKinematic(r, dt);
                r.PreStepVelocity = r.KinematicVelocity;
                // A resting group's bones are far from anything they could push.
                DriveKinematic(r, hadStep && anyDynamic && !RestsThisStep(proxy), fromPosition, fromRotation);
            }
            else
            {
                r.ApplyGravityAndDrag(dt, jitter.Gravity);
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
        if (
            r.HasLastStep
            && Vector3.DistanceSquared(position, r.LastStepPosition) > TeleportDistance * TeleportDistance
        )
        {
            // Placed, not moved: sweeping it there would hurl whatever lies between. The setters drop the contacts
            // it had where it was.
            r.KinematicVelocity = Vector3.Zero;
            r.KinematicAngularVelocity = Vector3.Zero;
            var body = r.Proxy.Jitter;
            body.Position = body.Position;
            body.Orientation = body.Orientation;
        }
        else if (r.HasLastStep)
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

    /// <summary>
    /// A kinematic body that moved is put back where it was at the last step and given the velocity of its move, so
    /// the solver sweeps it there: it pushes what it meets and wakes what sleeps in its way.
    /// </summary>
    static void DriveKinematic(Rigidbody r, bool sweep, Vector3 fromPosition, Quaternion fromRotation)
    {
        var body = r.Proxy!.Jitter;
        bool moving = sweep && (r.KinematicVelocity != Vector3.Zero || r.KinematicAngularVelocity != Vector3.Zero);
        r.DrivenThisStep = moving;
        if (moving)
        {
            ref var data = ref body.Data;
            data.Position = fromPosition.ToJ();
            data.Orientation = fromRotation.ToJ();
            body.Velocity = r.KinematicVelocity.ToJ();
            body.AngularVelocity = r.KinematicAngularVelocity.ToJ();
        }
        else if (
            body.Velocity != Jitter2.LinearMath.JVector.Zero
            || body.AngularVelocity != Jitter2.LinearMath.JVector.Zero
        )
        {
            body.Velocity = Jitter2.LinearMath.JVector.Zero;
            body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        }
    }

    /// <summary>Puts driven kinematic bodies exactly on their transforms again (the solver's turn is approximate).</summary>
    void SnapKinematics()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var r = bodies[i];
            if (!r.DrivenThisStep)
                continue;
            r.DrivenThisStep = false;
            var proxy = r.Proxy!;
            if (proxy.Suspended || !r.IsKinematic)
                continue;
            ref var data = ref proxy.Jitter.Data;
            data.Position = r.LastStepPosition.ToJ();
            data.Orientation = r.LastStepRotation.ToJ();
            RefreshTree(proxy);
        }
    }

    int jointRevision;
    int linkedJointRevision = -1;
    int linkedLayoutRevision = -1;

    /// <summary>
    /// Copies awake dynamic bodies to their transforms, parents before children. A ragdoll's bone that a joint ties
    /// to a limp parent bone takes only its body's turn and keeps its place on the parent: the solver lets joints
    /// give a little under a hard blow, and a bone moved with its body would stretch the limb it skins.
    /// </summary>
    void WriteBack()
    {
        LinkJointParents();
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
            if (HangsOnLimpParent(r))
            {
                proxy.Transform.Rotation = rotation;
                continue;
            }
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

    /// <summary>Each body's <see cref="Rigidbody.JointParent"/>, found again after a joint or a body came or went.</summary>
    void LinkJointParents()
    {
        if (linkedJointRevision == jointRevision && linkedLayoutRevision == layoutRevision)
            return;
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].JointParent = null;
        foreach (var j in joints)
            if (j.Body is { Group: not 0 } child && j.ConnectedBody is { } parent && parent.Group == child.Group)
                child.JointParent = parent;
        linkedJointRevision = jointRevision;
        linkedLayoutRevision = layoutRevision;
    }

    /// <summary>Whether the body's bone hangs under its joint's limp parent bone, still in the same hierarchy.</summary>
    static bool HangsOnLimpParent(Rigidbody r)
    {
        if (r.JointParent is not { IsKinematic: false, Proxy: { Suspended: false } } parent)
            return false;
        for (var t = r.Transform.Parent; t is not null; t = t.Parent)
            if (ReferenceEquals(t, parent.Transform))
                return true;
        return false;
    }
}
