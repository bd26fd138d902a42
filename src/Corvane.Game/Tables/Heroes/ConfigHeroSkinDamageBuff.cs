using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Heroes;

/// <summary>The loadout-power factor of a skin at an evolution level; readers scan the rows.</summary>
public sealed class ConfigHeroSkinDamageBuff : BaseConfig<ConfigHeroSkinDamageBuff, ConfigHeroSkinDamageBuffData>
{
    public ConfigHeroSkinDamageBuff()
    {
        Index_index = AddIndex(static r => r.index);
    }

    public Dictionary<int, ConfigHeroSkinDamageBuffData> Index_index { get; }
}

public struct ConfigHeroSkinDamageBuffData
{
    public int index;

    public string FragmentSkinHero;

    public int EvolutionStart;

    public float DPSBuff;
}
