using System.Numerics;
using Corvane.Content.Drones;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Actors.Drones;

namespace Corvane.Content.Tests.Drones;

public sealed class DroneDiveTests : IDisposable
{
    public void Dispose() => Assets.Reset();

    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var look in DroneAssets.Kinds)
            data.Add(look.Bundle);
        return data;
    }

    // At the end of its life a drone dives into a zombie: its trail must show for the dive alone, in the world, so
    // that the smoke stays behind along the path, and end when the dive ends.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryDroneLeavesATrailOnItsDiveAndItsRotorWashIsAnEffectItCanHide(string bundle)
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        DroneAssets.Register();
        var look = DroneAssets.Kinds.First(k => k.Bundle == bundle);
        var drone = Assets
            .Load<DroneCF>(DroneAssets.PathOf(look))!
            .DroneTemplate!.Instantiate(world)
            .GetComponent<Drone>()!;
        var trail = drone.SuicideEffect!;
        Assert.True(trail.SceneObject.Transform.IsChildOf(drone.Transform));
        host.Step();
        Assert.Equal(0, trail.ParticleCount);

        // The dive as the life time's end starts it: from here to a zombie six metres ahead and below.
        drone.suicideFrom = drone.Transform.Position;
        drone.suicideTo = drone.suicideFrom + new Vector3(0, -2, 6);
        drone.timeMove = 0.5f;
        drone.counterPos = 0;
        drone.curState = Drone.MyState.Suicide;
        trail.Play();
        for (int i = 0; i < 15; i++)
            host.Step();
        Assert.True(trail.ParticleCount > 3, $"{trail.ParticleCount} particles");
        for (int i = 0; i < 30; i++)
            host.Step();
        Assert.False(trail.IsEmitting);

        var wash = Assert.Single(drone.arrGoVFX3D);
        Assert.True(wash.ActiveSelf);
        drone.SetActiveVFX3Ds(false);
        Assert.False(wash.ActiveSelf);
    }
}
