/*
 * Numbers the back-button table's screens from UNKNOWN at 0 in declaration order, so inserting or
 * moving a name shifts those after it; Total, kept last, equals the 23 names before it.
 */
namespace Corvane.Game.Shell;

/// <summary>The screen names of the top bar's back-button table.</summary>
public enum GUI_NAME
{
    UNKNOWN,
    MAIN_BASE,
    MAIN_BASE_CONSTRUCTION_COMPLETE,
    MAIN_BASE_FACILITY_UPGRADE,
    MAIN_BASE_FACILITY_INFORMATION,
    MAIN_BASE_SELECT_FACILITY,
    STORE,
    STORE_HERO,
    STORE_HERO_EVOLUTION,
    STORE_GUN,
    STORE_GUN_UPGRADE,
    ShopCrates,
    ShopFreeCrates,
    ShopSpecialistCrates,
    ShopWeaponCrates,
    DialogGunEvolution,
    CAMPAIGN,
    SHOP_CONSUMABLES,
    SHOP_IAP,
    STORE_DRONE,
    SettingMainMenu,
    STORE_GUN_ULTIMATE_WEAPON,
    STORE_GUN_UPGRADE_ULTIMATE_WEAPON,
    Total,
}
