namespace Corvane.Game.Player;

/// <summary>The player's settings, frames and tutorial checkpoints. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class SettingUserData
{
    /// <summary>How many times the player declined a recommended update.</summary>
    public int ShowRecommendUpdateCount;

    /// <summary>Whether a recommended update is still offered.</summary>
    public bool IsShowUpdate = true;
}
