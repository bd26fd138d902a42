using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Popups;

/// <summary>The least time between two showings of a dialog name; "DEFAULT" serves names without a row.</summary>
public sealed class PopupIntervalConfig : BaseConfig<PopupIntervalConfig, PopupIntervalConfigData>
{
    public PopupIntervalConfig()
    {
        Index_PopupName = AddIndex(static r => r.PopupName);
    }

    public Dictionary<string, PopupIntervalConfigData> Index_PopupName { get; }
}

public struct PopupIntervalConfigData
{
    public string PopupName;

    /// <summary>Seconds.</summary>
    public float Interval;
}
