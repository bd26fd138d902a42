namespace Corvane.Game.Player;

/// <summary>The hero skins the player owns and the skin each hero wears. Saved as JSON by field name.</summary>
public sealed class SkinHeroUserData
{
    /// <summary>Owned skins that are not default skins, by skin id; the live resource store holds the working copy.</summary>
    public Dictionary<string, SkinHeroDetailUserData> SkinsHeroUserData = new(StringComparer.Ordinal);

    /// <summary>The skin each hero wears, by hero name.</summary>
    public Dictionary<string, string> HeroNameSkinName = new(StringComparer.Ordinal);
}
