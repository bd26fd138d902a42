using System.Numerics;
using Corvane.Content.Drones;
using Corvane.Content.Heroes;
using Corvane.Content.Screens.Battle;
using Corvane.Content.Tests.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors;
using Corvane.Game.Actors.Drones;

namespace Corvane.Content.Tests.Drones;

/// <summary>Where the shipped flying drones hover beside the shipped hero.</summary>
public sealed class DroneBoxTests : ShippedHeroTests
{
    const float MaxPitch = 30; // degrees: a drone steeper than this to its target backs away from it
    const float HeadAhead = 4.5f; // metres ahead of the hero: the dead nearer than this send the drone back

    /// <summary>
    /// Over the sights and clear of the shots: the box's floor clears the camera's eye line and its front stays
    /// short of the zombies that walk up to the hero; yet a head four and a half metres ahead, anywhere across the
    /// street, is within a 30-degree pitch of every point of the box, so the drone backs away only from the dead
    /// nearer than that.
    /// </summary>
    [Fact]
    public void EveryFlyingDroneHoversOverTheSightsAndStillAimsShallowAtTheDeadComingIn()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        HeroTemplates.Register();
        DroneAssets.Register();
        var hero = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        host.Run(2);
        var eye = hero.GetComponentInChildren<Camera>(includeInactive: true)!;
        float eyeHeight = eye.Transform.Position.Y - hero.Transform.Position.Y;
        float headHeight = eyeHeight - 0.15f;

        foreach (var look in DroneAssets.Kinds)
        {
            var template = Assets.Load<DroneCF>(DroneAssets.PathOf(look))!.DroneTemplate!;
            var drone = template.Instantiate(world).GetComponentInChildren<Drone>(includeInactive: true)!;
            if (drone.maxOffset.Y <= 0)
                continue; // the four-legged robot walks on the ground beside the hero
            Assert.True(
                drone.minOffset.Y > eyeHeight + 0.3f,
                $"{look.Bundle} hovers from {drone.minOffset.Y} m, the eye is at {eyeHeight:0.##} m"
            );
            foreach (float y in (ReadOnlySpan<float>)[drone.minOffset.Y, drone.maxOffset.Y])
            foreach (float z in (ReadOnlySpan<float>)[drone.minOffset.Z, drone.maxOffset.Z])
            foreach (float x in (ReadOnlySpan<float>)[-3, 0, 3])
            {
                var hover = new Vector3(x, y, z);
                var head = new Vector3(x, headHeight, HeadAhead); // straight ahead of the drone: the steepest case
                float pitch = MathF.Atan2(hover.Y - head.Y, head.Z - hover.Z) * 180 / MathF.PI;
                Assert.True(
                    pitch <= MaxPitch,
                    $"{look.Bundle} at {hover} looks down {pitch:0} degrees at a head {HeadAhead} m ahead of the hero"
                );
            }
        }
    }

    /// <summary>
    /// Clear of the crosshair and the far street: hovering over the crosshair anywhere in the height and depth of its
    /// box, a flying drone is seen by the hero's camera at rest with its lowest point nearly a fifth of the screen's height
    /// or more above the crosshair, over the far street, and no wider than an eighth of the screen.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void EveryFlyingDroneKeepsClearOfTheCrosshairAndTheFarStreet(int width, int height)
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        Screen.Of(world).Resize(width, height);
        HeroTemplates.Register();
        DroneAssets.Register();
        var hero = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        host.Run(3);
        var eye = hero.GetComponentInChildren<Camera>(includeInactive: true)!;
        foreach (var look in DroneAssets.Kinds)
        {
            var template = Assets.Load<DroneCF>(DroneAssets.PathOf(look))!.DroneTemplate!;
            var root = template.Instantiate(world);
            var drone = root.GetComponentInChildren<Drone>(includeInactive: true)!;
            if (drone.maxOffset.Y <= 0)
                continue; // the four-legged robot walks on the ground beside the hero
            drone.AnimatedBody!.LocalScale = Vector3.One; // where its coming into view ends
            host.Run(1);
            foreach (float y in (ReadOnlySpan<float>)[drone.minOffset.Y, drone.maxOffset.Y])
            foreach (float z in (ReadOnlySpan<float>)[drone.minOffset.Z, drone.maxOffset.Z])
            foreach (float x in (ReadOnlySpan<float>)[drone.minOffset.X, HeroTemplates.ShoulderSide, drone.maxOffset.X])
            {
                drone.Transform.Position = hero.Transform.TransformPoint(new Vector3(x, y, z));
                float bottom = float.MaxValue,
                    left = float.MaxValue,
                    right = float.MinValue;
                foreach (var at in ScreenCorners(root, eye))
                {
                    bottom = MathF.Min(bottom, at.Y);
                    left = MathF.Min(left, at.X);
                    right = MathF.Max(right, at.X);
                }
                // Judged where it hides the most: straight over the crosshair.
                if (x != HeroTemplates.ShoulderSide)
                    continue;
                Assert.True(
                    bottom >= height / 2f + height * 0.18f,
                    $"{look.Bundle} at ({x}, {y}, {z}) comes down to {bottom:0} px, the crosshair is at "
                        + $"{height / 2} px of {height}"
                );
                Assert.True(
                    right - left <= width / 8f,
                    $"{look.Bundle} at ({x}, {y}, {z}) is {right - left:0} px wide on a screen {width} px wide"
                );
            }
            world.DestroyImmediate(root);
        }
    }

    /// <summary>
    /// Clear of the battle's top bar: wherever in its box a flying drone hovers, rotors included, it stays under the
    /// hero's life, the clock and the pause button, as the hero's camera sees it at rest (level aim, standing) and
    /// with the aim lowered a few degrees onto the dead at his feet, at 1024x768, 1280x720 and 1920x1080.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void EveryFlyingDroneStaysUnderTheBattlesTopBar(int width, int height)
    {
        const float AimDown = 2; // degrees below the level aim
        using var host = new HeadlessHost(1);
        var world = host.Start();
        Screen.Of(world).Resize(width, height);
        HeroTemplates.Register();
        DroneAssets.Register();
        InGameUILayout.Register();
        var hud = Assets.Load<Template>(InGameUILayout.Path)!.Instantiate(world);
        var clock = hud.Transform.FindDeep("LimitTimePanel")!.SceneObject;
        clock.SetActive(true); // shown in the missions with a time limit
        var hero = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        host.Run(3);
        var eye = hero.GetComponentInChildren<Camera>(includeInactive: true)!;
        // The lowest edge of the top bar's three pieces, in pixels from the bottom of the screen.
        float barBottom = float.MaxValue;
        foreach (string name in (ReadOnlySpan<string>)["HpBar", "LimitTimePanel", Game.Heroes.HeroControlNames.Pause])
        foreach (var corner in RectTransform.Of(hud.Transform.FindDeep(name)!.SceneObject).GetWorldCorners())
            barBottom = MathF.Min(barBottom, corner.Y);
        Assert.InRange(barBottom, height * 0.8f, height - 1);

        var level = eye.Transform.Rotation;
        foreach (var look in DroneAssets.Kinds)
        {
            var template = Assets.Load<DroneCF>(DroneAssets.PathOf(look))!.DroneTemplate!;
            var root = template.Instantiate(world);
            var drone = root.GetComponentInChildren<Drone>(includeInactive: true)!;
            if (drone.maxOffset.Y <= 0)
                continue; // the four-legged robot walks on the ground beside the hero
            drone.AnimatedBody!.LocalScale = Vector3.One; // where its coming into view ends
            host.Run(1);
            foreach (float pitch in (ReadOnlySpan<float>)[0, AimDown])
            {
                eye.Transform.Rotation = level * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180);
                foreach (float y in (ReadOnlySpan<float>)[drone.minOffset.Y, drone.maxOffset.Y])
                foreach (float z in (ReadOnlySpan<float>)[drone.minOffset.Z, drone.maxOffset.Z])
                foreach (
                    float x in (ReadOnlySpan<float>)[drone.minOffset.X, HeroTemplates.ShoulderSide, drone.maxOffset.X]
                )
                {
                    drone.Transform.Position = hero.Transform.TransformPoint(new Vector3(x, y, z));
                    float top = float.MinValue,
                        bottom = float.MaxValue;
                    foreach (var at in ScreenCorners(root, eye))
                    {
                        if (at.Z > 0 && at.X >= 0 && at.X <= width)
                        {
                            top = MathF.Max(top, at.Y);
                            bottom = MathF.Min(bottom, at.Y);
                        }
                    }
                    // A drone wholly over the screen's top edge is out of view, not over the bar.
                    Assert.True(
                        top < barBottom || bottom >= height,
                        $"{look.Bundle} at ({x}, {y}, {z}) with the aim {pitch} degrees down reaches {top:0} px, "
                            + $"the top bar comes down to {barBottom:0} px at {width}x{height}"
                    );
                }
            }
            world.DestroyImmediate(root);
        }
    }

    /// <summary>The corners of the drawn bounds of every mesh below the root, as the camera sees them on screen.</summary>
    static IEnumerable<Vector3> ScreenCorners(SceneObject root, Camera eye)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            var b = r.WorldBounds;
            for (int i = 0; i < 8; i++)
                yield return eye.WorldToScreenPoint(
                    new Vector3(
                        (i & 1) == 0 ? b.Min.X : b.Max.X,
                        (i & 2) == 0 ? b.Min.Y : b.Max.Y,
                        (i & 4) == 0 ? b.Min.Z : b.Max.Z
                    )
                );
        }
    }
}
