/*
 * Turns glyph ids into one quad each on a mesh that belongs to the helper. The constructor hands
 * that mesh to the filter, if there is one, so later calls to Setup rewrite it in place. Setup
 * walks the ids with a pen, gathers corners, atlas coordinates and colours in shared lists, aligns
 * the row, then copies the lists to the mesh. SetColor works on the result of the last Setup.
 */
using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Game.Actors.Display;

/// <summary>Lays a run of glyph ids out as one mesh over an atlas font, in font pixels; reuses its lists.</summary>
public sealed class BitmapFontRendererHelper
{
    public readonly BitmapFontData fontData;
    public readonly bool useKerning;
    public readonly MeshFilter? meshFilter;
    public readonly Mesh mesh = new("BitmapFontText");
    readonly List<Vector3> vertices = [];
    readonly List<Vector2> uvs = [];
    readonly List<Vector4> colors = [];
    readonly List<int> triangles = [];
    public int numVertices;

    public BitmapFontRendererHelper(MeshFilter? meshFilter, BitmapFontData fontData, bool useKerning)
    {
        this.meshFilter = meshFilter;
        this.fontData = fontData;
        this.useKerning = useKerning;
        fontData.SetupMap();
        if (meshFilter is not null)
            meshFilter.Mesh = mesh;
    }

    /// <summary>Draws ids[start] .. ids[end - 1]; ids the font lacks are skipped and do not move the pen.</summary>
    public void Setup(
        IReadOnlyList<int> ids,
        int start,
        int end,
        Vector4 color,
        BitmapFontVAlign vAlign,
        BitmapFontHAlign hAlign
    )
    {
        vertices.Clear();
        uvs.Clear();
        colors.Clear();
        triangles.Clear();
        numVertices = 0;
        // Returns at once when both maps exist, so glyphs or kernings changed after the first
        // build are not seen until the maps are set to null.
        fontData.SetupMap();
        // Height of the line's top above the node, from which yoffset counts down. With BOTTOM,
        // lineHeight 40, yoffset 10 and height 20, the glyph spans y 10 to 30.
        float o = vAlign switch
        {
            BitmapFontVAlign.BASELINE => fontData.baseHeight,
            BitmapFontVAlign.CENTER => fontData.lineHeight / 2f,
            BitmapFontVAlign.BOTTOM => fontData.lineHeight,
            _ => 0,
        };
        float w = Math.Max(1, fontData.textureW),
            h = Math.Max(1, fontData.textureH);
        float pen = 0;
        int previous = 0;
        // Kept apart from previous because 0 could itself be a glyph id in a kerning pair.
        bool first = true;
        for (int i = start; i < end; i++)
        {
            int id = ids[i];
            if (!fontData.characterMap!.TryGetValue(id, out var c))
                continue;
            int k =
                useKerning && !first && fontData.kerningMap!.TryGetValue((previous, id), out var kerning)
                    ? kerning.amount
                    : 0;
            float x0 = pen + c.xoffset + k,
                x1 = x0 + c.width;
            float y0 = o - c.height - c.yoffset,
                y1 = y0 + c.height;
            vertices.Add(new Vector3(x0, y0, 0));
            vertices.Add(new Vector3(x1, y0, 0));
            vertices.Add(new Vector3(x1, y1, 0));
            vertices.Add(new Vector3(x0, y1, 0));
            float u0 = c.x / w,
                u1 = u0 + c.width / w;
            // Glyph records count y down from the atlas top, while v grows upwards: y 64 and
            // height 32 in a 256 atlas give vTop 0.75 and vBottom 0.625.
            float vTop = 1 - c.y / h,
                vBottom = vTop - c.height / h;
            uvs.Add(new Vector2(u0, vBottom));
            uvs.Add(new Vector2(u1, vBottom));
            uvs.Add(new Vector2(u1, vTop));
            uvs.Add(new Vector2(u0, vTop));
            for (int v = 0; v < 4; v++)
                colors.Add(color);
            int n = numVertices;
            // Two triangles share the lower-left to upper-right diagonal; the second glyph gets 4,
            // 5, 6 and 4, 6, 7.
            triangles.AddRange([n, n + 1, n + 2, n, n + 2, n + 3]);
            numVertices += 4;
            pen += k + c.xadvance;
            previous = id;
            first = false;
        }
        // Runs after the loop because the row's width, the sum of advances and kerning, is only
        // known then.
        float shift = hAlign switch
        {
            BitmapFontHAlign.RIGHT => -pen,
            BitmapFontHAlign.CENTER => -pen / 2,
            _ => 0,
        };
        if (shift != 0)
            for (int v = 0; v < vertices.Count; v++)
                vertices[v] += new Vector3(shift, 0, 0);
        mesh.Positions = [.. vertices];
        mesh.Uv = [.. uvs];
        mesh.Colors = [.. colors];
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateBounds();
    }

    /// <summary>Recolours the glyphs drawn last.</summary>
    public void SetColor(Vector4 color)
    {
        if (mesh.Colors is not { } meshColors)
            return;
        // Before the first Setup numVertices is 0, so nothing is recoloured.
        int count = Math.Min(numVertices, meshColors.Length);
        for (int i = 0; i < count; i++)
            meshColors[i] = color;
        mesh.Colors = meshColors;
    }
}
