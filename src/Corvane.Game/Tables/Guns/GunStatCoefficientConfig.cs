using Corvane.Framework.Tables;
using Corvane.Game.Hub;

namespace Corvane.Game.Tables.Guns;

/// <summary>Compression coefficients of the weapon screen's stat bars. No unique index.</summary>
public sealed class GunStatCoefficientConfig : BaseConfig<GunStatCoefficientConfig, GunStatCoefficientConfigData>
{
    public GunStatCoefficientConfig()
    {
        Group_Type = AddGroup(static r => r.Type);
    }

    public Dictionary<GAME_TYPE, GunStatCoefficientConfigData[]> Group_Type { get; }
}

public struct GunStatCoefficientConfigData
{
    public int index;

    public GAME_TYPE Type;

    public GUN_STAT_NAME Stat;

    /// <summary>From 0 up to, not including, 1; negative: not compressed.</summary>
    public float Coefficient;
}
