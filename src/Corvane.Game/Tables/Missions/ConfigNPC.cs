using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>Worker NPCs by kind + level x 1000; the last row must belong to the highest level.</summary>
public sealed class ConfigNPC : BaseConfig<ConfigNPC, ConfigNPCData>
{
    public ConfigNPC()
    {
        Index_Id = AddIndex(static r => r.Id);
    }

    public Dictionary<int, ConfigNPCData> Index_Id { get; }
}

public struct ConfigNPCData
{
    public int Id;

    public NPCType Type;

    public string NPCConfigs;

    public int HP;
}
