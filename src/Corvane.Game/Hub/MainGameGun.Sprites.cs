/*
 * Supplies the hub's gun pictures: perk, stat, fire mode, type, attachment and medal icons from
 * one built-in GunResourceData asset, with downloaded art tried first for perks of a visual group.
 * Initiation has to run first, as it sets the shared data and fills the two name caches; until
 * then the built-in look-ups give null. Images that had to show a placeholder are recorded by
 * AddImageMissing, which GetGunSpriteFromGunName calls, and ImageMissingRefresh later resolves
 * those images again. CheckMisingBundle2D stands apart and tells whether a gun's 2D perk bundle
 * still has to be fetched.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Weapons;

namespace Corvane.Game.Hub;

public static partial class MainGameGun
{
    static GunResourceData? gunResourceData;

    // Images that were given a placeholder icon, so that downloaded art can replace it later.
    static readonly Dictionary<Image, string> dicRefreshImage = [];
    static readonly Dictionary<string, Sprite> cacheGunAttachmentIcon = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Sprite> cacheMedalFrame = new(StringComparer.Ordinal);

    /// <summary>Loads the built-in gun pictures and keys the attachment icons and medal frames by sprite name.</summary>
    public static void Initiation() =>
        Initiation(
            Assets.IsRegistered(GunResourceData.ResourcePath)
                ? Assets.Load<GunResourceData>(GunResourceData.ResourcePath)
                : null
        );

    internal static void Initiation(GunResourceData? data)
    {
        gunResourceData = data;
        // The caches are emptied before the null check, so a second call without data leaves no
        // sprites of the earlier data behind.
        cacheGunAttachmentIcon.Clear();
        cacheMedalFrame.Clear();
        dicRefreshImage.Clear();
        if (gunResourceData is null)
            return;
        // Two sprites of the same name do not fail: the later one in the list wins.
        foreach (var sprite in gunResourceData.GunAttachmentIcon)
            cacheGunAttachmentIcon[sprite.Name] = sprite;
        foreach (var sprite in gunResourceData.MedalFrame)
            cacheMedalFrame[sprite.Name] = sprite;
    }

    public static GunResourceData? GetGunResourceData() => gunResourceData;

    /// <summary>Records an image shown with a placeholder; images of closed screens are dropped on the way.</summary>
    public static void AddImageMissing(Image image, string gunName)
    {
        // ToList copies the keys first, so the loop does not remove from the dictionary it is
        // walking.
        foreach (var gone in dicRefreshImage.Keys.Where(static i => i.IsDestroyed).ToList())
            dicRefreshImage.Remove(gone);
        // An image recorded twice keeps only the latest gun: a slot recorded for gun A and then
        // for gun B is refreshed as B.
        dicRefreshImage[image] = gunName;
    }

    /// <summary>Gives every recorded image that still shows a placeholder its gun's icon again.</summary>
    public static void ImageMissingRefresh()
    {
        if (gunResourceData is not { } data)
            return;
        foreach (var (image, gunName) in dicRefreshImage)
        {
            var current = image.Sprite;
            if (image.IsDestroyed || current is null)
                continue;
            // Compared by reference, so an image that has since been given another picture is left
            // alone.
            bool placeholder =
                ReferenceEquals(current, data.SpGunDefaultAR)
                || ReferenceEquals(current, data.SpGunDefaultSG)
                || ReferenceEquals(current, data.SpGunDefaultMG)
                || ReferenceEquals(current, data.SpGunDefaultSR);
            // No image is passed, so the call records nothing in the dictionary being walked. If
            // art is still lacking, the placeholder comes back and the entry stays for the next
            // refresh. The tint is discarded.
            if (placeholder)
                image.Sprite = GetGunSpriteFromGunName(gunName, out _);
        }
    }

    /// <summary>True when the gun's 2D perk bundle is needed and not yet ready.</summary>
    public static bool CheckMisingBundle2D(GunConfigData row)
    {
        if (MainGame.CDNDebugType == CDN_DEBUG_TYPE.EDITOR_DIRECT_ACCESS)
            return false;
        // A gun without a template, a bundle row or a 2D addition has nothing to wait for, so it
        // counts as not missing.
        if (
            row.templateName is null
            || ConfigPerk3DBundles.Instance?.Index_BundleName is not { } index
            || !index.TryGetValue(row.templateName, out var bundles)
            || string.IsNullOrEmpty(bundles.Bundle2DAddition)
        )
            return false;
        return !CDNController.CheckBundlesCachedOrInternal([bundles.Bundle2DAddition]);
    }

    public static Sprite? GetGunFireModeSprite(GUN_FIRE_MODE mode)
    {
        foreach (var entry in gunResourceData?.GunFireModeSpriteList ?? [])
            if (entry.ItemName == mode)
                return entry.Sprite;
        return null;
    }

    /// <summary>The perk icon: the downloaded icon of the visual group when there is one, else the built-in one.</summary>
    public static Sprite? GetGunEffectSpriteFromGunEffect(GUN_EFFECT effect, int visualGroup)
    {
        if (visualGroup != 0)
        {
            var downloaded = Resource2DCDNManager.GetIconPerk(effect, visualGroup);
            // SpNull marks that no icon was downloaded, so the look-up goes on to the built-in
            // list.
            if (!ReferenceEquals(downloaded, Resource2DCDNManager.SpNull))
                return downloaded;
        }
        foreach (var entry in gunResourceData?.GunEffectSpriteList ?? [])
            if (entry.ItemName == effect)
                return entry.Sprite;
        return gunResourceData?.SpPerkIconDefault;
    }

    public static Sprite? GetGunEffectSpriteBackground(GUN_EFFECT_TYPE type)
    {
        foreach (var entry in gunResourceData?.GunEffectBackgroundSpriteDataList ?? [])
            if (entry.ItemName == type)
                return entry.Sprite;
        return null;
    }

    public static Sprite? GetGunStatSprite(GUN_STAT_NAME stat) => FirstStat(gunResourceData?.GunStatSpriteList, stat);

    public static Sprite? GetGunStatUWSprite(GUN_STAT_NAME stat) =>
        FirstStat(gunResourceData?.GunStatUWSpriteList, stat);

    static Sprite? FirstStat(List<GunStatSpriteData>? list, GUN_STAT_NAME stat)
    {
        foreach (var entry in list ?? [])
            if (entry.ItemName == stat)
                return entry.Sprite;
        return null;
    }

    public static Sprite? GetGunTypeSprite(GUN_TYPE type)
    {
        foreach (var entry in gunResourceData?.GunTypeSpriteData ?? [])
            if (entry.Name == type)
                return entry.Sprite;
        return null;
    }

    public static Sprite? GetDroneTypeSprite(GUN_TYPE type)
    {
        foreach (var entry in gunResourceData?.DroneTypeSpriteDatas ?? [])
            if (entry.DroneType == type)
                return entry.Sprite;
        return null;
    }

    /// <summary>
    /// Names match exactly, case included; an unknown name gives null, while a null name throws.
    /// </summary>
    public static Sprite? GetGunAttachmentIcon(string spriteName) =>
        cacheGunAttachmentIcon.GetValueOrDefault(spriteName);

    public static Sprite? GetMedalFrame(string spriteName) => cacheMedalFrame.GetValueOrDefault(spriteName);
}
