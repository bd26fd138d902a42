/*
 * Stores name and value pairs for popups, found by ID or gathered as the whole set of a group
 * number.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Popups;

/// <summary>Named popup parameters in numbered groups.</summary>
public sealed class PopupParamConfig : BaseConfig<PopupParamConfig, PopupParamConfigData>
{
    public PopupParamConfig()
    {
        Index_ID = AddIndex(static r => r.ID);
        Group_Group = AddGroup(static r => r.Group);
    }

    public Dictionary<int, PopupParamConfigData> Index_ID { get; }

    public Dictionary<int, PopupParamConfigData[]> Group_Group { get; }
}

public struct PopupParamConfigData
{
    public int ID;

    public int Group;

    public string Name;

    /// <summary>
    /// Kept as text, so a reader that needs a number must parse it.
    /// </summary>
    public string Param;
}
