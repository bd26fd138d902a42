using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Game.Screens;

/// <summary>
/// Holds the game still while it is enabled; a dialog or panel carries one. An un-pausing holder lets the game run
/// while it is enabled, whatever pausing holders are enabled too.
/// </summary>
public class PauseGameAssist : Behaviour
{
    static readonly List<PauseGameAssist> listActivePauseGame = [];
    static readonly List<PauseGameAssist> listActiveUNPauseGame = [];

    /// <summary>False for a pausing holder, true for an un-pausing one.</summary>
    public bool IsUnPause;

    public static int CountPausing => listActivePauseGame.Count;

    protected override void OnEnable()
    {
        var list = IsUnPause ? listActiveUNPauseGame : listActivePauseGame;
        if (!list.Contains(this))
            list.Add(this);
        Recompute();
    }

    protected override void OnDisable()
    {
        (IsUnPause ? listActiveUNPauseGame : listActivePauseGame).Remove(this);
        Recompute();
    }

    static void Recompute()
    {
        Prune(listActivePauseGame);
        Prune(listActiveUNPauseGame);
        TimeScaleHolding.TimeScalePause =
            listActiveUNPauseGame.Count > 0 ? 1f
            : listActivePauseGame.Count > 0 ? 0f
            : 1f;
    }

    // A destroyed holder whose disabling step never ran, or one left by an earlier world (a restart builds a fresh
    // one), must not hold the game still.
    static void Prune(List<PauseGameAssist> list) =>
        list.RemoveAll(static h => !h || h.SceneObject.World != World.CurrentOrNull);
}
