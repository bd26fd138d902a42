using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.Dismemberment;

/// <summary>On every cut-off piece: its parts, and the bone stub that rides on it.</summary>
public sealed class DismembermentDetachedPart : Behaviour
{
    public MeshFilter? MeshFilter;
    public MeshRenderer? MeshRenderer;

    /// <summary>The piece's collider (a box round its mesh: the physics has no convex meshes).</summary>
    public Collider? MeshCollider;

    public Rigidbody? Rigidbody;

    /// <summary>The bone stub that rides on this piece, or null.</summary>
    public Transform? TFBone;

    /// <summary>The piece takes no further stub; never cleared.</summary>
    public bool IsStoppedReceiveBone;
}
