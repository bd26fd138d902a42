/*
 * Describes each zombie kind for the level-design tool and finds its row by ZombieType, the key
 * the constructor registers. The kind itself is the key, with no level in it, so one row covers a
 * kind at every level.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tables.LevelDesign;

/// <summary>Level-design tool: zombie kinds with their movement and placement settings. Read by nothing.</summary>
public sealed class ConfigLDTZombie : BaseConfig<ConfigLDTZombie, ConfigLDTZombieData>
{
    public ConfigLDTZombie()
    {
        Index_ZombieType = AddIndex(static r => r.ZombieType);
    }

    public Dictionary<ZombieType, ConfigLDTZombieData> Index_ZombieType { get; }
}

public struct ConfigLDTZombieData
{
    public ZombieType ZombieType;

    public string Name;

    public int DefaultZombie;

    public AppearIndex AppearIndex;

    public float AttackRange;

    public float Speed;

    public int CanJump;

    public int CanClimb;

    public int BehaviorType;

    public float OffsetHeight;

    public int MinDistance;

    public int MaxDistance;

    public int CanAttackConsumableObject;

    public int CanUse;

    public int AgentTypeIndex;

    public float DurationAppearDefault;

    public float Dodge;

    public int NeedCheckValidDestinationBeforeAttack;

    /// <summary>
    /// A reference inside a value-type row: copies of the row share this list, so an element added
    /// through one copy shows in the others.
    /// </summary>
    public List<int> InputCanModify;

    public string ExtentData;
}
