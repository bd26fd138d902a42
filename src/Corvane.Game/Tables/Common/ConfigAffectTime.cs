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
    /// Addressed by position from 1. Freeze: the frost step shown, the share of the attack dealt per hit, the frost's
    /// opacity (0..255). Pollen poison: (unread), the share of the attack dealt per interval. Taser: the camera kick.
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
