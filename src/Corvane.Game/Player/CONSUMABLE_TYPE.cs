namespace Corvane.Game.Player;

/// <summary>The kinds of consumable slot.</summary>
public enum CONSUMABLE_TYPE
{
    UNKNOWN = 0,
    MELEE = 1,
    GRENADE = 2,
    OTHERS = 3,
    Total = 4,
}
