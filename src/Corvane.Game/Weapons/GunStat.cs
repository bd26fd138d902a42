using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Weapons;

/// <summary>One stat value of a gun at a level.</summary>
public sealed class GunStat
{
    public GUN_STAT_NAME name;
    public int level;
    public float value;

    public GunStat(GUN_STAT_NAME name, int level, float value)
    {
        this.name = name;
        this.level = level;
        this.value = value;
    }
}
