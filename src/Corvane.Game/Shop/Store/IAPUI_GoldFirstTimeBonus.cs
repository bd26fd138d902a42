using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop.Store;

/// <summary>The "+amount" badge of a pack's first purchase; it goes once the pack has been bought.</summary>
public sealed class IAPUI_GoldFirstTimeBonus : Behaviour
{
    public Text? TxtValue;

    [NotCopied]
    public int lastIAPConfigIndex;

    public void Pub_SetData(int id)
    {
        lastIAPConfigIndex = id;
        if (!IAPUI_GoldItem.TryGetRow(id, out var row))
            return;
        if (row.IAPShopType is not (IAP_SHOP_TYPE.IAP_GOLD or IAP_SHOP_TYPE.IAP_CASH or IAP_SHOP_TYPE.IAP_SKIP_ADS))
            return;
        bool show = row.First_Time_Bonus_Amount > 0 && IsFirstTime_IAP(row.IAPID_Android ?? "");
        SceneObject.SetActive(show);
        if (show && TxtValue is not null)
            TxtValue.Value = "+" + MainGame.StringFormatManual(row.First_Time_Bonus_Amount);
    }

    public void RefreshUI() => Pub_SetData(lastIAPConfigIndex);

    /// <summary>True while no completed purchase has this product id.</summary>
    public static bool IsFirstTime_IAP(string productId) => IAPManager.IsFirstTimePurchaseThisPackage(productId);
}
