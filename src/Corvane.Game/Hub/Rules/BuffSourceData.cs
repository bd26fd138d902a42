using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub.Rules;

/// <summary>One line of a buff list: which source raises which stat, by how much (a fraction).</summary>
public sealed class BuffSourceData
{
    public BuffFrom buffFrom;
    public string sourceId = "";
    public GUN_STAT_NAME buffType;
    public float buffPercent;
}
