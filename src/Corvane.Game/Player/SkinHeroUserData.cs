namespace Corvane.Game.Player;

/// <summary>The hero skins the player owns. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class SkinHeroUserData { }
