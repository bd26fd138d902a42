using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;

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

    /// <summary>The skin the hero wears; empty text when it has none.</summary>
    public static string GetCurFragmentSkinHero(string heroName)
    {
        Pending.Work();
        return "";
    }

    /// <summary>The hero's default skin; empty text when it has none.</summary>
    public static string GetDefaultFragmentSkinHero(string heroName)
    {
        Pending.Work();
        return "";
    }

    /// <summary>The hero that owns the skin; empty text when none.</summary>
    public static string GetHeroNameByFragSkin(string skinId)
    {
        Pending.Work();
        return "";
    }

    /// <summary>The skin's evolution; 1 for a skin the live store does not hold.</summary>
    public static int GetCurEvolveSkin(string skinId)
    {
        Pending.Work();
        return 1;
    }

    /// <summary>The skin's damage-buff row at that evolution (0 means current); an all-zero row when none.</summary>
    public static ConfigHeroSkinDamageBuffData GetConfigHeroSkinDamageBuff(string skinId, int evolution)
    {
        Pending.Work();
        return default;
    }
}
