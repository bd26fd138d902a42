namespace Corvane.Game.Actors.Display;

/// <summary>One glyph of an atlas font: its pixel rectangle from the atlas's top left, drawing offsets and advance.</summary>
public struct BitmapFontCharacterData
{
    public int id;
    public int x;
    public int y;
    public int width;
    public int height;
    public int xoffset;
    public int yoffset;
    public int xadvance;
}
