namespace Corvane.Game.Ads;

/// <summary>A/B tests with named variants.</summary>
public static class ABTestWithVariant
{
    /// <summary>Clears the cached values and variant names of tests marked removed in the variant table.</summary>
    public static void CheckClearABTestsInBuild() => Pending.Work();
}
