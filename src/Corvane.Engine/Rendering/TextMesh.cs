using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Fonts;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Words standing in the world (a painted sign, a label on a door). The text is shaped as the interface's is (system
/// fonts, a character the face lacks taken from any installed font that has it) and built into a mesh of glyph quads
/// that the mesh renderer on the same object draws. Unlike a world-space canvas it is part of the scene: hidden by
/// what stands in front of it, lit and fogged. It lies in the object's XY plane and reads looking along +Z (its
/// faces turn to -Z); one em is <see cref="CharacterSize"/> metres. Lines break only at "\n".
/// </summary>
public sealed class TextMesh : Behaviour
{
    /// <summary>Pixels of one em in the glyph atlas: sharp for a sign that fills a good part of the screen.</summary>
    public const int PixelsPerEm = 64;

    static UiAtlas? atlas;

    /// <summary>The glyphs of world texts, apart from the interface's, which come at screen sizes.</summary>
    public static UiAtlas Atlas => atlas ??= new UiAtlas(1024);

    // One copy of a material per atlas page it draws from, shared by every text with that material.
    static readonly Dictionary<(int Material, Texture Page), Material> pageMaterials = [];

    static Material? defaultMaterial;

    /// <summary>Lit paint with soft glyph edges, drawn single-sided.</summary>
    public static Material DefaultMaterial =>
        defaultMaterial ??= new Material(Material.Standard, "World text") { Blend = BlendMode.Transparent };

    string text = "";
    UiFont font = UiTheme.Body;
    bool bold;
    float characterSize = 0.25f;
    float lineSpacing = 1;
    UiAlignment anchor = UiAlignment.MiddleCenter;
    float maxWidth;
    Vector4 color = Vector4.One;
    Material? material;

    [NotCopied]
    Mesh? mesh;

    [NotCopied]
    MeshRenderer? meshRenderer;

    [NotCopied]
    float width,
        height,
        fit = 1;

    [NotCopied]
    int glyphCount;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value)
                return;
            text = value;
            Rebuild();
        }
    }

    public UiFont Font
    {
        get => font;
        set
        {
            if (value is null || ReferenceEquals(font, value))
                return;
            font = value;
            Rebuild();
        }
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    /// <summary>Metres of one em.</summary>
    public float CharacterSize
    {
        get => characterSize;
        set => Set(ref characterSize, MathF.Max(0.0001f, value));
    }

    /// <summary>Multiplies the face's natural line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Where the object's origin lies on the block of text; its column also aligns the lines.</summary>
    public UiAlignment Anchor
    {
        get => anchor;
        set => Set(ref anchor, value);
    }

    /// <summary>
    /// Metres the widest line may take; a longer text shrinks as a whole to fit (a sign's board is as wide in every
    /// language). 0 sets no limit.
    /// </summary>
    public float MaxWidth
    {
        get => maxWidth;
        set => Set(ref maxWidth, MathF.Max(0, value));
    }

    /// <summary>Linear RGBA, carried by the vertices.</summary>
    public Vector4 Color
    {
        get => color;
        set => Set(ref color, value);
    }

    /// <summary>The material the glyphs are drawn with (its base map becomes the glyph atlas); the default when empty.</summary>
    public Material? Material
    {
        get => material;
        set
        {
            if (ReferenceEquals(material, value))
                return;
            material = value;
            Rebuild();
        }
    }

    /// <summary>The mesh the text was built into.</summary>
    public Mesh Mesh => mesh ?? Rebuild();

    /// <summary>
    /// Metres taken by the last build, after any shrinking to <see cref="MaxWidth"/>: the widest line's advance, or its
    /// ink where that reaches further, by the lines' height.
    /// </summary>
    public Vector2 Size => new(width * fit, height * fit);

    /// <summary>Glyphs drawn by the last build (spaces and line breaks draw none).</summary>
    public int GlyphCount => glyphCount;

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Rebuild();
    }

    protected internal override void Awake()
    {
        if (mesh is null)
            Rebuild();
    }

    // ---- building ----

    struct PlacedGlyph
    {
        public FontFace Face;
        public ushort Id;
        public float X; // ems from the line's start
        public float Raise; // ems up from the baseline
        public int Line;
    }

    readonly List<PlacedGlyph> placed = [];
    readonly List<float> lineWidths = [];

    Mesh Rebuild()
    {
        EnsureRenderer();
        Shape(out float ascent, out float descent);
        float lineHeight = (ascent + descent) * lineSpacing;
        int row = (int)anchor / 3, // 0 upper, 1 middle, 2 lower
            col = (int)anchor % 3; // 0 left, 1 centre, 2 right
        float blockEms = lineWidths.Count * lineHeight;
        float top = row switch
        {
            0 => 0,
            1 => blockEms / 2,
            _ => blockEms,
        };

        var pages = new List<Texture2D>();
        var quads = new List<List<int>>(); // per page, the placed glyphs it draws
        var glyphs = new List<UiAtlas.Glyph>(placed.Count);
        for (int i = 0; i < placed.Count; i++)
        {
            var g = Atlas.GetGlyph(placed[i].Face, placed[i].Id, PixelsPerEm);
            glyphs.Add(g);
            if (g.Size.X <= 0)
                continue;
            int p = pages.IndexOf(g.Page);
            if (p < 0)
            {
                pages.Add(g.Page);
                quads.Add([]);
                p = pages.Count - 1;
            }
            quads[p].Add(i);
        }

        // The block is as wide as its widest line, or as its ink where a glyph reaches past its advance.
        float widest = 0,
            inkMin = float.MaxValue,
            inkMax = float.MinValue;
        foreach (float w in lineWidths)
            widest = MathF.Max(widest, w);
        for (int i = 0; i < placed.Count; i++)
        {
            if (glyphs[i].Size.X <= 0)
                continue;
            float x0 = LineStart(col, placed[i].Line) + placed[i].X + glyphs[i].Offset.X / PixelsPerEm;
            inkMin = MathF.Min(inkMin, x0);
            inkMax = MathF.Max(inkMax, x0 + glyphs[i].Size.X / PixelsPerEm);
        }
        if (inkMax > inkMin)
            widest = MathF.Max(widest, inkMax - inkMin);
        width = widest * characterSize;
        height = lineWidths.Count * lineHeight * characterSize;
        fit = maxWidth > 0 && width > maxWidth ? maxWidth / width : 1;
        float em = characterSize * fit; // metres per em

        int count = 0;
        foreach (var q in quads)
            count += q.Count;
        var positions = new Vector3[count * 4];
        var normals = new Vector3[count * 4];
        var uv = new Vector2[count * 4];
        var colors = new Vector4[count * 4];
        var indices = new int[count * 6];
        var ranges = new SubMesh[pages.Count];
        int v = 0,
            k = 0;
        for (int p = 0; p < pages.Count; p++)
        {
            int start = k;
            foreach (int i in quads[p])
            {
                var pg = placed[i];
                var g = glyphs[i];
                float lineStart = LineStart(col, pg.Line);
                float baseline = top - pg.Line * lineHeight - ascent - (lineHeight - ascent - descent) / 2;
                float x0 = (lineStart + pg.X) * em + g.Offset.X / PixelsPerEm * em;
                float y0 = (baseline + pg.Raise) * em + g.Offset.Y / PixelsPerEm * em;
                float x1 = x0 + g.Size.X / PixelsPerEm * em,
                    y1 = y0 + g.Size.Y / PixelsPerEm * em;
                positions[v] = new Vector3(x0, y0, 0);
                positions[v + 1] = new Vector3(x0, y1, 0);
                positions[v + 2] = new Vector3(x1, y1, 0);
                positions[v + 3] = new Vector3(x1, y0, 0);
                // The atlas's rows run top first: a glyph's top has the smaller v.
                uv[v] = new Vector2(g.UvMin.X, g.UvMin.Y);
                uv[v + 1] = new Vector2(g.UvMin.X, g.UvMax.Y);
                uv[v + 2] = new Vector2(g.UvMax.X, g.UvMax.Y);
                uv[v + 3] = new Vector2(g.UvMax.X, g.UvMin.Y);
                for (int c = 0; c < 4; c++)
                {
                    normals[v + c] = -Vector3.UnitZ;
                    colors[v + c] = color;
                }
                // Clockwise seen from -Z, the side that reads.
                indices[k++] = v;
                indices[k++] = v + 1;
                indices[k++] = v + 2;
                indices[k++] = v;
                indices[k++] = v + 2;
                indices[k++] = v + 3;
                v += 4;
            }
            ranges[p] = new SubMesh(start, k - start);
        }
        glyphCount = count;

        mesh!.SetIndices([]);
        mesh.Positions = positions;
        mesh.Normals = normals;
        mesh.Uv = uv;
        mesh.Colors = colors;
        mesh.SetIndices(indices, ranges);
        mesh.RecalculateBounds();

        var baseMaterial = material ?? DefaultMaterial;
        var materials = new Material[pages.Count];
        for (int p = 0; p < pages.Count; p++)
            materials[p] = PageMaterial(baseMaterial, pages[p]);
        meshRenderer!.Materials = materials;
        return mesh;
    }

    /// <summary>Where a line's pen starts, in ems from the origin, for the anchor's column.</summary>
    float LineStart(int col, int line) =>
        col switch
        {
            0 => 0,
            1 => -lineWidths[line] / 2,
            _ => -lineWidths[line],
        };

    static Material PageMaterial(Material baseMaterial, Texture2D page)
    {
        if (!pageMaterials.TryGetValue((baseMaterial.Id, page), out var m))
        {
            m = baseMaterial.Copy(baseMaterial.Name);
            m.MainTexture = page;
            pageMaterials[(baseMaterial.Id, page)] = m;
        }
        return m;
    }

    void EnsureRenderer()
    {
        if (mesh is not null && meshRenderer is not null && !meshRenderer.IsDestroyed)
            return;
        mesh ??= new Mesh("Text");
        var filter = SceneObject.GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
        filter.Mesh = mesh;
        meshRenderer = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        meshRenderer.CastShadows = false; // paint on a surface, not a cut-out standing off it
    }

    /// <summary>Shapes each line in runs of one face; fills the glyphs with their pen positions, in ems.</summary>
    void Shape(out float ascent, out float descent)
    {
        placed.Clear();
        lineWidths.Clear();
        var primary = FontLibrary.Primary(font, bold || font.Bold, false);
        ascent = primary.Ascent;
        descent = primary.Descent;
        int line = 0;
        float x = 0;
        int i = 0;
        while (true)
        {
            int end = text.IndexOf('\n', i);
            if (end < 0)
                end = text.Length;
            x = ShapeLine(primary, i, end, line);
            lineWidths.Add(x);
            if (end >= text.Length)
                break;
            i = end + 1;
            line++;
        }
    }

    float ShapeLine(FontFace primary, int start, int end, int line)
    {
        bool b = bold || font.Bold;
        float x = 0;
        FontFace? runFace = null;
        int runStart = start;
        int i = start;
        while (i < end)
        {
            int cp = FontLibrary.CodepointAt(text, i, out int len);
            var face = FontLibrary.ForNextCharacter(runFace, primary, cp, b, false);
            if (!ReferenceEquals(face, runFace))
            {
                x = ShapeRun(runFace, runStart, i, line, x);
                runFace = face;
                runStart = i;
            }
            i += len;
        }
        return ShapeRun(runFace, runStart, end, line, x);
    }

    float ShapeRun(FontFace? face, int start, int end, int line, float x)
    {
        if (face is null || end <= start)
            return x;
        var run = TextShaper.Shape(text.Substring(start, end - start), face);
        for (int g = 0; g < run.Glyphs.Length; g++)
        {
            placed.Add(
                new PlacedGlyph
                {
                    Face = face,
                    Id = run.Glyphs[g],
                    X = x,
                    Raise = run.Raise[g],
                    Line = line,
                }
            );
            x += run.Advances[g];
        }
        return x;
    }
}
