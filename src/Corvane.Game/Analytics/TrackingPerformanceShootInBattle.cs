using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Analytics;

/// <summary>The shot-statistics recorder.</summary>
public sealed class TrackingPerformanceShootInBattle : Behaviour
{
    static TrackingPerformanceShootInBattle? instance;

    public static TrackingPerformanceShootInBattle? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    public void NewBattle(int idMission, int waveCount) => Pending.Work();

    public void NewWave(int curWave) => Pending.Work();

    /// <summary>Counts one hit and its damage; a hit that leaves the zombie dead stamps the last-shot time.</summary>
    public void Hit(double damage, Zombie zombie) => Pending.Work();

    /// <summary>One shot of the hero with the damage it may deal.</summary>
    public void Shot(double damage) => Pending.Work();

    /// <summary>A zombie hit the hero: the wave's first-hit time, when none is recorded yet.</summary>
    public void WaveStartByBehit() => Pending.Work();

    /// <summary>The battle ended: won, or lost by death or forfeit.</summary>
    public void EndBattle(bool isWin, bool isForfeit) => Pending.Work();
}
