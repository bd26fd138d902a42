using System.Numerics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.UI;

namespace Corvane.Game.Actors.Display;

/// <summary>Puts an interface sprite on a world sprite renderer: its texture, its rectangle and its size.</summary>
public static class GlyphSprites
{
    /// <summary>World units per sprite pixel.</summary>
    public const float UnitsPerPixel = 0.01f;

    /// <summary>Shows <paramref name="sprite"/> on the renderer at one hundredth of a unit per pixel; none hides it.</summary>
    public static void Show(SpriteRenderer renderer, Sprite? sprite)
    {
        if (sprite is null)
        {
            renderer.Texture = null;
            renderer.Enabled = false;
            return;
        }
        var (min, max) = sprite.Uv;
        renderer.Texture = sprite.Texture;
        // The renderer's rectangle is the top-left corner and the size, v growing downwards as the rows do.
        renderer.UvRect = new Vector4(min.X, max.Y, max.X - min.X, min.Y - max.Y);
        renderer.Size = sprite.Size * UnitsPerPixel;
        renderer.Enabled = true;
    }
}
