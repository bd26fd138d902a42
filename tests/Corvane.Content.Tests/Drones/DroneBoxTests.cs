using System.Numerics;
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
    const float MaxPitch = 30; // degrees: a drone steeper than this to its target backs away from it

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

    /// <summary>
    /// Over the sights and clear of the shots: the box's floor clears the camera's eye line and its front stays by
    /// the hero, short of the zombies that walk up to him; yet a head three metres ahead, anywhere across the street,
    /// is within a 30-degree pitch of every point of the box, so the drone never has to back away from the dead
    /// coming in.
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
                var head = new Vector3(x, headHeight, 3); // straight ahead of the drone: the steepest case
                float pitch = MathF.Atan2(hover.Y - head.Y, head.Z - hover.Z) * 180 / MathF.PI;
                Assert.True(
                    pitch <= MaxPitch,
                    $"{look.Bundle} at {hover} looks down {pitch:0} degrees at a head 3 m ahead of the hero"
                );
            }
        }
    }
}
