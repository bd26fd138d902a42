/*
 * Finds an item box's configuration string by its kind. The constructor registers Type as the key,
 * so Id gives no lookup and each kind has one row.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>Item boxes by kind.</summary>
public sealed class ConfigNPCItemBox : BaseConfig<ConfigNPCItemBox, ConfigNPCItemBoxData>
{
    public ConfigNPCItemBox()
    {
        Index_Type = AddIndex(static r => r.Type);
    }

    public Dictionary<NPCItemBoxType, ConfigNPCItemBoxData> Index_Type { get; }
}

public struct ConfigNPCItemBoxData
{
    public int Id;

    public NPCItemBoxType Type;

    public string NPCItemBoxConfigs;
}
