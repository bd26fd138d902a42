namespace Corvane.Game.Player;

/// <summary>The daily login calendar. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class DayAfterDayData { }
