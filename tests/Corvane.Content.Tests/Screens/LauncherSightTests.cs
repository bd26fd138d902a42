/*
 * Measures how much of the window the launcher's sight covers, at three window sizes of different
 * proportions. The world gets its window size and a main camera before the battle screen is built;
 * the sight is then activated, given two ticks, and its size in pixels is compared with the shares
 * set in the layout.
 */
using System.Numerics;
using Corvane.Content.Heroes;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Battle;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Screens;

/// <summary>The launcher's own sight on the battle screen covers the same share of any window.</summary>
public sealed class LauncherSightTests : ShippedContentTest
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void ShownTheSightCoversItsShareOfTheScreenAFrameLater(int width, int height)
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        GameLayers.Register();
        Screen.Of(world).Resize(width, height);
        var eye = new SceneObject(world, "Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        InGameUILayout.Register();
        var screen = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        var sight = screen.GetComponentInChildren<GunOverrideCrosshairPercentScreen>(includeInactive: true)!;
        world.Tick(1 / 60.0);

        sight.OnActive();
        world.Tick(1 / 60.0);
        world.Tick(1 / 60.0);

        var rt = sight.SceneObject.GetComponent<RectTransform>()!;
        float scale = sight.SceneObject.GetComponentInParent<Canvas>(includeInactive: true)!.ScaleFactor;
        // The rect is in canvas units, so the sight's own scale and then the canvas factor turn it
        // into pixels: 200 wide at scale 1.5 and factor 0.8 covers 240.
        var covered =
            new Vector2(rt.Rect.Width * rt.Transform.LocalScale.X, rt.Rect.Height * rt.Transform.LocalScale.Y) * scale;
        // The layout's shares are percentages, hence the division by 100.
        Assert.Equal(CrosshairLayout.LauncherSightShareX / 100, covered.X / width, 3);
        Assert.Equal(CrosshairLayout.LauncherSightShareY / 100, covered.Y / height, 3);
    }
}
