namespace Corvane.Game.Player;

/// <summary>The drones the player owns. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class DroneUserData { }
