using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.LevelDesign;

/// <summary>Level-design tool: zombie spawns by mission, wave and moving step. No index: a merge is the plain union.</summary>
public sealed class ConfigZombieSpawn : BaseConfig<ConfigZombieSpawn, ConfigZombieSpawnData> { }

public struct ConfigZombieSpawnData
{
    public int Id;

    public int Mission;

    public int Wave;

    public int MovingStep;

    public int ZombieID;

    public int ZombieCount;
}
