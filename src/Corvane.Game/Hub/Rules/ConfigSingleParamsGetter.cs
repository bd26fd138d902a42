/*
 * Looks up ConfigSingleParams rows by key; the weapon-cash getters pass fixed keys to the two
 * general lookups.
 */
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Hub.Rules;

/// <summary>Reads named tunables with defaults, for code that must not fail when a row is missing.</summary>
public static class ConfigSingleParamsGetter
{
    public const string KEY_WEAPON_CASH_MAX_WATCH_AD = "WeaponCashAd_MaxWatchAd";
    public const string KEY_WEAPON_CASH_CASH_FACTOR = "WeaponCashAd_CashFactor";

    /// <summary>
    /// The default replaces only a missing table or row; a stored 0 comes back as 0.
    /// </summary>
    public static int GetValueInt(string key, int defaultValue) =>
        ConfigSingleParams.Instance is { } table && table.Index_Type.TryGetValue(key, out var row)
            ? row.ValueInt
            : defaultValue;

    /// <summary>
    /// A missing table, a missing row and a null value all read as an empty string.
    /// </summary>
    public static string GetValueString(string key) =>
        ConfigSingleParams.Instance is { } table && table.Index_Type.TryGetValue(key, out var row)
            ? row.ValueString ?? ""
            : "";

    public static int GetWeaponCashMaxWatchAd() => GetValueInt(KEY_WEAPON_CASH_MAX_WATCH_AD, 0);

    public static string GetWeaponCashCashFactor() => GetValueString(KEY_WEAPON_CASH_CASH_FACTOR);
}
