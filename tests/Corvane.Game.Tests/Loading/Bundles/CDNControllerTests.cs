/*
 * Checks how CDNController turns the bundle tables into lists of bundle names for a region, a set
 * of groups or a download, and how it shapes bundle names and the server address. Tables registers
 * both config tables as singletons, and the static queries read them from there, so each test that
 * depends on rows calls it first. The theories on names and addresses work from their arguments
 * alone and set up no tables.
 */
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Tests.Loading.Bundles;

public sealed class CDNControllerTests
{
    /// <summary>
    /// Groups is raw comma-separated text whose entries may or may not stand in quotes; the tests
    /// use both forms because the parsing has to accept both.
    /// </summary>
    static ConfigBundlesData Row(string name, string type, string groups) =>
        new()
        {
            BundleName = name,
            GameType = type,
            Path = [],
            Groups = groups,
        };

    /// <summary>
    /// Replaces both tables at once. The dynamic table holds one region_1 music row every time,
    /// which shows which queries read that table as well and which do not.
    /// </summary>
    static void Tables(params ConfigBundlesData[] rows)
    {
        ConfigBundles.FromRows(rows).Singleton();
        ConfigDynamicBundles
            .FromRows([
                new()
                {
                    BundleName = "music_r1_extra",
                    GameType = "SOUND_TYPE",
                    Path = "",
                    Groups = "region_1",
                },
            ])
            .Singleton();
    }

    [Fact]
    public void A_region_takes_only_rows_that_name_it_whole_not_regions_ten_to_nineteen()
    {
        Tables(
            Row("music_r1", "SOUND_TYPE", "\"region_1\",\"load_to_battle\""),
            Row("music_r10", "SOUND_TYPE", "region_10"),
            Row("music_r12", "SOUND_TYPE", "region_12,region_2"),
            Row("scene_r1", "SCENE", "region_1")
        );

        // A plain text search for region_1 would also hit region_10 and region_12, so entries must
        // match whole. The dynamic row follows the static one, and scene_r1 is left out by its
        // type.
        Assert.Equal(["music_r1", "music_r1_extra"], CDNController.GetSceneMusicDataFromRegionID(1));
        Assert.Equal(["music_r10"], CDNController.GetSceneMusicDataFromRegionID(10));
        // The row's groups are region_12 and region_2; the second entry is the one that matches.
        Assert.Equal(["music_r12"], CDNController.GetSceneMusicDataFromRegionID(2));
        // The second argument is a full bundle name, so scene_r1 is found while its prefix scene_r
        // gives an empty list.
        Assert.Equal(["scene_r1"], CDNController.GetSceneBundlesFromRegionID(1, "scene_r1"));
        Assert.Empty(CDNController.GetSceneBundlesFromRegionID(1, "scene_r"));
    }

    [Fact]
    public void Group_lists_follow_table_order_and_add_a_row_once()
    {
        Tables(
            Row("a", "SCENE", "\"load_to_battle\",\"region_1\""),
            Row("b", "GUN_NAME", "region_1"),
            Row("c", "SCENE", "bgloading_r1"),
            Row("a", "SCENE", "region_1")
        );

        // The first row a matches two of the groups yet appears once, while the second a is a
        // separate row and stays: repeats are dropped by row, not by name. The dynamic region_1
        // row is absent, so this query leaves that table out.
        Assert.Equal(
            ["a", "b", "c", "a"],
            CDNController.Pri_GetAllBundlesInGroup(["region_1", "load_to_battle", "bgloading_r1"], null)
        );
        // The second argument lists game types to leave out, which removes b.
        Assert.Equal(
            ["a", "c", "a"],
            CDNController.Pri_GetAllBundlesInGroup(["region_1", "bgloading_r1"], ["GUN_NAME"])
        );
        Assert.Equal(
            ["load_to_battle", "region_1"],
            CDNController.GetGroups(Row("x", "", "\"load_to_battle\",\"region_1\""))
        );
    }

    [Fact]
    public void Everything_up_to_a_region_adds_skins_and_their_perk_bundles_without_repeating_a_name()
    {
        Tables(
            Row("bg1", "BG", "bgloading_r1"),
            Row("r1", "SCENE", "region_1"),
            Row("r2", "SCENE", "region_2"),
            Row("dp", "DRONE", "drone_premium")
        );
        // The empty skin name must be skipped, and r1 is already listed through its region, so it
        // must not appear twice.
        ConfigHeroSkinGeneral
            .FromRows([
                new() { ResourceNameSkin = "skin_a" },
                new() { ResourceNameSkin = "" },
                new() { ResourceNameSkin = "r1" },
            ])
            .Singleton();
        // The row is found by the skin's bundle name and brings skin_a_fx; its empty 2D addition
        // must not put an empty name in the list.
        ConfigPerk3DBundles
            .FromRows([
                new()
                {
                    BundleName = "skin_a",
                    BundleAddition = "skin_a_fx",
                    Bundle2DAddition = "",
                },
            ])
            .Singleton();

        // r2 lies beyond region 1 and is left out, while the drone_premium bundle comes without
        // naming a region. Each skin is followed by its perk addition.
        Assert.Equal(["bg1", "r1", "dp", "skin_a", "skin_a_fx"], CDNController.GetAllBundles_ToRegion(1));
    }

    [Theory]
    [InlineData(5, "missions_region05")]
    [InlineData(12, "missions_region12")]
    public void The_missions_bundle_has_a_two_digit_region(int region, string expected) =>
        Assert.Equal([expected], CDNController.GetMissionsBundlesFromRegionID(region));

    /// <summary>
    /// An extension at the very start is not cut, so .tpb_name stays whole; empty names and names
    /// without an extension pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("scene_alley.tpb", "scene_alley")]
    [InlineData(".tpb_name", ".tpb_name")]
    [InlineData("", "")]
    [InlineData("plain", "plain")]
    public void A_bundle_file_name_loses_its_extension(string unknown, string expected) =>
        Assert.Equal(expected, CDNController.GetBundleNameFromUnknownName(unknown));

    /// <summary>
    /// The scheme is added only where it is missing, and just one slash is removed, so live//
    /// becomes live/ and not live.
    /// </summary>
    [Theory]
    [InlineData("cdn.example/live/Desktop/", "https://cdn.example/live/Desktop")]
    [InlineData("https://cdn.example/live//", "https://cdn.example/live/")]
    public void The_cdn_base_gets_its_scheme_and_loses_one_trailing_slash(string server, string expected) =>
        Assert.Equal(expected, CDNController.CdnBaseUrl(server));

    [Fact]
    public void A_region_to_download_leaves_out_the_first_regions_own_bundles()
    {
        Tables(
            Row("scene_r1", "SCENE", "region_1"),
            Row("bg_r1", "BG", "bgloading_r1"),
            Row("timeline_r1", "TIMELINE_IN_SCENE", "region_1"),
            Row("scene_r2", "SCENE", "region_2"),
            Row("bg_r2", "BG", "bgloading_r2"),
            Row("timeline_r2", "TIMELINE_IN_SCENE", "region_2")
        );

        // For region 1 the SCENE and BG rows drop out and only the timeline remains; region 2
        // lists all three of its rows, matched through region_2 as well as bgloading_r2.
        Assert.Equal(["timeline_r1"], CDNController.GetAllBundlesListFromRegionID_ForDownloadMissingBundles(1));
        Assert.Equal(
            ["scene_r2", "bg_r2", "timeline_r2"],
            CDNController.GetAllBundlesListFromRegionID_ForDownloadMissingBundles(2)
        );
    }
}
