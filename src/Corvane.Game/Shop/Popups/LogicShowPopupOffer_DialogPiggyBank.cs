/*
 * Decides whether the piggy bank's current state still has to be announced and, if so, opens its
 * dialog. ShowPopup asks IsWorthShowing, which picks the saved flag that belongs to the state,
 * then looks at the win-screen effects and only then pushes the view. The saved flags are read
 * here but not set.
 */
using Corvane.Framework.Views;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Popups;
using PiggyBankState = Corvane.Game.Shop.PiggyBankSystem.PiggyBankState;

namespace Corvane.Game.Shop.Popups;

/// <summary>Announces each state of the piggy bank once; the last chance only on the main base.</summary>
public sealed class LogicShowPopupOffer_DialogPiggyBank : ILogicShowPopup
{
    public bool ShowPopup(PopupGeneralConfigData row)
    {
        if (!IsWorthShowing())
            return false;
        // After a win, any entry left in VfxItems holds the popup back; returning false keeps it
        // queued for a later round.
        if (row.TriggerPoint == POPUP_TRIGGER_POINT.BATTLE_WIN && TopMostVfxView.VfxItems.Count > 0)
            return false;
        return ShowDialogPiggyBank(row.ID);
    }

    static bool IsWorthShowing()
    {
        if (UserData.SINGLE.Value is not { } single)
            return false;
        // For example, Unlocked with PiggyBankUnlockNotified already true gives false, while the
        // other states' flags play no part.
        return PiggyBankSystem.instance.State switch
        {
            PiggyBankState.Locked => !single.PiggyBankFirstNotified,
            PiggyBankState.Unlocked => !single.PiggyBankUnlockNotified,
            PiggyBankState.FullFilled => !single.PiggyBankFullNotified,
            PiggyBankState.Expired => !single.PiggyBankLastChanceNotified
                && ViewManager.GetInstance()?.GetCurrentView(ViewLayerType.Navigation) is MainBaseUIView,
            _ => false,
        };
    }

    /// <summary>Opens the dialog as a scheduled popup; false when no dialog came up.</summary>
    public static bool ShowDialogPiggyBank(int popupId)
    {
        DialogPiggyBankView.ForcePopup = true;
        if (
            ViewManager.GetInstance()?.PushView(DialogPiggyBankView.Path, ViewLayerType.Top)
            is not DialogPiggyBankView view
        )
        {
            // The flag is static, so without this reset a failed push would leave it true for a
            // later opening.
            DialogPiggyBankView.ForcePopup = false;
            return false;
        }
        view.PopupID = popupId;
        return true;
    }
}
