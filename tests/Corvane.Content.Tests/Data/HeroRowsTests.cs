/*
 * Checks the shipped hero, skin, buff and evolution tables against what the game needs to show
 * them: registered body templates, shipped bundles, skill icons and the hero camp's hint text.
 * Each test parses the tables it uses into its own error list and requires that list to be empty
 * before it trusts the rows. Only the first test registers assets, and it does so before asking
 * whether a template exists; Dispose clears the registrations after each test.
 */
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
            // A skin with no style of its own falls back to the "Hero" template, so that one has
            // to be registered too.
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

    [Fact]
    public void The_hero_camps_words_count_the_regions_as_the_heroes_and_the_maps_tabs_do()
    {
        var errors = new List<ConfigCellError>();
        var heroes = ConfigHeroGeneral.FromCsv(Read("Data/Tables/ConfigHeroGeneral.csv"), "heroes", errors);
        var missions = Corvane.Game.Tables.Missions.ConfigMission.FromCsv(
            Read("Data/Tables/ConfigMission.csv"),
            "missions",
            errors
        );
        var strings = Corvane.Game.Tables.Common.ConfigResourceString.FromCsv(
            Read("Data/Tables/ConfigResourceString.csv"),
            "strings",
            errors
        );
        Assert.Empty(errors);
        // The heroes stand for the regions that have missions, one each; the map adds a tab still to come.
        int[] heroRegions = [.. heroes.dataArray.Select(static h => (int)h.Region).Order()];
        // A region counts as playable only once it has MinRowsPlayable missions; one with fewer is
        // left out here, yet still counts towards the tabs below.
        int[] playable =
        [
            .. missions
                .dataArray.GroupBy(static m => (int)m.Region)
                .Where(static g => g.Count() >= Corvane.Game.Progression.CampaignMissionsView.MinRowsPlayable)
                .Select(static g => g.Key)
                .Order(),
        ];
        // Both lists are sorted and keep duplicates on the hero side, so two heroes in one region
        // fail here as surely as a region without a hero.
        Assert.Equal(playable, heroRegions);
        // Every region with any mission has a tab, and one more is still to come: missions in five
        // regions give 6.
        int tabs = missions.dataArray.Select(static m => m.Region).Distinct().Count() + 1;
        var hint = strings.Index_KeyString["UI_HeroCamp_Hint"];
        // The languages are listed by hand, so a language added to the table is checked only once
        // it is added here.
        string[] texts =
        [
            hint.EN,
            hint.DE,
            hint.RU,
            hint.FR,
            hint.IT,
            hint.JP,
            hint.TC,
            hint.SC,
            hint.ES,
            hint.TH,
            hint.KR,
            hint.VI,
            hint.PT,
            hint.TR,
            hint.ID,
        ];
        foreach (string text in texts)
        {
            // Only runs of the digits 0 to 9 are found; a number spelled out or written in
            // full-width digits goes unseen and fails the comparison.
            int[] numbers =
            [
                .. System.Text.RegularExpressions.Regex.Matches(text, "[0-9]+").Select(static m => int.Parse(m.Value)),
            ];
            // The count and order of the numbers matter as well: with heroes in regions 1 to 5 and
            // 6 tabs, each text must read 1, 5, 6. A translation that names the tab first, or
            // mentions any other number, fails.
            Assert.True(
                numbers.SequenceEqual([heroRegions[0], heroRegions[^1], tabs]),
                $"\"{text}\" does not name regions {heroRegions[0]} to {heroRegions[^1]} and the tab {tabs} to come"
            );
        }
    }

    [Fact]
    public void Every_skill_kind_is_on_a_skin_with_an_icon_and_each_skin_keeps_one_kind_through_its_evolutions()
    {
        var errors = new List<ConfigCellError>();
        var evolve = ConfigHeroSkinEvolve.FromCsv(Read("Data/Tables/ConfigHeroSkinEvolve.csv"), "evolve", errors);
        Assert.Empty(errors);
        // Rows without a skill are dropped first, so an evolution that has none does not count as
        // a second kind for its skin.
        var withSkill = evolve.dataArray.Where(static r => r.ActiveEffect != SKIN_PERK_HERO_ACTIVE.UNKNOWN).ToArray();
        // Each enum member but these two must appear in the table, so adding a kind without giving
        // it to a skin fails the test.
        var kinds = Enum.GetValues<SKIN_PERK_HERO_ACTIVE>()
            .Where(static k => k is not (SKIN_PERK_HERO_ACTIVE.UNKNOWN or SKIN_PERK_HERO_ACTIVE.SKIN_PERK_1000));
        foreach (var kind in kinds)
            Assert.Contains(withSkill, r => r.ActiveEffect == kind);
        // One group holds the evolution rows of one skin. In the limit check below, -1 passes
        // whatever the most held is; otherwise, with 3 held at most, a limit of 3 passes and 2
        // fails.
        foreach (var skin in withSkill.GroupBy(static r => r.FragmentSkinHero))
        {
            Assert.Single(skin.Select(static r => r.ActiveEffect).Distinct());
            Assert.Contains(SkinSkillIcons.Icons, i => i.Skin == skin.Key);
            // A limit below the most held is reported as a configuration fault in battle.
            Assert.All(
                skin,
                static r =>
                    Assert.True(
                        r.ActiveEffectLimitPerBattle == -1
                            || r.ActiveEffectLimitPerBattle >= r.ActiveEffectMaxSkillPoint
                    )
            );
        }
    }
}
