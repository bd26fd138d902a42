using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Shell;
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
        string description = IAPManager.Instance?.GetIAPResourceDataByProductID(product.ProductId).Description ?? "";
        if (TxtProduct is not null)
            TxtProduct.Value = description.Length > 0 ? description : product.ProductId;
        if (TxtPrice is not null)
            TxtPrice.Value = product.Metadata.LocalizedPriceString;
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
