namespace Corvane.Game.Player;

/// <summary>
/// A/B test assignments, by test key. Saved as JSON by field name. The variant maps keep the order in which their
/// tests were added or loaded: analytics events name the first test of that order.
/// </summary>
public sealed class ABTestUserData
{
    /// <summary>Remote tests: test key to variant name.</summary>
    public OrderedDictionary<string, string> DicInTestKey_VariantName = [];

    /// <summary>Removed tests: test key to the variant the player had when the test ended (first removal only).</summary>
    public Dictionary<string, string> DicRemovedTestKey_VariantName = [];

    public int CachedGoldSourceConfigsIndex;
    public bool HasCachedGoldSourceConfigsIndex;

    /// <summary>Configuration-switch tests: test key to the chosen configuration index.</summary>
    public Dictionary<string, int> DicKey_CachedConfigIndex = [];

    /// <summary>Configuration-switch tests: test key to whether an index has been chosen.</summary>
    public Dictionary<string, bool> DicKey_HasCachedConfigIndex = [];

    /// <summary>Client-side tests: test key to the chosen configuration index.</summary>
    public Dictionary<string, int> DicInClientKey_CachedConfigIndex = [];

    /// <summary>Client-side tests: test key to whether an index has been chosen.</summary>
    public Dictionary<string, bool> DicInClientKey_HasCachedConfigIndex = [];

    /// <summary>Client-side tests: test key to variant name.</summary>
    public OrderedDictionary<string, string> DicInClientKey_VariantName = [];
}
