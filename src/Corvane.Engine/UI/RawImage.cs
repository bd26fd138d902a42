using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.UI;

/// <summary>A whole texture, or what a camera drew into a render target, on the rectangle.</summary>
public sealed class RawImage : Graphic
{
    Texture2D? texture;
    RenderTarget? target;
    RectangleF uvRect = new(0, 0, 1, 1);
    bool preserveAspect;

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

    /// <summary>Draws the shown part at its own shape, as large as fits and centred, rather than stretched to the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set
        {
            preserveAspect = value;
            SetVerticesDirty();
        }
    }

    protected override void PopulateMesh(UiMesh mesh)
    {
        var r = RectTransform.Rect;
        if (preserveAspect)
            r = Fit(r);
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

    RectangleF Fit(RectangleF r)
    {
        float w = (target?.Width ?? texture?.Width ?? 0) * uvRect.Width,
            h = (target?.Height ?? texture?.Height ?? 0) * uvRect.Height;
        if (w <= 0 || h <= 0 || r.Width <= 0 || r.Height <= 0)
            return r;
        float scale = MathF.Min(r.Width / w, r.Height / h);
        float fw = w * scale,
            fh = h * scale;
        return new RectangleF(r.X + (r.Width - fw) / 2, r.Y + (r.Height - fh) / 2, fw, fh);
    }
}
