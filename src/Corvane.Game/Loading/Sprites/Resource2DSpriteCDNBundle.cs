using Corvane.Engine.Assets;
using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Sprites;

/// <summary>The data asset of a sprite bundle: its atlas, if any, and its sprites by name.</summary>
public sealed class Resource2DSpriteCDNBundle : DataAsset
{
    public SpriteAtlas? SpriteAtlas;
    public List<NameAndSprite> ListNameAndSprite = [];
}
