using Corvane.Framework.Actions;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens;

/// <summary>The weapon screen's openers that procedures call ("C#Function|type=...;function=...").</summary>
public static class WeaponUIFunctions
{
    public const string Type = "Corvane.Game.Screens.WeaponUIFunctions";

    public static void Register() => BaseGraphFunction.Register(Type, nameof(OpenFromMainBase), OpenFromMainBase);

    /// <summary>
    /// Readies the weapon screen opened from the main base: the player's region, and as the loadout being edited the
    /// one of the shown gun's kind (the main campaign's two assault rifles at first), its first slot filled by Equip.
    /// It opens on the gun the player fights with, not on one still for sale.
    /// </summary>
    public static void OpenFromMainBase()
    {
        WeaponUIView.FollowShownGunKind = true;
        var session = UISystem.Instance.GetSession();
        int region = UserData.MISSION.Value is { CurRegion: > 0 } mission ? mission.CurRegion : 1;
        TotalMaxPowerAll.CurRegionSelect = region;
        session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MODE), LoadoutMissionType.AR_Double);
        session.SetSession(
            BaseView.KeyOf(UI_SESSION_NAME.WEAPON_UI_TYPE),
            GUtils.GetGunTypeRequired(LoadoutMissionType.AR_Double)
        );
        session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.WEAPON_UI_SLOT_NUM), 1);
        GunManager.InitDefaultGunAndEquip(region);
        string shown = GunManager.GetGunUserEquippedByMissionData(region, LoadoutMissionType.AR_Double).Gun1 ?? "";
        session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW), shown);
        session.ClearSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MISSION));
    }
}
