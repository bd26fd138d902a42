using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

/// <summary>The icon shown for an item of a kind that has none of its own.</summary>
public record struct MissingIcon(GAME_TYPE GameType, Sprite? Sprite);
