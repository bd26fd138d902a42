using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.UI;

/// <summary>A whole texture, or what a camera drew into a render target, on the rectangle.</summary>
public sealed class RawImage : Graphic
{
    Texture2D? texture;
    RenderTarget? target;
    RectangleF uvRect = new(0, 0, 1, 1);

    public Texture2D? Texture
    {
        get => texture;
        set
        {
            texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>When set it is shown instead of <see cref="Texture"/>.</summary>
    public RenderTarget? RenderTarget
    {
        get => target;
        set
        {
            target = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, in 0..1 from the bottom left.</summary>
    public RectangleF UvRect
    {
        get => uvRect;
        set
        {
            uvRect = value;
            SetVerticesDirty();
        }
    }

    protected override void PopulateMesh(UiMesh mesh)
    {
        var r = RectTransform.Rect;
        // Texture rows are stored top first, so v runs downwards.
        var uvMin = new Vector2(uvRect.X, 1 - uvRect.Y);
        var uvMax = new Vector2(uvRect.X + uvRect.Width, 1 - (uvRect.Y + uvRect.Height));
        var tex = texture ?? Texture2D.White;
        mesh.AddRect(
            tex,
            BaseShading,
            new Vector2(r.X, r.Y),
            new Vector2(r.X + r.Width, r.Y + r.Height),
            uvMin,
            uvMax,
            0xFFFFFFFF,
            target
        );
    }
}
