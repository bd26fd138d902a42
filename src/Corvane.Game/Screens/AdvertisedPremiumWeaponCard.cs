using System.Collections;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Game.Battle;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;

namespace Corvane.Game.Screens;

/// <summary>
/// The loadout screen's card that advertises the region's premium gun the player may not use yet: a slightly
/// see-through picture, a discount tag, a shaking picture over a turning glow and, until the player has once tapped
/// the card of that gun, a short-lived hint inviting a tap.
/// </summary>
public class AdvertisedPremiumWeaponCard : Behaviour
{
    public WeaponGunCard? weaponGunCard;
    public SceneObject? goTapToCheckItOut;
    public UIDiscountTag? discountTag;
    public AutoRotate? autoRotateVFX;
    public ClipPlayer? animationShakeGun;

    /// <summary>Scaled seconds before the hint shows, and how long it stays.</summary>
    public float timeDelayShowTapToCheckItOut = 1f;
    public float timeLiveShowTapToCheckItOut = 3f;

    [NotCopied]
    GunConfigData gunConfigData;

    /// <summary>The gun table row the card shows.</summary>
    public GunConfigData GunConfigData => gunConfigData;

    protected override void OnEnable() => CheckDisableMonoWhenTutorialRunning();

    public void RefreshUI(GunConfigData row, int weaponRegion, LoadoutMissionType loadoutMissionType)
    {
        gunConfigData = row;
        RefreshUIWeaponGunCard(row, weaponRegion, loadoutMissionType);
        RefreshUIDiscount(row);
        CheckShowTapToCheckItOut(row);
    }

    public void RefreshUIWeaponGunCard(GunConfigData row, int weaponRegion, LoadoutMissionType loadoutMissionType)
    {
        if (weaponGunCard is null)
            return;
        weaponGunCard.RefreshUI(row, weaponRegion, loadoutMissionType);
        if (weaponGunCard.ImgGun is { } image)
            image.Color = image.Color with { W = 0.8f };
        if (weaponGunCard.ImgGunLive is { } live)
            live.Color = live.Color with { W = 0.8f };
    }

    /// <summary>Shows the tag with the percent off the gold price when a region discount takes something off.</summary>
    public void RefreshUIDiscount(GunConfigData row)
    {
        int percent = 0;
        if (WeaponGunCard.TryGetRegionDiscount(row.GunName ?? "", out var discount) && discount.Id > 0)
            percent = WeaponGunCard.CalcDiscountPercent((int)row.Buy_Gold, discount.NewPrice);
        bool show = percent > 0;
        if (!show)
            percent = 0;
        if (discountTag is null)
            return;
        discountTag.SceneObject.SetActive(show);
        discountTag.RefreshUI(percent);
    }

    public void CheckShowTapToCheckItOut(GunConfigData row)
    {
        if (goTapToCheckItOut is not null && !goTapToCheckItOut.IsDestroyed)
            goTapToCheckItOut.SetActive(false);
        if (
            UserData.GUN.Value?.listAdvertiseGunsClicked is { } clicked
            && !IsGameTutorialRunning()
            && !clicked.Contains(row.GunName ?? "")
        )
            ShowTapToCheckItOut();
    }

    /// <summary>Shows the hint after a delay and hides it a few seconds later, on scaled time.</summary>
    public void ShowTapToCheckItOut()
    {
        if (goTapToCheckItOut is null)
            return;
        // Run by the process-wide singleton, so that hiding the screen does not end it, as with a task on the loop.
        MonoUtils.instance.StartRoutine(HintTimeline(this));
    }

    static IEnumerator HintTimeline(AdvertisedPremiumWeaponCard card)
    {
        yield return Wait.Seconds(WholeMilliseconds(card.timeDelayShowTapToCheckItOut));
        if (card.IsDestroyed || card.goTapToCheckItOut is not { IsDestroyed: false } hint)
            yield break;
        if (!hint.ActiveSelf)
            hint.SetActive(true);
        yield return Wait.Seconds(WholeMilliseconds(card.timeLiveShowTapToCheckItOut));
        if (card.IsDestroyed || card.goTapToCheckItOut is not { IsDestroyed: false } shown)
            yield break;
        if (shown.ActiveSelf)
            shown.SetActive(false);
    }

    // The waits count whole milliseconds.
    static float WholeMilliseconds(float seconds) => (int)(seconds * 1000) / 1000f;

    /// <summary>Remembers that the player has tapped this gun's card, so that the hint never shows for it again.</summary>
    public void OnWeaponGunCardClick()
    {
        if (
            UserData.GUN.Value?.listAdvertiseGunsClicked is { } clicked
            && !clicked.Contains(gunConfigData.GunName ?? "")
        )
            clicked.Add(gunConfigData.GunName ?? "");
    }

    /// <summary>During a tutorial the glow stops turning and the picture stops shaking.</summary>
    public void CheckDisableMonoWhenTutorialRunning()
    {
        if (!IsGameTutorialRunning())
            return;
        if (autoRotateVFX is { Enabled: true })
            autoRotateVFX.Enabled = false;
        if (animationShakeGun is { Enabled: true } shake)
        {
            shake.Rewind();
            shake.Stop();
            shake.Enabled = false;
        }
    }

    public static bool IsGameTutorialRunning() => QlTutorialManager.Instance is { IsAnyTutorialRunning: true };
}
