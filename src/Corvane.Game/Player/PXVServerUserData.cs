using Corvane.Game.Online;

namespace Corvane.Game.Player;

/// <summary>The record that keeps the player's game-server profile, saved as JSON by field name.</summary>
public sealed class PXVServerUserData
{
    /// <summary>Created without the player's current values; the online services fill it.</summary>
    public UserProfile UserProfile = new(autoFillNewValue: false);
}
