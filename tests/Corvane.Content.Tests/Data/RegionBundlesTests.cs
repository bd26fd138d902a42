using Newtonsoft.Json.Linq;

namespace Corvane.Content.Tests.Data;

public sealed class RegionBundlesTests
{
    static string Root => Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>
    /// A region's bundles (its own group and its loading backgrounds) that are marked built in must ship, listed in
    /// the manifest and the bundle list: a cloud restore and "download all" fetch them all, and one that ships nowhere
    /// fails the whole download.
    /// </summary>
    [Fact]
    public void EveryBuiltInBundleOfARegionShipsWithTheGame()
    {
        var manifest = JObject.Parse(File.ReadAllText(Path.Combine(Root, "Bundles/manifest.json")));
        var listed = manifest["Data"]!.Select(static e => (string)e["Name"]!).ToHashSet(StringComparer.Ordinal);
        var config = JObject.Parse(File.ReadAllText(Path.Combine(Root, "Bundles/BundlesConfig.json")));
        var missing = new List<string>();
        foreach (string line in File.ReadLines(Path.Combine(Root, "Tables/ConfigBundles.csv")).Skip(1))
        {
            // BundleName,GameType,Path,Groups: the name leads, the groups close the row.
            string name = line[..line.IndexOf(',')];
            bool builtIn = line.Contains("internal", StringComparison.Ordinal);
            bool ofRegion =
                line.Contains("region_", StringComparison.Ordinal)
                || line.Contains("bgloading_r", StringComparison.Ordinal);
            if (!builtIn || !ofRegion)
                continue;
            if (
                !File.Exists(Path.Combine(Root, "Bundles/Internal", name))
                || !listed.Contains(name)
                || config[name] is null
            )
                missing.Add(name);
        }
        Assert.Empty(missing);
    }
}
