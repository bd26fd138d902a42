namespace Corvane.Game.Player;

/// <summary>The stories already shown. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class StoryTellerUserData { }
