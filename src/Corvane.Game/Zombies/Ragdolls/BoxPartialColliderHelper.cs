/*
 * Answers thick-ray hits and point distances for a box aligned to the part's local axes. Hits work
 * from center and size directly, while distances use the min and max that Init derives, so Init
 * must run again after either field changes.
 */
using System.Numerics;
using Corvane.Framework.Utils;

namespace Corvane.Game.Zombies.Ragdolls;

public sealed class BoxPartialColliderHelper : PartialColliderHelper
{
    public Vector3 center;
    public Vector3 size = new(0.2f);
    public Vector3 min;
    public Vector3 max;

    public override void Init()
    {
        base.Init();
        min = center - size / 2;
        max = center + size / 2;
    }

    public override Vector3 GetCenterPoint() => center;

    protected override bool GetHitInternal(Vector3 p, Vector3 u, float r, out float t, out Vector3 point)
    {
        GeometryUtils.ClosestPoint_Line_AABB(p, u, center, size, out t, out var nearest);
        float d = Vector3.Distance(p + u * t, nearest);
        if (!(d < r + float.Epsilon))
        {
            point = center;
            return false;
        }
        t = BackToEntry(t, d, r, u);
        point = GeometryUtils.GetClosestPointOnAABBSurface(p + u * t, center, size);
        return true;
    }

    /// <summary>
    /// The clamp leaves a point inside the box where it is, so its distance is 0.
    /// </summary>
    protected override float GetPointDistanceInternal(Vector3 p) => Vector3.Distance(Vector3.Clamp(p, min, max), p);
}
