namespace Corvane.Game.Tables.Guns;

/// <summary>Rarity of guns, drones, heroes, skins and resources.</summary>
public enum RARITY_TYPE
{
    UNKNOWN = 0,
    GRAY_RARITY = 1,
    GREEN_RARITY = 2,
    BLUE_RARITY = 3,
    MAGENTA_RARITY = 4,
    Total = 5,
}
