namespace Corvane.Game.Heroes;

/// <summary>
/// How much faster the captured mouse turns the aim across as the aim looks further below the level: the plain
/// response down to <see cref="From"/> degrees, <see cref="Gain"/> times it down to <see cref="RiseFrom"/>, then rising
/// by <see cref="Rise"/> a degree up to <see cref="Max"/>. The nearer a zombie stands to the hero, the further down
/// its chest lies and the slower it moves on screen as the camera turns about him.
/// </summary>
public readonly record struct LookDownTurn(
    float Gain,
    float From,
    float RiseFrom = float.PositiveInfinity,
    float Rise = 0,
    float Max = float.PositiveInfinity
)
{
    /// <summary>The plain response at every pitch.</summary>
    public static LookDownTurn None => new(1, 0);

    /// <summary>The gain across with the aim <paramref name="pitch"/> degrees below the level.</summary>
    public float At(float pitch)
    {
        if (pitch <= From)
            return 1;
        if (pitch <= RiseFrom || Rise <= 0)
            return Gain;
        return Math.Min(Math.Max(Max, Gain), Gain + Rise * (pitch - RiseFrom));
    }

    /// <summary>
    /// The mean gain across over the aim's straight run from <paramref name="from"/> to <paramref name="to"/> degrees
    /// below the level: a turn made while the pitch moves takes the gain of each part of the run it crosses.
    /// </summary>
    public float Mean(float from, float to)
    {
        if (MathF.Abs(to - from) < 1e-6f)
            return At(from);
        return 1 + (Beyond(to) - Beyond(from)) / (to - from);
    }

    /// <summary>The integral of the gain's excess over the plain response, from the level down to <paramref name="pitch"/>.</summary>
    float Beyond(float pitch)
    {
        if (pitch <= From)
            return 0;
        float flatEnd = Math.Max(From, RiseFrom);
        if (pitch <= flatEnd || Rise <= 0)
            return (Gain - 1) * (pitch - From);
        float flat = (Gain - 1) * (flatEnd - From);
        float top = flatEnd + Math.Max(0, Max - Gain) / Rise;
        float rising = Math.Min(pitch, top) - flatEnd;
        float climb = (Gain - 1) * rising + Rise * rising * rising / 2;
        return flat + climb + (pitch > top ? (Math.Max(Max, Gain) - 1) * (pitch - top) : 0);
    }
}
