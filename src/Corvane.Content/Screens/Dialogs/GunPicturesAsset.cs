using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Game.Hub;
using Corvane.Game.Weapons;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>
/// The built-in gun pictures as far as they are drawn: each kind's placeholder, the kit's gun icon in gold, which
/// every gun card and gun dialog shows until a gun has a picture of its own; the gun and drone kinds' icons.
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
            GunTypeSpriteData =
            [
                new() { Name = GUN_TYPE.ASSAULT_RIFLE, Sprite = gun },
                new() { Name = GUN_TYPE.SHOTGUN, Sprite = IconSet.Get(IconId.Shotgun) },
                new() { Name = GUN_TYPE.SNIPER_RIFLE, Sprite = IconSet.Get(IconId.Zoom) },
                new() { Name = GUN_TYPE.MACHINE_GUN, Sprite = IconSet.Get(IconId.Ammo) },
            ],
            // The drone kinds as the drone cards mark them: guns, rockets and charges, beams.
            DroneTypeSpriteDatas =
            [
                new() { DroneType = GUN_TYPE.DRONE_ASSAULT_RIFLE, Sprite = gun },
                new() { DroneType = GUN_TYPE.DRONE_SHOTGUN, Sprite = IconSet.Get(IconId.Shotgun) },
                new() { DroneType = GUN_TYPE.DRONE_MACHINE, Sprite = IconSet.Get(IconId.Ammo) },
                new() { DroneType = GUN_TYPE.DRONE_SNIPER, Sprite = IconSet.Get(IconId.Zoom) },
                new() { DroneType = GUN_TYPE.DRONE_MISSILE, Sprite = IconSet.Get(IconId.SkillRockets) },
                new() { DroneType = GUN_TYPE.DRONE_AUTOTARGET, Sprite = IconSet.Get(IconId.Skill) },
                new() { DroneType = GUN_TYPE.DRONE_DELAYHITBULLET, Sprite = IconSet.Get(IconId.Shock) },
                new() { DroneType = GUN_TYPE.DRONE_CREATEDDELAYHITBULLET, Sprite = IconSet.Get(IconId.Shock) },
                new() { DroneType = GUN_TYPE.DRONE_LASER, Sprite = IconSet.Get(IconId.SkillBeam) },
            ],
        };
    }
}
