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

    /// <summary>
    /// The kind's own numbers. The chief: whether its weak points are on, then each of its five weak points' hit
    /// points and then their growth (1 + 2 x 5); the police: the taser's range.
    /// </summary>
    [MinCount(11, When = nameof(Type), Is = nameof(ZombieType.ChiefBoss))]
    public double[] Params;
}
