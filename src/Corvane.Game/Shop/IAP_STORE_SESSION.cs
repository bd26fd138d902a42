using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>The session record that tells the store which tab to open.</summary>
public sealed class IAP_STORE_SESSION(IAP_SHOP_TYPE showOption)
{
    public IAP_SHOP_TYPE ShowOption = showOption;
}
