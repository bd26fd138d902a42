namespace Corvane.Game.Heroes;

/// <summary>
/// How much faster the captured mouse turns the aim across as the aim looks further below the level: the plain
/// response down to <see cref="From"/> degrees, then rising evenly over <see cref="Ramp"/> degrees to <see cref="Gain"/>
/// times it (at once where the ramp is 0), flat down to <see cref="RiseFrom"/>, then rising by <see cref="Rise"/> a
/// degree up to <see cref="Max"/>. The nearer a zombie stands to the hero, the further down its chest lies and the
/// slower it moves on screen as the camera turns about him.
/// </summary>
public readonly record struct LookDownTurn(
    float Gain,
    float From,
    float RiseFrom = float.PositiveInfinity,
    float Rise = 0,
    float Max = float.PositiveInfinity,
    float Ramp = 0
)
{
    /// <summary>The plain response at every pitch.</summary>
    public static LookDownTurn None => new(1, 0);

    /// <summary>Where the ramp up to <see cref="Gain"/> ends.</summary>
    float Full => From + Math.Max(0, Ramp);

    /// <summary>Where the flat gain ends and the rise begins (never before the ramp's end).</summary>
    float FlatEnd => Math.Max(Full, RiseFrom);

    /// <summary>Where the rise reaches <see cref="Max"/>.</summary>
    float Top => Rise > 0 ? FlatEnd + Math.Max(0, Max - Gain) / Rise : float.PositiveInfinity;

    /// <summary>The gain across with the aim <paramref name="pitch"/> degrees below the level.</summary>
    public float At(float pitch)
    {
        if (pitch <= From)
            return 1;
        if (pitch < Full)
            return 1 + (Gain - 1) * (pitch - From) / (Full - From);
        if (pitch <= FlatEnd || Rise <= 0)
            return Gain;
        return Math.Min(Math.Max(Max, Gain), Gain + Rise * (pitch - FlatEnd));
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
        float excess = Gain - 1;
        // The ramp: its excess grows evenly from none to the gain's.
        float ramped = Math.Min(pitch, Full) - From;
        float sum = Full > From ? excess * ramped * ramped / (Full - From) / 2 : 0;
        if (pitch <= Full)
            return sum;
        if (Rise <= 0)
            return sum + excess * (pitch - Full);
        sum += excess * (Math.Min(pitch, FlatEnd) - Full);
        if (pitch <= FlatEnd)
            return sum;
        float rising = Math.Min(pitch, Top) - FlatEnd;
        sum += excess * rising + Rise * rising * rising / 2;
        return sum + (pitch > Top ? (Math.Max(Max, Gain) - 1) * (pitch - Top) : 0);
    }
}
