using Corvane.Framework.Tables;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tables.Missions;

/// <summary>The zombies of each wave of a mission.</summary>
public sealed class ConfigMissionSpawnZombie : BaseConfig<ConfigMissionSpawnZombie, ConfigMissionSpawnZombieData>
{
    public ConfigMissionSpawnZombie()
    {
        Index_Id = AddIndex(static r => r.Id);
        Group_MissionID = AddGroup(static r => r.MissionID);
    }

    public Dictionary<long, ConfigMissionSpawnZombieData> Index_Id { get; }

    public Dictionary<int, ConfigMissionSpawnZombieData[]> Group_MissionID { get; }

    /// <summary>The zombie key: kind + level x 1000.</summary>
    public static int ZombieKey(ZombieType type, int level) => (int)type + level * 1000;
}

public struct ConfigMissionSpawnZombieData
{
    public long Id;

    public int MissionID;

    public int Wave;

    /// <summary>Seconds from the start of the wave's spawning.</summary>
    public float DelayTime;

    public AppearType AppearType;

    /// <summary>The n-th ZombieSpawnPos marker of this appear type.</summary>
    public int DoorIndex;

    public ZombieSuperType ZombieSuperType;

    public ZombieType ZombieType;

    public int Level;

    public int CustomInput1;

    public int CustomInput2;

    public string CustomInput3;

    public string CustomInput4;

    public string CustomInput5;

    public string CustomInput6;

    /// <summary>Focus cutscene: delay|angle|height|speed|stop distance|key[|keep aim].</summary>
    public string CutSceneData;

    /// <summary>100 or more: through the door's queue.</summary>
    public int TimeScale;

    /// <summary>Way points x;y;z separated by "|".</summary>
    public string Destinations;
}
