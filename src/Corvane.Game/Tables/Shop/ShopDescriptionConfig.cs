using Corvane.Framework.Tables;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Tables.Shop;

/// <summary>Per resource name, its description key and rarity; the name is also its title key.</summary>
public sealed class ShopDescriptionConfig : BaseConfig<ShopDescriptionConfig, ShopDescriptionConfigData>
{
    public ShopDescriptionConfig()
    {
        Index_ResourceName = AddIndex(static r => r.ResourceName);
    }

    public Dictionary<string, ShopDescriptionConfigData> Index_ResourceName { get; }
}

public struct ShopDescriptionConfigData
{
    public string ResourceName;

    public string Description;

    public RARITY_TYPE Rarity;
}
