using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Loading.InGameLoading;

/// <summary>The first buyable gun of each of the four kinds in the shown region, on the loading view.</summary>
public sealed class LoadingTipAllGuns : Behaviour
{
    public Image? imgGunAR;
    public Image? imgGunSG;
    public Image? imgGunMG;
    public Image? imgGunSR;

    protected override void OnEnable()
    {
        var guns = LoadingTipGun.RegionGuns();
        Show(imgGunAR, FirstBuyable(guns, GUN_TYPE.ASSAULT_RIFLE));
        Show(imgGunSG, FirstBuyable(guns, GUN_TYPE.SHOTGUN));
        Show(imgGunMG, FirstBuyable(guns, GUN_TYPE.MACHINE_GUN));
        Show(imgGunSR, FirstBuyable(guns, GUN_TYPE.SNIPER_RIFLE));
    }

    /// <summary>The name of the first buyable gun of the kind, or none.</summary>
    public static string? FirstBuyable(IReadOnlyList<GunConfigData> guns, GUN_TYPE type)
    {
        foreach (var row in guns)
            if (row.GunType == type && LoadingTipGun.IsBuyable(row))
                return row.GunName;
        return null;
    }

    static void Show(Image? image, string? gunName)
    {
        if (image is null)
            return;
        image.Sprite = gunName is null ? null : MainGameGun.GetGunSpriteFromGunName(gunName, out _);
        image.SetNativeSize();
    }
}
