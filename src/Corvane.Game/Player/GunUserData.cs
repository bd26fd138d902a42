namespace Corvane.Game.Player;

/// <summary>The guns the player owns and the loadouts. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class GunUserData { }
