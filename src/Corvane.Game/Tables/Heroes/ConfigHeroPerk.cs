/*
 * Maps a hero's name to that hero's perk row. The unique index is what limits a hero to one perk;
 * allowing several would take a group and changes in the readers.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Heroes;

/// <summary>The hero's one passive perk on the equipped gun.</summary>
public sealed class ConfigHeroPerk : BaseConfig<ConfigHeroPerk, ConfigHeroPerkData>
{
    public ConfigHeroPerk()
    {
        Index_HeroName = AddIndex(static r => r.HeroName);
    }

    public Dictionary<string, ConfigHeroPerkData> Index_HeroName { get; }
}

public struct ConfigHeroPerkData
{
    public string HeroName;

    public SKIN_PERK_HERO Effect;

    public SKIN_PERK_TYPE EffectType;

    public string Name;

    public string Description;

    /// <summary>Whole percent.</summary>
    public int EffectValue1;
}
