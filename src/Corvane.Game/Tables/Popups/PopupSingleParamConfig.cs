/*
 * Looks up one scheduler setting by name; each row has room for both a number and a text.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Popups;

/// <summary>Single named values of the popup scheduler.</summary>
public sealed class PopupSingleParamConfig : BaseConfig<PopupSingleParamConfig, PopupSingleParamConfigData>
{
    public PopupSingleParamConfig()
    {
        Index_Type = AddIndex(static r => r.Type);
    }

    public Dictionary<string, PopupSingleParamConfigData> Index_Type { get; }
}

public struct PopupSingleParamConfigData
{
    /// <summary>
    /// A free text key, unrelated to the POPUP_TYPE enum.
    /// </summary>
    public string Type;

    public float ValueFloat;

    public string ValueString;
}
