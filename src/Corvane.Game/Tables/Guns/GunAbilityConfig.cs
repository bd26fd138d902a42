/*
 * Finds an ability's name, description and icon by the enumeration value itself, so the row needs
 * no separate id and an ability has one row.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Guns;

/// <summary>Display data of the gun abilities.</summary>
public sealed class GunAbilityConfig : BaseConfig<GunAbilityConfig, GunAbilityConfigData>
{
    public GunAbilityConfig()
    {
        Index_Ability = AddIndex(static r => r.Ability);
    }

    public Dictionary<GUN_ABILITY, GunAbilityConfigData> Index_Ability { get; }
}

public struct GunAbilityConfigData
{
    public GUN_ABILITY Ability;

    public string Name;

    public string Description;

    public string Icon;
}
