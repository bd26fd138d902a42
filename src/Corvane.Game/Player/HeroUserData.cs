namespace Corvane.Game.Player;

/// <summary>The heroes the player owns and their levels. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class HeroUserData
{
    /// <summary>Owned heroes by hero name; the live resource store holds the working copy between saves.</summary>
    public Dictionary<string, HeroDetailUserData> HeroesUserData = new(StringComparer.Ordinal);
}
