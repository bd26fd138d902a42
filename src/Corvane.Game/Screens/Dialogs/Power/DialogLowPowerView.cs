/*
 * Each button posts a hub event and then runs the asset's close action, so whoever listens to the
 * event does the navigation or the battle start. Awake settles which go-to groups show, using the
 * selected region and the gun tables. StartView then takes the required-power text from the
 * session, so the opener has to store it there before the view starts.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens.Dialogs.Power;

/// <summary>The older low-power dialog: three go-to groups and a start-anyway button; it closes by its asset's action.</summary>
public class DialogLowPowerView : BaseView
{
    public const string Path = "UI/DialogLowPower/DialogLowPower";
    public const string CloseDialogAction = "CLOSE_DIALOG";

    [NotCopied]
    public DialogLowPowerController DialogLowPowerController;

    public Text? txtPowerLow;
    public SceneObject[] ArrGoGotoWeapon = [];
    public SceneObject[] ArrGoGotoDrone = [];
    public SceneObject[] ArrGoGotoHero = [];

    public DialogLowPowerView()
    {
        DialogLowPowerController = new DialogLowPowerController();
        Controller = DialogLowPowerController;
    }

    protected override void Awake()
    {
        base.Awake();
        // The region is read here once, so a later change of selection does not alter the groups
        // of an open dialog.
        SetAll(ArrGoGotoWeapon, CanUpgradeFirstGun(TotalMaxPowerAll.CurRegionSelect));
        SetAll(ArrGoGotoHero, true);
    }

    /// <summary>Whether the first gun of the region has a level above its current one.</summary>
    public static bool CanUpgradeFirstGun(int region)
    {
        // A missing table, an unknown or empty region, or a gun without stat rows counts as no
        // upgrade, which hides the weapon group.
        if (
            GunConfig.Instance is not { } guns
            || !guns.Group_Region.TryGetValue(region, out var rows)
            || rows.Length == 0
            || GunStatConfig.Instance is not { } stats
            || !stats.Group_GunName.TryGetValue(rows[0].GunName, out var levels)
        )
            return false;
        // A gun at level 4 needs a stat row with NewLevelGun 5; at the top level no row matches
        // and the result is false.
        int next = GunManager.GetCurGunLevelByName(rows[0].GunName) + 1;
        foreach (var level in levels)
            if (level.NewLevelGun == next)
                return true;
        return false;
    }

    public override void StartView()
    {
        // Without a non-empty string in the session the asset's own text stays.
        if (
            txtPowerLow is not null
            && GetSessionOB(UI_SESSION_NAME.DIALOG_LOW_POWER_TEXT_REQUIRED_POWER) is string { Length: > 0 } text
        )
            txtPowerLow.Value = text;
        base.StartView();
    }

    public void OnBtnGoToWeapon() => GoTo(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_GO_TO_WEAPON);

    public void OnBtnGotoDrone() => GoTo(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_GO_TO_DRONE);

    public void OnBtnGotoHeroes() => GoTo(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_GO_TO_HEROES);

    public void OnBtnStartBattleUncheckPower()
    {
        // A refused start only plays the disabled sound: no event goes out and the dialog stays
        // open.
        if (!LoadoutUIView.CanStartBattle())
        {
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_disabled, false, 1, -1);
            return;
        }
        MainGame.PostUIEvent(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_START_BATTLE_UNCHECK_POWER);
        Action(CloseDialogAction);
    }

    public override void OnOSBackKey()
    {
        if (SoundManager.Instance)
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        MainGame.PostUIEvent(UI_USER_EVENTS.ON_DIALOG_LOW_POWER_CLOSE);
        base.OnOSBackKey();
    }

    void GoTo(UI_USER_EVENTS uiEvent)
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        MainGame.PostUIEvent(uiEvent);
        Action(CloseDialogAction);
    }

    /// <summary>
    /// Empty slots in the asset's arrays are skipped.
    /// </summary>
    static void SetAll(SceneObject[] objects, bool on)
    {
        foreach (var o in objects)
            if (o is not null)
                o.SetActive(on);
    }
}
