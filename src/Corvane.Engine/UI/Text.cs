using System.Numerics;
using System.Text;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Fonts;

namespace Corvane.Engine.UI;

/// <summary>
/// Text on a rectangle: shaped with HarfBuzz on system fonts (a missing character falls back to any installed font
/// that has it), with optional rich-text tags, wrapping, line spacing, alignment, truncation and auto size (the
/// largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits). Shaping is redone only when the
/// text or style changes, and layout only when the size or rectangle changes too; steady frames reuse the mesh.
/// </summary>
public sealed partial class Text : Graphic, ILayoutSource
{
    string text = "";

    // The words drawn in place of the text when an ellipsis shortens it; null while the whole text is drawn.
    string? shortened;
    UiFont font = UiTheme.Body;
    float fontSize = 24f;
    UiAlignment alignment = UiAlignment.UpperLeft;
    float lineSpacing = 1f;
    bool richText = true;
    bool bold,
        italic;
    HorizontalWrap horizontalWrap = HorizontalWrap.Wrap;
    VerticalOverflow verticalOverflow = VerticalOverflow.Overflow;
    bool autoSize;
    float minSize = 10f,
        maxSize = 40f;
    Vector4 shadowColor;
    Vector2 shadowOffset = new(1.5f, -2f);

    public string Value
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value)
                return;
            text = value;
            ShapeChanged();
        }
    }

    public UiFont Font
    {
        get => font;
        set
        {
            if (ReferenceEquals(font, value) || value is null)
                return;
            font = value;
            ShapeChanged();
        }
    }

    /// <summary>Size in canvas units (the em height).</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetLayoutField(ref fontSize, MathF.Max(1, value));
    }

    public UiAlignment Alignment
    {
        get => alignment;
        set
        {
            alignment = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Multiplies the natural line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetLayoutField(ref lineSpacing, value);
    }

    /// <summary>Whether tags are read (otherwise they show as typed).</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            richText = value;
            ShapeChanged();
        }
    }

    public bool Bold
    {
        get => bold;
        set
        {
            bold = value;
            ShapeChanged();
        }
    }

    public bool Italic
    {
        get => italic;
        set
        {
            italic = value;
            ShapeChanged();
        }
    }

    public HorizontalWrap HorizontalWrap
    {
        get => horizontalWrap;
        set
        {
            horizontalWrap = value;
            SetLayoutDirty();
        }
    }

    public VerticalOverflow VerticalOverflow
    {
        get => verticalOverflow;
        set
        {
            verticalOverflow = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Shrinks (or grows) the text to the largest size in <see cref="MinSize"/>..<see cref="MaxSize"/> that fits.</summary>
    public bool AutoSize
    {
        get => autoSize;
        set
        {
            autoSize = value;
            SetVerticesDirty();
        }
    }

    public float MinSize
    {
        get => minSize;
        set => SetLayoutField(ref minSize, MathF.Max(1, value));
    }

    public float MaxSize
    {
        get => maxSize;
        set => SetLayoutField(ref maxSize, MathF.Max(1, value));
    }

    /// <summary>
    /// A copy of the glyphs drawn under them in this colour, moved by <see cref="ShadowOffset"/>; transparent (the
    /// default) draws none. Being part of the text, it always shows the same words, and fades with the text's alpha.
    /// </summary>
    public Vector4 ShadowColor
    {
        get => shadowColor;
        set
        {
            if (shadowColor == value)
                return;
            shadowColor = value;
            SetVerticesDirty();
        }
    }

    /// <summary>How far the shadow lies from the glyphs, in units (y up).</summary>
    public Vector2 ShadowOffset
    {
        get => shadowOffset;
        set
        {
            if (shadowOffset == value)
                return;
            shadowOffset = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The size the last layout used (the auto size when that is on).</summary>
    public float UsedFontSize { get; private set; }

    /// <summary>Lines in the last layout, counting those truncated away.</summary>
    public int LineCount => lines.Count;

    /// <summary>Lines drawn by the last layout.</summary>
    public int VisibleLineCount { get; private set; }

    /// <summary>The plain text with the tags taken out.</summary>
    public string PlainText
    {
        get
        {
            EnsureShaped();
            return plainString;
        }
    }

    void SetLayoutField(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        SetLayoutDirty();
    }

    void ShapeChanged()
    {
        shapeDirty = true;
        SetLayoutDirty();
    }

    /// <summary>Marks spans no colour tag reached; no tag can produce a negative channel.</summary>
    static readonly Vector4 UntaggedColour = new(-1, -1, -1, -1);

    // Colour is baked into the glyphs (so a tag's colour can replace it), but alpha is applied as the text is drawn,
    // so a fade costs no rebuild.
    Vector3 bakedRgb = Vector3.One;

    protected override void OnColorChanged()
    {
        var c = Color;
        if (new Vector3(c.X, c.Y, c.Z) != bakedRgb)
            SetVerticesDirty();
    }

    protected internal override Vector4 DrawColor => new(1, 1, 1, Color.W);

    // ---- shaping ----

    internal struct ShapedGlyph
    {
        public FontFace Face;
        public ushort Id;
        public int Cluster;
        public float Advance;
        public float Raise;
        public int Span;
        public byte Flags;
    }

    internal const byte BreakBefore = 1,
        IsSpace = 2,
        IsNewline = 4,
        ClusterStart = 8;

    struct Line
    {
        public int First;
        public int End;
        public float Width;
        public float Ascent;
        public float Descent;
    }

    struct Placed
    {
        public int Glyph;
        public float X;
        public float Baseline;
        public float Size;
    }

    readonly StringBuilder plain = new();
    string plainString = "";
    readonly List<StyleSpan> spans = [];
    readonly List<string> links = [];
    readonly List<ShapedGlyph> glyphs = [];
    readonly List<Line> lines = [];
    readonly List<Placed> placed = [];

    [NotCopied]
    bool shapeDirty = true;
    FontFace? primary;

    void EnsureShaped()
    {
        if (!shapeDirty)
            return;
        shapeDirty = false;
        Fonts.RichText.Parse(shortened ?? text, richText && shortened is null, UntaggedColour, plain, spans, links);
        plainString = plain.ToString();
        glyphs.Clear();
        primary = FontLibrary.Primary(font, bold || font.Bold, italic);
        for (int s = 0; s < spans.Count; s++)
            ShapeSpan(s);
        MarkBreaks();
    }

    void ShapeSpan(int spanIndex)
    {
        var span = spans[spanIndex];
        bool b = bold || font.Bold || span.Bold,
            it = italic || span.Italic;
        var basic = FontLibrary.Primary(font, b, it);
        int end = span.Start + span.Length;
        int i = span.Start;
        FontFace? runFace = null;
        int runStart = i;
        while (i < end)
        {
            int cp = FontLibrary.CodepointAt(plainString, i, out int len);
            if (cp == '\n')
            {
                FlushRun(runFace, runStart, i, spanIndex);
                glyphs.Add(
                    new ShapedGlyph
                    {
                        Face = basic,
                        Cluster = i,
                        Span = spanIndex,
                        Flags = IsNewline | ClusterStart,
                    }
                );
                i += len;
                runFace = null;
                runStart = i;
                continue;
            }
            var face = FontLibrary.ForNextCharacter(runFace, basic, cp, b, it);
            if (!ReferenceEquals(face, runFace))
            {
                FlushRun(runFace, runStart, i, spanIndex);
                runFace = face;
                runStart = i;
            }
            i += len;
        }
        FlushRun(runFace, runStart, end, spanIndex);
    }

    void FlushRun(FontFace? face, int start, int end, int spanIndex)
    {
        if (face is null || end <= start)
            return;
        var run = TextShaper.Shape(plainString.Substring(start, end - start), face);
        int previousCluster = -1;
        for (int g = 0; g < run.Glyphs.Length; g++)
        {
            int cluster = start + run.Clusters[g];
            byte flags = cluster != previousCluster ? ClusterStart : (byte)0;
            previousCluster = cluster;
            glyphs.Add(
                new ShapedGlyph
                {
                    Face = face,
                    Id = run.Glyphs[g],
                    Cluster = cluster,
                    Advance = run.Advances[g],
                    Raise = run.Raise[g],
                    Span = spanIndex,
                    Flags = flags,
                }
            );
        }
    }

    /// <summary>Marks where a line may break: after a space, and around CJK characters.</summary>
    void MarkBreaks()
    {
        int prevCp = -1;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if ((g.Flags & IsNewline) != 0)
            {
                prevCp = -1;
                continue;
            }
            int cp = g.Cluster < plainString.Length ? FontLibrary.CodepointAt(plainString, g.Cluster, out _) : 0;
            if (cp == ' ' || cp == '\t' || cp == 0x3000)
                g.Flags |= IsSpace;
            if (
                (g.Flags & ClusterStart) != 0
                && prevCp >= 0
                && (
                    prevCp == ' '
                    || prevCp == '\t'
                    || FontLibrary.BreaksAnywhere(cp)
                    || FontLibrary.BreaksAnywhere(prevCp)
                )
                && !FontLibrary.IsMark(cp)
            )
                g.Flags |= BreakBefore;
            if ((g.Flags & ClusterStart) != 0)
                prevCp = cp;
            glyphs[i] = g;
        }
    }

    float SizeOf(int span, float size)
    {
        float s = spans[span].Size;
        return s > 0 ? s * (size / fontSize) : size;
    }
}
