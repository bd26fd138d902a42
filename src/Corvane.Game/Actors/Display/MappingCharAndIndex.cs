namespace Corvane.Game.Actors.Display;

/// <summary>One entry of the digit font's character map: a one-character text and the glyph that draws it.</summary>
public struct MappingCharAndIndex
{
    public string Char;
    public int index;

    public MappingCharAndIndex(string character, int glyph)
    {
        Char = character;
        index = glyph;
    }
}
