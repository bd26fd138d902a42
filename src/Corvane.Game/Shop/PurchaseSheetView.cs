using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Shop;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Game.Shop;

/// <summary>
/// The local store's purchase sheet: the product, its price, the plain word that no money is taken, Buy and Cancel.
/// It stands on the Topmost layer, over the waiting screen that a purchase raises.
/// </summary>
public class PurchaseSheetView : BaseView
{
    public const string Path = "UI/PurchaseSheet/PurchaseSheet";

    [NotCopied]
    public PurchaseSheetController PurchaseSheetController;

    public Text? TxtProduct;
    public Text? TxtPrice;
    public Text? TxtBonus;

    public PurchaseSheetView()
    {
        PurchaseSheetController = new PurchaseSheetController();
        Controller = PurchaseSheetController;
    }

    public override void StartView()
    {
        base.StartView();
        if (PurchaseSheet.Showing is not { } product)
            return;
        var pack = IAPManager.Instance?.GetIAPResourceDataByProductID(product.ProductId);
        if (TxtProduct is not null)
            TxtProduct.Value = ProductTitle(pack, product.ProductId);
        ShowFirstBonus(pack, product.ProductId);
        if (TxtPrice is not null)
            TxtPrice.Value = product.Metadata.LocalizedPriceString;
    }

    /// <summary>
    /// A gold or cash pack never bought before also gives its first-purchase bonus (the store grants it with the
    /// pack): the sheet names it beside the pack's own amount, so the sheet says all that Buy delivers.
    /// </summary>
    void ShowFirstBonus(IAPResourceData? pack, string productId)
    {
        if (TxtBonus is null)
            return;
        int bonus =
            pack?.ShopIAPConfigRow is { } row
            && row.IAPShopType is IAP_SHOP_TYPE.IAP_GOLD or IAP_SHOP_TYPE.IAP_CASH
            && IAPManager.IsFirstTimePurchaseThisPackage(productId)
                ? row.First_Time_Bonus_Amount
                : 0;
        TxtBonus.SceneObject.SetActive(bonus > 0);
        if (bonus > 0)
            TxtBonus.Value =
                (LocalizationManager.Instance?.GetLocalizedValue("UI_Store_FirstBonus") ?? "")
                + " +"
                + Hub.MainGame.StringFormatManual(bonus);
    }

    /// <summary>
    /// The name the player knows the product by: an offer's and a pass's localised title, which their rows keep as text
    /// keys beside the internal names that analytics report; a pack's description; the store id as the last resort.
    /// </summary>
    public static string ProductTitle(IAPResourceData? pack, string productId)
    {
        if (pack is null)
            return productId;
        string key =
            pack.OfferRow is { OfferTitleLoc.Length: > 0 } offer ? offer.OfferTitleLoc
            : pack.GeneralRow is { ProductName.Length: > 0 } general ? "Reward_" + general.ProductName
            : "";
        if (
            key.Length > 0
            && ConfigResourceString.Instance?.Index_KeyString.ContainsKey(key) == true
            && LocalizationManager.Instance?.GetLocalizedValue(key) is { Length: > 0 } title
        )
            return title;
        return pack.Description is { Length: > 0 } description ? description : productId;
    }

    public override bool HasOSBackKeyButton() => true;

    public void OnClickBuy() => Answer(true);

    public void OnClickCancel() => Answer(false);

    void Answer(bool bought)
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        PurchaseSheet.Answer(bought);
        Manager?.RemoveView(this, ViewLayerType.Topmost);
    }

    public override void OnDispose()
    {
        // A sheet taken down by anything but its buttons counts as cancelled, so the store is never left waiting.
        PurchaseSheet.Answer(false);
        base.OnDispose();
    }
}

/// <summary>The sheet's controller; it adds nothing to the framework's.</summary>
public sealed class PurchaseSheetController : Controller;

/// <summary>Opens <see cref="PurchaseSheetView"/> for the local store and passes the player's answer back once.</summary>
public sealed class PurchaseSheet : IPurchaseSheet
{
    static Action<bool>? pending;

    /// <summary>The product the open sheet shows; null when none is open.</summary>
    public static StoreProduct? Showing { get; private set; }

    public void Show(StoreProduct product, Action<bool> answer)
    {
        Showing = product;
        pending = answer;
        if (ViewManager.GetInstance() is not { } views)
        {
            Answer(false);
            return;
        }
        views.PushView(PurchaseSheetView.Path, ViewLayerType.Topmost);
    }

    public static void Answer(bool bought)
    {
        var answer = pending;
        pending = null;
        Showing = null;
        answer?.Invoke(bought);
    }
}
