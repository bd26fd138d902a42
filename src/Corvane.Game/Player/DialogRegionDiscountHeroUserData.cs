namespace Corvane.Game.Player;

/// <summary>Kept in the saved popup record for its shape; nothing in the game reads or changes it.</summary>
public sealed class DialogRegionDiscountHeroUserData
{
    public Dictionary<int, int> DicRegion_CurIndex = [];
}
