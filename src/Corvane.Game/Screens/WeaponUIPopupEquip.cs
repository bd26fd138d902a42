using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens;

/// <summary>
/// The weapon screen's slot choice: the two guns now in the loadout (or a placeholder per free slot), so that the
/// player picks the slot the gun in view goes into.
/// </summary>
public class WeaponUIPopupEquip : Behaviour
{
    public WeaponGunCard? weaponGunCard1;
    public WeaponGunCard? weaponGunCard2;
    public SceneObject? goEmptyCard1;
    public SceneObject? goEmptyCard2;

    [NotCopied]
    public List<string> listGun = [];

    /// <summary>Fills both slots from the loadout being edited and shows the popup.</summary>
    public void Init()
    {
        int region = TotalMaxPowerAll.CurRegionSelect;
        var mode = GetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MODE) is LoadoutMissionType m
            ? m
            : LoadoutMissionType.Unknown;
        var loadout = GunManager.GetGunUserEquippedByMissionData(region, mode);
        InitGunSlotWith(region, mode, loadout.Gun1 ?? "", weaponGunCard1, goEmptyCard1);
        InitGunSlotWith(region, mode, loadout.Gun2 ?? "", weaponGunCard2, goEmptyCard2);
        SetActiveGO(SceneObject, true);
    }

    public void InitGunSlotWith(
        int region,
        LoadoutMissionType loadoutType,
        string gunName,
        WeaponGunCard? card,
        SceneObject? placeholder
    )
    {
        if (string.IsNullOrEmpty(gunName))
        {
            if (card is not null)
                SetActiveGO(card.SceneObject, false);
            SetActiveGO(placeholder, true);
            return;
        }
        if (card is not null)
        {
            SetActiveGO(card.SceneObject, true);
            card.RefreshUI(GunManagerUtils.GetGunConfigDataFromGunName(gunName), region, loadoutType);
        }
        SetActiveGO(placeholder, false);
    }

    /// <summary>Bound to each slot's button with its number (1 or 2).</summary>
    public void OnBtnEquipAtSlot(int slot)
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        MainGame.PostUIEvent(
            UI_USER_EVENTS.WEAPON_UI_VIEW_EQUIP_SELECT_GUN_AT_SLOT,
            slot.ToString(CultureInfo.InvariantCulture)
        );
        SetActiveGO(SceneObject, false);
    }

    /// <summary>Closes the popup without choosing.</summary>
    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
        SetActiveGO(SceneObject, false);
    }

    public static void SetActiveGO(SceneObject? o, bool active)
    {
        if (o is not null && o.ActiveSelf != active)
            o.SetActive(active);
    }

    public static object? GetSessionOB(UI_SESSION_NAME key) =>
        UISystem.Instance.GetSession().GetSession(BaseView.KeyOf(key));
}
