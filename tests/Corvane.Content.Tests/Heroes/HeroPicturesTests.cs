/*
 * Checks the hero picture bundle against the skin table: the table must parse, the bundle files
 * must list the bundle with its one asset, and the loaded bundle must hold a record for each skin.
 * The table becomes the singleton before the registrations run, and the bundle is loaded after the
 * host has started.
 */
using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Framework.Tables;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Heroes;
using Newtonsoft.Json.Linq;

namespace Corvane.Content.Tests.Heroes;

public sealed class HeroPicturesTests : IDisposable
{
    // The catalogue's registrations and the table are process-wide; later tests build their own.
    public void Dispose() => Assets.Reset();

    /// <summary>
    /// Resolved against the test's output directory, so the working directory doesn't matter.
    /// </summary>
    static string Read(string path) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, path));

    [Fact]
    public void Every_skin_has_an_avatar_and_a_whole_figure_in_a_shipped_bundle_and_each_hero_its_default_skins()
    {
        var errors = new List<ConfigCellError>();
        var skins = ConfigHeroSkinGeneral.FromCsv(Read("Data/Tables/ConfigHeroSkinGeneral.csv"), "skins", errors);
        Assert.Empty(errors);
        skins.Singleton();
        Content.Characters.Cast.Register();
        Content.Characters.HeroSkinLooks.Register();
        HeroPictures.Register();
        Assert.True(JObject.Parse(Read("Data/Bundles/BundlesConfig.json")).ContainsKey(HeroPictures.Bundle));
        var files = JObject.Parse(Read("Data/Bundles/Internal/" + HeroPictures.Bundle))["assets"]!;
        // Assert.Single returns the sole element, so this line checks both the count and the path.
        Assert.Equal(HeroPictures.Path, Assert.Single(files.ToObject<string[]>()!));
        using var host = new HeadlessHost(1);
        host.Start();

        var bundle = Assert.IsType<Resource2DHeroBundle>(Assets.Load<object>(HeroPictures.Path));
        // The loop below walks the skins and would not notice a surplus record; the equal count
        // does.
        Assert.Equal(skins.dataArray.Length, bundle.ListHeroNameAndResourceCDN.Count);
        foreach (var skin in skins.dataArray)
        {
            var record = Assert.Single(
                bundle.ListHeroNameAndResourceCDN,
                r => r.FragmentSkinHero == skin.FragmentSkinHero
            );
            Assert.NotNull(record.Sprite_Avatar);
            Assert.NotNull(record.Sprite_Full);
            Assert.Equal(skin.SkinStatus == SKIN_HERO_STT.DEFAULT ? skin.ForHeroName : "", record.Name);
        }
        var heroes = skins.dataArray.Select(static s => s.ForHeroName).Distinct().ToArray();
        // Three heroes need exactly three named records; a second default skin for one of them
        // would make four.
        Assert.Equal(heroes.Length, bundle.ListHeroNameAndResourceCDN.Count(static r => r.Name.Length > 0));
    }
}
