using System.Collections;

namespace Corvane.Engine.Scenes;

/// <summary>
/// A component with life-cycle hooks. Creation (<see cref="Awake"/>) and enable hooks run inside the call that
/// adds, copies or first activates the object; <see cref="Start"/> runs later, before the first update, so callers
/// can set fields in between. Hooks that a type does not override cost nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled; // OnEnable has run and OnDisable has not: the behaviour is running
    internal bool startQueued;
    internal int updateSlot = -1;
    internal BehaviourHooks hooks;

    /// <summary>Whether this behaviour itself is switched on; it runs only while its object is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            SceneObjectInternal?.World.RefreshBehaviour(this);
        }
    }

    internal void SetEnabledQuietly(bool value) => enabled = value;

    public bool IsActiveAndEnabled => enabled && SceneObjectInternal is { ActiveInHierarchy: true } && !IsDestroyed;

    internal SceneObject? SceneObjectInternal => IsAttached ? SceneObject : null;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Starts a routine owned by this behaviour. It runs to its first wait inside this call, resumes in start
    /// order, and stops when stopped by handle or when this behaviour is disabled or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObjectInternal?.World.Routines.StopAll(this);
}

/// <summary>Which hooks a behaviour type overrides; found once per type.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Start = 8,
}
