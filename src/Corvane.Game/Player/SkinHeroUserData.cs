namespace Corvane.Game.Player;

/// <summary>The hero skins the player owns. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class SkinHeroUserData
{
    /// <summary>Owned skins by skin id; the live resource store holds the working copy between saves.</summary>
    public Dictionary<string, SkinHeroDetailUserData> SkinsHeroUserData = new(StringComparer.Ordinal);
}
