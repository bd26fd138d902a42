namespace Corvane.Game.Actors.Display;

/// <summary>Where a row of glyphs sits against its node, across.</summary>
public enum BitmapFontHAlign
{
    LEFT = 0,
    RIGHT = 1,
    CENTER = 2,
}
