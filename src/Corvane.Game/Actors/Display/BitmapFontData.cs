namespace Corvane.Game.Actors.Display;

/// <summary>An atlas font: its glyph and kerning records, line metrics and atlas size, all in pixels.</summary>
public sealed class BitmapFontData
{
    public BitmapFontCharacterData[] characters = [];
    public BitmapFontKerningData[] kernings = [];
    public int lineHeight;
    public int baseHeight;
    public int textureW;
    public int textureH;

    public Dictionary<int, BitmapFontCharacterData>? characterMap;
    public Dictionary<(int First, int Second), BitmapFontKerningData>? kerningMap;

    /// <summary>Builds the look-ups once; a repeated id or pair keeps its last record.</summary>
    public void SetupMap()
    {
        if (characterMap is null)
        {
            characterMap = new Dictionary<int, BitmapFontCharacterData>(characters.Length);
            foreach (var c in characters)
                characterMap[c.id] = c;
        }
        if (kerningMap is null)
        {
            kerningMap = new Dictionary<(int, int), BitmapFontKerningData>(kernings.Length);
            foreach (var k in kernings)
                kerningMap[(k.first, k.second)] = k;
        }
    }
}
