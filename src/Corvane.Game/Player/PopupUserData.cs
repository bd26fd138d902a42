namespace Corvane.Game.Player;

/// <summary>The history of popups shown. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class PopupUserData { }
