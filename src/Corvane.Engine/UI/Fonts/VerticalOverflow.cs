namespace Corvane.Engine.UI.Fonts;

/// <summary>What text does below the bottom of its rectangle.</summary>
public enum VerticalOverflow
{
    /// <summary>Every line is drawn, past the edge if need be.</summary>
    Overflow,

    /// <summary>Lines that would not fit whole are left out.</summary>
    Truncate,
}
