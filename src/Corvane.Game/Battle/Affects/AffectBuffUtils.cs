using Corvane.Game.Tables.Common;

namespace Corvane.Game.Battle.Affects;

public static class AffectBuffUtils
{
    /// <summary>The row's effect value at <paramref name="order"/>, counted from 1; the default when it has none.</summary>
    public static float EffectValue(ConfigAffectTimeData row, int order, float defaultValue)
    {
        var values = row.EffectValues;
        return values is null || order < 1 || order > values.Count ? defaultValue : values[order - 1];
    }
}
