using Corvane.Content.Drones;
using Corvane.Content.Guns;
using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Tables;
using Corvane.Game.Weapons;

namespace Corvane.Content.Tests.Drones;

/// <summary>Where the shipped flying drones hover beside the shipped hero.</summary>
public sealed class DroneBoxTests : IDisposable
{
    public DroneBoxTests()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
        GunConfigsAssets.Register();
        foreach (var entry in GameTables.All)
            entry.Load(null).Singleton();
    }

    public void Dispose()
    {
        GunManager.CurrentBattleActiveGun = null;
        Assets.Reset();
    }

    [Fact]
    public void EveryFlyingDroneHoversAboveTheHerosEyeLineOutOfTheLineOfFire()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        HeroTemplates.Register();
        DroneAssets.Register();
        var hero = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        host.Run(2);
        var eye = hero.GetComponentInChildren<Camera>(includeInactive: true)!;
        float eyeHeight = eye.Transform.Position.Y - hero.Transform.Position.Y;

        foreach (var look in DroneAssets.Kinds)
        {
            var template = Assets.Load<DroneCF>(DroneAssets.PathOf(look))!.DroneTemplate!;
            var drone = template.Instantiate(world).GetComponentInChildren<Drone>(includeInactive: true)!;
            if (drone.maxOffset.Y <= 0)
                continue; // the four-legged robot walks on the ground beside the hero
            // The box is in the hero's own space, from his feet: its floor clears the camera's eye line, so the
            // drone flies over the sights rather than across the shots and the view.
            Assert.True(
                drone.minOffset.Y > eyeHeight + 0.3f,
                $"{look.Bundle} hovers from {drone.minOffset.Y} m, the eye is at {eyeHeight:0.##} m"
            );
            Assert.True(drone.maxOffset.Y >= drone.minOffset.Y);
        }
    }
}
