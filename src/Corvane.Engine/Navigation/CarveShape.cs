using System.Numerics;

namespace Corvane.Engine.Navigation;

/// <summary>A carving obstacle frozen where it last carved: an oriented box or an upright capsule, in world space.</summary>
internal struct CarveShape
{
    public NavObstacleShape Shape;
    public Vector3 Center;
    public Quaternion InverseRotation;
    public Vector3 HalfExtents; // box
    public float Radius; // capsule
    public float MinY;
    public float MaxY;
    public float BoundRadius; // horizontal reach from the centre
    public int Area; // -1: the ground is cut away; else the area laid over it

    /// <summary>Whether an agent of the given size standing at (x, y, z) would overlap the shape.</summary>
    public readonly bool Blocks(float x, float y, float z, float agentRadius, float agentHeight)
    {
        if (y > MaxY || y + agentHeight < MinY)
            return false;
        if (Shape == NavObstacleShape.Capsule)
        {
            float dx = x - Center.X,
                dz = z - Center.Z,
                r = Radius + agentRadius;
            return dx * dx + dz * dz < r * r;
        }
        Vector3 local = Vector3.Transform(new Vector3(x, Center.Y, z) - Center, InverseRotation);
        // The distance from the box grown by the agent's radius, rounded at its corners.
        float ox = MathF.Max(0, MathF.Abs(local.X) - HalfExtents.X);
        float oz = MathF.Max(0, MathF.Abs(local.Z) - HalfExtents.Z);
        return ox * ox + oz * oz < agentRadius * agentRadius;
    }
}
