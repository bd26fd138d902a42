using Corvane.Framework.Views;
using Corvane.Game.Tables.Popups;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop.Popups;

/// <summary>The starter pack, once it has started and until its purchases are used up; its time left is not checked.</summary>
public sealed class LogicShowPopupOffer_DialogStarterPack : ILogicShowPopup
{
    public const string StarterPackOffer = "STARTER_PACK";

    public bool ShowPopup(PopupGeneralConfigData row)
    {
        if (OfferSettings.Instance?.Index_OfferName.TryGetValue(StarterPackOffer, out var offer) != true)
            return false;
        if (
            OfferController.FindOfferStatusUserDataByName(StarterPackOffer) is not { } status
            || status.BuyCount >= offer.MaxBuyCount
        )
            return false;
        return ShowDialogStarterPack(row.ID);
    }

    /// <summary>Opens the dialog as a scheduled popup; false when no dialog came up.</summary>
    public static bool ShowDialogStarterPack(int popupId)
    {
        DialogStarterPackView.ForcePopup = true;
        if (
            ViewManager.GetInstance()?.PushView(DialogStarterPackView.Path, ViewLayerType.Top)
            is not DialogStarterPackView view
        )
        {
            DialogStarterPackView.ForcePopup = false;
            return false;
        }
        view.PopupID = popupId;
        return true;
    }
}
