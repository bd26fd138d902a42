/*
 * Gives each popup kind its priority and its show limit at a placement, found by the POPUP_TYPE
 * value that the constructor registers as key.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Popups;

/// <summary>Priority and show limit per popup kind.</summary>
public sealed class PopupTypeConfig : BaseConfig<PopupTypeConfig, PopupTypeConfigData>
{
    public PopupTypeConfig()
    {
        Index_Type = AddIndex(static r => r.Type);
    }

    public Dictionary<POPUP_TYPE, PopupTypeConfigData> Index_Type { get; }
}

public struct PopupTypeConfigData
{
    public POPUP_TYPE Type;

    public int Priority;

    public int MaximumShownAtAPlacement;
}
