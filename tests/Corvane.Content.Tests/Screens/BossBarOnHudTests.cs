/*
 * Pins a boss's health bar to a point on the battle HUD and checks where the camera sees it, at
 * two screen sizes. The host starts first, then the screen size, HUD and BattleDisplay are set up,
 * after which NewHPController.Instance is there to take the camera and spawn the bar.
 */
using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Battle;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Screens.Battle;
using BarKind = Corvane.Game.Actors.NewHPController.NewHPType.MyType;

namespace Corvane.Content.Tests.Screens;

/// <summary>A boss's own bar moved to the battle screen stands under the clock, in front of the battle camera.</summary>
public sealed class BossBarOnHudTests : ShippedContentTest
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void ABarPinnedToTheHudsPointStandsOnTheCamerasRayThroughItAtTheTopCentre(int width, int height)
    {
        using var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        host.Step();
        GameLayers.Register();
        Screen.Of(world).Resize(width, height);
        InGameUILayout.Register();
        var screen = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        BattleDisplay.AddTo(new SceneObject(world, "BattleLogic"));
        var controller = NewHPController.Instance!;
        var eye = new SceneObject(world, "Camera");
        // The camera is moved and turned off the world axes, so a bar placed without regard to its
        // pose would miss the centre.
        eye.Transform.Position = new Vector3(2, 1.6f, -8);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        var camera = eye.AddComponent<Camera>();
        controller.cam = camera;
        world.Tick(1 / 60.0);

        var point = screen.GetComponent<InGameUIView>()!.HUDEffectsRef!.TfHPPosOnUIEffect;
        Assert.NotNull(point);
        var bar = controller.Spawn()!;
        var head = new SceneObject(world, "BossHead").Transform;
        head.Position = new Vector3(0, 3, 12);
        // The bar starts on the boss's head and is then handed to the HUD point, so the checks
        // cover the move as well.
        bar.SetData(BarKind.ZombieMiniBoss, head, 5000, 5000);
        bar.owner = point; // as the ripper boss's growth moves its bar to the HUD
        bar.IsOnUIEffect = true;
        bar.ScaleBias = 0.47f;
        world.Tick(1 / 60.0);
        world.Tick(1 / 60.0);

        // Projects the bar back to pixels: at 1280 wide, X must be 640.
        var onScreen = camera.WorldToScreenPoint(bar.Transform.Position);
        Assert.Equal(width / 2f, onScreen.X, 1);
        // Screen Y counts up from the bottom, so subtracting it from the height gives the distance
        // from the top.
        Assert.InRange(height - onScreen.Y, 60, 160); // under the clock at the top
        Assert.Equal(NewHP.OnUIDepth, Vector3.Distance(eye.Transform.Position, bar.Transform.Position), 2);
        Assert.True(bar.Transform.LocalScale.X > 0, "the bar is drawn");
    }
}
