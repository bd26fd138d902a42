using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>The battle crosshair: the images of the gun kind in hand, and its widening after shots.</summary>
public partial class HeroCrosshairController : Behaviour
{
    /// <summary>Kind of the gun in hand; written on every gun change of the player's hero.</summary>
    public static GUN_TYPE GunTypeStt = GUN_TYPE.ASSAULT_RIFLE;

    public SceneObject? GoSniperCrossHair;

    /// <summary>The normal crosshair, sized here.</summary>
    public RectTransform? RectZoomOut;

    /// <summary>Extra size after shots; the fire controller adds to it.</summary>
    public float SizeCrossAdd;

    /// <summary>Shrink speed of <see cref="SizeCrossAdd"/>, per second; set with every shot.</summary>
    public float SpeedSizeCross;

    public float DefaultSizeCross = 100;
    public float MaxSizeCrossAdd = 100;
    public float BiasSizeCrossAdd = 10;

    public GunNameCrossHair? GunNameCrossHair;
    public GUN_TYPE GunType = GUN_TYPE.ASSAULT_RIFLE;
    public Image? ImageCRH1;
    public Image? ImageCRH2;
}
