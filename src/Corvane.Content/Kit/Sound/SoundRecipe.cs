namespace Corvane.Content.Kit.Sound;

/// <summary>
/// A sound as layers plus a room. Each play of a take varies pitch and length a little (<see cref="PitchVariation"/>,
/// <see cref="LengthVariation"/>, as fractions), and the mix is brought to <see cref="Loudness"/> (RMS in dBFS over
/// the audible part) with peaks kept below full scale.
/// </summary>
public sealed record SoundRecipe(string Name, Layer[] Layers)
{
    public Tail Tail { get; init; }

    public float PitchVariation { get; init; } = 0.04f;

    public float LengthVariation { get; init; } = 0.08f;

    /// <summary>dBFS RMS target; interface sounds sit below effects, music below both.</summary>
    public float Loudness { get; init; } = -16;

    public bool Stereo { get; init; }

    /// <summary>Seconds, from the layers' ends and the room.</summary>
    public float Length
    {
        get
        {
            float end = 0;
            foreach (var l in Layers)
                end = MathF.Max(end, l.Start + l.Length * (1 + LengthVariation));
            return end + Tail.Decay * (Tail.Mix > 0 ? 0.6f : 0);
        }
    }
}
