using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Shell;

namespace Corvane.Game.Shop;

/// <summary>The region pack's dialog: the whole reward pool of a region and the pack's buy button.</summary>
public class DialogRegionAllItemOfferView : BaseView
{
    public const string Path = "UI/DialogRegionAllItemOffer/DialogRegionAllItemOffer";
    public const string FALLBACK_POPUP_ID = "Region {0} Ultimate Offer";

    /// <summary>The popup row that opened the dialog; 0 when the player did.</summary>
    public int PopupID { get; set; }

    public DialogRegionAllItemOfferMain? main;

    [NotCopied]
    public int region;

    [NotCopied]
    public string fallbackPopupID = "";

    public DialogRegionAllItemOfferView() => Controller = new DialogRegionAllItemOfferController();

    /// <summary>Pushes the dialog on the Top layer and fills it for the region; none when it did not open.</summary>
    public static DialogRegionAllItemOfferView? ShowDialog(int region)
    {
        if (ViewManager.GetInstance()?.PushView(Path, ViewLayerType.Top) is not DialogRegionAllItemOfferView view)
            return null;
        view.Init(region);
        return view;
    }

    public void Init(int region)
    {
        this.region = region;
        fallbackPopupID = string.Format(System.Globalization.CultureInfo.InvariantCulture, FALLBACK_POPUP_ID, region);
        main?.Init(region);
    }

    public override void StartView()
    {
        base.StartView();
        Hub.MainGame.PostUIEvent(UI_USER_EVENTS.ON_DIALOG_REGION_ALL_ITEM_OFFER_SHOW);
    }

    public void CloseDialog()
    {
        TrackingPopupDecision(POPUP_DECISION.close);
        Manager?.RemoveView(this, ViewLayerType.Top);
    }

    /// <summary>Called by the pack's grant once the purchase went through.</summary>
    public void CloseAfterBuy()
    {
        TrackingPopupDecision(POPUP_DECISION.buy);
        Manager?.RemoveView(this, ViewLayerType.Top);
    }

    public void TrackingPopupDecision(POPUP_DECISION decision)
    {
        if (PopupID != 0)
            PopupManager.Tracking_PopupDecision(PopupID, decision);
        else
            PopupManager.Tracking_PopupDecision(fallbackPopupID, decision);
    }
}

/// <summary>The framework's default controller of the all-item offer dialog.</summary>
public sealed class DialogRegionAllItemOfferController : Controller { }
