/*
 * Pushes the top bar on its own layer, presses its settings button and checks which view the
 * navigation layer then holds. Both layouts are registered first, because the press opens the
 * settings by their template path.
 */
using Corvane.Content.Screens.Settings;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.BackKey;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Tests.Screens;

/// <summary>The top bar's settings button opens the settings in place of the screen of the moment.</summary>
public sealed class TopBarSettingsButtonTests : HeadlessWorldTest
{
    [Fact]
    public void PressingItPutsTheSettingsOnTheNavigationLayer()
    {
        TopLayout.Register();
        SettingMainMenuLayout.Register();
        var views = StartViews();
        var top = (View)views.PushView(ShellTemplates.PathOf(TopLayout.ViewName), ViewLayerType.Top)!;
        host.Step();
        // The layer starts empty, so the view found there later must come from the press.
        Assert.Null(views.GetCurrentView(ViewLayerType.Navigation));

        var button = top.Transform.FindDeep("BtnSettings")!.SceneObject;
        var opens = button.GetComponent<CustomChangeViewButton>()!;
        // Change without push: the button is set to replace the current view, not to stack another
        // on it.
        Assert.Equal((true, false, SettingMainMenuView.Path), (opens.changeView, opens.pushView, opens.templatePath));
        button.GetComponent<EngineButton>()!.Press();
        host.Step();
        Assert.IsType<SettingMainMenuView>(views.GetCurrentView(ViewLayerType.Navigation));
    }
}
