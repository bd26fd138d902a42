/*
 * Reads the new gun's name, loadout mode and slot from the session in StartView, finds the gun's
 * config, and fills in the name, slot line and picture. Equipping, closing and a finished or
 * cancelled gun download all end in CloseDialog, which tells the owner, closes the dialog and asks
 * the weapon screen to refresh. UpdateView polls the back key, and OnOSBackKey answers it by
 * equipping the gun.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Game.Screens.Dialogs.Guns;

/// <summary>Celebrates a newly owned gun and offers to equip it.</summary>
public class DialogGunBuyCompleteView : BaseView
{
    public const string Path = "UI/DialogGunBuyComplete/DialogGunBuyComplete";
    public const string DownloadTypeBuyGun = "DOWNLOAD_FROM_BUY_GUN";
    public const string CloseDialogAction = "CLOSE_DIALOG";

    [NotCopied]
    public DialogGunBuyCompleteController DialogGunBuyCompleteController;

    public Text? TxtNameGun;

    /// <summary>The loadout slots the gun fills, which its EQUIP puts it in.</summary>
    [MayBeEmpty("a layout without the line shows the gun's name alone")]
    public Text? TxtGunKind;
    public Image? ImageGun;

    /// <summary>The gun rendered from its model; shown in place of <see cref="ImageGun"/> when there is a picture.</summary>
    public RawImage? ImageGunLive;
    public GunUIEffectImpression? GunUIEffectImpression;
    public EngineButton? BtnClaim;
    public EngineButton? BtnEquip;

    /// <summary>The gun shown when the session names none.</summary>
    public string MyGunName { get; set; } = "";

    [NotCopied]
    public Action? ActionOnClose;

    [NotCopied]
    public GunConfigData gunConfigData;

    /// <summary>
    /// Stays Unknown when the session holds no loadout mode; OnClickEquip passes it on as it is.
    /// </summary>
    [NotCopied]
    public LoadoutMissionType loadoutMissionType = LoadoutMissionType.Unknown;

    [NotCopied]
    public int slot = 1;

    [NotCopied]
    string gunName = "";

    public DialogGunBuyCompleteView()
    {
        DialogGunBuyCompleteController = new DialogGunBuyCompleteController();
        Controller = DialogGunBuyCompleteController;
    }

    public override void StartView()
    {
        base.StartView();
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_buy_gun, false, 1, -1);
        gunName = GetSessionOB(UI_SESSION_NAME.UNLOCK_NEW_GUN) as string ?? "";
        if (GetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE) is LoadoutMissionType mode)
            loadoutMissionType = mode;
        // The type test also covers a missing entry: slot then keeps its value, 1 on a fresh view.
        if (GetSessionOB(UI_SESSION_NAME.WEAPON_UI_SLOT_NUM) is int s)
            slot = s;
        // The session's name wins; MyGunName only fills in for an empty or missing one.
        if (gunName.Length == 0 && MyGunName.Length > 0)
            gunName = MyGunName;
        // The active gun's own config is preferred to the table row. If neither is found,
        // gunConfigData keeps what it held before, and the rest of the method still runs with it.
        if (GunManager.GetActiveGun(gunName) is { } active)
            gunConfigData = active.GunConfig;
        else if (GunConfig.Instance is { } guns && guns.Index_GunName.TryGetValue(gunName, out var row))
            gunConfigData = row;
        // Without a localisation manager or a translation, the raw Description text is shown.
        if (TxtNameGun is not null)
            TxtNameGun.Value =
                LocalizationManager.Instance?.GetLocalizedValue(gunConfigData.Description) ?? gunConfigData.Description;
        if (TxtGunKind is not null)
            TxtGunKind.Value = WeaponUIView.SlotKindText(gunConfigData);
        var live = GunCardPictures.Get(SceneObject.World, gunConfigData);
        if (ImageGunLive is not null)
        {
            ImageGunLive.SceneObject.SetActive(live is not null);
            ImageGunLive.RenderTarget = live;
        }
        // The flat sprite gives way only when there is both a rendered picture and a RawImage to
        // show it. A layout without ImageGunLive therefore keeps the sprite even if a picture was
        // made.
        ImageGun?.SceneObject.SetActive(live is null || ImageGunLive is null);
        if (ImageGun is not null)
        {
            if (MainGameGun.GetGunSpriteFromGunName(gunName, out var colour) is { } sprite)
            {
                // The sprite goes in before SetNativeSize, which takes its size from it.
                ImageGun.Sprite = sprite;
                ImageGun.Color = colour;
                ImageGun.SetNativeSize();
            }
            GunUIEffectImpression?.SetGunEffect(gunConfigData, ImageGun);
        }
    }

    public void OnClickEquip()
    {
        // With the weapon screen in the navigation layer, equipping is left to its event for the
        // selected gun; elsewhere the gun goes straight into the stored mode and slot.
        if (Manager?.GetCurrentView(ViewLayerType.Navigation) is WeaponUIView)
            MainGame.PostUIEvent(UI_USER_EVENTS.WEAPON_UI_VIEW_EQUIP_SELECT_GUN);
        else
            GunManager.SetGunEquipped(gunConfigData, loadoutMissionType, slot);
        CloseDialog();
    }

    public void OnClickClose()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        CloseDialog();
    }

    public void CloseDialog()
    {
        // The owner's callback runs before the close action, and the refresh event goes out last
        // with the gun's name.
        ActionOnClose?.Invoke();
        Action(CloseDialogAction);
        MainGame.PostUIEvent(UI_USER_EVENTS.REFRESH_WEAPON_UI, gunName);
    }

    /// <summary>
    /// The dialog answers the back key itself (through <see cref="OnOSBackKey"/> and its checks), and as the top
    /// view with a back key it keeps the screens behind from answering it too.
    /// </summary>
    public override bool HasOSBackKeyButton() => true;

    public override void UpdateView()
    {
        base.UpdateView();
        if (Shell.Widgets.BackKey.BackKeyInput.IsReleased(SceneObject.World))
            OnOSBackKey();
    }

    public override void OnOSBackKey()
    {
        var manager = Manager;
        // The key is ignored unless this is its layer's current view, the manager neither disables
        // the key nor blocks events, and no claim button is visible.
        if (
            manager is null
            || !ReferenceEquals(manager.GetCurrentView(layerType), this)
            || !manager.IsEnableOSBackKey()
            || manager.IsBlockEvent()
            || manager.IsBlockEventForTutorial()
            || (BtnClaim is not null && BtnClaim.SceneObject.ActiveInHierarchy)
        )
            return;
        // Back counts as accepting the offer: the gun is equipped, not just the dialog closed.
        OnClickEquip();
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
        {
            var uiEvent = MainGame.GetUserEventTypeFromString(eventName);
            if (uiEvent == UI_USER_EVENTS.VIEW_ACTION_CONTINUE)
                ForwardEventToBehindView(sender, eventType, eventName, eventParams);
            else if (
                uiEvent is UI_USER_EVENTS.DOWNLOAD_BUNDLE_DONE or UI_USER_EVENTS.DOWNLOAD_BUNDLE_CANCEL
                && eventParams is { Length: > 0 }
                && eventParams[0] == DownloadTypeBuyGun
            )
                CloseDialog();
        }
        // The base class receives the event even when it was forwarded or has closed the dialog.
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
