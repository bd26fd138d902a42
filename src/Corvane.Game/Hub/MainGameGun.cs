using System.Numerics;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of the player's guns: look-ups over the gun table and the fragment unlock.</summary>
public static partial class MainGameGun
{
    static bool TryGetRow(string gunName, out GunConfigData row)
    {
        if (
            gunName is not null
            && GunConfig.Instance?.Index_GunName is { } index
            && index.TryGetValue(gunName, out row)
        )
            return true;
        row = default;
        return false;
    }

    /// <summary>The gun rows whose fragment has this name; none when there are none.</summary>
    public static GunConfigData[]? GetGunConfigDataFromFragmentName(string fragmentName) =>
        fragmentName is not null
        && GunConfig.Instance?.Group_FragmentName is { } groups
        && groups.TryGetValue(fragmentName, out var rows)
        && rows.Length > 0
            ? rows
            : null;

    /// <summary>The gun whose fragment resource has this name; empty when none.</summary>
    public static string GetGunNameFromFragmentName(string fragmentName) =>
        GetGunConfigDataFromFragmentName(fragmentName) is { } rows ? rows[0].GunName ?? "" : "";

    public static RARITY_TYPE GetRarityGunFromFragmentName(string fragmentName) =>
        GetGunConfigDataFromFragmentName(fragmentName) is { } rows ? rows[0].Rarity : RARITY_TYPE.UNKNOWN;

    public static string GetGunDesFromGunName(string gunName) =>
        TryGetRow(gunName, out var row) ? row.Description ?? "" : "";

    public static GUN_TYPE GetGunTypeFromGunName(string gunName) =>
        TryGetRow(gunName, out var row) ? row.GunType : GUN_TYPE.UNKNOWN;

    /// <summary>Unlocks the gun by spending its fragments, when enough are held.</summary>
    public static void UnlockByUsingFragment(string gunName)
    {
        if (GunManager.IsCanUnlockByFragment(gunName))
            GunManager.UnlockGun(gunName);
    }

    /// <summary>
    /// The gun's icon and its tint: the built-in icon, else downloaded art, else its model rendered, else the small
    /// picture, else the placeholder of its kind (recording <paramref name="iconImage"/> so that downloaded art replaces it later).
    /// </summary>
    public static Sprite? GetGunSpriteFromGunName(string gunName, out Vector4 colorMissing, Image? iconImage = null)
    {
        colorMissing = Vector4.One;
        var data = gunResourceData;
        if (data is not null)
            foreach (var entry in data.GunSpriteList1)
                if (entry.Name == gunName && entry.Sprite is not null)
                    return entry.Sprite;
        if (Resource2DCDNManager.GetGunSpriteOnCDN(gunName) is { } downloaded)
            return downloaded;
        // No drawn art: the gun's own model, rendered, before any placeholder of its kind.
        if (Engine.Scenes.World.CurrentOrNull is { } world && TryGetRow(gunName, out var modelRow))
            if (Screens.GunCardPictures.GetSprite(world, modelRow) is { } rendered)
                return rendered;
        if (data is null)
            return null;
        colorMissing = data.ColorDefaultGun;
        foreach (var entry in data.GunSpriteList1)
            if (entry.Name == gunName && entry.MiniSprite is not null)
                return entry.MiniSprite;
        if (!TryGetRow(gunName, out var row))
        {
            colorMissing = Vector4.One;
            return Resource2DCDNManager.SpNull;
        }
        if (iconImage is not null)
            AddImageMissing(iconImage, gunName);
        return row.GunType switch
        {
            GUN_TYPE.ASSAULT_RIFLE => data.SpGunDefaultAR,
            GUN_TYPE.SHOTGUN or GUN_TYPE.ULTIMATE_WEAPON => data.SpGunDefaultSG,
            GUN_TYPE.MACHINE_GUN => data.SpGunDefaultMG,
            GUN_TYPE.SNIPER_RIFLE => data.SpGunDefaultSR,
            _ => Resource2DCDNManager.SpNull,
        };
    }
}
