namespace Corvane.Content.Kit.Sound;

/// <summary>The room a sound rings in: <see cref="Decay"/> seconds to -60 dB and the share of it mixed in (0..1).</summary>
public readonly record struct Tail(float Decay, float Mix)
{
    public static Tail Dry => default;
}
