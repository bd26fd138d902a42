using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scripts;

/// <summary>Where drawn objects fall on a camera's screen, in pixels from the bottom left.</summary>
static class ScreenBoxes
{
    /// <summary>
    /// The screen box of the enabled renderers of type <typeparamref name="T"/> under <paramref name="root"/>, from
    /// the corners of their world bounds in front of the camera; false when none is in front of it. With
    /// <paramref name="flatSprites"/>, a sprite counts by the rectangle it draws across the camera's view, where its
    /// world bounds are a cube as wide as its longer side (a wide band would count as tall as it is wide).
    /// </summary>
    public static bool TryGet<T>(
        Camera cam,
        SceneObject root,
        out Vector2 min,
        out Vector2 max,
        bool flatSprites = false
    )
        where T : Renderer
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<T>())
        {
            if (!renderer.Enabled || !renderer.SceneObject.ActiveInHierarchy)
                continue;
            if (flatSprites && renderer is Corvane.Engine.Rendering.Effects.SpriteRenderer sprite)
            {
                var half = sprite.WorldSize / 2;
                var right = cam.Transform.Right * half.X;
                var up = cam.Transform.Up * half.Y;
                var centre = sprite.Transform.Position;
                foreach (var corner in (ReadOnlySpan<Vector3>)[right + up, right - up, -right + up, -right - up])
                    Add(cam, centre + corner, ref min, ref max);
                continue;
            }
            var box = renderer.WorldBounds;
            for (int corner = 0; corner < 8; corner++)
                Add(
                    cam,
                    new Vector3(
                        (corner & 1) == 0 ? box.Min.X : box.Max.X,
                        (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                        (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                    ),
                    ref min,
                    ref max
                );
        }
        return min.X <= max.X;
    }

    static void Add(Camera cam, Vector3 at, ref Vector2 min, ref Vector2 max)
    {
        var screen = cam.WorldToScreenPoint(at);
        if (screen.Z <= 0)
            return;
        min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
        max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
    }

    /// <summary>The crosshair's place: the point of the screen straight ahead of the camera.</summary>
    public static Vector3 Centre(Camera cam) =>
        cam.WorldToScreenPoint(cam.Transform.Position + cam.Transform.Forward * 10);
}
