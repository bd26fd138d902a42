using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Framework.Tables;
using Corvane.Game.Tables.Heroes;
using Newtonsoft.Json.Linq;

namespace Corvane.Content.Tests.Data;

public sealed class HeroRowsTests : IDisposable
{
    // The catalogue's registrations are process-wide; later tests build their own.
    public void Dispose() => Assets.Reset();

    static string Read(string path) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, path));

    [Fact]
    public void Every_skin_fights_in_a_body_of_its_own_style_from_a_bundle_that_ships_and_evolves_at_most_twice()
    {
        var errors = new List<ConfigCellError>();
        var skins = ConfigHeroSkinGeneral.FromCsv(Read("Data/Tables/ConfigHeroSkinGeneral.csv"), "skins", errors);
        var buffs = ConfigHeroSkinDamageBuff.FromCsv(Read("Data/Tables/ConfigHeroSkinDamageBuff.csv"), "buffs", errors);
        var heroes = ConfigHeroGeneral.FromCsv(Read("Data/Tables/ConfigHeroGeneral.csv"), "heroes", errors);
        Assert.Empty(errors);
        HeroTemplates.Register();
        Content.Characters.HeroSkinLooks.Register();
        var shipped = JObject.Parse(Read("Data/Bundles/BundlesConfig.json"));
        foreach (var skin in skins.dataArray)
        {
            string style = string.IsNullOrEmpty(skin.HeroStyle) ? "Hero" : skin.HeroStyle;
            Assert.True(
                Assets.IsRegistered(HeroTemplates.PathOf(style)),
                $"{skin.FragmentSkinHero}: no template {style}"
            );
            Assert.True(
                shipped.ContainsKey(skin.ResourceNameSkin),
                $"{skin.FragmentSkinHero}: {skin.ResourceNameSkin} does not ship"
            );
            Assert.Contains(heroes.dataArray, h => h.HeroName == skin.ForHeroName);
            // An evolution past the second would be paid for and then read back as the second.
            Assert.DoesNotContain(
                buffs.dataArray,
                b => b.FragmentSkinHero == skin.FragmentSkinHero && b.EvolutionStart > 2
            );
        }
        // One hero a region, and a region besides the first whose hero is hired for gold.
        Assert.Equal(heroes.dataArray.Length, heroes.dataArray.Select(h => h.Region).Distinct().Count());
        Assert.Contains(heroes.dataArray, h => h.Region > 1 && h.Price > 0);
    }
}
