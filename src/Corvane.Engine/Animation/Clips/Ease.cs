namespace Corvane.Engine.Animation.Clips;

/// <summary>How a value moves into a key from the key before it.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts slowly, arrives fast.</summary>
    In,

    /// <summary>Starts fast, settles into the key.</summary>
    Out,

    /// <summary>Slow at both ends (smoothstep).</summary>
    InOut,

    /// <summary>Holds the previous key's value and jumps at the key's time.</summary>
    Step,
}

internal static class Easing
{
    /// <summary>Maps a segment fraction 0..1 through an ease; the result is also 0..1.</summary>
    public static float Apply(Ease ease, float t) =>
        ease switch
        {
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.Step => t >= 1 ? 1 : 0,
            _ => t,
        };
}
