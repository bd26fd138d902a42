namespace Corvane.Content.Kit.Interface;

/// <summary>How rare an item is; picks its frame colour.</summary>
public enum Rarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Mythic,
}
