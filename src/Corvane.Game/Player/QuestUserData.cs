namespace Corvane.Game.Player;

/// <summary>Quests and the quest pass. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class QuestUserData { }
