using Corvane.Engine.Maths;

namespace Corvane.Game.Actors;

/// <summary>One behaviour timer of a soldier: it fires once a random period in [Min, Max] seconds has run.</summary>
public sealed class GunnerStat
{
    public enum GunnerStatType
    {
        TimeSkill = 0,
        TimeMoveCoverFire = 1,
        TimeTriggerHide = 2,
        TimeHide = 3,
        Count = 4,
    }

    public GunnerStatType Type;
    public float Min,
        Max;

    /// <summary>The current period, seconds.</summary>
    public float Checker;

    /// <summary>Seconds since the last reset.</summary>
    public float Cur;

    readonly GameRandom random;

    public GunnerStat(GunnerStatType type, float min, float max, GameRandom random)
    {
        Type = type;
        Min = min;
        Max = max;
        this.random = random;
        Reset();
    }

    public void Add(float dt) => Cur += dt;

    public bool IsReached() => Checker <= Cur;

    /// <summary>A new period, uniform over [Min, Max] with both ends possible, and the count from 0.</summary>
    public void Reset()
    {
        Checker = Min + (Max - Min) * (random.NextUInt() / (float)uint.MaxValue);
        Cur = 0;
    }

    public void ForceReached() => Cur = Checker;
}
