using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of the player's guns: look-ups over the gun table and the fragment unlock.</summary>
public static class MainGameGun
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

    /// <summary>The gun's picture, and the colour to draw it in (a grey tint when its art is missing).</summary>
    public static Corvane.Engine.UI.Sprite? GetGunSpriteFromGunName(string gunName, out System.Numerics.Vector4 colour)
    {
        Pending.Work();
        colour = System.Numerics.Vector4.One;
        return null;
    }
}
