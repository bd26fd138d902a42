using Corvane.Engine.Assets;

namespace Corvane.Game.Loading;

/// <summary>The backgrounds of one region's loading-background bundle; the asset is named like its bundle.</summary>
public sealed class BGLoadingResourceData : DataAsset
{
    public List<BGLoadingSpriteData> BGLoadingSpriteList = [];
}
