using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;

namespace Corvane.Content.Tests.Screens;

/// <summary>
/// A headless world on the shipped feature-unlock and mission tables, with a campaign that has reached region 1 and
/// won nothing yet, for tests of what a screen shows as the campaign opens features; the unlock rule forgets what it
/// saw before and after each test.
/// </summary>
public abstract class CampaignUnlockTest : ShippedContentTest
{
    protected readonly HeadlessHost host = new(1);
    protected readonly World world;

    protected CampaignUnlockTest()
    {
        FrameworkProcess.Reset();
        UnlockOnMissionProgress.ResetState();
        world = host.Start();
        ConfigFeatureUnlock.Load().Singleton();
        ConfigMission.Load().Singleton();
        UserData.MISSION.Value = new MissionUserData { CurRegion = 1 };
    }

    public override void Dispose()
    {
        UnlockOnMissionProgress.ResetState();
        FrameworkProcess.Reset();
        host.Dispose();
        base.Dispose();
    }
}
