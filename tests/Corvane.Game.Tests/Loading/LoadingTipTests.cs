/*
 * Checks the rules by which LoadingTipUI chooses a tip for a loading screen, first one tip at a
 * time through CheckTip, then over a whole table through SelectTip and Init. The player's progress
 * comes from a mission record that the constructor places in UserData, and tests change that same
 * record to finish missions. Tip tables are published as singletons, so each test that selects
 * from one publishes its own first.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Loading;

public sealed class LoadingTipTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;
    /// <summary>
    /// The player stands in region 2, so a tip of region 1 may show while one of region 3 or 5 may
    /// not.
    /// </summary>
    readonly MissionUserData record = new() { CurRegion = 2 };

    public LoadingTipTests()
    {
        run = new HubWorld(folder.Path);
        run.World.MakeCurrent();
        UserData.MISSION.Value = record;
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The defaults make a tip that passes every rule in both cases, so a test overrides just the
    /// field whose rule it is about.
    /// </summary>
    static ConfigLoadingTipData Tip(
        int id,
        byte region = 1,
        int mission = 0,
        string inPath = "Tips/In",
        string outPath = "Tips/Out",
        int inUntil = 0,
        int outUntil = 0,
        string bundle = ""
    ) =>
        new()
        {
            ID = id,
            Region = region,
            MissionId = mission,
            InBattleTipPath = inPath,
            OutBattleTipPath = outPath,
            InBattleAppearUntilMission = inUntil,
            OutBattleAppearUntilMission = outUntil,
            BundleName = bundle,
        };

    /// <summary>
    /// Sets the two flags directly instead of calling Init, so that CheckTip and SelectTip can be
    /// tried without the panel filling or hiding itself.
    /// </summary>
    LoadingTipUI Panel(bool inBattle)
    {
        var tip = new SceneObject(run.World, "Tip").AddComponent<LoadingTipUI>();
        tip.isBattle = true;
        tip.isInBattle = inBattle;
        return tip;
    }

    /// <summary>
    /// Each row holds a case name, whether the panel is in battle, the finished missions and the
    /// expected answer. CaseTip turns the name into a tip, and a name it does not know gets the
    /// plain tip, so the spellings must agree.
    /// </summary>
    public static TheoryData<string, bool, int[], bool> Cases =>
        new()
        {
            { "plain", true, [], true },
            { "region above the player's", true, [], false },
            { "no path for the case", false, [], false },
            { "another mission, unfinished", true, [], false },
            { "another mission, finished", true, [201], true },
            { "stops once its mission is done", true, [205], false },
            { "stops only in its own case", false, [205], true },
            { "bundle not on the device", true, [], false },
        };

    static ConfigLoadingTipData CaseTip(string name) =>
        name switch
        {
            "region above the player's" => Tip(1, region: 3),
            "no path for the case" => Tip(1, outPath: " "),
            "another mission, unfinished" or "another mission, finished" => Tip(1, mission: 201),
            "stops once its mission is done" or "stops only in its own case" => Tip(1, inUntil: 205),
            "bundle not on the device" => Tip(1, bundle: "tips_r9"),
            _ => Tip(1),
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tip_shows_only_when_every_rule_holds(string name, bool inBattle, int[] finished, bool shown)
    {
        // With an in-battle limit of 205, finishing 205 hides the tip in battle. Out of battle it
        // still shows, because that side has its own limit, left at 0.
        record.MissionFinished.AddRange(finished);
        var mission = new ConfigMissionData { Id = 202, Region = 2 };
        Assert.Equal(shown, Panel(inBattle).CheckTip(mission, CaseTip(name), 2));
    }

    [Fact]
    public void The_mission_s_own_tip_wins_and_none_shows_outside_a_battle()
    {
        // Tips 1 and 3 fit mission 202 as well, being tied to no mission, so the answer 2 shows
        // that a tip naming the mission goes before them.
        ConfigLoadingTip.FromRows([Tip(1), Tip(2, mission: 202), Tip(3), Tip(0, mission: 203)]).Singleton();
        var mission = new ConfigMissionData { Id = 202, Region = 2 };
        Assert.Equal(2, Panel(inBattle: true).SelectTip(mission).ID);

        var shell = Panel(inBattle: false);
        // With isBattle off the answer has ID 0, although fitting tips are in the table.
        shell.isBattle = false;
        Assert.Equal(0, shell.SelectTip(mission).ID);
    }

    [Fact]
    public void A_panel_with_no_fitting_tip_hides_itself()
    {
        ConfigLoadingTip.FromRows([Tip(1, region: 5)]).Singleton();
        // Init is given no mission, so the current one has to be in the player's record
        // beforehand.
        record.CurMission = 202;
        var panel = Panel(inBattle: true);
        panel.Init(isBattle: true, isInBattle: true);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Null(panel.tipItem);
    }
}
