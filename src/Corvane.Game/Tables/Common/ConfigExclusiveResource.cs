using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Common;

/// <summary>The exclusive rewards a quest pass may offer, each a game type and a name.</summary>
public sealed class ConfigExclusiveResource : BaseConfig<ConfigExclusiveResource, ConfigExclusiveResourceData>
{
    public ConfigExclusiveResource()
    {
        Index_ID = AddIndex(static r => r.ID);
    }

    public Dictionary<string, ConfigExclusiveResourceData> Index_ID { get; }
}

public struct ConfigExclusiveResourceData
{
    public string ID;

    public GAME_TYPE GameType;

    /// <summary>A gun, hero, skin or resource name, or a drone id in decimal.</summary>
    public string ResourceType;
}
