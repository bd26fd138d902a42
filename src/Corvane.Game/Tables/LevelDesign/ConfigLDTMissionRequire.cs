using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.LevelDesign;

/// <summary>Level-design tool: the drones a mission requires. Read by nothing.</summary>
public sealed class ConfigLDTMissionRequire : BaseConfig<ConfigLDTMissionRequire, ConfigLDTMissionRequireData>
{
    public ConfigLDTMissionRequire()
    {
        Index_ID = AddIndex(static r => r.ID);
    }

    public Dictionary<int, ConfigLDTMissionRequireData> Index_ID { get; }
}

public struct ConfigLDTMissionRequireData
{
    public int ID;

    public List<int> DroneIDs;
}
