using System.Numerics;
using Corvane.Engine.UI.Fonts;

namespace Corvane.Engine.UI;

public sealed partial class Text
{
    struct LinkBox
    {
        public RectangleF Rect;
        public int Link;
    }

    readonly List<LinkBox> linkBoxes = [];
    float lastMaxWidth;
    bool brokeInsideWord;

    /// <summary>Breaks the shaped glyphs into lines at a size; returns the total height in units.</summary>
    float BreakLines(float size, float maxWidth, bool wrap)
    {
        lines.Clear();
        brokeInsideWord = false;
        int lineStart = 0;
        float x = 0;
        int lastBreak = -1;
        float widthAtBreak = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if ((g.Flags & IsNewline) != 0)
            {
                AddLine(lineStart, i, size);
                lineStart = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            if ((g.Flags & BreakBefore) != 0 && i > lineStart)
            {
                lastBreak = i;
                widthAtBreak = x;
            }
            float adv = g.Advance * SizeOf(g.Span, size);
            if (wrap && x + adv > maxWidth + 0.01f && i > lineStart && (g.Flags & IsSpace) == 0)
            {
                if (lastBreak > lineStart)
                {
                    AddLine(lineStart, lastBreak, size);
                    lineStart = lastBreak;
                    x -= widthAtBreak;
                }
                else if ((g.Flags & ClusterStart) != 0)
                {
                    // One word longer than the line: break it between letters.
                    AddLine(lineStart, i, size);
                    lineStart = i;
                    x = 0;
                    brokeInsideWord = true;
                }
                lastBreak = -1;
            }
            x += adv;
        }
        AddLine(lineStart, glyphs.Count, size);

        float total = 0;
        float widest = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            total += LineHeight(lines[i]);
            widest = MathF.Max(widest, lines[i].Width);
        }
        lastMaxWidth = widest;
        return total;
    }

    float LineHeight(in Line line) => (line.Ascent + line.Descent) * lineSpacing;

    void AddLine(int first, int end, float size)
    {
        float width = 0,
            trailing = 0,
            asc = 0,
            desc = 0;
        for (int i = first; i < end; i++)
        {
            var g = glyphs[i];
            float sz = SizeOf(g.Span, size);
            float adv = g.Advance * sz;
            width += adv;
            trailing = (g.Flags & IsSpace) != 0 ? trailing + adv : 0;
            asc = MathF.Max(asc, g.Face.Ascent * sz);
            desc = MathF.Max(desc, g.Face.Descent * sz);
        }
        if (asc == 0 && desc == 0 && primary is not null)
        {
            asc = primary.Ascent * size;
            desc = primary.Descent * size;
        }
        lines.Add(
            new Line
            {
                First = first,
                End = end,
                Width = width - trailing,
                Ascent = asc,
                Descent = desc,
            }
        );
    }

    /// <summary>The size that auto size picks for a rectangle: the largest that fits without breaking a word.</summary>
    float FitSize(float width, float height, bool wrap)
    {
        float lo = MathF.Min(minSize, maxSize),
            hi = MathF.Max(minSize, maxSize);
        if (Fits(hi, width, height, wrap))
            return hi;
        // Sizes are searched in quarter units so the choice is the same on every machine and frame.
        int a = (int)MathF.Floor(lo * 4),
            b = (int)MathF.Floor(hi * 4);
        while (b - a > 1)
        {
            int mid = (a + b) / 2;
            if (Fits(mid / 4f, width, height, wrap))
                a = mid;
            else
                b = mid;
        }
        return a / 4f;
    }

    // Draws the longest run of whole words, ended by "…", whose lines fit the rectangle; the whole text when it fits.
    float Shorten(float size, RectangleF r, bool wrap, float total)
    {
        if (shortened is not null)
        {
            shortened = null;
            shapeDirty = true;
            EnsureShaped();
            total = BreakLines(size, r.Width, wrap);
        }
        if (total <= r.Height + 0.01f && lastMaxWidth <= r.Width + 0.01f)
            return total;
        string whole = plainString.TrimEnd();
        var ends = new List<int>();
        for (int i = 1; i < whole.Length; i++)
            if (char.IsWhiteSpace(whole[i]) && !char.IsWhiteSpace(whole[i - 1]))
                ends.Add(i);
        // Fewer words never take more room, so the longest that fits is found by halving.
        int lo = -1,
            hi = ends.Count;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (ShortFits(whole[..ends[mid]], size, r, wrap))
                lo = mid;
            else
                hi = mid;
        }
        string kept = lo >= 0 ? whole[..ends[lo]] : whole[..Math.Min(whole.Length, 1)];
        shortened = kept.TrimEnd(',', ';', ':', '.', ' ') + "…";
        shapeDirty = true;
        EnsureShaped();
        return BreakLines(size, r.Width, wrap);
    }

    bool ShortFits(string words, float size, RectangleF r, bool wrap)
    {
        shortened = words.TrimEnd(',', ';', ':', '.', ' ') + "…";
        shapeDirty = true;
        EnsureShaped();
        return BreakLines(size, r.Width, wrap) <= r.Height + 0.01f && (wrap || lastMaxWidth <= r.Width + 0.01f);
    }

    bool Fits(float size, float width, float height, bool wrap)
    {
        float h = BreakLines(size, width, wrap);
        return h <= height + 0.01f && lastMaxWidth <= width + 0.01f && !brokeInsideWord;
    }

    void Layout()
    {
        EnsureShaped();
        var r = RectTransform.Rect;
        bool wrap = horizontalWrap == HorizontalWrap.Wrap;
        float size = autoSize ? FitSize(r.Width, r.Height, wrap) : fontSize;
        UsedFontSize = size;
        float total = BreakLines(size, r.Width, wrap);
        if (verticalOverflow == VerticalOverflow.Ellipsis)
            total = Shorten(size, r, wrap, total);

        placed.Clear();
        linkBoxes.Clear();
        int row = (int)alignment / 3; // 0 upper, 1 middle, 2 lower
        int col = (int)alignment % 3;
        float top = row switch
        {
            0 => r.Y + r.Height,
            1 => r.Y + (r.Height + total) * 0.5f,
            _ => r.Y + total,
        };
        float bottomLimit = r.Y - 0.01f;
        VisibleLineCount = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float height = LineHeight(line);
            float baseline = top - line.Ascent - (height - line.Ascent - line.Descent) * 0.5f;
            if (verticalOverflow != VerticalOverflow.Overflow && top - height < bottomLimit && !(autoSize && li == 0))
                break;
            VisibleLineCount++;
            float x = col switch
            {
                0 => r.X,
                1 => r.X + (r.Width - line.Width) * 0.5f,
                _ => r.X + r.Width - line.Width,
            };
            for (int i = line.First; i < line.End; i++)
            {
                var g = glyphs[i];
                float sz = SizeOf(g.Span, size);
                placed.Add(
                    new Placed
                    {
                        Glyph = i,
                        X = x,
                        Baseline = baseline,
                        Size = sz,
                    }
                );
                int link = spans[g.Span].Link;
                float adv = g.Advance * sz;
                if (link >= 0)
                    linkBoxes.Add(new LinkBox { Rect = new RectangleF(x, top - height, adv, height), Link = link });
                x += adv;
            }
            top -= height;
        }
    }

    protected override void PopulateMesh(UiMesh mesh)
    {
        Layout();
        float scale = CanvasScale;
        var c = Color;
        bakedRgb = new Vector3(c.X, c.Y, c.Z);
        var baseColour = new Vector4(c.X, c.Y, c.Z, 1);
        var atlas = UiAtlas.Shared;
        // The shadow pass goes first, so that the glyphs are drawn over their own shadow.
        bool shadow = shadowColor.W > 0;
        uint shade = UiColour.Pack(shadowColor);
        for (int pass = shadow ? 0 : 1; pass < 2; pass++)
        {
            var offset = pass == 0 ? shadowOffset : Vector2.Zero;
            for (int p = 0; p < placed.Count; p++)
            {
                var pl = placed[p];
                var g = glyphs[pl.Glyph];
                if ((g.Flags & (IsSpace | IsNewline)) != 0)
                    continue;
                int px = Math.Max(1, (int)MathF.Round(pl.Size * scale));
                var glyph = atlas.GetGlyph(g.Face, g.Id, px);
                if (glyph.Size.X <= 0)
                    continue;
                // The glyph was drawn at a whole pixel size; stretch it to the exact size.
                float k = pl.Size * scale / px / scale;
                var min =
                    offset
                    + new Vector2(pl.X + glyph.Offset.X * k, pl.Baseline + g.Raise * pl.Size + glyph.Offset.Y * k);
                var max = min + glyph.Size * k;
                uint packed = shade;
                if (pass == 1)
                {
                    var colour = spans[g.Span].Color;
                    packed = UiColour.Pack(colour == UntaggedColour ? baseColour : colour);
                }
                mesh.AddRect(glyph.Page, BaseShading, min, max, glyph.UvMin, glyph.UvMax, packed);
            }
        }
    }

    /// <summary>Width of the text on one line at its font size, in units; the preferred width in layouts.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureShaped();
            BreakLines(fontSize, float.MaxValue, false);
            float w = lastMaxWidth;
            SetVerticesDirty(); // the line buffers now hold a different layout
            return w;
        }
    }

    /// <summary>Height of the text wrapped to its rectangle's width at its font size, in units.</summary>
    public float PreferredHeight => PreferredHeightFor(RectTransform.Rect.Width);

    public float PreferredHeightFor(float width)
    {
        EnsureShaped();
        float h = BreakLines(fontSize, width, horizontalWrap == HorizontalWrap.Wrap);
        SetVerticesDirty();
        return h;
    }

    /// <summary>The id of the link under a point in local units, or null.</summary>
    public string? LinkAt(Vector2 localPoint)
    {
        for (int i = 0; i < linkBoxes.Count; i++)
        {
            var b = linkBoxes[i].Rect;
            if (
                localPoint.X >= b.X
                && localPoint.X <= b.X + b.Width
                && localPoint.Y >= b.Y
                && localPoint.Y <= b.Y + b.Height
            )
                return links[linkBoxes[i].Link];
        }
        return null;
    }

    /// <summary>The id of the link under a screen point, or null (uses the placement of the last drawn frame).</summary>
    public string? FindLink(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var local) ? LinkAt(local) : null;

    /// <summary>Where a caret before plain-text index <paramref name="index"/> stands: x and the line's bottom and top, local units.</summary>
    public (float X, float Bottom, float Top) CaretAt(int index)
    {
        if (placed.Count == 0)
        {
            var r = RectTransform.Rect;
            int col = (int)alignment % 3;
            float x =
                col == 0 ? r.X
                : col == 1 ? r.X + r.Width * 0.5f
                : r.X + r.Width;
            float h = (primary?.Ascent + primary?.Descent ?? 1.2f) * fontSize;
            int row = (int)alignment / 3;
            float top =
                row == 0 ? r.Y + r.Height
                : row == 1 ? r.Y + (r.Height + h) * 0.5f
                : r.Y + h;
            return (x, top - h, top);
        }
        Placed last = placed[0];
        for (int p = 0; p < placed.Count; p++)
        {
            var pl = placed[p];
            var g = glyphs[pl.Glyph];
            if (g.Cluster >= index)
                return Caret(pl, 0);
            last = pl;
        }
        return Caret(last, glyphs[last.Glyph].Advance * last.Size);

        (float, float, float) Caret(in Placed pl, float dx)
        {
            var face = glyphs[pl.Glyph].Face;
            return (pl.X + dx, pl.Baseline - face.Descent * pl.Size, pl.Baseline + face.Ascent * pl.Size);
        }
    }

    /// <summary>How many glyphs the last layout placed; spaces count.</summary>
    internal int PlacedCount => placed.Count;

    /// <summary>The atlas glyphs the last drawn frame used, for checks of ink.</summary>
    public void GetDrawnGlyphs(List<UiAtlas.Glyph> results)
    {
        results.Clear();
        float scale = CanvasScale;
        foreach (var pl in placed)
        {
            var g = glyphs[pl.Glyph];
            if ((g.Flags & (IsSpace | IsNewline)) != 0)
                continue;
            results.Add(UiAtlas.Shared.GetGlyph(g.Face, g.Id, Math.Max(1, (int)MathF.Round(pl.Size * scale))));
        }
    }

    /// <summary>The faces the shaped text uses, in order of first use; shows which fallbacks were chosen.</summary>
    public void GetFaces(List<FontFace> results)
    {
        EnsureShaped();
        results.Clear();
        foreach (var g in glyphs)
            if (!results.Contains(g.Face))
                results.Add(g.Face);
    }

    public void GetLayoutSizes(int axis, out float min, out float preferred, out float flexible)
    {
        min = 0;
        flexible = -1;
        preferred = axis == 0 ? PreferredWidth : PreferredHeight;
    }
}
