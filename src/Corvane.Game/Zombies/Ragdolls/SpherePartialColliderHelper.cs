/*
 * Tests a thick ray and a point against a sphere in the part's local space by their distance from
 * its centre. Nothing is derived from center and radius, so changes to them count at once.
 */
using System.Numerics;
using Corvane.Framework.Utils;

namespace Corvane.Game.Zombies.Ragdolls;

public sealed class SpherePartialColliderHelper : PartialColliderHelper
{
    public Vector3 center;
    public float radius = 0.1f;

    public override Vector3 GetCenterPoint() => center;

    protected override bool GetHitInternal(Vector3 p, Vector3 u, float r, out float t, out Vector3 point)
    {
        GeometryUtils.ClosestPoint_Line_Point(p, u, center, out t);
        float d = Vector3.Distance(p + u * t, center);
        float big = r + radius;
        if (!(d < big + float.Epsilon))
        {
            point = center;
            return false;
        }
        // With r 0.05, radius 0.1 and d 0.09 the sum is 0.15, so for a unit u t goes back by
        // sqrt(0.0225 - 0.0081) = 0.12.
        t = BackToEntry(t, d, big, u);
        point = center + UnitOrZero(p + u * t - center) * radius;
        return true;
    }

    protected override float GetPointDistanceInternal(Vector3 p) => MathF.Max(Vector3.Distance(p, center) - radius, 0);
}
