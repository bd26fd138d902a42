using Corvane.Framework.Views;
using Corvane.Game.Ads;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>
/// The offer prompt that takes the place of the first end-of-battle interstitial of a process, on the campaign map.
/// Once it has been shown, a waiting end-of-battle request plays the interstitial itself. A prompt that a lesson or a
/// blocker closed before the player answered it is queued again by the scheduler, and shows again when its turn comes.
/// </summary>
public sealed class LogicShowPopupForceAd_DialogForceInterstitialAd : ILogicShowPopup
{
    const int NoRequest = -1;

    // Set when the prompt on screen is force-closed (recalled), cleared when it shows again.
    static bool recalled;

    public bool ShowPopup(PopupGeneralConfigData row) => CheckShowPopupOrIV(row);

    static bool CheckShowPopupOrIV(PopupGeneralConfigData row)
    {
        int request = CheckSessionShowIV();
        if (AdMonManager.Instance is not { } pacing || row.Placement != POPUP_PLACEMENT.Campaign)
            return false;
        if (pacing.HasShownPopupForceAd() && recalled)
            return Push();
        if (pacing.HasShownPopupForceAd())
        {
            if (request != NoRequest)
                MediationManager.Instance?.CheckShowInterstitialAd((AdPlacement)request, static (_, _) => { });
            return false;
        }
        if (!pacing.CanShowPopupForceAd() || !Push())
            return false;
        pacing.SetHasShownPopupForceAd();
        return true;
    }

    static bool Push()
    {
        if (ViewManager.GetInstance()?.PushView(DialogForceInterstitialAdView.Path, ViewLayerType.Top) is not View view)
            return false;
        recalled = false;
        if (view.SceneObject.GetComponent<PopupUIInfo>() is { } info)
            info.onPopupUIClose = static () => recalled = true;
        return true;
    }

    internal static void ResetProcessState() => recalled = false;

    // Reads and consumes an end-of-battle interstitial request from the session.
    static int CheckSessionShowIV()
    {
        var session = UISystem.Instance.GetSession();
        string key = BaseView.KeyOf(UI_SESSION_NAME.CHECK_AND_SHOW_INTERSTITIAL);
        if (!session.HaveSession(key) || session.GetSession(key) is not { } value)
            return NoRequest;
        int placement = value switch
        {
            AdPlacement p => (int)p,
            int n => n,
            _ => NoRequest,
        };
        if (placement != (int)AdPlacement.end_battle_iv)
            return NoRequest;
        session.ClearSession(key);
        return placement;
    }
}
