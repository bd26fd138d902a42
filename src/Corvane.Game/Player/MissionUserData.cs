namespace Corvane.Game.Player;

/// <summary>Campaign progress of the player. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class MissionUserData { }
