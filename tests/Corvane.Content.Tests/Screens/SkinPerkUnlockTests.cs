using Corvane.Content.Screens.HeroForHire;
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Shell.Widgets.Visibility;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;

namespace Corvane.Content.Tests.Screens;

/// <summary>The skin-unlock dialog's perk line and the campaign point where skin perks open.</summary>
public sealed class SkinPerkUnlockTests : IDisposable
{
    readonly HeadlessHost host = new(1);
    readonly World world;

    public SkinPerkUnlockTests()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
        FrameworkProcess.Reset();
        UnlockOnMissionProgress.ResetState();
        world = host.Start();
        ConfigFeatureUnlock.Load().Singleton();
        ConfigMission.Load().Singleton();
        UserData.MISSION.Value = new MissionUserData { CurRegion = 1 };
    }

    public void Dispose()
    {
        UnlockOnMissionProgress.ResetState();
        FrameworkProcess.Reset();
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
        host.Dispose();
    }

    [Fact]
    public void ThePerkLineStaysHiddenBeforeSkinPerksOpen()
    {
        var dialog = UnlockDialogLayouts.HeroSkin().Instantiate(world);
        var perk = dialog.Transform.FindDeep("GoOwnPerk")!.SceneObject;
        Assert.Equal(UnlockFeature.HeroSkinPerk, perk.GetComponent<UIHideFeatureNotUnlock>()!.unlockFeature);

        dialog.SetActive(true);
        perk.SetActive(true); // as the perk's own look shows it for a skin that has one
        Assert.False(perk.ActiveSelf);
    }
}
