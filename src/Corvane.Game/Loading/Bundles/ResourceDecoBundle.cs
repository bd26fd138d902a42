using Corvane.Engine.Assets;

namespace Corvane.Game.Loading.Bundles;

/// <summary>A bundle asset of event decorations; its contents come with the event bundle loader.</summary>
public sealed class ResourceDecoBundle : DataAsset;
