using Corvane.Game.Screens;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Weapons;

public static partial class GunManager
{
    /// <summary>Records which gun kind and gun the gun store was asked to show.</summary>
    public static void SetShowGunStore(GUN_TYPE gunKind, string gunName)
    {
        GunUIController.Instance.SetCurrentGunList(gunKind);
        GunUIController.Instance.SetCurrentGunShow(gunName);
    }

    /// <summary>Records which gun and statistic the gun store's upgrade view was asked to show.</summary>
    public static void SetShowGunUpgradeStore(string gunName, GUN_STAT_NAME statistic)
    {
        GunUIController.Instance.SetCurrentUpgradeGunShow(gunName);
        GunUIController.Instance.SetCurrentUpgradeGunStatShow(statistic);
    }
}
