/*
 * Names the stages DamagePerDurationController.Step moves through, at most one per call.
 */
namespace Corvane.Game.Weapons;

public enum DamagePerDurationControllerState
{
    None = 0,
    FirstTimeDealDamageInstantly = 1,
    DealDamage = 2,
    LastTimeDealDamage = 3,
    BeforeEnd = 4,
    End = 5,
}
