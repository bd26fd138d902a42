using Corvane.Content.Screens.Loading;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;

namespace Corvane.Content.Tests.Data;

/// <summary>
/// The shipped loading tips fit the battle they come before: the cover tip, which tells how to move between covers,
/// shows before a battle fought from covers, and never before one with none (it once came before the open alley of
/// Dead End).
/// </summary>
public sealed class LoadingTipRowsTests : HeadlessWorldTest
{
    [Fact]
    public void The_cover_tip_comes_before_a_cover_battle_and_no_other()
    {
        var missions = CampaignRowsTests.Read<ConfigMission, ConfigMissionData>().dataArray;
        var covers = CampaignRowsTests.Read<ConfigMissionCVFMode, ConfigMissionCVFModeData>().Group_MissionID;
        var tips = CampaignRowsTests.Read<ConfigLoadingTip, ConfigLoadingTipData>().dataArray;
        var panel = new SceneObject(world, "Tip").AddComponent<LoadingTipUI>();
        panel.isBattle = panel.isInBattle = true;
        int[] all = [.. missions.Select(m => m.Id)];
        Assert.NotEmpty(covers);
        foreach (var mission in missions)
        {
            bool cover = covers.ContainsKey(mission.Id);
            // Its first play, with every other mission won (every other mission's tip in reach), then a replay.
            foreach (bool replay in (bool[])[false, true])
            {
                UserData.MISSION.Value = new MissionUserData
                {
                    CurRegion = 5,
                    MissionFinished = [.. all.Where(id => replay || id != mission.Id)],
                };
                var shown = tips.Where(t => panel.CheckTip(mission, t, 5)).ToArray();
                Assert.NotEmpty(shown);
                bool coverTip = shown.Any(t => t.InBattleTipPath == LoadingLayouts.TipCoverPath);
                if (!cover)
                    Assert.False(coverTip, $"the cover tip can come before {mission.Id}, which has no covers");
                else if (!replay)
                    // The mission's own tip is the one the loading screen picks.
                    Assert.Contains(
                        shown,
                        t => t.MissionId == mission.Id && t.InBattleTipPath == LoadingLayouts.TipCoverPath
                    );
            }
        }
    }
}
