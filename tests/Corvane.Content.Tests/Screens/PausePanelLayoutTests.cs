/*
 * Builds the battle HUD from its registered template and checks the pause panel and the developer
 * controls on it. The developer objects exist in the built HUD, and the tests follow how they go
 * away at run time without the developer setting: the pause panel's button when the panel is
 * switched on, the battle panel by the next frame.
 */
using Corvane.Content.Screens.Battle;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Heroes;
using Corvane.Game.Screens;

namespace Corvane.Content.Tests.Screens;

/// <summary>The battle's pause panel as the HUD's layout builds it.</summary>
public sealed class PausePanelLayoutTests : HeadlessWorldTest
{
    [Fact]
    public void TheDeveloperButtonIsOnThePanelAndHiddenWithoutTheDeveloperSetting()
    {
        InGameUILayout.Register();
        var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        var panel = hud.GetComponentInChildren<PauseGameUIController>(includeInactive: true)!;
        var cheat = panel.GoBtnCheat!;
        Assert.True(cheat.Transform.IsChildOf(panel.SceneObject.Transform));
        Assert.NotNull(cheat.GetComponent<Button>());
        // The button is built switched on, so its hiding below comes from the panel being
        // activated and not from the layout.
        Assert.True(cheat.ActiveSelf);

        panel.SceneObject.SetActive(true);
        Assert.False(cheat.ActiveSelf);
    }

    [Fact]
    public void OnlyResumeCarriesTheEscapeCap()
    {
        InGameUILayout.Register();
        var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        var pause = hud.Transform.FindDeep("PausePanel")!;
        // Find looks at direct children, so the cap must sit right under the button.
        Assert.NotNull(pause.FindDeep("BtnResume")!.Find("Key Esc"));
        Assert.Null(pause.FindDeep("Close")!.Find("Key Esc"));
    }

    [Fact]
    public void TheBattleDeveloperPanelIsGoneWithoutTheDeveloperSetting()
    {
        InGameUILayout.Register();
        var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        var input = hud.GetComponentInChildren<HeroInGameInput>(includeInactive: true)!;
        var panel = Assert.Single(input.ListCheatObjects);
        Assert.Equal(InGameUILayout.CheatPanelName, panel.Name);
        Assert.NotNull(input.TxtCheatImmortal);
        Assert.True(input.TxtCheatImmortal!.Transform.IsChildOf(panel.Transform));
        // The panel is already off at this point, but its root is looked for only after a frame
        // has run, when it must be gone.
        Assert.False(panel.ActiveSelf);
        host.Step();
        Assert.Null(hud.Transform.FindDeep(InGameUILayout.CheatRoot));
    }
}
