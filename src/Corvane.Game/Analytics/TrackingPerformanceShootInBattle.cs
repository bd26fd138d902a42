using Corvane.Engine.Scenes;

namespace Corvane.Game.Analytics;

/// <summary>The shot-statistics recorder.</summary>
public sealed class TrackingPerformanceShootInBattle : Behaviour
{
    static TrackingPerformanceShootInBattle? instance;

    public static TrackingPerformanceShootInBattle? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    public void NewBattle(int idMission, int waveCount) => Pending.Work();

    public void NewWave(int curWave) => Pending.Work();

    /// <summary>The battle ended: won, or lost by death or forfeit.</summary>
    public void EndBattle(bool isWin, bool isForfeit) => Pending.Work();
}
