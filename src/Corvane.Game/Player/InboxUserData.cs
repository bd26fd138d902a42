namespace Corvane.Game.Player;

/// <summary>Mailbox filters. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class InboxUserData { }
