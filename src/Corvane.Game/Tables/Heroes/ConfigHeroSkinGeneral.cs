/*
 * Keeps the skin rows reachable three ways: a single row by its fragment key, or an array of rows
 * by hero name or by skin type. The constructor hands a key selector for each to the base class
 * and stores the dictionary it gets back.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Tables.Heroes;

/// <summary>The skin catalogue.</summary>
public sealed class ConfigHeroSkinGeneral : BaseConfig<ConfigHeroSkinGeneral, ConfigHeroSkinGeneralData>
{
    public ConfigHeroSkinGeneral()
    {
        Index_FragmentSkinHero = AddIndex(static r => r.FragmentSkinHero);
        Group_ForHeroName = AddGroup(static r => r.ForHeroName);
        Group_HeroSkinType = AddGroup(static r => r.HeroSkinType);
    }

    /// <summary>
    /// Holds one row per key, so two skins cannot both be found under the same FragmentSkinHero.
    /// </summary>
    public Dictionary<string, ConfigHeroSkinGeneralData> Index_FragmentSkinHero { get; }

    public Dictionary<string, ConfigHeroSkinGeneralData[]> Group_ForHeroName { get; }

    public Dictionary<string, ConfigHeroSkinGeneralData[]> Group_HeroSkinType { get; }
}

/// <summary>
/// A value type: a row taken from a dictionary is a copy, and changing its fields leaves the table
/// as it was.
/// </summary>
public struct ConfigHeroSkinGeneralData
{
    public string FragmentSkinHero;

    public string StrName;

    public RARITY_TYPE Rarity;

    public string ForHeroName;

    public SKIN_HERO_STT SkinStatus;

    public string HeroStyle;

    public string ResourceNameSkin;

    public int IsNew;

    public GAME_TYPE PriceType;

    public string ResourceName;

    /// <summary>Charged in gold.</summary>
    public int Price;

    public string HeroSkinType;

    public int GoldCompensate;
}
