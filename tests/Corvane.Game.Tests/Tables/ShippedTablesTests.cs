/*
 * Checks the game tables as they are shipped, loaded from the CSV files by ShippedContent. One
 * test runs the loader and TableChecks over the whole set, another matches the registered tables
 * with their files and stacks, and the others look at the content that region one needs and at
 * mission names in the different languages. The empty-cell test parses a small CSV text of its own
 * instead. A failure here can therefore come from an edited data file as well as from code.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Tables;

public sealed class ShippedTablesTests
{
    [Fact]
    public void EveryShippedTableReadsCleanlyAndSuitsItsReaders()
    {
        // The loader adds a ConfigCellError for a cell it can't read, so the list has to be empty
        // before the rules run on the values mean much.
        var errors = new List<ConfigCellError>();
        var set = ShippedContent.Load(errors);

        // Comparing the texts makes a failed test print the errors themselves.
        Assert.Empty(errors.Select(e => e.ToString()));
        Assert.Empty(TableChecks.Run(set).Select(e => e.ToString()));
    }

    [Fact]
    public void EveryTableHasItsFileAndItsStack()
    {
        // File names without extension, to be matched with the table type names. The match goes
        // one way: a table without a file fails, a file without a table does not.
        var files = Directory
            .GetFiles(Path.Combine(ShippedContent.Root, "Data", "Tables"), "*.csv")
            .Select(Path.GetFileNameWithoutExtension)
            .ToHashSet();
        var types = GameTables.All.Select(e => e.Table).ToList();

        // A table type registered twice would make the distinct count smaller.
        Assert.Equal(types.Count, types.Distinct().Count());
        Assert.All(types, t => Assert.Contains(t.Name, files));
        Assert.All(GameTables.All, e => Assert.Contains(e.Stack, ConfigStackNames.Later));
        // Level-design rows come from the mission stack, which start-up merges once more after every stack.
        Assert.Equal(6, GameTables.All.Count(e => e.Stack == ConfigStackNames.MissionV2));
    }

    [Fact]
    public void RegionOneHasItsGunsMissionsHeroAndZombies()
    {
        var set = ShippedContent.Load();

        var guns = set.Get<GunConfig>();
        var region1 = guns.Group_Region[1].Select(g => g.GunName).ToList();
        // The order counts too, so moving a gun's row within the region fails this as adding or
        // removing one does.
        Assert.Equal(
            [
                "RIFLEV01",
                "RIFLEV01_GOLD",
                "SHOTGUNV01",
                "SHOTGUNV01_GOLD",
                "SNIPERV01",
                "MGV01",
                "RIFLEPIERCINGV01",
                "LAUNCHERV01",
            ],
            region1
        );
        // Exactly one gun in the region may be owned from the start; none or two would fail.
        Assert.Equal("RIFLEV01", Assert.Single(guns.Group_Region[1], g => g.IsDefaultOwner).GunName);
        Assert.True(guns.Index_GunName["SHOTGUNV01"].Buy_Cash > 0);
        // Every gun of the region needs exactly five stat rows, so a new gun in GunConfig needs
        // its rows in GunStatConfig as well.
        Assert.All(
            guns.Group_Region[1],
            g => Assert.Equal(5, set.Get<GunStatConfig>().Group_GunName[g.GunName].Length)
        );

        var missions = set.Get<ConfigMission>();
        // A mission counts as usable when it has its own row, at least one spawn row and an
        // initialize row, which the three checks below look up by the same id.
        int[] named = [1002001, 1003003, 1004001, 1006001];
        Assert.All(named, id => Assert.Contains(missions.Group_Region[1], m => m.Id == id));
        Assert.All(named, id => Assert.NotEmpty(set.Get<ConfigMissionSpawnZombie>().Group_MissionID[id]));
        Assert.All(named, id => Assert.True(set.Get<ConfigMissionInitialize>().Index_MissionID.ContainsKey(id)));

        // The region's hero leads by HeroName to the skins, one of which must be the default, and
        // to the stats row with its HP.
        var hero = set.Get<ConfigHeroGeneral>().Index_Region[1];
        var skins = set.Get<ConfigHeroSkinGeneral>().Group_ForHeroName[hero.HeroName];
        Assert.Contains(skins, s => s.SkinStatus == SKIN_HERO_STT.DEFAULT);
        Assert.True(set.Get<ConfigHero>().Index_HeroName[hero.HeroName].HP > 0);

        var zombies = set.Get<ConfigZombie>().Index_Type;
        Assert.All(
            new[] { ZombieType.WalkerMale, ZombieType.WalkerFemale, ZombieType.RunnerMale, ZombieType.RunnerFemale },
            kind => Assert.True(zombies[kind].Hp > 0)
        );
        Assert.Equal("alley", missions.Index_Id[1002001].SceneName);
    }

    [Fact]
    public void AnEmptyLanguageCellStaysEmptyAtLoad()
    {
        const string csv =
            "KeyString,EN,DE,RU,FR,IT,JP,TC,SC,ES,TH,KR,VI,PT,TR,ID\nUI_OK,OK,,,,,,,,,,,,,,\nUI_NO,No,Nein,,,,,,,,,,,,,\nUI_EMPTY,,,,,,,,,,,,,,,\n";
        var strings = ConfigResourceString.FromCsv(csv, "Data/Tables/ConfigResourceString.csv");

        // An empty cell reads as an empty string: neither null nor the English text is put in its
        // place at load.
        Assert.Equal("", strings.Index_KeyString["UI_OK"].TH);
        Assert.Equal("Nein", strings.Index_KeyString["UI_NO"].DE);
        Assert.Equal("", strings.Index_KeyString["UI_NO"].RU);
        Assert.Equal("", strings.Index_KeyString["UI_EMPTY"].DE);
        // Keys are case-sensitive.
        Assert.False(strings.Index_KeyString.ContainsKey("ui_ok"));
    }

    [Fact]
    public void NoTwoMissionsShareANameInAnyLanguage()
    {
        var set = ShippedContent.Load();
        var strings = set.Get<ConfigResourceString>().Index_KeyString;
        // Distinct keys, because missions that share one key share their name on purpose of the
        // data; only different keys with equal text are a clash.
        var keys = set.Get<ConfigMission>().dataArray.Select(m => m.InfoNameLoc).Distinct().ToList();

        foreach (var language in Enum.GetValues<LANGUAGE>())
        {
            // Keys without a row in the text table are passed over here, and so are empty texts,
            // or all untranslated names would count as one shared name.
            var shared = keys.Where(strings.ContainsKey)
                .GroupBy(k => strings[k].Text(language))
                .Where(g => g.Key is { Length: > 0 } && g.Count() > 1)
                .Select(g => $"{language} \"{g.Key}\": {string.Join(", ", g)}");
            // Asserted inside the loop, so the test stops at the first language with a clash and
            // lists the keys behind each shared name.
            Assert.Empty(shared);
        }
    }
}
