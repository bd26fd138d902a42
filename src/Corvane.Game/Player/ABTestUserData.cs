namespace Corvane.Game.Player;

/// <summary>A/B test assignments. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class ABTestUserData { }
