using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of the player's heroes.</summary>
public static class MainGameHero
{
    public static bool IsOwnedHero(string heroName) => HeroUserDataController.IsOwnedHero(heroName);

    /// <summary>Gives the player the hero as owned.</summary>
    public static void UnlockByUsingHero(string heroName) => Pending.Work();

    public static RARITY_TYPE GetRarityFromHeroName(string heroName)
    {
        Pending.Work();
        return RARITY_TYPE.GRAY_RARITY;
    }

    public static RARITY_TYPE GetRarityHeroFragment(string fragmentName)
    {
        Pending.Work();
        return RARITY_TYPE.GRAY_RARITY;
    }
}
