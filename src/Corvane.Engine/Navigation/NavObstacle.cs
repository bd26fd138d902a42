using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Navigation;

/// <summary>
/// Something agents keep clear of: a box or an upright capsule on the object. Without <see cref="Carving"/> agents
/// steer round it. With carving it cuts a hole in the meshes, so paths go round; the hole is remade only when
/// the obstacle has moved more than <see cref="CarvingMoveThreshold"/> or (with <see cref="CarveOnlyStationary"/>)
/// once it has stood still for <see cref="CarvingTimeToStationary"/>, never every frame.
/// </summary>
public sealed class NavObstacle : Behaviour
{
    NavigationWorld? world;

    internal bool IsCarved;
    internal CarveShape Carved;
    internal Vector3 LastFramePosition;
    internal Quaternion LastFrameRotation;
    internal float StillTime; // scaled seconds without moving
    internal CarveShape Current; // where it stands this frame

    public NavObstacleShape Shape { get; set; } = NavObstacleShape.Box;

    /// <summary>Local to the object.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's full size, local to the object.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The capsule's radius and height, local to the object.</summary>
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2;

    public bool Carving { get; set; }

    /// <summary>
    /// What carving does to the ground under the obstacle: -1 cuts it away for every agent; an area number (0 to 31)
    /// lays that area over it instead, so that only the agents whose area mask leaves the area out keep off it.
    /// </summary>
    public int CarveArea { get; set; } = -1;

    /// <summary>Metres the obstacle may drift before it counts as moved.</summary>
    public float CarvingMoveThreshold { get; set; } = 0.1f;

    /// <summary>Seconds it must stand still before it carves.</summary>
    public float CarvingTimeToStationary { get; set; } = 0.5f;

    public bool CarveOnlyStationary { get; set; } = true;

    /// <summary>The shape where the obstacle stands now.</summary>
    internal CarveShape CurrentShape()
    {
        var t = Transform;
        Vector3 scale = Vector3.Abs(t.LossyScale);
        Quaternion rot = t.Rotation;
        Vector3 centre = t.TransformPoint(Center);
        var s = new CarveShape
        {
            Shape = Shape,
            Center = centre,
            InverseRotation = Quaternion.Inverse(rot),
            Area = CarveArea is >= 0 and < NavAreas.MaxAreas ? CarveArea : -1,
        };
        if (Shape == NavObstacleShape.Capsule)
        {
            s.Radius = Radius * MathF.Max(scale.X, scale.Z);
            float h = MathF.Max(Height * scale.Y, 2 * s.Radius) * 0.5f;
            s.MinY = centre.Y - h;
            s.MaxY = centre.Y + h;
            s.BoundRadius = s.Radius;
        }
        else
        {
            s.HalfExtents = Size * scale * 0.5f;
            // Vertical reach of the turned box: the sum of its half axes' heights.
            Vector3 ax = Vector3.Transform(new Vector3(s.HalfExtents.X, 0, 0), rot);
            Vector3 ay = Vector3.Transform(new Vector3(0, s.HalfExtents.Y, 0), rot);
            Vector3 az = Vector3.Transform(new Vector3(0, 0, s.HalfExtents.Z), rot);
            float hy = MathF.Abs(ax.Y) + MathF.Abs(ay.Y) + MathF.Abs(az.Y);
            s.MinY = centre.Y - hy;
            s.MaxY = centre.Y + hy;
            s.BoundRadius = new Vector2(s.HalfExtents.X, s.HalfExtents.Z).Length();
        }
        return s;
    }

    protected internal override void OnEnable()
    {
        world = SceneObject.World.GetService<NavigationWorld>();
        LastFramePosition = Transform.Position;
        LastFrameRotation = Transform.Rotation;
        StillTime = 0;
        Current = CurrentShape();
        world?.AddObstacle(this);
    }

    protected internal override void OnDisable()
    {
        world?.RemoveObstacle(this);
        world = null;
    }
}
