/*
 * Checks the shipped campaign tables against each other, so that a mission has the rows, names and
 * bundle entries the game looks up for it. Tables are read from the data beside the test binaries
 * and parsed afresh on each call, with any cell error failing the test first. Rows are then joined
 * by mission id, codename, region or text key. Missions played from a state graph are held to
 * their region's bundle, the others to the set-up, position and spawn tables.
 */
using Corvane.Engine.Assets;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;

namespace Corvane.Content.Tests.Data;

public sealed class CampaignRowsTests
{
    /// <summary>
    /// FromCsv reports bad cells through the errors list, so the list must be checked before the
    /// rows are used.
    /// </summary>
    static ConfigMissionData[] Missions()
    {
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ConfigMission.DefaultPath));
        var errors = new List<Corvane.Framework.Tables.ConfigCellError>();
        var table = ConfigMission.FromCsv(text, ConfigMission.DefaultPath, errors);
        Assert.Empty(errors);
        return table.dataArray;
    }

    [Fact]
    public void Region_one_holds_every_kind_and_the_fixed_missions_and_region_two_is_playable()
    {
        var rows = Missions();
        var first = rows.Where(r => r.Region == 1).ToArray();
        Assert.True(first.Length >= 15, $"region 1 has {first.Length} missions");
        // Unknown and Count are not kinds of mission. The rest of the enum is required, so a new
        // kind needs a mission in region 1 before this passes.
        var kinds = Enum.GetValues<MissionType>().Where(t => t is not (MissionType.Unknown or MissionType.Count));
        Assert.Equal(kinds.Order(), first.Select(r => r.MissionType).Distinct().Order());
        // These missions are required by id, so renumbering one in the table means changing it
        // here as well.
        foreach (int id in (int[])[1002001, 1002002, 1003001, 1003003, 1004001, 1006001])
            Assert.Contains(first, r => r.Id == id);
        // Three rows make a region playable rather than coming soon.
        Assert.True(rows.Count(r => r.Region == 2) >= 3);
    }

    /// <summary>A shipped table read from its file, with no cell in error.</summary>
    internal static TTable Read<TTable, TRow>()
        where TTable : Corvane.Framework.Tables.BaseConfig<TTable, TRow>, new()
        where TRow : struct
    {
        // The path comes from the table type itself, so a caller names only the table and its row
        // type.
        string path = Corvane.Framework.Tables.BaseConfig<TTable, TRow>.DefaultPath;
        var errors = new List<Corvane.Framework.Tables.ConfigCellError>();
        var table = Corvane.Framework.Tables.BaseConfig<TTable, TRow>.FromCsv(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, path)),
            path,
            errors
        );
        Assert.Empty(errors);
        return table;
    }

    [Fact]
    public void A_mission_goes_by_one_name_on_its_card_its_free_trial_and_its_quest()
    {
        var missions = Missions();
        var names = Read<ConfigResourceString, ConfigResourceStringData>().Index_KeyString;
        // The name is looked up by its key, so a mission whose InfoNameLoc has no text fails the
        // test here.
        string Name(ConfigMissionData row) => names[row.InfoNameLoc].EN;
        // Mismatches are gathered and asserted on at the end, so one run lists them all.
        var wrong = new List<string>();
        // The premium card's TRY FREE plays its region's first trial of the kind: the card, the loadout and the
        // result of that battle must call it the same.
        foreach (var group in missions.GroupBy(r => r.Region))
        foreach (
            var (premium, trial) in (ReadOnlySpan<(MissionType, MissionType)>)
                [(MissionType.Premium_SR, MissionType.Trial_SR), (MissionType.Premium_MG, MissionType.Trial_MG)]
        )
        {
            // FirstOrDefault gives an empty row with Id 0 when the region lacks the kind, and the
            // check below then passes over the pair. With several of a kind, the order of rows in
            // the table decides which one is compared.
            var card = group.FirstOrDefault(r => r.MissionType == premium);
            var played = group.FirstOrDefault(r => r.MissionType == trial);
            if (card.Id != 0 && played.Id != 0 && Name(card) != Name(played))
                wrong.Add($"{card.Id} \"{Name(card)}\" plays {played.Id} \"{Name(played)}\"");
        }
        // A quest that names its mission names it as the mission's card does.
        foreach (
            var quest in Read<
                Corvane.Game.Tables.Quests.QuestProgressionConfig,
                Corvane.Game.Tables.Quests.QuestProgressionConfigData
            >().dataArray
        )
        {
            // Quests that match no mission by codename, or whose title has no text, are skipped.
            var mission = missions.FirstOrDefault(r => r.Codename == quest.NameCode);
            if (mission.Id == 0 || !names.TryGetValue(quest.TranslateNameKey, out var title))
                continue;
            // "Mission: " is nine characters long, so [9..] is the name alone: "Mission: Night
            // Watch" is compared as "Night Watch". Titles without the prefix are not compared.
            if (title.EN.StartsWith("Mission: ", StringComparison.Ordinal) && title.EN[9..] != Name(mission))
                wrong.Add($"quest {quest.QuestID} \"{title.EN}\" counts {mission.Id} \"{Name(mission)}\"");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_english_texts_speak_of_mouse_and_keys_not_of_a_touch_screen()
    {
        // The word boundaries keep words such as "tape" or "staple" from matching. "Touch" counts
        // only within "touch the screen", so it may be used in other senses.
        var touch = new System.Text.RegularExpressions.Regex(
            @"\b(tap|taps|tapping|tapped|swipe|touch the screen)\b",
            System.Text.RegularExpressions.RegexOptions.IgnoreCase
        );
        var rows = Read<ConfigResourceString, ConfigResourceStringData>().dataArray;
        Assert.Empty(rows.Where(r => touch.IsMatch(r.EN)).Select(r => $"{r.KeyString}: {r.EN}"));
    }

    [Fact]
    public void Every_mission_has_its_time_limit_waves_hero_spawn_and_zombies()
    {
        // Within this test the local Read hides the generic one above: it takes a file name under
        // Data/Tables and returns the raw text.
        string Read(string table) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data/Tables", table));
        var errors = new List<Corvane.Framework.Tables.ConfigCellError>();
        var init = ConfigMissionInitialize.FromCsv(Read("ConfigMissionInitialize.csv"), "init", errors);
        var spots = ConfigMissionPosInMap.FromCsv(Read("ConfigMissionPosInMap.csv"), "pos", errors);
        var spawns = ConfigMissionSpawnZombie.FromCsv(Read("ConfigMissionSpawnZombie.csv"), "spawn", errors);
        // The three tables share one list of errors, so a single check covers them.
        Assert.Empty(errors);
        foreach (var mission in Missions())
        {
            // A mission played from its state graph has no coded set-up; the content check reads its graph.
            if (Corvane.Content.Battle.GraphAssets.Missions.Contains(mission.Codename))
                continue;
            // Exactly one set-up row for each mission: a duplicate fails as well as a gap.
            var start = Assert.Single(init.dataArray, r => r.MissionID == mission.Id);
            // The tutorial's first battle alone has no clock: its hero cannot die, and a new player cannot lose it.
            if (mission.Id == Corvane.Game.Tutorial.QlTutorialFactory.MissionIDMainAR1)
                Assert.Equal(0, start.LimitTime);
            else
                Assert.True(start.LimitTime > 0, $"{mission.Id} has no time limit");
            Assert.Contains(spots.dataArray, r => r.MissionID == mission.Id && r.PosType == PosInMapType.HeroSpawnPos);
            // Waves count from 1 up to and including NumberWave: a mission with 3 waves needs at
            // least one spawn row for each of waves 1, 2 and 3.
            for (int wave = 1; wave <= start.NumberWave; wave++)
                Assert.Contains(spawns.dataArray, r => r.MissionID == mission.Id && r.Wave == wave);
        }
    }

    [Fact]
    public void Every_graph_mission_is_in_its_regions_mission_bundle()
    {
        // The battle reads a mission's state graph from "missions_regionNN"; a graph left out of it never runs.
        var missions = Missions();
        foreach (string name in Corvane.Content.Battle.GraphAssets.Missions)
        {
            // A graph is tied to its mission by codename, and exactly one row may carry it, since
            // that row's region picks the bundle.
            var mission = Assert.Single(missions, r => r.Codename == name);
            // The region is padded to two digits: region 2 reads "missions_region02".
            string bundle = $"Data/Bundles/Internal/missions_region{mission.Region:00}";
            var assets = Newtonsoft.Json.Linq.JObject.Parse(
                File.ReadAllText(Path.Combine(AppContext.BaseDirectory, bundle))
            )["assets"]!;
            // The entry must equal the folder plus the name exactly, including case.
            Assert.True(
                assets.Any(a => (string?)a == Corvane.Content.Battle.GraphAssets.Folder + name),
                $"{bundle} does not hold the graph of {name}"
            );
        }
    }

    [Fact]
    public void Every_region_of_the_campaign_scales_each_scaled_resource()
    {
        // A scaled reward (the quest pass's, a pack that asks for it) takes its region's row; a region without one
        // would pay 0.
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ConfigResourceBaseValue.DefaultPath));
        var errors = new List<Corvane.Framework.Tables.ConfigCellError>();
        var values = ConfigResourceBaseValue.FromCsv(text, ConfigResourceBaseValue.DefaultPath, errors);
        Assert.Empty(errors);
        // The regions come from the missions themselves, so the first mission of a new region
        // makes this test ask for its base values.
        var regions = Missions().Select(r => (int)r.Region).Distinct().Order().ToArray();
        // Each resource type found in the table needs a row above zero in every region; a row that
        // holds 0 fails like a missing one.
        foreach (var (type, rows) in values.Group_ResourceType)
        foreach (int region in regions)
            Assert.True(
                rows.Any(r => r.Region == region && r.ScalePerUSDCent > 0),
                $"{type} has no base value for region {region}"
            );
    }
}
