using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens;

/// <summary>The gun store's last requested view: which kind, gun and statistic it was asked to show.</summary>
public sealed class GunUIController
{
    static GunUIController? instance;

    /// <summary>The one holder of the process, made on first use.</summary>
    public static GunUIController Instance => instance ??= new GunUIController();

    public GUN_TYPE CurrentStoreShow { get; set; } = GUN_TYPE.UNKNOWN;
    public string CurrentStoreGunShow { get; set; } = "UNKNOWN";
    public string CurrentUpgradeGunShow { get; set; } = "UNKNOWN";
    public GUN_STAT_NAME CurrentUpgradeGunStatShow { get; set; } = GUN_STAT_NAME.UNKNOWN;
    public int PowerCampaignRequired { get; set; }

    public void SetCurrentGunList(GUN_TYPE kind) => CurrentStoreShow = kind;

    public void SetCurrentGunShow(string gunName) => CurrentStoreGunShow = gunName;

    public void SetCurrentUpgradeGunShow(string gunName) => CurrentUpgradeGunShow = gunName;

    public void SetCurrentUpgradeGunStatShow(GUN_STAT_NAME stat) => CurrentUpgradeGunStatShow = stat;
}
