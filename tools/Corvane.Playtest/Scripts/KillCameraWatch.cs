using System.Globalization;
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// Watches the last-kill camera's flight every frame and keeps the largest share of its view that scenery fills from
/// close by: rays through a grid of the camera's screen that meet a scene collider within <see cref="Near"/> metres.
/// A wreck the bullet skims over reads as a black wall across half the picture.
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
        if (SceneObject.World.GetService<PhysicsWorld>() is not { } physics)
            return;
        var screen = Screen.Of(SceneObject.World);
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

    /// <summary>The largest share of the kill camera's picture, in whole percent, that near scenery filled in the battle.</summary>
    public static IEnumerable<(string, string)> Values()
    {
        yield return (
            "battle.kill_camera_blocked",
            (current ? current!.blockedMost : 0).ToString(CultureInfo.InvariantCulture)
        );
        // The farthest that the kill lay from the middle of the picture while the bullet flew to it, in whole degrees.
        yield return (
            "battle.kill_camera_target_off",
            (current ? (int)MathF.Round(current!.targetOffMost) : 0).ToString(CultureInfo.InvariantCulture)
        );
    }
}
