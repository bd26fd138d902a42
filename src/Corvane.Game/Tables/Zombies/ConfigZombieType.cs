using Corvane.Framework.Tables;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tables.Zombies;

/// <summary>The content record of each variant of a zombie kind. No unique index.</summary>
public sealed class ConfigZombieType : BaseConfig<ConfigZombieType, ConfigZombieTypeData>
{
    public ConfigZombieType()
    {
        Group_Type = AddGroup(static r => r.Type);
    }

    public Dictionary<ZombieType, ConfigZombieTypeData[]> Group_Type { get; }
}

public struct ConfigZombieTypeData
{
    /// <summary>The zombie key of the variant.</summary>
    public int Id;

    public ZombieType Type;

    public string ZombieBundle;
}
