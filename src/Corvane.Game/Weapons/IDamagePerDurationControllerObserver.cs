namespace Corvane.Game.Weapons;

/// <summary>The receiver of a run of timed ticks: it applies each one and says how much it really applied.</summary>
public interface IDamagePerDurationControllerObserver
{
    double HandleDealDamage(double amount);

    void HandleEnd();
}
