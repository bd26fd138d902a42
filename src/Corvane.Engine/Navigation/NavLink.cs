using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Navigation;

/// <summary>
/// A way across a gap, a ledge or a wall between two points of the mesh, placed at run time. While its object is
/// active, the behaviour enabled and <see cref="Activated"/> set, path finding may use it. The end points are
/// local to the object and are read when the link is joined (on enable, on a change, or by
/// <see cref="UpdateLink"/>), or every frame with <see cref="AutoUpdatePosition"/>.
/// </summary>
public sealed class NavLink : Behaviour
{
    Vector3 startPoint;
    Vector3 endPoint = Vector3.UnitZ;
    float width;
    float costModifier = -1;
    bool bidirectional = true;
    int area = NavAreas.Walkable;
    int agentTypeId;
    bool activated = true;
    NavigationWorld? joinedTo;

    internal Vector3 JoinedStart;
    internal Vector3 JoinedEnd;
    internal int JoinedVersion = -1; // the transform version the ends were read at

    /// <summary>Local to the object.</summary>
    public Vector3 StartPoint
    {
        get => startPoint;
        set => Change(ref startPoint, value);
    }

    /// <summary>Local to the object.</summary>
    public Vector3 EndPoint
    {
        get => endPoint;
        set => Change(ref endPoint, value);
    }

    public Vector3 WorldStartPoint => Transform.TransformPoint(startPoint);

    public Vector3 WorldEndPoint => Transform.TransformPoint(endPoint);

    /// <summary>Metres across. The ends join the mesh within half of this (plus the agent's own reach).</summary>
    public float Width
    {
        get => width;
        set => Change(ref width, MathF.Max(0, value));
    }

    /// <summary>Cost per metre of crossing; negative means the cost of <see cref="Area"/>.</summary>
    public float CostModifier
    {
        get => costModifier;
        set => Change(ref costModifier, value);
    }

    public bool Bidirectional
    {
        get => bidirectional;
        set => Change(ref bidirectional, value);
    }

    public int Area
    {
        get => area;
        set => Change(ref area, Math.Clamp(value, 0, NavAreas.MaxAreas - 1));
    }

    /// <summary>The agent kind whose mesh this link joins.</summary>
    public int AgentTypeId
    {
        get => agentTypeId;
        set => Change(ref agentTypeId, value);
    }

    /// <summary>Switched per wave by game code; an inactive link is left out of path finding.</summary>
    public bool Activated
    {
        get => activated;
        set => Change(ref activated, value);
    }

    /// <summary>Re-read the end points whenever the object moves.</summary>
    public bool AutoUpdatePosition { get; set; }

    /// <summary>Whether both ends found the mesh when the link was last joined.</summary>
    public bool IsJoined { get; internal set; }

    /// <summary>Re-reads the end points from the object's current placement.</summary>
    public void UpdateLink() => joinedTo?.MarkLinksDirty();

    protected internal override void OnEnable()
    {
        joinedTo = SceneObject.World.GetService<NavigationWorld>();
        joinedTo?.AddLink(this);
    }

    protected internal override void OnDisable()
    {
        joinedTo?.RemoveLink(this);
        joinedTo = null;
        IsJoined = false;
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        joinedTo?.MarkLinksDirty();
    }
}
