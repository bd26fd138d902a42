namespace Corvane.Engine.UI.Fonts;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum HorizontalWrap
{
    /// <summary>Breaks lines at spaces (anywhere between CJK characters; inside a word only when it alone is too long).</summary>
    Wrap,

    /// <summary>Lines run past the edge.</summary>
    Overflow,
}
