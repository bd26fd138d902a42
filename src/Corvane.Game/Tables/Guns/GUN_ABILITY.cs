namespace Corvane.Game.Tables.Guns;

/// <summary>Abilities shown on gun cards; no rule acts on them.</summary>
public enum GUN_ABILITY
{
    NONE = 0,
    SEMI_AUTOMATIC = 1,
    DOUBLE_SHOT = 2,
    SUPERIOR_FIRE_POWER = 3,
    MORE_CASH_FROM_MISSION = 4,
}
