/*
 * Shows the rating prompt after checking the login reply's switch, the saved stars and a static
 * flag. A direct call of ShowDialogRating skips those checks but still sets the flag. ShowPopup
 * then returns false until ResetSession clears it.
 */
using Corvane.Framework.Views;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Screens.Dialogs.Rating;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>The rating prompt: once a process, never after five stars, and only when the login reply allows it.</summary>
public sealed class LogicShowPopupRating : ILogicShowPopup
{
    const int TopRating = 5;
    static bool isShownInSession;

    public bool ShowPopup(PopupGeneralConfigData row)
    {
        if (!LoginController.IsInstanceValid || !LoginController.instance.EnableInGameRating)
            return false;
        // Without a save the rating is null, which differs from 5, so only the flag can refuse
        // here.
        if (UserData.SINGLE.Value?.StarGameRating == TopRating || isShownInSession)
            return false;
        return ShowDialogRating();
    }

    public static bool ShowDialogRating()
    {
        if (
            ViewManager.GetInstance() is not { } manager
            || manager.PushView(DialogRatingView.Path, ViewLayerType.Top) is null
        )
            return false;
        // Set only after a successful push, so a failed one can be tried again.
        isShownInSession = true;
        return true;
    }

    internal static void ResetSession() => isShownInSession = false;
}
