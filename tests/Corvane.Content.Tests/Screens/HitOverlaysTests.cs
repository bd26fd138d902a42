/*
 * Follows a hit from the hero to the screen: the battle HUD and a hero are built from their
 * templates in one world, the HUD's input component is introduced to the hero's hub, and a bloody
 * hit is then played on the hero. The result is read from the HUD's own canvas group, whose alpha
 * must rise and fall back.
 */
using Corvane.Content.Heroes;
using Corvane.Content.Screens.Battle;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;
using Corvane.Game.Screens.Battle;

namespace Corvane.Content.Tests.Screens;

/// <summary>A hit on the hero flares the battle screen's rim in the colour of the hit.</summary>
public sealed class HitOverlaysTests : ShippedScreenTest
{
    [Fact]
    public void AtTheBattlesStartTheHeroTakesTheScreensOverlaysAndABloodyHitFlaresThemAndFades()
    {
        InGameUILayout.Register();
        HeroTemplates.Register();
        var screen = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        var input = screen.GetComponentInChildren<HeroInGameInput>(includeInactive: true)!;
        var overlays = screen.GetComponent<InGameUIView>()!.HUDEffectsRef!;
        var hub = Assets
            .Load<Template>(HeroTemplates.PathOf("Hero"))!
            .Instantiate(world)
            .GetComponent<HeroInGameInputRef>()!;

        // This must come before the hit: the checks below need the hub to hold the screen's own
        // overlays and input, not copies.
        input.InitWhenStart(hub);
        Assert.Same(overlays, hub.HUDEffectsRef);
        Assert.Same(input, hub.HeroInGameInput);

        var blood = overlays.IgHudBehitBloodshed!;
        var rim = blood.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.Equal(0, rim.Alpha);
        Assert.False(blood.SceneObject.GetComponent<Image>()!.RaycastTarget);
        hub.Hero!.ActivateIgHudBehitBloodshed();
        for (int i = 0; i < 6; i++)
            world.Tick(1 / 60.0);
        Assert.True(rim.Alpha > 0.6f, $"the rim shows {rim.Alpha}");
        for (int i = 0; i < 60; i++)
            world.Tick(1 / 60.0);
        // Compared to two decimals, so a tiny remainder of the fade still passes.
        Assert.Equal(0, rim.Alpha, 2);
        // The low-HP pulse waits hidden until the screen finds the hero low.
        Assert.False(overlays.IgHudWarningLowHp!.SceneObject.ActiveSelf);
    }
}
