/*
 * Checks the yes or no decisions behind popups without opening one: the condition groups of a row,
 * single conditions with their parameter text, and the after-battle trigger. The tests call static
 * methods of PopupManager and the trigger logic, which read the static tables and user data.
 * PopupFixture is built first and lays down empty defaults; the constructor then replaces the
 * mission and condition tables and the finished missions.
 */
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Shop.Popups;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Popups;
using static Corvane.Game.Tests.Shop.Popups.PopupFixture;

namespace Corvane.Game.Tests.Shop.Popups;

/// <summary>The condition groups of popup rows, the popup conditions and the after-battle trigger match.</summary>
public sealed class PopupConditionTests : IDisposable
{
    /// <summary>
    /// Built before the constructor body, which matters: the fixture installs an empty condition
    /// table that the body then replaces.
    /// </summary>
    readonly PopupFixture fx = new();

    public PopupConditionTests()
    {
        ConfigMission
            .FromRows([
                new ConfigMissionData
                {
                    Id = 1001,
                    Region = 1,
                    MissionType = MissionType.Main_AR,
                },
                new ConfigMissionData
                {
                    Id = 1002,
                    Region = 1,
                    MissionType = MissionType.Main_AR,
                },
                new ConfigMissionData
                {
                    Id = 1003,
                    Region = 1,
                    MissionType = MissionType.SpecOps_SG,
                },
                new ConfigMissionData
                {
                    Id = 2001,
                    Region = 2,
                    MissionType = MissionType.Main_AR,
                },
                new ConfigMissionData
                {
                    Id = 3001,
                    Region = 3,
                    MissionType = MissionType.SpecOps_SG,
                },
            ])
            .Singleton();
        // By region this gives two Main missions and one SpecOps in region 1, one Main in region 2
        // and none in region 3. The counts expected below rest on this list.
        UserData.MISSION.Value = new MissionUserData { MissionFinished = [1001, 2001, 1002, 1003] };
        // Group 3 asks for a rating of five, group 7 pairs a condition that holds with one that
        // fails, and group 8 always holds. So 7 fails as a whole, and "3,8" passes through 8
        // alone.
        PopupConditionConfig
            .FromRows([
                new PopupConditionConfigData
                {
                    ID = 1,
                    Group = 3,
                    Condition = POPUP_CONDITION.STAR_GAME_RATING,
                    Param = "5",
                },
                new PopupConditionConfigData
                {
                    ID = 2,
                    Group = 7,
                    Condition = POPUP_CONDITION.NONE,
                },
                new PopupConditionConfigData
                {
                    ID = 3,
                    Group = 7,
                    Condition = POPUP_CONDITION.FINISHED_REGION,
                    Param = "x",
                },
                new PopupConditionConfigData
                {
                    ID = 4,
                    Group = 8,
                    Condition = POPUP_CONDITION.NONE,
                },
            ])
            .Singleton();
    }

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData("", true)] // no groups: always
    [InlineData("abc", false)] // text without a number: never
    [InlineData("3,7", false)] // 3 wants five stars, 7 fails on its second row
    [InlineData("3,8", true)]
    [InlineData("99", false)] // a group absent from the table
    public void A_row_qualifies_when_any_of_its_groups_holds_whole(string groups, bool expected)
    {
        SetPopups(Row(1, POPUP_TYPE.Offer, "X", groups: groups));
        Assert.Equal(expected, PopupManager.CheckIsPopupReady(Row(1, POPUP_TYPE.Offer, "X", groups: groups)));
    }

    /// <summary>
    /// A bare number means equality, just like "=5". An empty or unreadable parameter fails even at
    /// rating 0, so it is not taken as 0.
    /// </summary>
    [Theory]
    [InlineData("4", 4, true)]
    [InlineData("4", 5, false)]
    [InlineData("<=3", 3, true)]
    [InlineData("<=3", 4, false)]
    [InlineData(">4", 5, true)]
    [InlineData(">4", 4, false)]
    [InlineData("=5", 5, true)]
    [InlineData("<5", 0, true)] // a player who never rated
    [InlineData("", 0, false)]
    [InlineData("abc", 0, false)]
    public void Star_rating_compares_the_saved_rating(string param, int rating, bool expected)
    {
        UserData.SINGLE.Value!.StarGameRating = rating;
        Assert.Equal(expected, PopupManager.CheckCondition(POPUP_CONDITION.STAR_GAME_RATING, param));
    }

    /// <summary>
    /// The first part names the region and needs its "R"; the others are key_count pairs, of which
    /// one is enough. "R1;Main_3;SpecOps_1" misses 3 with two main missions but reaches 1 with
    /// mission 1003.
    /// </summary>
    [Theory]
    [InlineData("R1;Main_2", true)]
    [InlineData("R1;Main_3", false)] // only two main missions of region 1 are finished
    [InlineData("R1;Main_3;SpecOps_1", true)]
    [InlineData("R1;Main_AR_3", false)] // a key cannot hold "_"
    [InlineData("R1", false)]
    [InlineData("1;Main_1", false)]
    [InlineData("R3;SpecOps_0", false)] // region 3 has no finished mission to count
    [InlineData("R2;SpecOps_0", true)] // a count of 0 is reached by the region's first finished mission
    public void Region_mission_counts_match_type_keys(string param, bool expected) =>
        Assert.Equal(expected, PopupManager.CheckCondition(POPUP_CONDITION.COUNT_REGION_MISSIONS_FINISHED, param));

    /// <summary>
    /// Behaves as a streak of 0 measured against a minimum: 0 and -1 are reached, 1 is not. Empty
    /// text does not count as 0.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("-1", true)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void Without_the_hub_a_win_streak_holds_only_for_none(string param, bool expected) =>
        Assert.Equal(expected, PopupManager.CheckCondition(POPUP_CONDITION.BATTLE_WIN_STREAKS, param));

    /// <summary>
    /// Mission 3001 is SpecOps_SG in region 3. With a bar, both the region and the type must match,
    /// and an empty type after the bar matches nothing, although a wholly empty parameter matches
    /// any mission here.
    /// </summary>
    [Theory]
    [InlineData("", 3001, true)]
    [InlineData("SpecOps", 3001, true)]
    [InlineData("R3|SpecOps", 3001, true)]
    [InlineData("R3|Main", 3001, false)]
    [InlineData("R2|SpecOps", 3001, false)]
    [InlineData("R3|", 3001, false)]
    [InlineData("3|SpecOps", 3001, false)]
    [InlineData("all", 1001, true)]
    public void The_after_battle_trigger_matches_the_mission_just_played(string param, int mission, bool expected)
    {
        UserData.MISSION.Value!.CurMission = mission;
        Assert.Equal(expected, PopupTriggerPointLogicCAMPAIGN_AFTER_BATTLE.Static_IsTriggerPointPassed(param));
    }

    [Fact]
    public void Only_the_known_trigger_points_have_logic()
    {
        // Goes through the whole enum, so a trigger point added later without its logic makes this
        // test fail.
        foreach (var point in Enum.GetValues<POPUP_TRIGGER_POINT>())
            Assert.Equal(
                point is not (POPUP_TRIGGER_POINT.ALL or POPUP_TRIGGER_POINT.Total),
                PopupManager.GetTriggerPointLogic(point) is not null
            );
        PopupManager.CheckPopupConditionsByTriggerPoint(POPUP_TRIGGER_POINT.ALL); // only logs
    }
}
