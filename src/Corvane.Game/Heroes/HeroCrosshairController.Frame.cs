/*
 * Matches the battle crosshair to the gun in hand, its spread and the scope. Each Update first
 * swaps the images when the static GunTypeStt differs from GunType, then shrinks the extra size
 * left by shots, and last lets ScopeDuringReload drop or restore the sniper zoom. The zoom to
 * return to is kept in HeroInGameInput, where HeroHidingController also clears it.
 */
using System.Numerics;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

// Each frame: the images of the gun kind, the widening after shots, and the scope during a reload.
public partial class HeroCrosshairController
{
    HeroAnimController? heroAnimController;

    /// <summary>Shows the crosshair images of a gun kind; a kind without a record leaves both empty.</summary>
    public void ChangeCrossHair(GUN_TYPE kind)
    {
        if (ImageCRH1)
            ImageCRH1!.Sprite = null;
        if (ImageCRH2)
            ImageCRH2!.Sprite = null;
        if (GunNameCrossHair)
            foreach (var record in GunNameCrossHair!.mapNameGunMapCrossHair)
            {
                // The loop runs on after a match, so of duplicate records the last one wins.
                if (record.GUN_TYPE != kind)
                    continue;
                if (ImageCRH1)
                    ImageCRH1!.Sprite = record.crh1;
                if (ImageCRH2)
                    ImageCRH2!.Sprite = record.crh2;
            }
        if (ImageCRH1)
            ImageCRH1!.Enabled = ImageCRH1.Sprite is not null;
        if (ImageCRH2)
            ImageCRH2!.Enabled = ImageCRH2.Sprite is not null;
    }

    /// <summary>States in which the crosshair shows.</summary>
    public static bool IsStateShowCrosshair(in Engine.Animation.Graphs.AnimatorStateInfo state) =>
        state.IsTag("MovingType")
        || state.IsTag("HidingStart")
        || state.IsTag("HidingEnd")
        || state.IsTag("Fire3GunsType");

    protected override void Update()
    {
        if (GunType != GunTypeStt)
        {
            GunType = GunTypeStt;
            ChangeCrossHair(GunType);
        }
        var hub = HeroInGameInputRef.Instance;
        if (hub is null)
            return;
        heroAnimController ??= hub.HeroAnimController;
        var fire = hub.GunFireController;
        if (SizeCrossAdd > 0)
        {
            // The cap follows the fourth root of the spread: with MaxSizeCrossAdd 100, a spread of
            // 0.0625 gives 0.5, so at most 50. The size uses the value before this frame's shrink,
            // but once that shrink reaches 0 the rect gets exactly DefaultSizeCross, as this block
            // then stops running.
            float spread = fire ? fire!.BulletSpread : 1;
            float cap = MaxSizeCrossAdd * MathF.Pow(MathF.Max(spread, 0), 0.25f);
            float a = Math.Clamp(SizeCrossAdd, 0, cap);
            SizeCrossAdd = a - SpeedSizeCross * Engine.Scenes.Time.DeltaTime;
            float size = SizeCrossAdd <= 0 ? DefaultSizeCross : DefaultSizeCross + a;
            if (RectZoomOut)
                RectZoomOut!.SizeDelta = new Vector2(size, size);
        }
        ScopeDuringReload(fire);
    }

    void ScopeDuringReload(GunFireController? fire)
    {
        var input = HeroInGameInput.Instance;
        if (heroAnimController is null || input is null)
            return;
        var state = heroAnimController.GetCurrentAnimatorStateInfo(0);
        bool shows = IsStateShowCrosshair(state);
        if (GoSniperCrossHair && GoSniperCrossHair!.ActiveInHierarchy)
        {
            if (shows)
                return;
            if (state.IsTag("StandReload"))
            {
                if (!heroAnimController.IsReloading)
                    return;
                // Stored before the zoom goes to 0: a zoom index of 2 is remembered as 2. Other
                // states without a crosshair store 0, so nothing comes back after them.
                input.IsReturnSniperZoomByReload = input.CurZoomIndex;
                input.SetGunZoom(0);
            }
            else
            {
                input.IsReturnSniperZoomByReload = 0;
                input.SetGunZoom(0);
            }
            return;
        }
        // With the scope down, a stored index waits until a crosshair state plays or the reload
        // ends. It is applied only to a sniper rifle but cleared either way, so it serves once.
        if (input.IsReturnSniperZoomByReload == 0)
            return;
        if (!shows && heroAnimController.IsReloading)
            return;
        if (fire is { GunType: GUN_TYPE.SNIPER_RIFLE })
            input.SetGunZoom(input.IsReturnSniperZoomByReload);
        input.IsReturnSniperZoomByReload = 0;
    }
}
