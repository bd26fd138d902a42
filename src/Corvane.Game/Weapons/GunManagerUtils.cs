using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Weapons;

/// <summary>Gun table look-ups by name.</summary>
public static class GunManagerUtils
{
    /// <summary>The gun table row of a name; an all-zero row when there is none.</summary>
    public static GunConfigData GetGunConfigDataFromGunName(string? gunName)
    {
        GunConfigDataUlti.TryGetGunConfigDataFromGunName(gunName, out var row);
        return row;
    }
}
