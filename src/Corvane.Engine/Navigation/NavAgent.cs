using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh of its agent kind: it asks for a path to <see cref="Destination"/>,
/// follows the corners, brakes to a stop at <see cref="StoppingDistance"/> and steers round other agents by
/// <see cref="AvoidancePriority"/>. Agents are updated by the navigation system early in the frame (see
/// <see cref="NavigationModule"/>), so behaviours read fresh state in their updates.
/// At a link it stops and reports <see cref="IsOnLink"/>; game code carries it across and calls
/// <see cref="CompleteLink"/>, unless <see cref="AutoTraverseLinks"/> lets it walk straight over.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    /// <summary>Metres from the object within which an agent finds the mesh when it is enabled or warped.</summary>
    public const float PlaceDistance = 2;

    /// <summary>Metres from the mesh within which a destination is taken to its nearest mesh point.</summary>
    public const float DestinationSnapDistance = 4;

    NavigationWorld? world;
    NavGrid? grid;
    int agentTypeId;
    float speed = 3.5f;
    bool updatePosition = true;

    internal readonly NavPath path = new();
    internal int cell = -1;
    internal Vector3 position;
    internal Vector3 velocity;
    internal Vector3 stepStart; // where this frame's move began
    internal Vector3 frameVelocity; // at the start of this frame's step: what the others avoid
    internal Vector3 preferredVelocity; // before avoidance, this frame
    internal Vector3 lastWritten;
    internal int cornerIndex;
    internal int pathVersion;
    internal bool requestQueued;
    internal bool pathPending;
    internal bool onLink;
    internal NavLinkData linkData;
    internal bool arrived;
    bool searchAfterLink; // a destination was set while on a link
    internal NavGrid? searchGrid; // the mesh of the search in progress
    int searchVersion;
    Vector3 destination;

    public int AgentTypeId
    {
        get => agentTypeId;
        set
        {
            if (agentTypeId == value)
                return;
            agentTypeId = value;
            if (world is not null)
            {
                grid = world.GridFor(value);
                ClearPath();
                Place(UpdatePosition ? Transform.Position : position);
            }
        }
    }

    public int AreaMask { get; set; } = NavAreas.AllAreas;

    /// <summary>Metres per second at full pace.</summary>
    public float Speed
    {
        get => speed;
        set => speed = MathF.Max(0, value);
    }

    /// <summary>Degrees per second the agent turns its object toward where it walks.</summary>
    public float AngularSpeed { get; set; } = 120;

    /// <summary>Metres per second squared, for speeding up and for braking.</summary>
    public float Acceleration { get; set; } = 8;

    /// <summary>Metres short of the destination at which the agent stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Brake before the destination, so as to stop at it rather than run past.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Ask for a new path when the mesh or the links change under the current one.</summary>
    public bool AutoRepath { get; set; } = true;

    public bool AutoTraverseLinks { get; set; } = true;

    /// <summary>Metres; for avoidance between agents (the mesh keeps its kind's radius from walls).</summary>
    public float Radius { get; set; } = 0.4f;

    public float Height { get; set; } = 1.8f;

    /// <summary>0 to 99; a lower number is more important, and agents with higher numbers give way to it.</summary>
    public int AvoidancePriority { get; set; } = 50;

    public NavAvoidanceQuality ObstacleAvoidance { get; set; } = NavAvoidanceQuality.High;

    /// <summary>
    /// Whether the agent moves its object. Off for root motion: then the game moves it, and reads and writes
    /// <see cref="NextPosition"/>. Switching it back on puts the object where the agent is.
    /// </summary>
    public bool UpdatePosition
    {
        get => updatePosition;
        set
        {
            if (updatePosition == value)
                return;
            updatePosition = value;
            if (value && cell >= 0 && !onLink)
                WriteTransform();
        }
    }

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is; it brakes at <see cref="Acceleration"/> to rest, keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Metres per second; exactly zero at rest. Writable: the agent goes on from the velocity set.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = new Vector3(value.X, 0, value.Z);
    }

    /// <summary>The velocity the agent wants this frame, before avoidance and acceleration.</summary>
    public Vector3 DesiredVelocity => preferredVelocity;

    /// <summary>Where the agent is on the mesh; with <see cref="UpdatePosition"/> off, the game moves the object to follow.</summary>
    public Vector3 NextPosition
    {
        get => position;
        set
        {
            if (!IsFinite(value))
                return; // a bad value would poison every later step
            if (grid is null || cell < 0 || onLink)
            {
                position = value;
                return;
            }
            MoveOrPlace(value);
        }
    }

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>Whether the agent is bound to a mesh: standing on it, or crossing one of its links.</summary>
    public bool IsOnNavMesh => (cell >= 0 || onLink) && grid is not null && IsActiveAndEnabled;

    public bool PathPending => pathPending;

    /// <summary>Whether the agent has a path to follow; it keeps following the old one while a new one is pending.</summary>
    public bool HasPath => path.Status != NavPathStatus.Invalid && path.CornerCount > 0;

    public NavPathStatus PathStatus => path.Status;

    /// <summary>The mesh changed under the path since it was made.</summary>
    public bool IsPathStale => HasPath && grid is not null && pathVersion != grid.Version;

    /// <summary>The corners of the current path; the first is where the path began.</summary>
    public ReadOnlySpan<Vector3> Corners => path.Corners;

    /// <summary>The corner the agent is heading for, or its own position without a path.</summary>
    public Vector3 SteeringTarget => HasPath && cornerIndex < path.CornerCount ? path.CornerAt(cornerIndex) : position;

    /// <summary>
    /// Metres along the path still to go; infinite while a path is pending, 0 without one. An agent that has landed
    /// on its stopping point reports no more than <see cref="StoppingDistance"/>, whatever the rounding of its last
    /// step, so that a test of the one against the other sees it arrive.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (pathPending)
                return float.PositiveInfinity;
            if (!HasPath)
                return 0;
            int i = Math.Min(cornerIndex, path.CornerCount - 1);
            float d = Vector3.Distance(position, path.CornerAt(i));
            for (; i + 1 < path.CornerCount; i++)
                d += Vector3.Distance(path.CornerAt(i), path.CornerAt(i + 1));
            return arrived ? MathF.Min(d, StoppingDistance) : d;
        }
    }

    public bool IsOnLink => onLink;

    /// <summary>The link being crossed, its ends in the crossing direction; not valid off a link.</summary>
    public NavLinkData CurrentLinkData => onLink ? linkData : default;

    /// <summary>Asks for a path to <paramref name="target"/>; false when the agent is not on a mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (world is null || grid is null || (cell < 0 && !onLink) || !IsFinite(target))
            return false;
        // Asked again for the same place: nothing to do.
        if (target == destination && (pathPending || (HasPath && pathVersion == grid.Version)))
            return true;
        destination = target;
        if (onLink)
        {
            // The search starts from the link's far end, once the crossing is over.
            pathPending = true;
            searchAfterLink = true;
            return true;
        }
        if (TryRetarget(target))
            return true;
        world.RequestPath(this);
        return true;
    }

    /// <summary>Computes a path now, without following it. False when the agent is off the mesh.</summary>
    public bool CalculatePath(Vector3 target, NavPath result)
    {
        result.Clear();
        if (world is null || grid is null || cell < 0)
            return false;
        return world.FindPath(grid, cell, position, target, AreaMask, result) != NavPathStatus.Invalid;
    }

    /// <summary>Drops the path; the agent brakes to rest. On a link, it also leaves the link where the object now is.</summary>
    public void ResetPath()
    {
        if (onLink)
        {
            onLink = false;
            linkData = default;
            Place(UpdatePosition ? Transform.Position : position);
        }
        ClearPath();
    }

    /// <summary>Moves the agent to the mesh point nearest <paramref name="target"/> at once; drops its path.</summary>
    public bool Warp(Vector3 target)
    {
        if (grid is null || !IsFinite(target))
            return false;
        onLink = false;
        linkData = default;
        ClearPath();
        velocity = Vector3.Zero;
        return Place(target);
    }

    /// <summary>Ends a link crossing that game code carried out: the agent stands at the link's far end and walks on.</summary>
    public void CompleteLink()
    {
        if (!onLink)
            return;
        onLink = false;
        Vector3 end = linkData.EndPosition;
        linkData = default;
        velocity = Vector3.Zero;
        if (!Place(end))
            return;
        cornerIndex = Math.Min(cornerIndex + 1, path.CornerCount - 1);
        if (searchAfterLink)
        {
            searchAfterLink = false;
            world?.RequestPath(this);
        }
    }

    protected internal override void OnEnable()
    {
        world = SceneObject.World.GetService<NavigationWorld>();
        if (world is null)
            return;
        grid = world.GridFor(agentTypeId);
        world.AddAgent(this);
        Place(Transform.Position);
    }

    protected internal override void OnDisable()
    {
        world?.RemoveAgent(this);
        world = null;
        ClearPath();
        onLink = false;
        linkData = default;
        velocity = preferredVelocity = Vector3.Zero;
        cell = -1;
    }

    internal NavGrid? Grid => grid;

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal bool IsRegistered => world is not null;

    internal void Rebind()
    {
        if (world is null)
            return;
        grid = world.GridFor(agentTypeId);
        bool wasGoing = HasPath || pathPending;
        onLink = false;
        linkData = default;
        ClearPath();
        if (Place(UpdatePosition ? Transform.Position : position) && wasGoing)
            world.RequestPath(this); // the same destination on the new mesh
    }

    void ClearPath()
    {
        path.Clear();
        pathPending = false;
        searchAfterLink = false;
        cornerIndex = 0;
        arrived = false;
        world?.CancelRequest(this);
    }

    /// <summary>Finds the mesh near <paramref name="p"/> and stands there; false (and off the mesh) when there is none.</summary>
    internal bool Place(Vector3 p)
    {
        if (grid is null || grid.IsEmpty)
        {
            cell = -1;
            position = p;
            return false;
        }
        cell = grid.FindNearest(p, PlaceDistance, NavAreas.AllAreas, out var onMesh, out _);
        if (cell < 0)
        {
            position = p;
            return false;
        }
        position = onMesh;
        WriteTransform();
        return true;
    }

    /// <summary>A short move slides over the surface; a long one is a jump to the mesh near the target, if any.</summary>
    void MoveOrPlace(Vector3 target)
    {
        Vector3 d = target - position;
        int from = cell;
        Vector3 at = position;
        if (d.X * d.X + d.Z * d.Z < 1 && MathF.Abs(d.Y) < 1)
            cell = grid!.MoveAlong(cell, position, target, AreaMask, out position);
        else if (!Place(target))
            cell = grid!.MoveAlong(from, at, target, AreaMask, out position);
    }

    internal void WriteTransform()
    {
        if (!UpdatePosition)
            return;
        Transform.Position = position;
        lastWritten = Transform.Position;
    }

    /// <summary>Cheap re-aim for a destination that moved a little: replaces the last corner if it can be reached straight.</summary>
    bool TryRetarget(Vector3 target)
    {
        if (!HasPath || path.Status != NavPathStatus.Complete || path.CornerCount < 2 || pathVersion != grid!.Version)
            return false;
        int last = path.CornerCount - 1;
        if (path.LinkAt(last - 1) is not null || Vector3.DistanceSquared(path.CornerAt(last), target) > 0.25f)
            return false;
        Vector3 from = path.CornerAt(last - 1);
        int fromCell = last - 1 <= cornerIndex - 1 ? cell : grid.CellAt(from.X, from.Y, from.Z, grid.Kind.StepHeight);
        if (last - 1 < cornerIndex)
            from = position;
        if (fromCell < 0)
            return false;
        int toCell = grid.CellAt(target.X, target.Y, target.Z, grid.Kind.StepHeight);
        if (toCell < 0 || !grid.Passable(toCell, AreaMask))
            return false;
        if (
            !grid.Walkline(fromCell, from.X, from.Z, target.X, target.Z, AreaMask, out int end, out _, out _)
            || end != toCell
        )
            return false;
        path.SetCorner(last, new Vector3(target.X, grid.HeightAt(toCell, target.X, target.Z), target.Z));
        arrived = false;
        return true;
    }
}
