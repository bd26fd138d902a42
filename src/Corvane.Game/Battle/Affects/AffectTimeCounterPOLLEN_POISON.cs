/*
 * Applies a damage-over-time status to the hero through a DamagePerDurationController, which
 * reports back through the observer methods. ResetCounter spawns a controller if none is live and
 * then starts it, whereas StartEffect only starts one already held and otherwise does nothing.
 * Expiry is read from the controller's time left, not from elapsedTime.
 */
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle.Affects;

/// <summary>Pollen poison: the level's damage spread over its time in ticks of its interval.</summary>
public sealed class AffectTimeCounterPOLLEN_POISON : AffectTimeCounter, IDamagePerDurationControllerObserver
{
    public DamagePerDurationController? DamagePerDurationController;

    public override void ResetCounter()
    {
        base.ResetCounter();
        if (!DamagePerDurationController)
        {
            DamagePerDurationController = DamagePerDurationControlleFactory.SpawnController(this);
            DamagePerDurationController?.InitData(this);
        }
        Run();
    }

    public override void StartEffect() => Run();

    void Run()
    {
        float interval = ConfigAffectTimeData.Interval;
        // Dividing by the interval turns the product into a rate: a product of 10 at an interval
        // of 0.5 passes 20. An interval of zero or less passes 0 instead of dividing.
        double perSecond = interval > 0 ? Value(2) * BaseVal / interval : 0;
        if (DamagePerDurationController)
            DamagePerDurationController!.SetupThenStart(interval, perSecond, ConfigAffectTimeData.TotalTime, this);
    }

    public double HandleDealDamage(double amount)
    {
        // With no living hero nothing is hit and 0 is reported as the damage dealt.
        if (LivingHero() is not { } hero)
            return 0;
        hero.Behit((Zombie?)null, amount);
        var point = hero.posEffectBehitNormal ? hero.posEffectBehitNormal! : hero.Transform;
        EffectsManager.Instance?.PlayEffect(EffectID.ig_zombie_ripper_pollen_poison, point.Position, point.Forward, 0);
        return amount;
    }

    public void HandleEnd() => RemoveAffectTimeUI();

    public override bool IsExpired() => !DamagePerDurationController || DamagePerDurationController!.GetTimeLeft() <= 0;

    /// <summary>Stops at once with no last tick; the icon is filled (hidden) and its slot given back.</summary>
    public override void StopImmediately()
    {
        elapsedTime = ConfigAffectTimeData.TotalTime;
        if (DamagePerDurationController)
            DamagePerDurationController!.StopImmediately();
        RemoveAffectTimeUI();
    }
}
