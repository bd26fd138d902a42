/*
 * Builds the triangles for a picture or a flat colour and tells layouts how large it would like to
 * be. Graphic.GetMesh clears the mesh and calls PopulateMesh when something is dirty; that takes
 * the area from DrawnRect, picks texture and UVs, and branches by type to a single quad, a
 * nine-slice grid or a partial fill. Setters do nothing when the value is unchanged. Otherwise
 * they mark the mesh for rebuilding, and a new sprite also asks for a layout run because its size
 * feeds GetLayoutSizes.
 */
using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.UI;

/// <summary>
/// A sprite (or a plain colour when it has none) on the rectangle: simple, nine-slice or filled. Plain colour comes
/// from the white corner of the shared interface atlas, so it batches with text.
/// </summary>
public class Image : Graphic, ILayoutSource
{
    Sprite? sprite;
    ImageType type;
    FillMethod fillMethod;
    float fillAmount = 1f;
    int fillOrigin;
    bool fillClockwise = true;
    bool preserveAspect;
    bool fillCenter = true;
    float pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (ReferenceEquals(sprite, value))
                return;
            sprite = value;
            SetLayoutDirty();
        }
    }

    public ImageType Type
    {
        get => type;
        set => SetField(ref type, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => SetField(ref fillMethod, value);
    }

    /// <summary>0..1 of the picture shown by a filled image.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // NaN would pass through Clamp, so any value that is not finite becomes 0; that includes
        // infinity, which does not count as full.
        set => SetField(ref fillAmount, Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1));
    }

    /// <summary>Edge or quarter the fill starts from; see <see cref="UI.FillMethod"/>.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => SetField(ref fillOrigin, value);
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set => SetField(ref fillClockwise, value);
    }

    /// <summary>A simple image keeps the sprite's aspect, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => SetField(ref preserveAspect, value);
    }

    /// <summary>A sliced image without its centre draws only the frame.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => SetField(ref fillCenter, value);
    }

    /// <summary>Scales nine-slice borders: border units = border pixels / this.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        // Used as a divisor, so zero, negative values and NaN fall back to 1.
        set => SetField(ref pixelsPerUnitMultiplier, value > 0 ? value : 1);
    }

    void SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    /// <summary>The sprite's size in units (pixels), or zero without one; the preferred size in layouts.</summary>
    public Vector2 NativeSize => sprite?.Size ?? Vector2.Zero;

    public void SetNativeSize()
    {
        if (sprite is not null)
            RectTransform.SizeDelta = sprite.Size;
    }

    /// <summary>The part of the rectangle a preserved-aspect picture covers.</summary>
    public RectangleF DrawnRect()
    {
        var r = RectTransform.Rect;
        // Aspect is kept only for simple images with a sprite of real size; everything else covers
        // the full rectangle.
        if (!preserveAspect || sprite is null || sprite.Size.X <= 0 || sprite.Size.Y <= 0 || type != ImageType.Simple)
            return r;
        float spriteRatio = sprite.Size.X / sprite.Size.Y;
        float rectRatio = r.Height > 0 ? r.Width / r.Height : 0;
        // The sprite is relatively wider than the rectangle, so width limits it and the spare
        // height is split by the pivot. A 200 by 100 sprite in a 100 by 100 rectangle is drawn 50
        // high, 25 up when the pivot is 0.5. The other case does the same with the spare width.
        if (spriteRatio > rectRatio)
        {
            float h = r.Width / spriteRatio;
            return new RectangleF(r.X, r.Y + (r.Height - h) * RectTransform.Pivot.Y, r.Width, h);
        }
        float w = r.Height * spriteRatio;
        return new RectangleF(r.X + (r.Width - w) * RectTransform.Pivot.X, r.Y, w, r.Height);
    }

    protected override void PopulateMesh(UiMesh mesh)
    {
        var r = DrawnRect();
        if (r.Width <= 0 || r.Height <= 0)
            return;
        Texture2D tex;
        Vector2 uvMin,
            uvMax;
        if (sprite is null)
        {
            tex = UiAtlas.Shared.WhiteTexture;
            // Both UV corners are the same point, so every vertex samples white and the UV
            // arithmetic in the fills has no effect.
            uvMin = uvMax = UiAtlas.Shared.WhiteUv;
        }
        else
        {
            tex = sprite.Texture;
            (uvMin, uvMax) = sprite.Uv;
        }
        // Vertices stay white because DrawColor is multiplied in at draw time; a colour change
        // therefore needs no new mesh.
        uint white = 0xFFFFFFFF;
        var min = new Vector2(r.X, r.Y);
        var max = new Vector2(r.X + r.Width, r.Y + r.Height);
        switch (type)
        {
            // A sliced image without a sprite or without borders falls through to the plain quad.
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                AddSliced(mesh, tex, min, max, uvMin, uvMax, white);
                break;
            case ImageType.Filled:
                AddFilled(mesh, tex, min, max, uvMin, uvMax, white);
                break;
            default:
                mesh.AddRect(tex, BaseShading, min, max, uvMin, uvMax, white);
                break;
        }
    }

    /// <summary>
    /// Cuts the rectangle and the texture at the borders into three columns and three rows. Corners
    /// keep their border size, edges stretch along one axis and the centre along both.
    /// </summary>
    void AddSliced(UiMesh mesh, Texture2D tex, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, uint rgba)
    {
        var b = sprite!.Border; // left, bottom, right, top in pixels
        var spriteSize = sprite.Size;
        Vector2 size = max - min;
        // Borders in units, shrunk evenly when the rectangle is smaller than both borders together.
        float l = b.X / pixelsPerUnitMultiplier,
            bo = b.Y / pixelsPerUnitMultiplier,
            ri = b.Z / pixelsPerUnitMultiplier,
            t = b.W / pixelsPerUnitMultiplier;
        // Each axis shrinks on its own. Borders of 30 and 30 in a width of 40 are scaled by 2/3 to
        // 20 each, which leaves the middle column without width.
        if (l + ri > size.X && l + ri > 0)
        {
            float k = size.X / (l + ri);
            l *= k;
            ri *= k;
        }
        if (bo + t > size.Y && bo + t > 0)
        {
            float k = size.Y / (bo + t);
            bo *= k;
            t *= k;
        }
        Span<float> xs = [min.X, min.X + l, max.X - ri, max.X];
        Span<float> ys = [min.Y, min.Y + bo, max.Y - t, max.Y];
        Vector2 uvSpan = uvMax - uvMin;
        // Texture cuts use the sprite's own pixel borders, not the scaled ones, so a squeezed
        // border still shows its whole artwork. A border of 8 on a 32 pixel sprite cuts a quarter
        // into the UV span.
        Span<float> us =
        [
            uvMin.X,
            uvMin.X + uvSpan.X * b.X / spriteSize.X,
            uvMax.X - uvSpan.X * b.Z / spriteSize.X,
            uvMax.X,
        ];
        Span<float> vs =
        [
            uvMin.Y,
            uvMin.Y + uvSpan.Y * b.Y / spriteSize.Y,
            uvMax.Y - uvSpan.Y * b.W / spriteSize.Y,
            uvMax.Y,
        ];
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
        {
            if (x == 1 && y == 1 && !fillCenter)
                continue;
            // Skips cells with no area, such as those of a zero border or a middle squeezed away.
            if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y])
                continue;
            mesh.AddRect(
                tex,
                BaseShading,
                new Vector2(xs[x], ys[y]),
                new Vector2(xs[x + 1], ys[y + 1]),
                new Vector2(us[x], vs[y]),
                new Vector2(us[x + 1], vs[y + 1]),
                rgba
            );
        }
    }

    void AddFilled(UiMesh mesh, Texture2D tex, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, uint rgba)
    {
        if (fillAmount <= 0)
            return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Position and UV are cut by the same fraction, so the picture is uncovered rather
                // than squashed: 0.25 of a 200 wide image draws 50 units with a quarter of the UV
                // width. Origin 1 starts at the maximum X edge, any other value at the minimum.
                float w = (max.X - min.X) * fillAmount;
                float uw = (uvMax.X - uvMin.X) * fillAmount;
                if (fillOrigin == 1)
                    mesh.AddRect(
                        tex,
                        BaseShading,
                        new Vector2(max.X - w, min.Y),
                        max,
                        new Vector2(uvMax.X - uw, uvMin.Y),
                        uvMax,
                        rgba
                    );
                else
                    mesh.AddRect(
                        tex,
                        BaseShading,
                        min,
                        new Vector2(min.X + w, max.Y),
                        uvMin,
                        new Vector2(uvMin.X + uw, uvMax.Y),
                        rgba
                    );
                break;
            }
            case FillMethod.Vertical:
            {
                // Same as the horizontal fill but along Y, with origin 1 starting at the maximum Y
                // edge.
                float h = (max.Y - min.Y) * fillAmount;
                float uh = (uvMax.Y - uvMin.Y) * fillAmount;
                if (fillOrigin == 1)
                    mesh.AddRect(
                        tex,
                        BaseShading,
                        new Vector2(min.X, max.Y - h),
                        max,
                        new Vector2(uvMin.X, uvMax.Y - uh),
                        uvMax,
                        rgba
                    );
                else
                    mesh.AddRect(
                        tex,
                        BaseShading,
                        min,
                        new Vector2(max.X, min.Y + h),
                        uvMin,
                        new Vector2(uvMax.X, uvMin.Y + uh),
                        rgba
                    );
                break;
            }
            default:
                AddRadial(mesh, tex, min, max, uvMin, uvMax, rgba);
                break;
        }
    }

    /// <summary>A fan from the centre, swept clockwise from the origin's edge; the rectangle's corners are fan points.</summary>
    void AddRadial(UiMesh mesh, Texture2D tex, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, uint rgba)
    {
        Vector2 centre = (min + max) * 0.5f;
        Vector2 half = (max - min) * 0.5f;
        // Only the lowest two bits of the origin count, each step being a quarter turn. Angles run
        // from +Y towards +X, so origin 1 starts at +X.
        float start = (fillOrigin & 3) * MathF.PI * 0.5f;
        float sweep = fillAmount * MathF.PI * 2f;
        float dir = fillClockwise ? 1f : -1f;
        // Angle from +Y to the corner at maximum X and Y; the other three follow by symmetry. A
        // square gives 45, 135, 225 and 315 degrees, while a wide rectangle pushes the first
        // corner closer to 90.
        float corner = MathF.Atan2(half.X, half.Y);
        Span<float> cornerAngles = [corner, MathF.PI - corner, MathF.PI + corner, 2 * MathF.PI - corner];

        // Angles (as offsets along the sweep) where the outline bends: start, every corner passed, end.
        Span<float> offsets = stackalloc float[7];
        int n = 0;
        offsets[n++] = 0;
        for (int c = 0; c < 4; c++)
        {
            float off = dir > 0 ? cornerAngles[c] - start : start - cornerAngles[c];
            // The remainder keeps the sign of its left operand in C#, so a turn is added and the
            // remainder taken again to land in 0 to 2π: -90 degrees becomes 270.
            off = ((off % (2 * MathF.PI)) + 2 * MathF.PI) % (2 * MathF.PI);
            // Corners at the start or beyond the sweep add no bend. A square half filled from
            // origin 0 clockwise keeps the corners at 45 and 135 degrees, giving four outline
            // points and three triangles.
            if (off > 0 && off < sweep && !Contains(offsets[..n], off))
                offsets[n++] = off;
        }
        offsets[n++] = sweep;
        // Corners were added in a fixed order, which differs from sweep order for other origins or
        // when running counter-clockwise. The fan joins neighbouring entries, so they must ascend.
        offsets[..n].Sort();

        Span<UiVertex> verts = stackalloc UiVertex[8];
        Span<int> tris = stackalloc int[18];
        Vector2 uvCentre = (uvMin + uvMax) * 0.5f;
        Vector2 uvHalf = (uvMax - uvMin) * 0.5f;
        verts[0] = new UiVertex(centre, uvCentre, rgba);
        for (int i = 0; i < n; i++)
        {
            float a = start + dir * offsets[i];
            var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
            // Distance along the direction to the vertical and to the horizontal sides; the nearer
            // one is where the ray leaves the rectangle. A direction parallel to a side never
            // reaches it, so that distance is made huge instead of dividing by nearly zero.
            float tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
            float ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
            var unit = d * MathF.Min(tx, ty) / half; // -1..1 across the rectangle
            // The same relative point places both the vertex and its UV, which keeps the picture
            // still while the fill moves over it.
            verts[i + 1] = new UiVertex(centre + unit * half, uvCentre + unit * uvHalf, rgba);
        }
        int k = 0;
        // Every pair of neighbouring outline points forms a triangle with the centre, so n points
        // give n - 1 triangles.
        for (int i = 1; i < n; i++)
        {
            tris[k++] = 0;
            tris[k++] = i;
            tris[k++] = i + 1;
        }
        mesh.AddTriangles(tex, BaseShading, verts[..(n + 1)], tris[..k]);

        // The tolerance merges corners at almost the same angle, as in a very thin rectangle,
        // which would otherwise add a sliver triangle.
        static bool Contains(ReadOnlySpan<float> s, float v)
        {
            foreach (var x in s)
                if (MathF.Abs(x - v) < 1e-5f)
                    return true;
            return false;
        }
    }

    /// <summary>
    /// Flexible is -1, meaning no opinion. A sliced image prefers just its two borders on the axis,
    /// since the middle can stretch: borders of 10 and 10 with a multiplier of 2 give 10. Other
    /// types prefer the sprite's full size, and no sprite gives 0.
    /// </summary>
    public void GetLayoutSizes(int axis, out float min, out float preferred, out float flexible)
    {
        min = 0;
        flexible = -1;
        if (sprite is null)
            preferred = 0;
        else if (type == ImageType.Sliced)
            preferred =
                (axis == 0 ? sprite.Border.X + sprite.Border.Z : sprite.Border.Y + sprite.Border.W)
                / pixelsPerUnitMultiplier;
        else
            preferred = axis == 0 ? sprite.Size.X : sprite.Size.Y;
    }
}
