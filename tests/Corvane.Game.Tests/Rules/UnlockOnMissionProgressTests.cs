/*
 * Tests the rules that open game features: how a condition text is parsed, how region, mission
 * count and mission list combine, and how a reached checkpoint row opens rows ordered below it.
 * The constructor clears the static unlock state and puts the player in region 1 with no finished
 * mission. Tests then install a feature table through Row and Table, or leave it out, and ask
 * CheckUnlock. The last test adds a scene with the tutorial manager and a gate component.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Tests.Rules;

public sealed class UnlockOnMissionProgressTests : IDisposable
{
    readonly RulesScope scope = new();

    /// <summary>
    /// Field initialisers run before this body, so the scope has already reset the process when the
    /// mission record is set here.
    /// </summary>
    public UnlockOnMissionProgressTests()
    {
        UnlockOnMissionProgress.ResetState();
        UserData.MISSION.Value = new MissionUserData { CurRegion = 1 };
    }

    public void Dispose()
    {
        UnlockOnMissionProgress.ResetState();
        scope.Dispose();
    }

    static ConfigFeatureUnlockData Row(int order, UnlockFeature feature, string unlockAt, params int[] ids) =>
        new()
        {
            Order = order,
            Feature = feature,
            UnlockAt = unlockAt,
            IgnoreCheckpointMissionIDs = [.. ids],
        };

    static void Table(params ConfigFeatureUnlockData[] rows) => ConfigFeatureUnlock.FromRows(rows).Singleton();

    /// <summary>
    /// A condition is region|type|count. A lone number is the count, so "4" means region 1, an
    /// empty type and four missions, and blank text means one mission in region 1. An empty middle
    /// field, as in "3||0", stays an empty type.
    /// </summary>
    [Theory]
    [InlineData("", 1, "", 1)]
    [InlineData("  ", 1, "", 1)]
    [InlineData("4", 1, "", 4)]
    [InlineData("2|Main|3", 2, "Main", 3)]
    [InlineData("3||0", 3, "", 0)]
    public void Conditions_parse_into_region_type_and_count(string text, int region, string type, int count)
    {
        var (r, t, c, ids) = UnlockOnMissionProgress.GetProgression(Row(1, UnlockFeature.Quest, text, 7));
        Assert.Equal((region, type, count), (r, t, c));
        Assert.Equal([7], ids);
        Assert.Empty(scope.Errors);
    }

    [Theory]
    [InlineData("2|3")]
    [InlineData("x")]
    [InlineData("1|Main|many")]
    public void A_malformed_condition_is_reported_and_never_met(string text)
    {
        Table(Row(5, UnlockFeature.Quest, text));
        // Region 99 rules out the player's region as the reason for the refusal, leaving the
        // unreadable text.
        UserData.MISSION.Value.CurRegion = 99;
        Assert.False(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Quest));
        Assert.NotEmpty(scope.Errors);
    }

    [Fact]
    public void Region_count_and_mission_list_must_all_hold()
    {
        // Counts of zero isolate the region and mission-list tests from the finished missions.
        Assert.False(UnlockOnMissionProgress.IsFeatureRequirementSatisfied(2, "Main", 0, null)); // still in region 1
        UserData.MISSION.Value.CurRegion = 2;
        Assert.True(UnlockOnMissionProgress.IsFeatureRequirementSatisfied(2, "Main", 0, []));
        Assert.False(UnlockOnMissionProgress.IsFeatureRequirementSatisfied(2, "Main", 1, [])); // nothing finished
        Assert.False(UnlockOnMissionProgress.IsFeatureRequirementSatisfied(2, "Main", 0, [42])); // 42 not finished
        UserData.MISSION.Value = null!;
        Assert.False(UnlockOnMissionProgress.IsFeatureRequirementSatisfied(1, "", 0, null)); // region 0 without a record
        // The count also falls back to 0 instead of failing on the null record.
        Assert.Equal(0, UnlockOnMissionProgress.GetMissionCountFromRegionNMissionType(1, ""));
    }

    /// <summary>
    /// A count of 0 is met at once, so Farm opens with nothing finished. Quest has no row and falls
    /// back to needing one finished mission, which this player lacks.
    /// </summary>
    [Fact]
    public void A_feature_without_a_row_needs_one_finished_mission()
    {
        Table(Row(1, UnlockFeature.Farm, "0"));
        Assert.True(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Farm));
        Assert.False(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Quest));
    }

    [Fact]
    public void Features_below_the_reached_checkpoint_are_open()
    {
        // The player meets checkpoint 20 (region 2) but not 30 (region 3).
        UserData.MISSION.Value.CurRegion = 2;
        // A text of "9" asks for nine finished missions and fails here on its own, so a feature
        // with it can open just through its order. Quest at 15 lies below checkpoint 20 and opens;
        // SpecOps at 25 lies above it and stays shut; MailBox at 26 opens by its own count of 0.
        Table(
            Row(10, UnlockFeature.CheckPointUnlock, "0"),
            Row(15, UnlockFeature.Quest, "9"),
            Row(20, UnlockFeature.CheckPointUnlock, "2||0"),
            Row(22, UnlockFeature.Farm, "9", 42),
            Row(25, UnlockFeature.SpecOps, "9"),
            Row(26, UnlockFeature.MailBox, "0"),
            Row(0, UnlockFeature.DailyLogin, "9"),
            Row(30, UnlockFeature.CheckPointUnlock, "3||0"),
            Row(40, UnlockFeature.HeroSkinPerk, "9")
        );
        Assert.True(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Quest));
        Assert.False(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Farm)); // its mission 42 is not finished
        Assert.False(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecOps)); // above: its own condition
        Assert.True(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.MailBox));
        Assert.False(UnlockOnMissionProgress.IsFeatureBelowCheckPoint(UnlockFeature.DailyLogin)); // order 0
        Assert.Equal(20, UnlockOnMissionProgress.FindHighestArchiveCheckpoint().Order);

        // With the top checkpoint reached every feature ordered below it is open, mission lists aside.
        UserData.MISSION.Value.CurRegion = 3;
        // Region 3 meets "3||0", so checkpoint 30 now covers orders 22 and 25, while HeroSkinPerk
        // at 40 is still above it.
        Assert.True(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecOps));
        Assert.True(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Farm));
        Assert.False(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.HeroSkinPerk));
        Assert.False(UnlockOnMissionProgress.IsFeatureBelowCheckPoint(UnlockFeature.DailyLogin));
    }

    [Fact]
    public void Without_the_table_nothing_is_below_a_checkpoint()
    {
        Assert.False(UnlockOnMissionProgress.IsFeatureBelowCheckPoint(UnlockFeature.Quest));
        // A missing table yields a row of order 0 rather than null, so callers can read Order
        // directly.
        Assert.Equal(0, UnlockOnMissionProgress.FindHighestArchiveCheckpoint().Order);
    }

    [Theory]
    [InlineData(FlowTutorialCondition.UpgradeWeapon, UnlockFeature.UpgradeWeapon)]
    [InlineData(FlowTutorialCondition.QuestNoClaim, UnlockFeature.Quest)]
    [InlineData(FlowTutorialCondition.UnlockFarm, UnlockFeature.Farm)]
    [InlineData(FlowTutorialCondition.UnlockSpecialFarm, UnlockFeature.SpecialFarmMG)]
    [InlineData(FlowTutorialCondition.UnlockSpecOps, UnlockFeature.SpecOps)]
    [InlineData(FlowTutorialCondition.CVFRight, UnlockFeature.None)]
    [InlineData(FlowTutorialCondition.DroneTechFree, UnlockFeature.DroneTechFree)]
    [InlineData(FlowTutorialCondition.New140MainTutorial, UnlockFeature.None)]
    public void Tutorials_map_to_their_features(FlowTutorialCondition flow, UnlockFeature feature) =>
        Assert.Equal(feature, UnlockOnMissionProgress.GetFeatureByTutorial(flow));

    [Fact]
    public void With_the_tutorial_manager_fixed_rules_apply_and_components_follow_the_state()
    {
        var world = new World();
        world.MakeCurrent();
        var tutorial = new SceneObject(world, "tutorial").AddComponent<QlTutorialManager>();
        // No feature table is installed until the badge part, so these answers come from fixed
        // rules, the bank's state and the tutorial list.
        Assert.True(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.DroneSlot1));
        Assert.False(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.DroneSlot2)); // no drone equipped
        Assert.False(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.PiggyBank));
        PiggyBankSystem.instance.State = PiggyBankSystem.PiggyBankState.FullFilled;
        Assert.True(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.PiggyBank));
        PiggyBankSystem.instance.State = PiggyBankSystem.PiggyBankState.Bought;
        Assert.False(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.PiggyBank));

        Assert.False(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Farm));
        // Farm is refused by the fallback for a feature without a row; forcing its tutorial opens
        // it with no mission finished.
        tutorial.listForceTutorialCondition.Add(FlowTutorialCondition.UnlockFarm);
        Assert.True(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Farm));
        tutorial.listForceTutorialCondition.Clear();

        var badge = new SceneObject(world, "badge");
        var fade = badge.AddComponent<CanvasGroup>();
        var gate = badge.AddComponent<UnlockOnMissionProgress>();
        gate.canvasGroup = fade;
        gate.featureToUnlock = UnlockFeature.Quest;
        gate.CheckUnlock();
        // A locked gate leaves its object active and hides it by alpha 0 and a 90 degree turn
        // about Y, which sets a flat element edge-on.
        Assert.True(badge.ActiveSelf);
        Assert.Equal(0, fade.Alpha);
        Assert.Equal(90, gate.Transform.LocalEulerAngles.Y, 3);

        Table(Row(1, UnlockFeature.Quest, "0"));
        // The static refresh reaches the existing gate without a call on it; the new row's count
        // of 0 is met, so alpha and rotation return.
        UnlockOnMissionProgress.RefreshUnlockStatus();
        Assert.Equal(1, fade.Alpha);
        Assert.Equal(Vector3.Zero, gate.Transform.LocalEulerAngles);
    }
}
