/*
 * Builds a picture in memory as linear colours and turns it into an opaque texture. Polygon, Disc,
 * Glow and Line each hand a bounding box and a per-pixel test to Span, which clips the box to the
 * canvas, while Blend indexes the array unchecked. Values may climb past 1 as light is added, and
 * only ToTexture squeezes them into bytes. Call order shows in the result: later paint covers
 * earlier paint, and Reflect and Vignette work on what is already there.
 */
using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Kit.Places;

/// <summary>A linear-colour painting surface, turned into display colours at the end.</summary>
internal sealed class PaintCanvas(int width, int height)
{
    /// <summary>
    /// Row by row: pixel (x, y) sits at y * width + x, and a new canvas is black.
    /// </summary>
    readonly Vector3[] pixels = new Vector3[width * height];

    public int Width => width;

    public int Height => height;

    /// <summary>
    /// Only x is bounded by the loop, so the caller must keep y between 0 and height - 1.
    /// </summary>
    public void Row(int y, Vector3 colour, float alpha = 1)
    {
        for (int x = 0; x < width; x++)
            Blend(x, y, colour, alpha);
    }

    public void Rect(float x0, float y0, float x1, float y1, Vector3 colour, float alpha)
    {
        // Edges are hard: a partly covered pixel takes the full alpha. From x0 = 2.7 to x1 = 5.2,
        // columns 2 to 5 are painted.
        int ax = Math.Max(0, (int)x0),
            bx = Math.Min(width, (int)MathF.Ceiling(x1)),
            ay = Math.Max(0, (int)y0),
            by = Math.Min(height, (int)MathF.Ceiling(y1));
        for (int y = ay; y < by; y++)
        for (int x = ax; x < bx; x++)
            Blend(x, y, colour, alpha);
    }

    /// <summary>A filled convex polygon, its corners in either winding, with a pixel of soft edge.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Vector3 colour, float alpha)
    {
        if (corners.Length < 3)
            return;
        float minX = float.MaxValue,
            maxX = float.MinValue,
            minY = float.MaxValue,
            maxY = float.MinValue;
        // Twice the signed area; only its sign is used, to tell the winding.
        float area = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            var c = corners[i];
            minX = MathF.Min(minX, c.X);
            maxX = MathF.Max(maxX, c.X);
            minY = MathF.Min(minY, c.Y);
            maxY = MathF.Max(maxY, c.Y);
            var n = corners[(i + 1) % corners.Length];
            area += c.X * n.Y - n.X * c.Y;
        }
        // Flips the edge distances for one winding, so that inside is positive for both.
        float sign = area < 0 ? -1 : 1;
        // A lambda cannot capture a span, hence the array.
        var edges = corners.ToArray();
        Span(
            (int)minX - 1,
            (int)MathF.Ceiling(maxX) + 1,
            (int)minY - 1,
            (int)MathF.Ceiling(maxY) + 1,
            (x, y) =>
            {
                var q = new Vector2(x + 0.5f, y + 0.5f);
                float inside = float.MaxValue;
                for (int i = 0; i < edges.Length; i++)
                {
                    var a = edges[i];
                    var e = edges[(i + 1) % edges.Length] - a;
                    float len = MathF.Max(e.Length(), 1e-4f);
                    // The signed distance inside this edge, in pixels.
                    inside = MathF.Min(inside, sign * (e.X * (q.Y - a.Y) - e.Y * (q.X - a.X)) / len);
                }
                // The nearest edge decides. A pixel centre on the edge gets half the alpha, one
                // half a pixel inside gets all of it, and one half a pixel outside gets none.
                float cover = Math.Clamp(inside + 0.5f, 0, 1) * alpha;
                if (cover > 0)
                    Blend(x, y, colour, cover);
            }
        );
    }

    /// <summary>A solid disc with a pixel of soft edge.</summary>
    public void Disc(Vector2 centre, float radius, Vector3 colour, float alpha)
    {
        Span(
            (int)(centre.X - radius - 1),
            (int)(centre.X + radius + 2),
            (int)(centre.Y - radius - 1),
            (int)(centre.Y + radius + 2),
            (x, y) =>
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                float a = Math.Clamp(radius + 0.5f - d, 0, 1) * alpha;
                if (a > 0)
                    Blend(x, y, colour, a);
            }
        );
    }

    /// <summary>Added light falling off smoothly from the centre; <paramref name="squash"/> flattens it.</summary>
    public void Glow(Vector2 centre, float radius, Vector3 colour, float squash = 1)
    {
        float ry = radius * squash;
        Span(
            (int)(centre.X - radius),
            (int)(centre.X + radius + 1),
            (int)(centre.Y - ry),
            (int)(centre.Y + ry + 1),
            (x, y) =>
            {
                float dx = (x - centre.X) / radius,
                    dy = (y - centre.Y) / ry;
                float d = 1 - (dx * dx + dy * dy);
                // The square of d eases the light out at the rim: halfway out d is 0.75 and adds
                // 0.56 of the colour. Without this test, squaring a negative d would light the
                // corners of the box.
                if (d > 0)
                    pixels[y * width + x] += colour * d * d;
            }
        );
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Vector3 colour, float alpha)
    {
        float r = thickness / 2;
        var ab = b - a;
        // The floor avoids dividing by zero when both ends coincide; the line then becomes a round
        // dot.
        float len2 = MathF.Max(ab.LengthSquared(), 1e-4f);
        Span(
            (int)(MathF.Min(a.X, b.X) - r - 1),
            (int)(MathF.Max(a.X, b.X) + r + 2),
            (int)(MathF.Min(a.Y, b.Y) - r - 1),
            (int)(MathF.Max(a.Y, b.Y) + r + 2),
            (x, y) =>
            {
                var q = new Vector2(x + 0.5f, y + 0.5f);
                // Clamping to the segment measures pixels beyond an end from that end, which
                // rounds the caps.
                float t = Math.Clamp(Vector2.Dot(q - a, ab) / len2, 0, 1);
                float d = Vector2.Distance(q, a + ab * t);
                float cover = Math.Clamp(r + 0.5f - d, 0, 1) * alpha;
                if (cover > 0)
                    Blend(x, y, colour, cover);
            }
        );
    }

    /// <summary>
    /// Water below the row <paramref name="horizon"/> from <paramref name="top"/> down: what stands above the line is
    /// drawn down into it, squashed, wavering and darkened, over the water's own colour by <paramref name="strength"/>.
    /// </summary>
    public void Reflect(int horizon, int top, float strength)
    {
        for (int y = Math.Max(top, horizon + 1); y < height; y++)
        {
            int d = y - horizon;
            // Ten rows of water show nine rows of scene. The source is never below the horizon and
            // the rows written always are, so reflecting in place never reads its own output.
            int source = horizon - (int)(d * 0.9f);
            // The source row only climbs as y grows, so nothing further down has one either.
            if (source < 0)
                break;
            float fade = strength * (1 - 0.6f * d / (float)(height - horizon));
            // One shift for the whole row, up to 2 pixels near the horizon and 6 at 100 rows below
            // it.
            int sway = (int)(MathF.Sin(y * 0.9f) * (2 + d * 0.04f));
            for (int x = 0; x < width; x++)
            {
                int sx = Math.Clamp(x + sway, 0, width - 1);
                ref var p = ref pixels[y * width + x];
                p = Vector3.Lerp(p, pixels[source * width + sx] * 0.55f, fade);
            }
        }
    }

    public void Vignette(float strength)
    {
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float dx = (x - width * 0.5f) / (width * 0.5f),
                dy = (y - height * 0.5f) / (height * 0.5f);
            // The falloff is 0 at the centre, 0.5 at the middle of a side and 1 in a corner, so a
            // strength of 0.4 leaves a corner at 0.6.
            pixels[y * width + x] *= 1 - strength * MathF.Min(1, (dx * dx + dy * dy) * 0.5f);
        }
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(width, height, name);
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            texture.Pixels[i * 4] = Display(c.X);
            texture.Pixels[i * 4 + 1] = Display(c.Y);
            texture.Pixels[i * 4 + 2] = Display(c.Z);
            texture.Pixels[i * 4 + 3] = 255;
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Compresses highlights before the gamma: linear 1 becomes 0.8 and ends as byte 230, and 255
    /// is reached at about 1.33. Adding 0.5 rounds the cast.
    /// </summary>
    static byte Display(float linear) =>
        (byte)(255 * MathF.Pow(Math.Clamp(linear / (1 + linear * 0.25f), 0, 1), 1 / 2.2f) + 0.5f);

    void Blend(int x, int y, Vector3 colour, float alpha)
    {
        ref var p = ref pixels[y * width + x];
        p = Vector3.Lerp(p, colour, alpha);
    }

    /// <summary>
    /// x1 and y1 are exclusive. Clipping here lets shapes hang over the canvas edge or miss it
    /// altogether.
    /// </summary>
    void Span(int x0, int x1, int y0, int y1, Action<int, int> each)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(height, y1); y++)
        for (int x = Math.Max(0, x0); x < Math.Min(width, x1); x++)
            each(x, y);
    }
}
