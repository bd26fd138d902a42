using Corvane.Engine.Assets;
using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Sprites;

/// <summary>A built-in list of sprites looked up by name.</summary>
public sealed class SpriteData : DataAsset
{
    public List<Sprite?> ListSprite = [];

    /// <summary>The first sprite of that name; none when there is none.</summary>
    public Sprite? GetSpriteByName(string name)
    {
        foreach (var sprite in ListSprite)
            if (sprite is not null && sprite.Name == name)
                return sprite;
        return null;
    }
}
