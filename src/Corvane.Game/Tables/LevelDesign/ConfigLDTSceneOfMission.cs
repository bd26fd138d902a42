/*
 * Ties each mission number to a scene name and to the distance, angle and concentration settings
 * used with it. The constructor registers the mission number as the key.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.LevelDesign;

/// <summary>Level-design tool: each mission's scene and placement settings. Read by nothing.</summary>
public sealed class ConfigLDTSceneOfMission : BaseConfig<ConfigLDTSceneOfMission, ConfigLDTSceneOfMissionData>
{
    public ConfigLDTSceneOfMission()
    {
        Index_mission = AddIndex(static r => r.mission);
    }

    /// <summary>
    /// One row per mission, so a mission has a single scene here, while several missions may name
    /// the same one.
    /// </summary>
    public Dictionary<int, ConfigLDTSceneOfMissionData> Index_mission { get; }
}

public struct ConfigLDTSceneOfMissionData
{
    public int mission;

    public string scene;

    public int generate;

    public float distanceMin;

    public float distanceMax;

    public float horizontalAngleInclude;

    public float horizontalAngleExclude;

    public float verticalAngleLower;

    public float verticalAngleUpper;

    public int concentrationSpawn;

    public int concentrationDistribution;
}
