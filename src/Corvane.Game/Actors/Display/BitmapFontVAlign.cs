namespace Corvane.Game.Actors.Display;

/// <summary>Where a row of glyphs sits against its node, up and down.</summary>
public enum BitmapFontVAlign
{
    TOP = 0,
    BOTTOM = 1,
    CENTER = 2,
    BASELINE = 3,
}
