/*
 * Supplies positions, step costs and an estimate to the path search. InitChildren must run before
 * the search wraps the nodes, because it copies Dependencies into the Children list that the
 * search reads.
 */
using System.Numerics;

namespace Corvane.Game.DevTools.LevelArt;

/// <summary>A grid node of the level-design tool: climbing and turning cost extra.</summary>
public sealed class Node3D : NodeBase
{
    public List<Node3D> Dependencies = [];
    public Vector3 Point;
    public int X;
    public int Z;
    public int Y;

    /// <summary>Step penalty.</summary>
    public int D = 1;

    /// <summary>Extra cost of entering this node.</summary>
    public float BonusDistance;
    bool _isEmpty = true;

    public override void InitChildren() => Children = [.. Dependencies];

    /// <summary>
    /// Straight-line distance without penalties, so it never exceeds the real cost while D and
    /// BonusDistance are not negative.
    /// </summary>
    public override float HeuristicToNode(NodeBase? pre, NodeBase end) => Vector3.Distance(Point, ((Node3D)end).Point);

    public override float DistanceToNode(NodeBase? pre, NodeBase node)
    {
        var next = (Node3D)node;
        float cost = Vector3.Distance(Point, next.Point);
        if (next.Point.Y - Point.Y > 0.1f)
            cost += 2 * D;
        // Leaving the line from the previous node costs D, unless the step drops by 0.1 or more.
        // From (0,0,0) through (1,0,0) to (1,0,1) the angle is 45 degrees, so the step costs 1 + 1
        // = 2.
        if (pre is Node3D before)
        {
            var toNext = next.Point - before.Point;
            var toHere = Point - before.Point;
            if (AngleBetween(toNext, toHere) > 0 && Point.Y - next.Point.Y < 0.1f)
                cost += D;
        }
        return cost + next.BonusDistance;
    }

    static float AngleBetween(Vector3 a, Vector3 b)
    {
        float denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denominator < 1e-15f)
            return 0;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denominator, -1, 1)) * (180 / MathF.PI);
    }

    public override bool IsEmpty() => _isEmpty;

    public void SetEmpty(bool value) => _isEmpty = value;
}
