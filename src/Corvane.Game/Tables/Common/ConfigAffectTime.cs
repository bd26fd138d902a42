using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>Timed effect levels; a kind's rows carry consecutive ids, its first row the first level and its last the top.</summary>
public sealed class ConfigAffectTime : BaseConfig<ConfigAffectTime, ConfigAffectTimeData>
{
    public ConfigAffectTime()
    {
        Index_Id = AddIndex(static r => r.Id);
        Group_AffectTimeGroup = AddGroup(static r => r.AffectTimeGroup);
    }

    public Dictionary<int, ConfigAffectTimeData> Index_Id { get; }

    public Dictionary<AffectTimeGroup, ConfigAffectTimeData[]> Group_AffectTimeGroup { get; }
}

public struct ConfigAffectTimeData
{
    public int Id;

    public AffectTimeGroup AffectTimeGroup;

    /// <summary>
    /// Addressed by position from 1: the frost counter reads values 1 to 3 (the overlay's step, the damage as a
    /// share of the base value, the overlay's alpha), the pollen counter value 2 (the damage share), the taser
    /// counter value 1 (the recoil of its camera shake).
    /// </summary>
    [MinCount(3, When = nameof(AffectTimeGroup), Is = nameof(Common.AffectTimeGroup.Freeze))]
    [MinCount(2, When = nameof(AffectTimeGroup), Is = nameof(Common.AffectTimeGroup.PollenPoison))]
    [MinCount(1, When = nameof(AffectTimeGroup), Is = nameof(Common.AffectTimeGroup.TaserElectric))]
    public List<float> EffectValues;

    /// <summary>Seconds.</summary>
    public float TotalTime;

    /// <summary>Seconds between ticks.</summary>
    public float Interval;

    public string Icon;

    public byte IsGreat;
}
