using Corvane.Engine.Scenes;

namespace Corvane.Game.Shop;

/// <summary>While enabled, holds every scheduled popup back; one that is on screen is closed and queued again.</summary>
public class PopupBlocker : Behaviour
{
    static readonly List<SceneObject> listBlockers = [];

    /// <summary>Drops blockers whose object is gone, then true when any remain.</summary>
    public static bool HasAnyBlocker()
    {
        listBlockers.RemoveAll(static o => o == null || o.IsDestroyed);
        return listBlockers.Count > 0;
    }

    protected override void OnEnable()
    {
        if (!listBlockers.Contains(SceneObject))
            listBlockers.Add(SceneObject);
        PopupManager.RecallActivePopup();
    }

    protected override void OnDisable() => listBlockers.Remove(SceneObject);

    /// <summary>Forgets every blocker, as a new process would start.</summary>
    public static void ResetProcessState() => listBlockers.Clear();
}
