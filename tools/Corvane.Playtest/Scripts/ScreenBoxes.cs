using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scripts;

/// <summary>Where drawn objects fall on a camera's screen, in pixels from the bottom left.</summary>
static class ScreenBoxes
{
    /// <summary>
    /// The screen box of the enabled renderers of type <typeparamref name="T"/> under <paramref name="root"/>, from
    /// the corners of their world bounds in front of the camera; false when none is in front of it.
    /// </summary>
    public static bool TryGet<T>(Camera cam, SceneObject root, out Vector2 min, out Vector2 max)
        where T : Renderer
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<T>())
        {
            if (!renderer.Enabled || !renderer.SceneObject.ActiveInHierarchy)
                continue;
            var box = renderer.WorldBounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var at = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                );
                var screen = cam.WorldToScreenPoint(at);
                if (screen.Z <= 0)
                    continue;
                min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
            }
        }
        return min.X <= max.X;
    }

    /// <summary>The crosshair's place: the point of the screen straight ahead of the camera.</summary>
    public static Vector3 Centre(Camera cam) =>
        cam.WorldToScreenPoint(cam.Transform.Position + cam.Transform.Forward * 10);
}
