using System.Text.RegularExpressions;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Heroes;

/// <summary>
/// Every region's battles find the bundle of weather that follows the hero's view, and it holds each effect that
/// one of the region's mission graphs switches on.
/// </summary>
public sealed partial class RegionWeatherBundleTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public RegionWeatherBundleTests() => run = new HubWorld(folder.Path);

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    [GeneratedRegex(@"SetEnvironmentObjectWithHero:\s*\[\s*true\s*,\s*(\w+)\s*\]")]
    private static partial Regex SwitchOn();

    /// <summary>The effects a kind plays: the rain in battle and the rain around a cutscene's camera.</summary>
    static readonly Dictionary<string, EffectID[]> EffectsOf = new()
    {
        [nameof(ENVIRONMENT_OBJECT_WITH_HERO_TYPE.RAIN)] =
        [
            EffectID.ig_environment_with_hero_rain,
            EffectID.ig_environment_with_hero_rain_cutscene,
        ],
    };

    [Fact]
    public void EachRegionsBattlesFindTheirBundleWithEveryEffectTheirGraphsSwitchOn()
    {
        Content.Battle.PropAssets.Register(); // as the game's boot registers every shipped asset
        run.Boot();
        var bundles = BundleSystem.Instance!;
        var regions = ConfigMission.Instance!.dataArray.Select(static m => m.Region).Distinct().Order().ToList();
        Assert.Equal([1, 2, 3, 4, 5], regions);

        var switchedOn = new List<string>();
        foreach (int region in regions)
        {
            string name = EnvironmentObjectWithHeroManager.PREFIX_BUNDLE + region;
            // Content delivery lists it with the region's battle bundles and can make it ready.
            Assert.Contains(name, CDNController.GetEnvironmentObjectWithHeroFromRegionID(region));
            bundles.Download(name, null, "");
            for (int i = 0; i < 300 && !bundles.IsBundleLoadedToMemory(name); i++)
                run.Frame();
            Assert.True(bundles.IsBundleLoadedToMemory(name), name);

            var manager = new SceneObject(
                run.World,
                "Weather " + region
            ).AddComponent<EnvironmentObjectWithHeroManager>();
            manager.LoadBundleByRegion(region);
            Assert.NotNull(ResourceBundleCachedCDN.GetEnvironmentObjectWithHeroBundle(name));

            foreach (var mission in ConfigMission.Instance.dataArray.Where(m => m.Region == region))
            {
                string? graph = Assets.ResolveFile("Data/Graphs/" + mission.Codename + ".yaml");
                if (graph is null || !File.Exists(graph))
                    continue;
                foreach (Match match in SwitchOn().Matches(File.ReadAllText(graph)))
                {
                    string kind = match.Groups[1].Value;
                    switchedOn.Add($"{region}:{kind}");
                    foreach (var effect in EffectsOf[kind])
                        Assert.True(manager.IsEffectIDLoaded(effect), $"{mission.Codename}: {effect} in {name}");
                }
            }
            run.World.Destroy(manager.SceneObject);
        }
        // The only hero-bound weather of the campaign: the rain of a region-1 supply run.
        Assert.Equal(["1:RAIN"], switchedOn.Distinct());
    }
}
