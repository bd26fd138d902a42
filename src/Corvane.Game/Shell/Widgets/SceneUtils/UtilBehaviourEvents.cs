/*
 * Each engine callback passes its own pair of action and authored event to one helper. The fields
 * are read when the moment comes, so a handler assigned after its moment has passed waits for the
 * next one, if there is one.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>Hooks for the engine's moments: an action for code, then an event for authored listeners.</summary>
public sealed class UtilBehaviourEvents : Behaviour
{
    public Action? ActAwake,
        ActStart,
        ActUpdate,
        ActLateUpdate,
        ActOnEnable,
        ActOnDisable;

    public PersistentEvent OnAwake = new(),
        OnStart = new(),
        OnUpdate = new(),
        OnLateUpdate = new(),
        OnOnEnable = new(),
        OnOnDisable = new();

    protected override void Awake() => Raise(ActAwake, OnAwake);

    protected override void Start() => Raise(ActStart, OnStart);

    protected override void Update() => Raise(ActUpdate, OnUpdate);

    protected override void LateUpdate() => Raise(ActLateUpdate, OnLateUpdate);

    protected override void OnEnable() => Raise(ActOnEnable, OnOnEnable);

    protected override void OnDisable() => Raise(ActOnDisable, OnOnDisable);

    /// <summary>
    /// An unset action is skipped; one that throws keeps the authored event from being raised.
    /// </summary>
    static void Raise(Action? action, PersistentEvent authored)
    {
        action?.Invoke();
        authored.Invoke();
    }
}
