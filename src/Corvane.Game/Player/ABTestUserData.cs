namespace Corvane.Game.Player;

/// <summary>A/B test assignments, by test key. Saved as JSON by field name.</summary>
public sealed class ABTestUserData
{
    /// <summary>Remote tests: test key to variant name.</summary>
    public Dictionary<string, string> DicInTestKey_VariantName = [];

    /// <summary>Client-side tests: test key to variant name.</summary>
    public Dictionary<string, string> DicInClientKey_VariantName = [];
}
