namespace Corvane.Game.Player;

/// <summary>Gun attachments. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class ATMUserData { }
