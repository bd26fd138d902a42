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
        for (int i = 0; i < drones.Count; i++)
        {
            var drone = drones[i];
            if (!drone)
                continue;
            string key = "drones." + i.ToString(CultureInfo.InvariantCulture);
            yield return (key + ".id", Number(drone.ID));
            yield return (key + ".state", drone.curState.ToString());
            yield return (key + ".fire", drone.curFireState.ToString());
            yield return (key + ".target", drone.curTarget is null ? "false" : "true");
            yield return (key + ".hits", Number(drone.IdBulletHit));
            yield return (key + ".mag", Number(drone.curMag));
            yield return (key + ".active", drone.SceneObject.ActiveInHierarchy ? "true" : "false");
            // Where the drone's drawn body sits in the hero's view, in whole percent of the screen's height: its
            // lowest point above the crosshair (the screen's centre) and its height on screen. Its hull and parts count, not the
            // thin spray of its wash.
            var (bottom, height) = OnScreen(drone);
            yield return (key + ".screen_bottom", Number(bottom));
            yield return (key + ".screen_height", Number(height));
        }
    }

    static (int Bottom, int Height) OnScreen(Game.Actors.Drone drone)
    {
        if (Game.Heroes.HeroCamFOVHolding.HeroCam is not { } cam)
            return (0, 0);
        float low = float.MaxValue,
            high = float.MinValue;
        foreach (var renderer in drone.SceneObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>())
        {
            if (!renderer.Enabled || !renderer.SceneObject.ActiveInHierarchy)
                continue;
            var box = renderer.WorldBounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var at = new System.Numerics.Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                );
                var screen = cam.WorldToScreenPoint(at);
                if (screen.Z <= 0)
                    continue;
                low = MathF.Min(low, screen.Y);
                high = MathF.Max(high, screen.Y);
            }
        }
        float size = cam.PixelSize.Y;
        if (low > high || size <= 0)
            return (0, 0);
        float centre = cam.WorldToScreenPoint(cam.Transform.Position + cam.Transform.Forward * 10).Y;
        return ((int)MathF.Round((low - centre) / size * 100), (int)MathF.Round((high - low) / size * 100));
    }

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
