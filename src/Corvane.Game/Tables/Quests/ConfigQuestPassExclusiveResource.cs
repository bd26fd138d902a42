using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Quests;

/// <summary>The exclusive resources a pass may offer, in the order they are tried.</summary>
public sealed class ConfigQuestPassExclusiveResource
    : BaseConfig<ConfigQuestPassExclusiveResource, ConfigQuestPassExclusiveResourceData>
{
    public ConfigQuestPassExclusiveResource()
    {
        Index_ID = AddIndex(static r => r.ID);
    }

    public Dictionary<string, ConfigQuestPassExclusiveResourceData> Index_ID { get; }
}

public struct ConfigQuestPassExclusiveResourceData
{
    public string ID;
}
