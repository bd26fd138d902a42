namespace Corvane.Content.Kit.Sound;

/// <summary>
/// The loudness of a layer over time: a linear rise over <see cref="Attack"/>, full for <see cref="Hold"/>, then an
/// exponential fall that reaches -60 dB after <see cref="Decay"/>. Seconds throughout.
/// </summary>
public readonly record struct Envelope(float Attack, float Hold, float Decay)
{
    /// <summary>A struck sound: instant rise, no hold.</summary>
    public static Envelope Hit(float decay) => new(0.001f, 0, decay);

    /// <summary>A swell for pads and voices.</summary>
    public static Envelope Swell(float attack, float hold, float decay) => new(attack, hold, decay);

    /// <summary>Seconds after which the layer is silent for practical purposes.</summary>
    public float Length => Attack + Hold + Decay;

    public float At(float t)
    {
        if (t < 0)
            return 0;
        if (t < Attack)
            return t / Attack;
        t -= Attack;
        if (t < Hold)
            return 1;
        t -= Hold;
        return Decay <= 0 ? 0 : MathF.Exp(-6.9f * t / Decay);
    }
}
