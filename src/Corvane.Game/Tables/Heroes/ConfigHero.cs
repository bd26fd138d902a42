using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Heroes;

/// <summary>The hero's hit points at the start of a battle.</summary>
public sealed class ConfigHero : BaseConfig<ConfigHero, ConfigHeroData>
{
    public ConfigHero()
    {
        Index_HeroName = AddIndex(static r => r.HeroName);
    }

    public Dictionary<string, ConfigHeroData> Index_HeroName { get; }
}

public struct ConfigHeroData
{
    public string HeroName;

    public int HP;
}
