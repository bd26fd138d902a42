using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools;

/// <summary>Plays the campaign missions one after another without a player and records how each ended.</summary>
public sealed class AutoTestTool : Behaviour
{
    static AutoTestTool? instance;

    public static AutoTestTool? Instance => instance ? instance : null;

    public static bool IsEndAMission;

    protected override void Awake() => instance = this;

    public void EndGame(bool isWin) => Pending.Work();
}
