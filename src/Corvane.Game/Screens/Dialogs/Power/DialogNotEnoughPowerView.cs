/*
 * Turns each button of the dialog into a click sound, a request to another screen and the removal
 * of the dialog. The rows themselves are filled by the main component, which Init passes the
 * mission to. The close button is the only way out here that plays the disappear animation; the
 * others call ForceCloseSelf at once.
 */
using System.Collections;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.Dialogs.Power;

/// <summary>
/// Opened by the loadout screen when a mission asks for more power than the loadout has: the ways to gain it, each
/// leading to its screen, and a start-anyway button. Every way out removes the dialog and says so.
/// </summary>
public class DialogNotEnoughPowerView : BaseView
{
    public const string Path = "UI/DialogNotEnoughPower/DialogNotEnoughPower";

    [NotCopied]
    public DialogNotEnoughPowerController DialogNotEnoughPowerController;

    public DialogNotEnoughPowerMain? main;
    public ClipPlayer? animation;
    public string strAnimationNameDisappear = "DialogNotEnoughPowerDisappear";
    /// <summary>
    /// Counted apart from the clip's real length, so a longer disappear clip needs a larger value
    /// here or it is cut off.
    /// </summary>
    public float animDisappearTime = 0.25f; // s, scaled

    /// <summary>
    /// Set by the first tap on close and not reset, so the closing routine starts once.
    /// </summary>
    [NotCopied]
    bool isClosing;

    public DialogNotEnoughPowerView()
    {
        DialogNotEnoughPowerController = new DialogNotEnoughPowerController();
        Controller = DialogNotEnoughPowerController;
    }

    public void Init(string strPower, int missionID) => main?.Init(strPower, missionID);

    public void OnBtnGoToWeapon()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        MainGame.PostUIEvent(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_GO_TO_WEAPON);
        ForceCloseSelf();
    }

    public void OnBtnGoToAcquireGoldGun()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        // Stored before the event is posted, so that a listener acting on the event already finds
        // the gun's name in the session.
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_FORCE_SHOW_WITHOUT_SUGGEST, main?.GunGoldFound.GunName);
        MainGame.PostUIEvent(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_GO_TO_WEAPON);
        ForceCloseSelf();
    }

    public void OnBtnGotoDrone()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        // Drones are reached by pushing their view directly, not through an event as with weapons
        // and heroes.
        Manager?.PushView("UI/DroneOffer/DroneOffer", ViewLayerType.Top);
        ForceCloseSelf();
    }

    public void OnBtnGotoHeroes()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        MainGame.PostUIEvent(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_GO_TO_HEROES);
        ForceCloseSelf();
    }

    public void OnBtnStartBattleUncheckPower()
    {
        // If the battle cannot start, the dialog stays open and nothing is posted.
        if (!LoadoutUIView.CanStartBattle())
        {
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_disabled, false, 1, -1);
            return;
        }
        MainGame.PostUIEvent(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_START_BATTLE_UNCHECK_POWER);
        ForceCloseSelf();
    }

    public void OnBtnClose()
    {
        if (SoundManager.Instance)
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        // Further taps during the animation still click but do not start a second routine.
        if (isClosing)
            return;
        isClosing = true;
        StartRoutine(Closing());
    }

    IEnumerator Closing()
    {
        animation?.Play(strAnimationNameDisappear);
        yield return Wait.Seconds(animDisappearTime);
        ForceCloseSelf();
    }

    /// <summary>Removes the dialog from its layer and tells the loadout screen, on every way out.</summary>
    public void ForceCloseSelf()
    {
        // The removal is asked for before the event goes out, so listeners hear of the closing
        // only after that.
        Manager?.RemoveView(this, layerType);
        MainGame.PostUIEvent(UI_USER_EVENTS.ON_DIALOG_NOT_ENOUGH_POWER_CLOSE);
    }
}
