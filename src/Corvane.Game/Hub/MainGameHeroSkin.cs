using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of the player's hero skins.</summary>
public static class MainGameHeroSkin
{
    public static bool IsSkinOwner(string skinId)
    {
        Pending.Work();
        return false;
    }

    /// <summary>Gives the player the skin as owned.</summary>
    public static void CreateSkinHero(string skinId) => Pending.Work();

    public static bool IsCanUnlockByFragment(string skinId)
    {
        Pending.Work();
        return false;
    }

    /// <summary>Unlocks the skin by spending its fragments; true when it was unlocked.</summary>
    public static bool UnlockByFragment(string skinId)
    {
        Pending.Work();
        return false;
    }

    public static RARITY_TYPE GetRarityFromFragment(string skinId)
    {
        Pending.Work();
        return RARITY_TYPE.GRAY_RARITY;
    }

    /// <summary>The bundle of the skin the hero wears; empty when it has none.</summary>
    public static string GetCurBundleSkinHero(string heroName)
    {
        Pending.Work();
        return "";
    }

    /// <summary>The 3D perk bundle of the skin the hero wears; empty when it has none.</summary>
    public static string GetCurSkinPerkBundleByHero(string heroName)
    {
        Pending.Work();
        return "";
    }
}
