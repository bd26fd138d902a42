namespace Corvane.Content.Kit.Effects;

/// <summary>
/// An effect as declared: particle layers, an optional flash of light, and optional line parts (a tracer, a bolt).
/// A variant states only what differs: <c>BloodRed with { Name = "BloodGreen", Layers = ... }</c>.
/// </summary>
public sealed record EffectLook
{
    public required string Name { get; init; }
    public IReadOnlyList<ParticleLayer> Layers { get; init; } = [];
    public FlashLight? Light { get; init; }
    public TracerLook? Tracer { get; init; }
    public BoltLook? Bolt { get; init; }

    /// <summary>Plays when created (a fire in a place) rather than waiting to be played.</summary>
    public bool PlayOnCreate { get; init; }
}
