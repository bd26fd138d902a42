using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Maths;

namespace Corvane.Content.Kit.Clips;

/// <summary>
/// Forward and inverse kinematics on the kit's rig at the 1.8 m reference size, for writing key poses by where a
/// hand or foot must be: a planted foot, a hand on a gun's fore-grip. Space is the figure's own (feet on y = 0,
/// facing +Z, the hips' pose offset included).
/// </summary>
public static class Reach
{
    /// <summary>A bone's rotation and position in figure space under a pose.</summary>
    public static (Quaternion Rotation, Vector3 Position) World(Pose pose, HumanBone bone)
    {
        var parent = HumanBones.Parent(bone);
        if (parent == HumanBone.LastBone)
            return (Local(pose, bone), HumanoidRig.RestOffset(bone) + pose.HipsOffset);
        var (pr, pp) = World(pose, parent);
        return (pr * Local(pose, bone), pp + Vector3.Transform(HumanoidRig.RestOffset(bone), pr));
    }

    static Quaternion Local(Pose pose, HumanBone bone) => EulerAngles.ToQuaternion(pose.TurnOf(bone));

    /// <summary>
    /// Bends a two-bone limb (upper arm or upper leg given) so that its end joint reaches <paramref name="target"/>,
    /// with the middle joint towards <paramref name="pole"/> (a direction). Targets out of reach are approached
    /// along the line; the limb then stays straight. Returns the pose for chaining.
    /// </summary>
    public static Pose Limb(Pose pose, HumanBone upper, Vector3 target, Vector3 pole)
    {
        var lower = Child(upper);
        var end = Child(lower);
        float a = HumanoidRig.RestOffset(lower).Length();
        float b = HumanoidRig.RestOffset(end).Length();
        var parent = HumanBones.Parent(upper);
        var (parentRot, _) = World(pose, parent);
        var (_, start) = World(pose, upper);
        var toTarget = target - start;
        float d = Math.Clamp(toTarget.Length(), MathF.Abs(a - b) + 1e-3f, a + b - 1e-4f);
        var dir = SafeNormal(toTarget, Vector3.UnitZ);
        float along = (a * a - b * b + d * d) / (2 * d);
        float h = MathF.Sqrt(MathF.Max(a * a - along * along, 0));
        var side = pole - dir * Vector3.Dot(pole, dir);
        side = SafeNormal(side, Vector3.UnitZ);
        var middle = start + dir * along + side * h;
        var reached = start + dir * d;

        var rest = SafeNormal(HumanoidRig.RestOffset(lower), Vector3.UnitY);
        var upperWorld = FromTo(rest, middle - start);
        var lowerRest = Vector3.Transform(SafeNormal(HumanoidRig.RestOffset(end), Vector3.UnitY), upperWorld);
        var lowerWorld = FromTo(lowerRest, reached - middle) * upperWorld;
        pose.Set(upper, Degrees(Quaternion.Inverse(parentRot) * upperWorld));
        pose.Set(lower, Degrees(Quaternion.Inverse(upperWorld) * lowerWorld));
        return pose;
    }

    /// <summary>Turns a bone so that its rotation in figure space becomes <paramref name="world"/>.</summary>
    public static Pose Orient(Pose pose, HumanBone bone, Quaternion world)
    {
        var (parentRot, _) = World(pose, HumanBones.Parent(bone));
        pose.Set(bone, Degrees(Quaternion.Inverse(parentRot) * world));
        return pose;
    }

    static HumanBone Child(HumanBone bone) =>
        bone switch
        {
            HumanBone.LeftUpperArm => HumanBone.LeftLowerArm,
            HumanBone.LeftLowerArm => HumanBone.LeftHand,
            HumanBone.RightUpperArm => HumanBone.RightLowerArm,
            HumanBone.RightLowerArm => HumanBone.RightHand,
            HumanBone.LeftUpperLeg => HumanBone.LeftLowerLeg,
            HumanBone.LeftLowerLeg => HumanBone.LeftFoot,
            HumanBone.RightUpperLeg => HumanBone.RightLowerLeg,
            HumanBone.RightLowerLeg => HumanBone.RightFoot,
            _ => throw new ArgumentException($"{bone} is not the upper bone of a limb.", nameof(bone)),
        };

    /// <summary>Euler degrees in -180..180, so that poses add and ease the short way.</summary>
    static Vector3 Degrees(Quaternion q)
    {
        var e = EulerAngles.FromQuaternion(q);
        static float W(float v) => v > 180 ? v - 360 : v;
        return new Vector3(W(e.X), W(e.Y), W(e.Z));
    }

    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = SafeNormal(from, Vector3.UnitY);
        to = SafeNormal(to, Vector3.UnitY);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1, 1);
        if (dot > 0.99999f)
            return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
            axis = MathF.Abs(from.X) < 0.9f ? Vector3.Cross(from, Vector3.UnitX) : Vector3.Cross(from, Vector3.UnitY);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    static Vector3 SafeNormal(Vector3 v, Vector3 fallback) =>
        v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;
}
