using Corvane.Engine.Assets;
using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The 2D data asset of a bundle of gun or zombie art; its pictures may be packed in one atlas.</summary>
public abstract class Resource2DBundle : DataAsset
{
    /// <summary>The atlas the records' sprites are packed in, named like them; none when they stand alone.</summary>
    public SpriteAtlas? SpriteAtlas;
}
