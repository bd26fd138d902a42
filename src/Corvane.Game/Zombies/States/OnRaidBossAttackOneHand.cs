namespace Corvane.Game.Zombies.States;

/// <summary>
/// A one-handed blow or a scratch: the boss tracks the hero while it winds up, then marks the ground, counts the
/// hand bars down, and lands the blow near the end of the clip unless the hands were shot down first.
/// </summary>
public sealed class OnRaidBossAttackOneHand : RaidBossBlowState
{
    /// <summary>Normalized time of the swing trail; 0 for none.</summary>
    public float TimePlayEffect;

    public bool effectCalled;

    public OnRaidBossAttackOneHand()
        : base(timeAttackDone: 0.7f) { }

    protected override void Restart() => effectCalled = false;

    protected override void WindUp(ZombieRaidBoss boss, float t)
    {
        if (effectCalled || TimePlayEffect == 0 || t < TimePlayEffect)
            return;
        effectCalled = true;
        boss.PlayEffectOnAttack(true);
    }

    /// <summary>A scratch tracks the hero to the end of its wind-up.</summary>
    protected override bool Chase(ZombieRaidBoss boss, float t)
    {
        bool scratch = boss.GetCurrentAttackType() == (int)ZombieRaidBoss.ATTACK_TYPE.SCRATCH;
        if (t > TimeChasingTarget && !scratch)
            return false;
        if (boss.CurTarget is { } target)
            boss.TurnToward(target.Transform.Position);
        return true;
    }
}
