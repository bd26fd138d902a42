using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

/// <summary>The built-in gun pictures: icons by gun, fire mode, perk, stat and kind, and the placeholders.</summary>
public sealed class GunResourceData : DataAsset
{
    public const string ResourcePath = "Gun/GunResourceData";

    public List<GunSpriteData> GunSpriteList1 = [];
    public List<GunFireModeSpriteData> GunFireModeSpriteList = [];
    public List<GunEffectSpriteData> GunEffectSpriteList = [];
    public List<GunEffectBackgroundSpriteData> GunEffectBackgroundSpriteDataList = [];
    public List<GunStatSpriteData> GunStatSpriteList = [];

    /// <summary>Stat icons of the ultimate weapon.</summary>
    public List<GunStatSpriteData> GunStatUWSpriteList = [];
    public List<DroneTypeSpriteData> DroneTypeSpriteDatas = [];
    public List<Sprite> GunAttachmentIcon = [];
    public List<Sprite> MedalFrame = [];

    /// <summary>Tint of a placeholder or small gun icon (red, green, blue, alpha from 0 to 1).</summary>
    public Vector4 ColorDefaultGun = Vector4.One;
    public Sprite? SpGunDefaultAR;
    public Sprite? SpGunDefaultSG;
    public Sprite? SpGunDefaultMG;
    public Sprite? SpGunDefaultSR;
    public Sprite? SpPerkIconDefault;
    public List<GunTypeSpriteData> GunTypeSpriteData = [];
}
