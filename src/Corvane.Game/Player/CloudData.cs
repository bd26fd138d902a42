namespace Corvane.Game.Player;

/// <summary>Live-operations account data. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class CloudData { }
