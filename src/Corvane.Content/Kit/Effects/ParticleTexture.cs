namespace Corvane.Content.Kit.Effects;

/// <summary>The sprite a particle layer draws.</summary>
public enum ParticleTexture
{
    /// <summary>A round glow that fades to its rim: flashes, fire, sparks.</summary>
    Soft,

    /// <summary>A lumpy cloud: smoke, dust, mist.</summary>
    Puff,

    /// <summary>A hard-edged splinter: chips, shards, ice, blood drops.</summary>
    Shard,

    /// <summary>A star with four points: the core of a muzzle flash.</summary>
    Star,

    /// <summary>A hair-thin vertical line, brightest in its middle: falling rain, kept upright.</summary>
    Streak,

    /// <summary>A tongue of flame, round at its foot and pointed at its tip: kept upright, it licks upwards.</summary>
    Flame,
}
