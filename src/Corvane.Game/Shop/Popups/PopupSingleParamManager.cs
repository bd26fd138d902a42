/*
 * Looks up a row by key in the PopupSingleParamConfig table and falls back to the caller's default
 * when the table or the row is missing.
 */
using Corvane.Game.Tables.Popups;

namespace Corvane.Game.Shop.Popups;

/// <summary>The single named values of the popup scheduler.</summary>
public static class PopupSingleParamManager
{
    public static float GetFloatValue(string key, float defaultValue) =>
        PopupSingleParamConfig.Instance?.Index_Type.TryGetValue(key, out var row) == true
            ? row.ValueFloat
            : defaultValue;

    /// <summary>
    /// A row whose ValueString is null also gives the default.
    /// </summary>
    public static string GetStringValue(string key, string defaultValue) =>
        PopupSingleParamConfig.Instance?.Index_Type.TryGetValue(key, out var row) == true
            ? row.ValueString ?? defaultValue
            : defaultValue;
}
