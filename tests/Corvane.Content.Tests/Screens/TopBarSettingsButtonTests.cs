using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.Settings;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.BackKey;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Tests.Screens;

/// <summary>The top bar's settings button opens the settings in place of the screen of the moment.</summary>
public sealed class TopBarSettingsButtonTests : IDisposable
{
    readonly World world;
    readonly HeadlessHost host;
    ViewManager? views;

    public TopBarSettingsButtonTests()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
        host = new HeadlessHost(1);
        World built = null!;
        host.Start(w => built = w);
        host.Step();
        world = built;
    }

    public void Dispose()
    {
        // The manager is the process's one instance until it goes: a later test must not find this world's.
        if (views)
            world.DestroyImmediate(views!.SceneObject);
        host.Dispose();
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
    }

    [Fact]
    public void PressingItPutsTheSettingsOnTheNavigationLayer()
    {
        TopLayout.Register();
        SettingMainMenuLayout.Register();
        views = new SceneObject(world, "Interface").AddComponent<ViewManager>(); // this world's own, whatever an earlier test left
        host.Step();
        var top = (View)views.PushView(ShellTemplates.PathOf(TopLayout.ViewName), ViewLayerType.Top)!;
        host.Step();
        Assert.Null(views.GetCurrentView(ViewLayerType.Navigation));

        var button = top.Transform.FindDeep("BtnSettings")!.SceneObject;
        var opens = button.GetComponent<CustomChangeViewButton>()!;
        Assert.Equal((true, false, SettingMainMenuView.Path), (opens.changeView, opens.pushView, opens.templatePath));
        button.GetComponent<EngineButton>()!.Press();
        host.Step();
        Assert.IsType<SettingMainMenuView>(views.GetCurrentView(ViewLayerType.Navigation));
    }
}
