using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Player;
using Corvane.Game.Screens;

namespace Corvane.Content.Tests.Screens;

/// <summary>The main base as its layout builds it.</summary>
public sealed class MainBaseLayoutTests : IDisposable
{
    readonly World world;
    readonly MissionUserData savedMission = UserData.MISSION.Value;

    public MainBaseLayoutTests()
    {
        // The base as a fresh process builds it: the tables, lessons and regions that earlier tests left loaded
        // would change what it shows.
        Framework.Systems.FrameworkProcess.Reset();
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
        var host = new HeadlessHost(1);
        World built = null!;
        host.Start(w => built = w);
        host.Step();
        world = built;
    }

    public void Dispose()
    {
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
        UserData.MISSION.Value = savedMission;
    }

    // The dot stands for a new region whose content still has to be downloaded; shipped content is all internal,
    // so a region without a finished mission still shows none.
    [Fact]
    public void TheCampaignButtonCarriesTheNewRegionDotHiddenWhileTheRegionsContentIsAtHand()
    {
        Game.Tables.TableSet.Load().Get<Game.Tables.Missions.ConfigMission>().Singleton();
        MainBaseLayout.Register();
        var view = Assets.Load<Template>(MainBaseUIView.Path)!.Instantiate(world).GetComponent<MainBaseUIView>()!;
        var badge = view.GONotifyCampaign!;
        Assert.Equal("BtnCampaign", badge.Transform.Parent!.Name);
        Assert.False(badge.ActiveSelf);

        UserData.MISSION.Value = new MissionUserData { CurRegion = 2 };
        view.StartView();
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void TheScreenOpensByFadingItsControlsIn()
    {
        MainBaseLayout.Register();
        var root = Assets.Load<Template>(MainBaseUIView.Path)!.Instantiate(world);
        var opening = root.GetComponent<MainBaseUIView>()!.Anim1st!;
        var group = opening.GetComponent<Engine.UI.CanvasGroup>()!;
        Assert.Equal(1, group.Alpha); // a screen opened during a lesson, which skips the opening, shows at once

        root.SetActive(true); // created with no lesson running: the opening plays
        Assert.True(opening.IsPlaying);
        world.Tick(1 / 60.0);
        Assert.InRange(group.Alpha, 0, 0.5f);
        for (int i = 0; i < 40; i++)
            world.Tick(1 / 60.0);
        Assert.False(opening.IsPlaying);
        Assert.Equal(1, group.Alpha, 3);
    }
}
