using Corvane.Engine.UI;
using Corvane.Game.Actors.Display;

namespace Corvane.Game.Hub;

// The digit font of battle numbers: the glyph sprites and the map from characters to glyphs, set by the content.
public sealed partial class MainGame
{
    /// <summary>Characters of the digit font and their glyphs; read when the world-bar controller is created.</summary>
    public MappingCharAndIndex[] ArrMappingCharAndIndex = [];

    /// <summary>Glyph i draws entry i: digits at their own index, the separator at 11, the dot at 12, K at 13.</summary>
    public Sprite?[] ArrCharSprite = [];
}
