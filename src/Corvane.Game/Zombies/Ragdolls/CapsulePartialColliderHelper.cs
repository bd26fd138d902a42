/*
 * Treats a capsule as the segment from start to end thickened by radius, in the part's local
 * space. Init derives the segment and must run before the tests, which measure to the segment and
 * then allow for the radius.
 */
using System.Numerics;
using Corvane.Framework.Utils;

namespace Corvane.Game.Zombies.Ragdolls;

public sealed class CapsulePartialColliderHelper : PartialColliderHelper
{
    public Vector3 center;
    public float radius = 0.1f;
    /// <summary>
    /// Length of the axis without the round ends: the defaults give 0.5 + 2 * 0.1 = 0.7 from tip to
    /// tip.
    /// </summary>
    public float height = 0.5f;

    /// <summary>Expected of unit length.</summary>
    public Vector3 direction = Vector3.UnitY;

    public Vector3 start;
    public Vector3 end;
    public Vector3 line;

    public override void Init()
    {
        base.Init();
        line = direction * height;
        start = center - line / 2;
        end = center + line / 2;
    }

    public override Vector3 GetCenterPoint() => center;

    protected override bool GetHitInternal(Vector3 p, Vector3 u, float r, out float t, out Vector3 point)
    {
        GeometryUtils.ClosestPoint_Line_Segment(p, u, start, line, out t, out float s);
        float d = Vector3.Distance(p + u * t, start + line * s);
        float big = r + radius;
        if (!(d < big + float.Epsilon))
        {
            point = center;
            return false;
        }
        t = BackToEntry(t, d, big, u);
        var entry = p + u * t;
        // The entry lies earlier on the ray than the closest approach, so its nearest axis point
        // can differ from s and is found afresh.
        GeometryUtils.ClosestPoint_Line_Point(start, line, entry, out float along);
        float sa = Math.Clamp(along, 0, 1);
        var axis = start + line * sa;
        point = axis + UnitOrZero(entry - axis) * radius;
        return true;
    }

    protected override float GetPointDistanceInternal(Vector3 p)
    {
        float b = Vector3.Dot(p - start, line);
        // Equals the squared length of line only while direction has unit length. A height of 0
        // makes b 0 and takes the start branch, so nothing divides by zero.
        float h2 = height * height;
        var nearest =
            b <= 0 ? start
            : b >= h2 ? end
            : start + line * (b / h2);
        return MathF.Max(Vector3.Distance(p, nearest) - radius, 0);
    }
}
