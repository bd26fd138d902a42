using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.CameraBlend;

/// <summary>
/// A shot: a pose (this object's transform) and a field of view that the <see cref="CameraBrain"/> puts the real
/// camera in while this is the live shot. The live shot is the enabled one of highest priority; among equals, the one
/// enabled last.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    VirtualCameraSet? set;
    int priority;

    public int Priority
    {
        get => priority;
        set
        {
            priority = value;
            set?.Changed();
        }
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>When this shot last became a candidate; breaks ties of priority.</summary>
    internal long EnabledOrder { get; set; }

    protected internal override void OnEnable()
    {
        set = VirtualCameraSet.For(SceneObject.World);
        set.Add(this);
    }

    protected internal override void OnDisable() => set?.Remove(this);

    /// <summary>Makes this shot the newest among those of its priority, so that it goes live over them.</summary>
    public void MoveToFront() => set?.MoveToFront(this);
}
