using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Heroes;

/// <summary>The factor by which equipping the hero raises the loadout power.</summary>
public sealed class ConfigHeroDamageBuff : BaseConfig<ConfigHeroDamageBuff, ConfigHeroDamageBuffData>
{
    public ConfigHeroDamageBuff()
    {
        Index_HeroName = AddIndex(static r => r.HeroName);
    }

    public Dictionary<string, ConfigHeroDamageBuffData> Index_HeroName { get; }
}

public struct ConfigHeroDamageBuffData
{
    public string HeroName;

    /// <summary>1.2 shows as a gain of 20 %.</summary>
    public float DPSBuffEquip;
}
