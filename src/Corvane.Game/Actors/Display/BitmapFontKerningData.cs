namespace Corvane.Game.Actors.Display;

/// <summary>The pen shift, in font pixels, between one glyph and the next.</summary>
public struct BitmapFontKerningData
{
    public int first;
    public int second;
    public int amount;
}
