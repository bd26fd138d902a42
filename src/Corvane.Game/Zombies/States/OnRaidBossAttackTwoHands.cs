using Corvane.Game.Battle;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// The slam: the boss turns toward the point between two of the hero's steps, marks both landing spots, counts both
/// hand bars down and brings both hands down at once.
/// </summary>
public sealed class OnRaidBossAttackTwoHands : RaidBossBlowState
{
    public OnRaidBossAttackTwoHands()
        : base(timeAttackDone: 0.66f) { }

    protected override bool Chase(ZombieRaidBoss boss, float t)
    {
        if (t >= TimeChasingTarget)
            return false;
        if (GameStateGraphScript.Instance is { } facade)
            boss.TurnToward(facade.RaidBossTargetTwoHands);
        return true;
    }
}
