namespace Corvane.Engine.Rendering;

/// <summary>How a material's pixels combine with what is behind them.</summary>
public enum BlendMode : byte
{
    Opaque,

    /// <summary>Opaque where alpha passes the cutoff, absent elsewhere (leaves, fences).</summary>
    Cutout,

    /// <summary>Alpha-blended, drawn back to front after everything opaque.</summary>
    Transparent,

    /// <summary>Adds light (fire, sparks, beams), drawn with the transparent ones.</summary>
    Additive,
}
