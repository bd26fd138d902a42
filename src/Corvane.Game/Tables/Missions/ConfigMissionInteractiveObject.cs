/*
 * Lists which interactive objects a mission places, with their kind, level, hit points, marker and
 * scale. Rows are found singly by Id or as an array by mission; blast and effect figures are kept
 * apart in ConfigInteractiveObject.
 */
using System.Numerics;
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Missions;

/// <summary>The interactive objects placed when a mission's battle starts.</summary>
public sealed class ConfigMissionInteractiveObject
    : BaseConfig<ConfigMissionInteractiveObject, ConfigMissionInteractiveObjectData>
{
    public ConfigMissionInteractiveObject()
    {
        Index_Id = AddIndex(static r => r.Id);
        Group_MissionID = AddGroup(static r => r.MissionID);
    }

    public Dictionary<long, ConfigMissionInteractiveObjectData> Index_Id { get; }

    public Dictionary<int, ConfigMissionInteractiveObjectData[]> Group_MissionID { get; }
}

public struct ConfigMissionInteractiveObjectData
{
    public long Id;

    public int MissionID;

    public InteractiveObjectType Type;

    /// <summary>
    /// Type and Level are the two inputs of ConfigInteractiveObject.Key: Nitrogen at level 2 gives
    /// 1 * 1000 + 2 = 1002.
    /// </summary>
    public int Level;

    public int HP;

    /// <summary>InteractiveObjectPos marker number.</summary>
    public int Index;

    public Vector3 Scale;

    public string CutSceneData;
}
