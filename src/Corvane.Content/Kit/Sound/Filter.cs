namespace Corvane.Content.Kit.Sound;

/// <summary>
/// A resonant filter whose cutoff glides from <see cref="Cutoff"/> to <see cref="CutoffEnd"/> (Hz) over the layer's
/// envelope; <see cref="Q"/> is the resonance (0.7 flat, higher rings).
/// </summary>
public readonly record struct Filter(FilterKind Kind, float Cutoff, float CutoffEnd = -1, float Q = 0.7f)
{
    public static Filter None => default;

    public static Filter Low(float cutoff, float end = -1, float q = 0.7f) => new(FilterKind.LowPass, cutoff, end, q);

    public static Filter High(float cutoff, float end = -1, float q = 0.7f) => new(FilterKind.HighPass, cutoff, end, q);

    public static Filter Band(float centre, float end = -1, float q = 2f) => new(FilterKind.BandPass, centre, end, q);
}
