/*
 * Checks the campaign map's rules with small hand-made inputs: when a region is locked, which
 * mission a button offers, how progress and captions read, and what the developer setting allows.
 * Region and button tests take their rows and wins from a MissionFixture, while the gift test
 * boots a whole hub on a temporary folder because it reads stored cash. The quickstart tests work
 * on SavedData, which is static, so they put an empty one back when they finish.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Progression;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tests.HubServices;

namespace Corvane.Game.Tests.Campaign;

public class CampaignMapTests
{
    [Fact]
    public void A_region_needs_three_rows_and_its_previous_region_finished()
    {
        using var campaign = new MissionFixture();
        // Region 1 follows a region below 1, which counts as finished; region 3 has one row: coming soon.
        Assert.False(CampaignMissionsView.IsRegionLocked(1, forceOpen: false));
        Assert.True(CampaignMissionsView.IsRegionLocked(2, forceOpen: false));
        Assert.False(CampaignMissionsView.IsRegionLocked(2, forceOpen: true));
        // Forcing open lifts only the rule about the previous region. Region 3 has too few rows
        // and region 9 has none, so both stay locked.
        Assert.True(CampaignMissionsView.IsRegionLocked(3, forceOpen: true));
        Assert.True(CampaignMissionsView.IsRegionLocked(9, forceOpen: true));

        // Only special operations finish a region.
        campaign.Wins(102, 1);
        // Mission 102 is not a special operation, so winning it changes nothing; winning 104 is
        // what opens region 2.
        Assert.True(CampaignMissionsView.IsRegionLocked(2, forceOpen: false));
        campaign.Wins(104, 1);
        Assert.False(CampaignMissionsView.IsRegionLocked(2, forceOpen: false));
    }

    [Fact]
    public void The_force_unlock_button_does_nothing_without_the_developer_setting()
    {
        using var campaign = new MissionFixture();
        var world = new World();
        world.MakeCurrent();
        // The view is never handed the hub and has to find it by itself, so the hub must exist in
        // the world before the button is pressed.
        var hub = new SceneObject(world, "hub").AddComponent<MainGame>();
        var view = new SceneObject(world, "map").AddComponent<CampaignMissionsView>();

        hub.UseCheat = false;
        view.OnBtnForceUnlock();
        Assert.False(view.IsForceOpen);

        hub.UseCheat = true;
        view.OnBtnForceUnlock();
        Assert.True(view.IsForceOpen);
    }

    [Theory]
    [InlineData(0, 10, "1/10")]
    [InlineData(2, 10, "3/10")]
    [InlineData(10, 10, "10/10")] // every mission won: never past the count
    [InlineData(0, 0, "0/0")] // a kind with no rows in the region
    public void Progress_shows_the_position_from_one(int index, int count, string expected) =>
        Assert.Equal(expected, CampaignMissionItem.ProgressText(index, count));

    [Theory]
    [InlineData(5, "REGION 05")]
    [InlineData(12, "REGION 12")]
    public void A_tab_caption_has_two_digits_in_capitals(int region, string expected) =>
        Assert.Equal(expected, CampaignMissionsTopTap.Caption("Region {0}", region));

    [Fact]
    public void A_mission_button_shows_the_first_unwon_row_of_its_kind()
    {
        using var campaign = new MissionFixture();
        var world = new World();
        world.MakeCurrent();
        var item = new SceneObject(world, "main").AddComponent<CampaignMissionItem>();
        item.MissionUIType = MissionUIType.Main;
        // The button gathers several mission types into one kind. In region 1 these are rows 101
        // and 103, and indexMission counts within them, not within the whole region.
        item.ListMissionType = [MissionType.Main_AR, MissionType.Main_SG];
        var rows = ConfigMission.Instance!.Group_Region[1];

        campaign.Wins(101, 1);
        item.RefreshUI(rows);
        Assert.Equal(103, item.cfMissionData.Id);
        Assert.Equal(1, item.indexMission);

        // Main missions end in a completed state; they do not loop.
        campaign.Wins(103, 1);
        item.RefreshUI(rows);
        // With both rows won there is none left to offer: the data falls back to an empty row with
        // id 0, and the index equals the number of rows.
        Assert.Equal(0, item.cfMissionData.Id);
        Assert.Equal(2, item.indexMission);
    }
}

public class CampaignDeveloperGiftTests
{
    [Fact]
    public void The_gift_button_pays_the_mission_cash_only_with_the_developer_setting()
    {
        using var folder = new Hub.TempFolder();
        // The hub is declared after the folder, so it is disposed first and the folder outlives
        // it.
        using var run = new Hub.HubWorld(folder.Path);
        var hub = run.Boot();
        // This reward is static and may hold a value from an earlier test. Clearing it leaves the
        // row's 50 as the only cash the gift can pay.
        Corvane.Game.Screens.Battle.MissionInformation.CashMissionReward = 0;
        var item = new SceneObject(run.World, "main").AddComponent<CampaignMissionItem>();
        item.cfMissionData = new ConfigMissionData { Id = 101, RewardCash = 50 };
        // Cash is compared with the amount before the gift, so the test does not depend on what a
        // new user starts with.
        long before = Corvane.Game.Storage.UserStorage.Get("CASH");

        hub.UseCheat = false;
        item.GiveGift();
        Assert.Equal(before, Corvane.Game.Storage.UserStorage.Get("CASH"));

        hub.UseCheat = true;
        item.GiveGift();
        Assert.Equal(before + 50, Corvane.Game.Storage.UserStorage.Get("CASH"));
    }
}

public class CampaignQuickstartTests
{
    [Theory]
    [InlineData("7", 7)]
    [InlineData("", 1)]
    [InlineData(null, 1)]
    [InlineData("max", 1)]
    public void The_saved_gun_level_reads_as_a_number_or_one(string? text, int level)
    {
        CampaignMissionQuickstart.SavedData = new() { GunLevel = text };
        Assert.Equal(level, CampaignMissionQuickstart.SavedGunConfigLevel);
        CampaignMissionQuickstart.SavedData = new();
    }

    [Fact]
    public void The_panel_saves_the_chosen_texts()
    {
        var world = new World();
        world.MakeCurrent();
        var panel = new SceneObject(world, "quick").AddComponent<CampaignMissionQuickstart>();
        panel.DropdownGunName = new SceneObject(world, "gun").AddComponent<Corvane.Engine.UI.Controls.Dropdown>();
        panel.DropdownGunName.Options.AddRange(["RIFLEV01", "SHOTGUNV01"]);
        // Index 1 is the second option, SHOTGUNV01. The panel saves the option's text and not its
        // index.
        panel.DropdownGunName.SetValueWithoutNotify(1);

        panel.OnBtnStart();

        Assert.Equal("SHOTGUNV01", CampaignMissionQuickstart.SavedGunName);
        // No hero skin was chosen on this panel, so it is saved as null and does not stop the gun
        // from being saved.
        Assert.Null(CampaignMissionQuickstart.SavedData!.HeroSkin);
        CampaignMissionQuickstart.SavedData = new();
    }
}
