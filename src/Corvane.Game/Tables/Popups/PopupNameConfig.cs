using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Popups;

/// <summary>How many popups of a dialog name may wait together.</summary>
public sealed class PopupNameConfig : BaseConfig<PopupNameConfig, PopupNameConfigData>
{
    public PopupNameConfig()
    {
        Index_PopupName = AddIndex(static r => r.PopupName);
    }

    public Dictionary<string, PopupNameConfigData> Index_PopupName { get; }
}

public struct PopupNameConfigData
{
    public string PopupName;

    public int LimitInQueue;
}
