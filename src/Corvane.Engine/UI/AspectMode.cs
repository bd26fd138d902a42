namespace Corvane.Engine.UI;

/// <summary>How an <see cref="AspectRatioFitter"/> sizes its element against its parent.</summary>
public enum AspectMode
{
    None,

    /// <summary>As large as fits inside the parent: bars show on two sides.</summary>
    FitInParent,

    /// <summary>Covers the whole parent: the overflow on two sides is cut off by the screen or a mask.</summary>
    EnvelopeParent,
}
