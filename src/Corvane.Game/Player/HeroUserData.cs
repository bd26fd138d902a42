namespace Corvane.Game.Player;

/// <summary>The heroes the player owns and where they were hired. Saved as JSON by field name.</summary>
public sealed class HeroUserData
{
    /// <summary>Owned heroes by hero name; the live resource store holds the working copy between saves.</summary>
    public Dictionary<string, HeroDetailUserData> HeroesUserData = new(StringComparer.Ordinal);

    /// <summary>The hero hired in each region.</summary>
    public Dictionary<int, string> HeroHireRegion = [];

    /// <summary>The skins hired in each region.</summary>
    public Dictionary<int, List<string>> SkinHireRegion = [];
}
