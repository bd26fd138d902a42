namespace Corvane.Game.Player;

/// <summary>The player's settings, frames and tutorial checkpoints. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class SettingUserData { }
