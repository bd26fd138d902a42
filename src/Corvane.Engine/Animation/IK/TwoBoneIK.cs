using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.IK;

/// <summary>
/// Places the end of a three-joint limb (shoulder, elbow, hand; hip, knee, foot) at a target by bending the
/// middle joint and turning the first, with the middle joint towards a hint when one is given.
/// </summary>
public static class TwoBoneIK
{
    /// <summary>
    /// Solves in world space. <paramref name="positionWeight"/> blends the end between its animated place and the
    /// target; <paramref name="rotationWeight"/> blends the end's rotation towards <paramref name="targetRotation"/>.
    /// A target out of reach straightens the limb towards it.
    /// </summary>
    public static void Solve(
        Transform upper,
        Transform middle,
        Transform end,
        Vector3 targetPosition,
        Quaternion targetRotation,
        float positionWeight = 1,
        float rotationWeight = 0,
        Vector3? hint = null,
        float hintWeight = 1
    )
    {
        positionWeight = Math.Clamp(positionWeight, 0, 1);
        rotationWeight = Math.Clamp(rotationWeight, 0, 1);
        Quaternion endRotation = end.Rotation;
        if (positionWeight > 0)
        {
            Vector3 a = upper.Position,
                b = middle.Position,
                c = end.Position;
            Vector3 target = Vector3.Lerp(c, targetPosition, positionWeight);
            float ab = Vector3.Distance(a, b),
                bc = Vector3.Distance(b, c);
            if (ab > 1e-5f && bc > 1e-5f)
            {
                float at = Math.Clamp(Vector3.Distance(a, target), Math.Abs(ab - bc) + 1e-4f, ab + bc - 1e-4f);

                // Bend the middle joint until the limb spans the target's distance.
                Vector3 ba = a - b,
                    bcv = c - b;
                Vector3 normal = Vector3.Cross(ba, bcv);
                if (normal.LengthSquared() < 1e-10f)
                {
                    // Straight limb: bend in the plane of the hint, else of any side axis.
                    Vector3 side = hint is { } h ? h - b : Vector3.Cross(ba, Vector3.UnitY);
                    normal = Vector3.Cross(ba, side);
                    if (normal.LengthSquared() < 1e-10f)
                        normal = Vector3.Cross(ba, Vector3.UnitX);
                }
                normal = Vector3.Normalize(normal);
                float current = Angle(ba, bcv);
                float wanted = MathF.Acos(Math.Clamp((ab * ab + bc * bc - at * at) / (2 * ab * bc), -1, 1));
                middle.Rotation = Quaternion.Normalize(
                    Quaternion.CreateFromAxisAngle(normal, wanted - current) * middle.Rotation
                );

                // Turn the first joint so that the end points at the target.
                Vector3 toEnd = end.Position - a,
                    toTarget = target - a;
                upper.Rotation = Quaternion.Normalize(MathsUtil.FromToRotation(toEnd, toTarget) * upper.Rotation);

                // Swing the limb about the line to the target so that the middle joint faces the hint.
                if (hint is { } hp && hintWeight > 0)
                {
                    Vector3 axis = Vector3.Normalize(toTarget);
                    Vector3 m = Project(middle.Position - a, axis),
                        wantedSide = Project(hp - a, axis);
                    if (m.LengthSquared() > 1e-10f && wantedSide.LengthSquared() > 1e-10f)
                    {
                        float angle = SignedAngle(m, wantedSide, axis) * Math.Clamp(hintWeight, 0, 1);
                        upper.Rotation = Quaternion.Normalize(
                            Quaternion.CreateFromAxisAngle(axis, angle) * upper.Rotation
                        );
                    }
                }
            }
        }
        if (rotationWeight > 0)
            end.Rotation = Quaternion.Slerp(
                positionWeight > 0 ? end.Rotation : endRotation,
                targetRotation,
                rotationWeight
            );
    }

    static Vector3 Project(Vector3 v, Vector3 unitAxis) => v - unitAxis * Vector3.Dot(v, unitAxis);

    static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1, 1));

    static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        return Vector3.Dot(Vector3.Cross(from, to), axis) < 0 ? -angle : angle;
    }
}
