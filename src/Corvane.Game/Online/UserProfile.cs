namespace Corvane.Game.Online;

/// <summary>The player's game-server profile record.</summary>
public sealed class UserProfile
{
    public UserProfile() { }

    /// <summary>A new profile; with <paramref name="autoFillNewValue"/> it takes the player's current values.</summary>
    public UserProfile(bool autoFillNewValue)
    {
        if (autoFillNewValue)
            Pending.Work(); // the online services fill the profile from the hub's getters
    }

    /// <summary>The player's profile of the record, created when missing, else refreshed from the game state.</summary>
    public static UserProfile? GetMyProfile()
    {
        Pending.Work();
        return null;
    }
}
