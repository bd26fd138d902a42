using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Device;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// Watches the last-kill camera's flight every frame and keeps the largest share of its view that scenery fills from
/// close by: rays through a grid of the camera's screen that meet a scene collider within <see cref="Near"/> metres.
/// A wreck the bullet skims over reads as a black wall across half the picture. While the flight's end holds its
/// picture, it also keeps the largest share of the picture's height that lies under the kill's figure, and the least
/// height of the lens over the ground that the kill stands on: a camera sunk to the street showed its lower third as
/// a flat slab of road.
/// </summary>
sealed class KillCameraWatch : Behaviour
{
    static KillCameraWatch? current;

    /// <summary>Metres: scenery this close to the camera fills the part of the picture it covers.</summary>
    const float Near = 2.5f;

    const int Across = 8,
        Down = 6;

    int blockedMost;
    float targetOffMost;
    int belowMost;
    float lowestOverKill = float.MaxValue;
    int figureLeast = int.MaxValue;
    int seenLeast = int.MaxValue;
    string killKind = "none";

    static readonly HumanBone[] Figure =
    [
        HumanBone.Head,
        HumanBone.Chest,
        HumanBone.Hips,
        HumanBone.LeftHand,
        HumanBone.RightHand,
        HumanBone.LeftLowerLeg,
        HumanBone.RightLowerLeg,
        HumanBone.LeftFoot,
        HumanBone.RightFoot,
    ];
    EndBattle? watched;

    public static void Install(World world)
    {
        var o = new SceneObject(world, "KillCameraWatch");
        world.KeepAlive(o);
        current = o.AddComponent<KillCameraWatch>();
    }

    protected override void LateUpdate()
    {
        if (GameStateGraphScript.Instance?.EndBattle is not { } end)
            return;
        if (!ReferenceEquals(end, watched))
        {
            watched = end;
            blockedMost = 0;
            targetOffMost = 0;
            belowMost = 0;
            lowestOverKill = float.MaxValue;
            figureLeast = int.MaxValue;
            seenLeast = int.MaxValue;
            killKind = "none";
        }
        if (end.Camera is not { } camera || !camera || !camera.Enabled || end.CurFarState == EndBattle.FarState.None)
            return;
        if (end.CurFarState == EndBattle.FarState.LastMove)
        {
            var toTarget = end.target - camera.Transform.Position;
            if (toTarget.LengthSquared() > 1e-6f)
            {
                float cos = Vector3.Dot(Vector3.Normalize(toTarget), camera.Transform.Forward);
                float degrees = MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI;
                targetOffMost = MathF.Max(targetOffMost, degrees);
            }
        }
        var screen = Screen.Of(SceneObject.World);
        if (end.CurFarState == EndBattle.FarState.Delay && Kill(end.target) is { } kill)
        {
            // Screen rows count up from the foot: the lowest point of the figure is its smallest row in view.
            float lowest = float.MaxValue;
            int inPicture = 0,
                seen = 0;
            var world = SceneObject.World.GetService<PhysicsWorld>();
            foreach (var bone in Figure)
            {
                if (kill.GetBoneTransform(bone) is not { } joint)
                    continue;
                var at = camera.WorldToScreenPoint(joint.Position);
                if (at.Z > 0)
                    lowest = MathF.Min(lowest, at.Y);
                if (at.Z > 0 && at.X >= 0 && at.X <= camera.PixelSize.X && at.Y >= 0 && at.Y <= camera.PixelSize.Y)
                {
                    inPicture++;
                    if (world is null || !Hidden(world, camera.Transform.Position, joint.Position))
                        seen++;
                }
            }
            seenLeast = Math.Min(seenLeast, seen);
            figureLeast = Math.Min(figureLeast, inPicture);
            killKind = kill.GetZombieType().ToString();
            lowestOverKill = MathF.Min(lowestOverKill, camera.Transform.Position.Y - kill.Transform.Position.Y);
            if (lowest < float.MaxValue)
                belowMost = Math.Max(belowMost, (int)MathF.Round(100 * Math.Clamp(lowest / camera.PixelSize.Y, 0, 1)));
        }
        if (SceneObject.World.GetService<PhysicsWorld>() is not { } physics)
            return;
        int blocked = 0;
        for (int i = 0; i < Across; i++)
        for (int j = 0; j < Down; j++)
        {
            var pixel = new Vector2((i + 0.5f) / Across * screen.Width, (j + 0.5f) / Down * screen.Height);
            camera.ScreenPointToRay(pixel, out var origin, out var direction);
            if (physics.Raycast(origin, direction, out _, Near, 1 << Layers.Default))
                blocked++;
        }
        blockedMost = Math.Max(blockedMost, (int)MathF.Round(100f * blocked / (Across * Down)));
    }

    // Scenery stands between the lens and the joint: a wall, a crate stack or a car that hides that part of the kill.
    static bool Hidden(PhysicsWorld physics, Vector3 from, Vector3 to)
    {
        var way = to - from;
        float length = way.Length();
        return length > Hide && physics.Raycast(from, way / length, out _, length - Hide, 1 << Layers.Default);
    }

    /// <summary>Metres short of a joint at which scenery no longer counts as hiding it: what the kill lies on or against.</summary>
    const float Hide = 0.3f;

    // The zombie nearest the shot's end: the kill that the flight ends on.
    static Zombie? Kill(Vector3 target)
    {
        Zombie? nearest = null;
        float best = float.MaxValue;
        foreach (var zombie in current!.SceneObject.World.FindObjectsOfType<Zombie>())
        {
            if (!zombie.IsActiveAndEnabled)
                continue;
            float d = Vector3.DistanceSquared(zombie.Transform.Position with { Y = target.Y }, target);
            if (d < best)
            {
                best = d;
                nearest = zombie;
            }
        }
        return nearest;
    }

    /// <summary>The largest share of the kill camera's picture, in whole percent, that near scenery filled in the battle.</summary>
    public static IEnumerable<(string, string)> Values()
    {
        yield return (
            "battle.kill_camera_blocked",
            (current ? current!.blockedMost : 0).ToString(CultureInfo.InvariantCulture)
        );
        // The least height, in whole centimetres, of the held picture's lens over the ground that the kill stands on.
        yield return (
            "battle.kill_camera_height",
            current && current!.lowestOverKill < float.MaxValue
                ? ((int)MathF.Round(100 * current.lowestOverKill)).ToString(CultureInfo.InvariantCulture)
                : "none"
        );
        // The largest share of the held picture's height, in whole percent, under the kill's figure.
        yield return (
            "battle.kill_camera_below",
            (current ? current!.belowMost : 0).ToString(CultureInfo.InvariantCulture)
        );
        // The fewest of the kill's joints (head, chest, hips, hands, shins, feet) inside the held picture in any frame.
        yield return (
            "battle.kill_camera_figure",
            current && current!.figureLeast < int.MaxValue
                ? current.figureLeast.ToString(CultureInfo.InvariantCulture)
                : "none"
        );
        // The fewest of those joints that no scenery hides from the lens, in any frame of the held picture.
        yield return (
            "battle.kill_camera_seen",
            current && current!.seenLeast < int.MaxValue
                ? current.seenLeast.ToString(CultureInfo.InvariantCulture)
                : "none"
        );
        // The kind of the kill that the held picture frames.
        yield return ("battle.kill_camera_kind", current ? current!.killKind : "none");
        // The farthest that the kill lay from the middle of the picture while the bullet flew to it, in whole degrees.
        yield return (
            "battle.kill_camera_target_off",
            (current ? (int)MathF.Round(current!.targetOffMost) : 0).ToString(CultureInfo.InvariantCulture)
        );
    }
}
