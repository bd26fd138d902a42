namespace Corvane.Game.Hub;

/// <summary>Resource kinds; the names are how rewards and prices name a resource.</summary>
public enum RESOURCE_TYPE
{
    UNKNOWN = 0,
    GOLD = 5,
    CASH = 6,
    MACHETE = 8,
    GRENADE = 16,
    GRENADE_ICE = 28,
    GRENADE_FIRE = 29,
    MACHETE_KATANA = 30,
    MACHETE_TOMAHAWK = 31,
    MACHETE_KATANA_PURPLE = 33,
    GRENADE_SONIC = 34,
    DRONE_FRAGMENT = 43,
    SKIP_ADS = 44,
    Total = 45,
}
