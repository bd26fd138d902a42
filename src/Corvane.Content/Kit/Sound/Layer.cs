namespace Corvane.Content.Kit.Sound;

/// <summary>
/// One voice of a sound: an oscillator or noise with its pitch glide, frequency modulation, wobble, envelope, filter,
/// drive and place in time and in the stereo field. A sound is a few layers: an attack, a body, a tail.
/// </summary>
public sealed record Layer
{
    public Wave Wave { get; init; } = Wave.Sine;

    /// <summary>Hz at the start.</summary>
    public float Pitch { get; init; } = 220;

    /// <summary>Hz reached after <see cref="GlideTime"/>; negative holds the start pitch.</summary>
    public float PitchEnd { get; init; } = -1;

    /// <summary>Seconds of the exponential glide.</summary>
    public float GlideTime { get; init; } = 0.1f;

    /// <summary>A sine modulator at this multiple of the pitch; with <see cref="FmDepth"/> it makes metallic spectra.</summary>
    public float FmRatio { get; init; }

    /// <summary>Modulation index (radians of phase swing).</summary>
    public float FmDepth { get; init; }

    /// <summary>Slow random pitch drift, in semitones, for voices.</summary>
    public float Wobble { get; init; }

    /// <summary>Hz of the drift.</summary>
    public float WobbleRate { get; init; } = 5;

    public Envelope Envelope { get; init; } = Envelope.Hit(0.2f);

    public Filter Filter { get; init; }

    /// <summary>A second filter after the first (a formant over a low-pass).</summary>
    public Filter Filter2 { get; init; }

    /// <summary>Linear gain.</summary>
    public float Gain { get; init; } = 1;

    /// <summary>0 clean; higher saturates harder (tanh), for grit.</summary>
    public float Drive { get; init; }

    /// <summary>Seconds after the start of the sound.</summary>
    public float Start { get; init; }

    /// <summary>-1 left to 1 right (stereo renders only).</summary>
    public float Pan { get; init; }

    /// <summary>Seconds the layer is heard.</summary>
    public float Length => Envelope.Length;
}
