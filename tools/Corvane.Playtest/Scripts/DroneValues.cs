using System.Globalization;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Scripts;

/// <summary>The equipped drones ("none" without any) and, in a battle, what the hero's drones are doing, for `expect` ("drones.*").</summary>
static class DroneValues
{
    public static IEnumerable<(string Key, string Value)> Values(GameStateComponent? state)
    {
        var equipped = MainGame.Instance is not null ? MainGameDrone.DroneEquipped : [];
        var ids = equipped.Where(id => id != 0).ToList();
        yield return ("drones.equipped", ids.Count == 0 ? "none" : string.Join('_', ids));
        var drones = state?.HeroLiving is { } hero && hero ? hero.ListDrone : [];
        yield return ("drones.count", Number(drones.Count));
        yield return ("drones.damage", Number((long)Zombie.TotalDamageByDrone));
        // The drone laser beams drawn now: a beam's core line stands out only while its drone fires.
        int beams = 0;
        foreach (var beam in state?.SceneObject.World.FindObjectsOfType<Game.Actors.Drones.LaserBeam>() ?? [])
            if (
                beam.MainLine is { Enabled: true } core
                && core.SceneObject.ActiveInHierarchy
                && core.StartWidth > 0.01f
            )
                beams++;
        yield return ("drones.beams", Number(beams));
        for (int i = 0; i < drones.Count; i++)
        {
            var drone = drones[i];
            if (!drone)
                continue;
            string key = "drones." + i.ToString(CultureInfo.InvariantCulture);
            yield return (key + ".id", Number(drone.ID));
            yield return (key + ".state", drone.curState.ToString());
            yield return (key + ".life", Number((int)MathF.Ceiling(MathF.Max(0, drone.lifeTime))));
            yield return (key + ".fire", drone.curFireState.ToString());
            yield return (key + ".target", drone.curTarget is null ? "false" : "true");
            yield return (key + ".hits", Number(drone.IdBulletHit));
            yield return (key + ".mag", Number(drone.curMag));
            yield return (key + ".active", drone.SceneObject.ActiveInHierarchy ? "true" : "false");
            // Whether it holds in close over the hero after touching something, and how far it hovers from him
            // across the ground, in centimetres.
            yield return (
                key + ".close",
                drone.stopRandomOffset && drone.curState == Game.Actors.Drone.MyState.Life ? "true" : "false"
            );
            yield return (key + ".apart", Number(Apart(drone)));
            // Where the drone's drawn body sits in the hero's view, in whole percent of the screen's height: its
            // lowest point above the crosshair (the screen's centre) and its height on screen. Its hull and parts count, not the
            // thin spray of its wash.
            var (bottom, height) = OnScreen(drone);
            yield return (key + ".screen_bottom", Number(bottom));
            yield return (key + ".screen_height", Number(height));
        }
    }

    static int Apart(Game.Actors.Drone drone)
    {
        if (drone.owner is not { } hero || !hero)
            return 0;
        var d = drone.Transform.Position - hero.Transform.Position;
        return (int)MathF.Round(MathF.Sqrt(d.X * d.X + d.Z * d.Z) * 100);
    }

    static (int Bottom, int Height) OnScreen(Game.Actors.Drone drone)
    {
        if (
            Game.Heroes.HeroCamFOVHolding.HeroCam is not { } cam
            || !ScreenBoxes.TryGet<Engine.Rendering.MeshRenderer>(cam, drone.SceneObject, out var min, out var max)
        )
            return (0, 0);
        float size = cam.PixelSize.Y;
        if (size <= 0)
            return (0, 0);
        float centre = ScreenBoxes.Centre(cam).Y;
        return ((int)MathF.Round((min.Y - centre) / size * 100), (int)MathF.Round((max.Y - min.Y) / size * 100));
    }

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
