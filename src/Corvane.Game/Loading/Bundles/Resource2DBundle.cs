using Corvane.Engine.Assets;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The 2D data asset of a bundle of gun or zombie art.</summary>
public abstract class Resource2DBundle : DataAsset { }
