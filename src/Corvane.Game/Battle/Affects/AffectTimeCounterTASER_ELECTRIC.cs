/*
 * Drives a repeating shock on the hero from a DamagePerDurationController that is started with
 * zero damage. The constructor already takes a controller, so StartEffect can run without an
 * earlier ResetCounter. ResetCounter takes another only when the held one is gone, then starts the
 * run again with the configured interval and total time.
 */
using Corvane.Game.Weapons;

namespace Corvane.Game.Battle.Affects;

/// <summary>Taser shock: an electric jolt and a camera kick each interval, without damage.</summary>
public sealed class AffectTimeCounterTASER_ELECTRIC : AffectTimeCounter, IDamagePerDurationControllerObserver
{
    public DamagePerDurationController? DamagePerDurationController;

    public AffectTimeCounterTASER_ELECTRIC() => TakeDriver();

    void TakeDriver()
    {
        if (DamagePerDurationController)
            return;
        DamagePerDurationController = DamagePerDurationControlleFactory.SpawnController(this);
        if (DamagePerDurationController is null)
            return;
        DamagePerDurationController.InitData(this);
        // Run passes 0 as the damage, so the controller needs this permission to run; it is set
        // once for each controller taken.
        DamagePerDurationController.IsAllowedToRunWhenDamageIs0 = true;
    }

    public override void ResetCounter()
    {
        base.ResetCounter();
        TakeDriver();
        Run();
    }

    public override void StartEffect() => Run();

    void Run()
    {
        if (DamagePerDurationController)
            DamagePerDurationController!.SetupThenStart(
                ConfigAffectTimeData.Interval,
                0,
                ConfigAffectTimeData.TotalTime,
                this
            );
    }

    public double HandleDealDamage(double amount)
    {
        // Without a living hero the jolt and shake are skipped, but the amount still goes back
        // unchanged.
        if (LivingHero() is not { } hero)
            return amount;
        hero.BehitElectric();
        var shake = hero.HeroInGameInputRef?.GunFireController?.CrossHairShakeController;
        if (shake)
            shake!.ShakeCamFire(Value(1));
        return amount;
    }

    public void HandleEnd() => RemoveAffectTimeUI();

    /// <summary>
    /// Having no live controller counts as expired, so a failed spawn does not leave the status
    /// active.
    /// </summary>
    public override bool IsExpired() => !DamagePerDurationController || DamagePerDurationController!.GetTimeLeft() <= 0;

    public override void StopImmediately()
    {
        elapsedTime = ConfigAffectTimeData.TotalTime;
        if (DamagePerDurationController)
            DamagePerDurationController!.StopImmediately();
        RemoveAffectTimeUI();
    }
}
