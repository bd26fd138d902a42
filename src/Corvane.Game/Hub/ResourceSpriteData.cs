using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

/// <summary>The icon of one resource.</summary>
public record struct ResourceSpriteData(RESOURCE_TYPE ResourceType, Sprite? Sprite);
