using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Game.Hub;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>
/// The built-in gun pictures as far as they are drawn: each kind's placeholder, the kit's gun icon in gold, which
/// every gun card and gun dialog shows until a gun has a picture of its own.
/// </summary>
public static class GunPicturesAsset
{
    public static void Register()
    {
        if (!Assets.IsRegistered(GunResourceData.ResourcePath))
            Assets.Register(GunResourceData.ResourcePath, Build);
    }

    static GunResourceData Build()
    {
        var gun = IconSet.Get(IconId.Gun);
        return new GunResourceData
        {
            ColorDefaultGun = Theme.Gold,
            SpGunDefaultAR = gun,
            SpGunDefaultSG = gun,
            SpGunDefaultMG = gun,
            SpGunDefaultSR = gun,
            SpPerkIconDefault = IconSet.Get(IconId.Star),
        };
    }
}
