using Corvane.Framework.Tables;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tables.Zombies;

/// <summary>Base stats of each zombie kind; every kind a battle spawns needs a row.</summary>
public sealed class ConfigZombie : BaseConfig<ConfigZombie, ConfigZombieData>
{
    public ConfigZombie()
    {
        Index_Type = AddIndex(static r => r.Type);
    }

    public Dictionary<ZombieType, ConfigZombieData> Index_Type { get; }
}

public struct ConfigZombieData
{
    /// <summary>Its thousands are the zombie's level.</summary>
    public int Id;

    public ZombieType Type;

    public double Hp;

    public double Attack;

    /// <summary>World units.</summary>
    public float AttackRange;

    /// <summary>Attacks per second.</summary>
    public float AttackSpeed;

    public bool ShowEyeEffect;

    public string ColorEyeEffect;

    public float SpeedMoveWhenLoseLeg;

    public double[] Params;
}
