/*
 * Checks two parts of the battle HUD's gun panel: how the second gun's icon is placed and tied to
 * the switch, and the particle burst on a win. Both tests take a fresh HUD from Screen() and
 * compare references held by HeroInGameInput and InGameUIView.
 */
using Corvane.Content.Screens.Battle;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;
using Corvane.Game.Screens.Battle;

namespace Corvane.Content.Tests.Screens;

/// <summary>The battle screen's gun panel: the gun the switch brings up beside the one in hand, and the win's sparks.</summary>
public sealed class BattleGunPanelTests : ShippedScreenTest
{
    SceneObject Screen()
    {
        InGameUILayout.Register();
        return Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
    }

    [Fact]
    public void TheSecondGunsPictureStandsBesideTheFirstAndShowsOnlyWithTheSwitch()
    {
        var input = Screen().GetComponentInChildren<HeroInGameInput>(includeInactive: true)!;

        var second = input.ImageIconGun2;
        Assert.NotNull(second);
        Assert.NotSame(input.ImageIconGun1, second);
        Assert.Same(input.ImageIconGun1!.Transform.Parent, second!.Transform.Parent);
        // Membership in ArrGoHaveSecondGun is what ties the icon's visibility to having a second
        // gun.
        Assert.Contains(second.SceneObject, input.ArrGoHaveSecondGun);
    }

    [Fact]
    public void AWonBattleThrowsSparksOffTheGunOnceEvenWithTimeStopped()
    {
        var screen = Screen();
        var view = screen.GetComponent<InGameUIView>()!;
        var input = screen.GetComponentInChildren<HeroInGameInput>(includeInactive: true)!;

        var sparks = Assert.Single(view.ListPSOnGun);
        Assert.True(sparks.Transform.IsChildOf(input.ImageIconGun1!.Transform));
        world.Tick(1 / 60.0);
        Assert.Equal(0, sparks.ParticleCount);

        // Time is stopped before the win is flagged, so the burst has to start and fade without
        // scaled time.
        world.Clock.TimeScale = 0;
        view.IsWin = true;
        world.Tick(1 / 60.0);
        int thrown = sparks.ParticleCount;
        Assert.True(thrown > 10, $"{thrown} sparks");
        // Two unscaled seconds must empty the system, which also rules out a looping emitter.
        for (int i = 0; i < 120; i++)
            world.Tick(1 / 60.0);
        Assert.Equal(0, sparks.ParticleCount); // one burst, faded out on unscaled time
    }
}
