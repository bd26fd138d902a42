namespace Corvane.Engine.UI.Fonts;

/// <summary>What text does below the bottom of its rectangle.</summary>
public enum VerticalOverflow
{
    /// <summary>Every line is drawn, past the edge if need be.</summary>
    Overflow,

    /// <summary>Lines that would not fit whole are left out.</summary>
    Truncate,

    /// <summary>Lines that would not fit whole are left out, and the last line drawn ends in "…" where words were
    /// left out, so that a cut text reads as cut.</summary>
    Ellipsis,
}
