namespace Corvane.Game.Ads;

/// <summary>A/B tests with named variants.</summary>
public static class ABTestWithVariant
{
    /// <summary>Clears the cached values and variant names of tests marked removed in the variant table.</summary>
    public static void CheckClearABTestsInBuild() => Pending.Work();

    /// <summary>The cached remote value of a test key.</summary>
    public static bool TryGetValue(string key, out string value)
    {
        Pending.Work();
        value = "";
        return false;
    }
}
