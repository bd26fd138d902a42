using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;

namespace Corvane.Content.Tests.Heroes;

/// <summary>The shipped hero's left button: the rifle fires for as long as the hand holds it, frame by frame.</summary>
public sealed class HeldFireTests : ShippedHeroTests
{
    [Theory]
    // A few frames a second, as a loaded machine draws the window, and the full rate.
    [InlineData(3)]
    [InlineData(60)]
    public void ARifleFiresNoRoundInTheFrameItsReleaseIsReadAndAHoldFiresItsOwnLength(int framesPerSecond)
    {
        using var host = new HeadlessHost(1, stepSeconds: 1.0 / framesPerSecond);
        var world = host.Start();
        var hud = new SceneObject(world, "HUD").AddComponent<HeroInGameInput>();
        var (root, hub, _) = Arm(world, "RIFLEV01");
        hub.Hero!.MaxHP = hub.Hero.CurHP = 1000;
        hud.heroInGameInputRef = hub;
        hud.IsBattleStarted = true;
        TimeScaleHolding.TimeScalePause = 1;
        Time.TimeScale = 1;
        var fire = hub.GunFireController!;
        var input = world.GetService<InputDevice>()!;
        host.Run(2);
        try
        {
            // Held for a second of game time: the rifle's rate says how many rounds that is.
            int before = fire.CountBulletFire;
            input.SetMouseButton(MouseButton.Left, true);
            host.Run(framesPerSecond);
            int held = fire.CountBulletFire - before;
            float interval = fire.TimeDelay2Bullets;
            Assert.InRange(held, (int)MathF.Floor(1 / interval), (int)MathF.Ceiling(1 / interval) + 1);

            // The frame that reads the release fires nothing more, nor do the ones after it.
            input.SetMouseButton(MouseButton.Left, false);
            int atRelease = fire.CountBulletFire;
            host.Run(1);
            Assert.Equal(atRelease, fire.CountBulletFire);
            host.Run(framesPerSecond);
            Assert.Equal(atRelease, fire.CountBulletFire);

            // A click held for one frame fires one round, however long the frame.
            input.SetMouseButton(MouseButton.Left, true);
            host.Run(1);
            input.SetMouseButton(MouseButton.Left, false);
            host.Run(2);
            Assert.Equal(atRelease + 1, fire.CountBulletFire);
        }
        finally
        {
            input.SetMouseButton(MouseButton.Left, false);
            world.DestroyImmediate(root);
        }
    }
}
