using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

/// <summary>A named icon of the catalogue ("ICON_GOLD_MEDIUM", ...).</summary>
public record struct StringSpriteData(string ResourceName, Sprite? Sprite);
