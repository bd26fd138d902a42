namespace Corvane.Game.Player;

/// <summary>The player's purchases. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class IAPUserData { }
