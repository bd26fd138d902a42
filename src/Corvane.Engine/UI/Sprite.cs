using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.UI;

/// <summary>
/// A picture cut from a texture: a rectangle of it in pixels (origin top left, as the texture stores rows) and
/// nine-slice borders in pixels (left, bottom, right, top) for sliced images.
/// </summary>
public sealed class Sprite(Texture2D texture, RectangleF pixelRect, Vector4 border = default, string name = "")
{
    public Texture2D Texture { get; } = texture;

    public RectangleF PixelRect { get; } = pixelRect;

    /// <summary>Left, bottom, right, top, in pixels.</summary>
    public Vector4 Border { get; } = border;

    public string Name { get; } = name;

    public Vector2 Size => new(PixelRect.Width, PixelRect.Height);

    /// <summary>Texture coordinates of the bottom-left and top-right corners (v grows downwards, as rows do).</summary>
    public (Vector2 Min, Vector2 Max) Uv
    {
        get
        {
            float w = Texture.Width,
                h = Texture.Height;
            var r = PixelRect;
            return (new Vector2(r.X / w, (r.Y + r.Height) / h), new Vector2((r.X + r.Width) / w, r.Y / h));
        }
    }

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Create(Texture2D texture, Vector4 border = default) =>
        new(texture, new RectangleF(0, 0, texture.Width, texture.Height), border, texture.Name);
}
