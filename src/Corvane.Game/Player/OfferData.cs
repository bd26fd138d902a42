namespace Corvane.Game.Player;

/// <summary>The states of the offers. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class OfferData { }
