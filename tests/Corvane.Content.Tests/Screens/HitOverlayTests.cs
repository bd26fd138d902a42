/*
 * Builds the battle HUD from its template in a headless world and plays the hit flashes one after
 * another, checking that each lights up, fades out and has a colour of its own. The constructor
 * resets the assets, sets the content root and keeps the world the host hands to its start
 * callback; the test then registers the layout, which has to come after that reset. Time moves
 * only by explicit ticks.
 */
using Corvane.Content.Screens.Battle;
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;
using Corvane.Game.Screens.Battle;

namespace Corvane.Content.Tests.Screens;

/// <summary>The battle HUD's flashes for hits on the hero, as the HUD's layout builds them.</summary>
public sealed class HitOverlayTests : IDisposable
{
    readonly World world;

    public HitOverlayTests()
    {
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
    }

    [Fact]
    public void EveryKindOfHitFlaresItsOwnTintAndFadesAway()
    {
        InGameUILayout.Register();
        var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        hud.SetActive(true);
        var effects = hud.GetComponent<InGameUIView>()!.HUDEffectsRef!;
        var flashes = new[]
        {
            effects.IgHudBehitBloodshed!,
            effects.IgHudBehitPoisoned!,
            effects.IgHudBehitPoisonedViolet!,
            effects.IgHudBehitBurned!,
            effects.IgHudBehitPoisonedRipper!,
            effects.IgHudBehitPoisonedRipperBoss!,
            effects.IgHudBehitRockRipperBoss!,
        };
        var tints = new HashSet<System.Numerics.Vector3>();
        foreach (var flash in flashes)
        {
            var image = flash.GetComponent<Image>()!;
            Assert.False(image.Enabled); // nothing over the screen until a hit
            Assert.False(image.RaycastTarget);
            Hero.PlayAnimBehit(flash);
            // Six ticks make 0.1 s, when the flash must still be lit; the sixty after the checks
            // add a full second, by which the image must be disabled again.
            for (int i = 0; i < 6; i++)
                world.Tick(1 / 60.0);
            Assert.True(image.Enabled);
            Assert.True(image.Color.W > 0.3f);
            // Alpha is left out, so two flashes that differ only in opacity count as one tint and
            // fail the count at the end.
            tints.Add(new(image.Color.X, image.Color.Y, image.Color.Z));
            for (int i = 0; i < 60; i++)
                world.Tick(1 / 60.0);
            Assert.False(image.Enabled);
        }
        Assert.Equal(flashes.Length, tints.Count);
        Assert.False(effects.IgHudWarningLowHp!.SceneObject.ActiveSelf); // the HUD shows it at low health only
    }
}
