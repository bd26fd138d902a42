/*
 * Describes each hero once and offers four ways in: name and region lead to a single hero,
 * fragment and hero type to an array of heroes.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Tables.Heroes;

/// <summary>The hero catalogue; one hero per region is expected.</summary>
public sealed class ConfigHeroGeneral : BaseConfig<ConfigHeroGeneral, ConfigHeroGeneralData>
{
    public ConfigHeroGeneral()
    {
        Index_HeroName = AddIndex(static r => r.HeroName);
        // A unique index, unlike the region group in GunConfig: a dictionary holds one value per
        // key, so two heroes with the same region cannot both be found here.
        Index_Region = AddIndex(static r => r.Region);
        Group_FragmentHero = AddGroup(static r => r.FragmentHero);
        Group_HeroType = AddGroup(static r => r.HeroType);
    }

    public Dictionary<string, ConfigHeroGeneralData> Index_HeroName { get; }

    public Dictionary<int, ConfigHeroGeneralData> Index_Region { get; }

    /// <summary>
    /// Reading a key that is absent through the indexer throws, so use TryGetValue for a fragment
    /// name that may belong to no hero.
    /// </summary>
    public Dictionary<string, ConfigHeroGeneralData[]> Group_FragmentHero { get; }

    public Dictionary<string, ConfigHeroGeneralData[]> Group_HeroType { get; }
}

public struct ConfigHeroGeneralData
{
    public string HeroName;

    public string StrNameFull;

    /// <summary>Put verbatim in place of "(CurNameHero)" in story lines.</summary>
    public string StrNameShort;

    public string FragmentHero;

    public RARITY_TYPE Rarity;

    public Gender Gender;

    public int Region;

    public int IsNew;

    /// <summary>UNKNOWN: not for sale.</summary>
    public GAME_TYPE PriceType;

    public string ResourceName;

    /// <summary>Charged in gold.</summary>
    public int Price;

    public string HeroType;

    public int GoldCompensate;
}
