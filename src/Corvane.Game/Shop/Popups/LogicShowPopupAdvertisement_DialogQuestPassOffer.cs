using Corvane.Framework.Views;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>The quest pass offer, while this season's pass is not bought.</summary>
public sealed class LogicShowPopupAdvertisement_DialogQuestPassOffer : ILogicShowPopup
{
    public bool ShowPopup(PopupGeneralConfigData row)
    {
        if (QuestController.dailyUserData?.QuestPassBought == true)
            return false;
        return ShowDialogQuestPassOffer(row.ID);
    }

    /// <summary>Opens the dialog as a scheduled popup; false when no dialog came up.</summary>
    public static bool ShowDialogQuestPassOffer(int popupId)
    {
        if (
            ViewManager.GetInstance()?.PushView(DialogQuestPassOfferView.Path, ViewLayerType.Top)
            is not DialogQuestPassOfferView view
        )
            return false;
        view.PopupID = popupId;
        return true;
    }
}
