using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>
/// The leap of a spawn point or a jump link: four path nodes (0 take-off, 1 and 2 shape points, 3 landing) and the
/// launch speeds a zombie leaves with.
/// </summary>
public class AppearPath : Behaviour
{
    /// <summary>The path itself, in world space; none until a mission row or the scene gives one.</summary>
    public SplinePath? SplineRef;

    /// <summary>Forward launch speed (metres a second).</summary>
    public float Force;

    /// <summary>Upward launch speed (metres a second).</summary>
    public float ForceY;

    /// <summary>Drop from take-off to landing (metres).</summary>
    public float Height;

    /// <summary>The layout is hand-made; the automatic layout leaves it alone.</summary>
    public bool Manual;

    /// <summary>Layout switch: runs <see cref="Calculate"/> once and clears itself.</summary>
    public bool Snap;

    /// <summary>Seconds of free fall over <see cref="Height"/>.</summary>
    public float TotalTime;

    /// <summary>Metres the layout searches around a point for the navigation mesh, from 50 above it.</summary>
    const float SampleRange = 100;
    const float SampleRaise = 50;

    protected override void Awake() => TotalTime = FallTime(Height);

    public Vector3 GetStartPosition() => Node(0);

    public Vector3 GetEndPosition() => Node(3);

    Vector3 Node(int index)
    {
        if (SplineRef is not { ControlPoints.Count: > 0 } spline)
            return Transform.Position;
        return spline.ControlPoints[Math.Min(index, spline.ControlPoints.Count - 1)];
    }

    float FallTime(float height)
    {
        float g = Gravity().Y;
        return g < 0 ? MathF.Sqrt(MathF.Abs(height) * 2 / -g) : 0;
    }

    Vector3 Gravity() => SceneObject.World.GetService<PhysicsWorld>()?.Gravity ?? new Vector3(0, -9.81f, 0);

    /// <summary>
    /// The automatic layout: the marker and the landing are put on the mesh where it is found (a point that finds no
    /// mesh keeps its place), and the nodes are laid along the marker's forward axis over the fall.
    /// </summary>
    public void Calculate()
    {
        if (SplineRef is null || Manual)
            return;
        var navigation = SceneObject.World.GetService<NavigationWorld>();
        if (TrySample(navigation, Transform.Position, out var onMesh))
            Transform.Position = onMesh;
        if (TrySample(navigation, GetEndPosition(), out var landing))
            Height = MathF.Abs(Transform.Position.Y - landing.Y);
        TotalTime = FallTime(Height);
        var p = Transform.Position;
        var f = Transform.Forward;
        var u = Transform.Up;
        float r = Force * TotalTime;
        SplineRef = SplinePath.Through([
            p,
            p + f * r * 0.3f,
            p + f * r * 0.7f - u * Height * 0.1f,
            p + f * r - u * Height,
        ]);
        var end = Transform.InverseTransformPoint(GetEndPosition());
        foreach (var link in SceneObject.GetComponents<NavLink>())
        {
            link.StartPoint = Vector3.Zero;
            link.EndPoint = end;
        }
    }

    static bool TrySample(NavigationWorld? navigation, Vector3 point, out Vector3 found)
    {
        found = point;
        if (
            navigation is null
            || !navigation.SamplePosition(
                point + new Vector3(0, SampleRaise, 0),
                SampleRange,
                NavAreas.AllAreas,
                out var hit
            )
        )
            return false;
        found = hit.Position;
        return true;
    }
}
