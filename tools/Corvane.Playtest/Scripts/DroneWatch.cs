using System.Globalization;
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// Watches the hero's drones in every frame of a battle in which one hovers and fights in view: how near above the crosshair the
/// lowest of them came, the most of the screen's height one stood, and the most of a battle button one lay over. A
/// script reads it as scene values "drones.watch_*"; a script's `battle` starts the watch afresh.
/// </summary>
sealed class DroneWatch : Behaviour
{
    static DroneWatch? current;

    /// <summary>The battle's own buttons, that a drone drawn over hides from the player.</summary>
    static readonly string[] Buttons =
    [
        HeroControlNames.Fire,
        HeroControlNames.Zoom,
        HeroControlNames.Reload,
        HeroControlNames.Switch,
        HeroControlNames.Grenade,
        HeroControlNames.Melee,
        HeroControlNames.Heal,
        HeroControlNames.Skill,
        HeroControlNames.CoverLeft,
        HeroControlNames.CoverRight,
        HeroControlNames.Hide,
        HeroControlNames.HideStandBack,
        HeroControlNames.HideSitdown,
        HeroControlNames.HideStandUp,
    ];

    /// <summary>Seconds a drone hovers before it counts: the time it takes to fly from where it took up its hovering to its own place.</summary>
    const float Settle = 3;

    readonly Dictionary<Game.Actors.Drone, double> fightingSince = [];
    readonly Dictionary<Game.Actors.Drone, (Game.Actors.Drone.MyState, bool)> lastState = [];
    int hovering;
    GameStateGraphScript? watched;
    int frames;
    float bottomLeast = float.MaxValue;
    float heightMost;
    int ringFrames;
    int heldFrames;
    float heldBottomLeast = float.MaxValue;
    float ringBottomLeast = float.MaxValue;
    float ringOverCentre;

    float buttonMost;
    string buttonWorst = "";
    string lowest = "";
    double startedAt;

    public static void Install(World world)
    {
        var o = new SceneObject(world, "DroneWatch");
        world.KeepAlive(o);
        current = o.AddComponent<DroneWatch>();
    }

    protected override void LateUpdate()
    {
        if (GameStateGraphScript.Instance is not { } battle || !battle)
            return;
        if (!ReferenceEquals(battle, watched))
        {
            watched = battle;
            frames = 0;
            bottomLeast = float.MaxValue;
            heightMost = 0;
            ringFrames = 0;
            heldFrames = 0;
            heldBottomLeast = float.MaxValue;
            ringBottomLeast = float.MaxValue;
            ringOverCentre = 0;
            buttonMost = 0;
            buttonWorst = "";
            lowest = "";
            fightingSince.Clear();
            lastState.Clear();
            hovering = 0;
            startedAt = SceneObject.World.Clock.ScaledTime;
        }
        if (
            battle.GameStateEntity?.HeroLiving is not { } hero
            || !hero
            || HeroCamFOVHolding.HeroCam is not { } cam
            || !cam.SceneObject.ActiveInHierarchy
        )
            return;
        var size = cam.PixelSize;
        if (size.Y <= 0)
            return;
        float centre = ScreenBoxes.Centre(cam).Y;
        var ui = SceneObject.World.GetService<UiSystem>();
        bool seen = false;
        foreach (var drone in hero.ListDrone)
        {
            // Only while it hovers and fights, follows the hero on the move or is held in close over him: coming into
            // view it rises out of the hero to its first place above him, and a dive or a leaving drone is on its way
            // out. Each time it takes up its hovering (after its first place, the ring round the walking hero or a
            // hold) it counts once it has had the time to fly from there to its own place.
            if (!drone)
                continue;
            var state = drone.SceneObject.ActiveInHierarchy ? drone.curState : Game.Actors.Drone.MyState.None;
            // Held in close over the hero after touching something (a wall beside a narrow street).
            bool held = state == Game.Actors.Drone.MyState.Life && drone.stopRandomOffset;
            if (!lastState.TryGetValue(drone, out var was) || was != (state, held))
            {
                lastState[drone] = (state, held);
                fightingSince[drone] = SceneObject.World.Clock.ScaledTime;
            }
            bool ring = state == Game.Actors.Drone.MyState.MoveWithOwner;
            if (
                !ring
                && !held
                && (
                    state != Game.Actors.Drone.MyState.Life
                    || SceneObject.World.Clock.ScaledTime - fightingSince[drone] < Settle
                )
            )
                continue;
            if (!ScreenBoxes.TryGet<MeshRenderer>(cam, drone.SceneObject, out var min, out var max))
                continue;
            // What of it lies inside the window.
            min = Vector2.Max(min, Vector2.Zero);
            max = Vector2.Min(max, size);
            if (min.X >= max.X || min.Y >= max.Y)
                continue;
            seen = true;
            if (ui is not null)
                foreach (var name in Buttons)
                {
                    if (ScreenQuery.Find(ui, name) is not { } control || UiSystem.ScreenBounds(control) is not { } r)
                        continue;
                    if (r.Width <= 0 || r.Height <= 0)
                        continue;
                    float w = MathF.Min(max.X, r.X + r.Width) - MathF.Max(min.X, r.X);
                    float h = MathF.Min(max.Y, r.Y + r.Height) - MathF.Max(min.Y, r.Y);
                    if (w <= 0 || h <= 0)
                        continue;
                    float share = w * h / (r.Width * r.Height) * 100;
                    if (share > buttonMost)
                    {
                        buttonMost = share;
                        buttonWorst = name;
                    }
                }
            float bottom = (min.Y - centre) / size.Y * 100;
            if (held)
            {
                heldFrames++;
                heldBottomLeast = MathF.Min(heldBottomLeast, bottom);
                continue;
            }
            if (ring)
            {
                // The ring round the walking hero stands where his moves put it, beside him two metres up: counted on
                // its own, with how much of it comes within a tenth of the screen's width either side of the crosshair.
                ringFrames++;
                ringBottomLeast = MathF.Min(ringBottomLeast, bottom);
                float near = MathF.Min(max.X, size.X * 0.6f) - MathF.Max(min.X, size.X * 0.4f);
                ringOverCentre = MathF.Max(ringOverCentre, near);
                continue;
            }
            hovering++;
            if (bottom < bottomLeast)
            {
                bottomLeast = bottom;
                var local = hero.Transform.InverseTransformPoint(drone.Transform.Position);
                lowest = string.Create(
                    CultureInfo.InvariantCulture,
                    $"{SceneObject.World.Clock.ScaledTime - startedAt:0.0}s into the battle, {drone.updatePositionState}{(drone.stopRandomOffset ? " close" : "")} at {local.X:0.0} {local.Y:0.0} {local.Z:0.0}"
                );
            }
            heightMost = MathF.Max(heightMost, (max.Y - min.Y) / size.Y * 100);
        }
        if (seen)
            frames++;
    }

    public static IEnumerable<(string, string)> Values()
    {
        var w = current;
        // Frames in which a drone was drawn; the lowest its bottom came above the crosshair and the tallest it stood,
        // in whole percent of the screen's height (999 and 0 before one was drawn); the most of one battle button a
        // drone's box covered, in whole percent, and which button that was.
        yield return ("drones.watch_frames", Number(w?.frames ?? 0));
        yield return ("drones.watch_hover_frames", Number(w?.hovering ?? 0));
        yield return (
            "drones.watch_bottom_least",
            Number(w is null || w.hovering == 0 ? 999 : (int)MathF.Floor(w.bottomLeast))
        );
        yield return ("drones.watch_height_most", Number(w is null ? 0 : (int)MathF.Ceiling(w.heightMost)));
        yield return ("drones.watch_button_most", Number(w is null ? 0 : (int)MathF.Ceiling(w.buttonMost)));
        yield return ("drones.watch_button", w?.buttonWorst ?? "");
        // When the lowest frame came, what the drone was doing, and where it stood
        // in the hero's own space (metres across, up and ahead of him).
        yield return ("drones.watch_lowest", w?.lowest ?? "");
        // Frames in which a drone stood in the ring round the walking hero, the lowest its bottom came there above
        // the crosshair, and how many pixels of it came within a tenth of the screen's width either side of the
        // crosshair.
        yield return ("drones.watch_ring_frames", Number(w?.ringFrames ?? 0));
        yield return (
            "drones.watch_ring_bottom_least",
            Number(w is null || w.ringFrames == 0 ? 999 : (int)MathF.Floor(w.ringBottomLeast))
        );
        // The same for the frames in which a drone was held in close over the hero after touching something.
        yield return ("drones.watch_held_frames", Number(w?.heldFrames ?? 0));
        yield return (
            "drones.watch_held_bottom_least",
            Number(w is null || w.heldFrames == 0 ? 999 : (int)MathF.Floor(w.heldBottomLeast))
        );
        yield return ("drones.watch_ring_over_centre", Number(w is null ? 0 : (int)MathF.Ceiling(w.ringOverCentre)));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
