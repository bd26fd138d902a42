namespace Corvane.Engine.Rendering;

/// <summary>
/// An RGBA8 image held on the CPU. The renderer uploads it when <see cref="Version"/> changes, so a glyph atlas or
/// a generated icon can be edited in place and marked with <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; set; }

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bilinear filtering when true, nearest otherwise.</summary>
    public bool Filtered { get; set; } = true;

    public bool Repeat { get; set; }

    public bool GenerateMipmaps { get; set; }

    /// <summary>Changes each time the pixels are marked changed.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the pixels as changed so the renderer uploads them again.</summary>
    public void Apply() => Apply(0, Height);

    /// <summary>
    /// Marks only rows <paramref name="firstRow"/> to <paramref name="firstRow"/> + <paramref name="rowCount"/> as
    /// changed, so that the renderer sends that band of a large page (a glyph, an icon) rather than all of it.
    /// </summary>
    public void Apply(int firstRow, int rowCount)
    {
        int top = Math.Clamp(firstRow, 0, Height),
            bottom = Math.Clamp(firstRow + rowCount, top, Height);
        changedTop = Math.Min(changedTop, top);
        changedBottom = Math.Max(changedBottom, bottom);
        Version++;
    }

    // The rows changed since the renderer last took them; empty when top >= bottom.
    int changedTop = int.MaxValue,
        changedBottom;

    /// <summary>The band of rows changed since the last call (all rows at first), and forgets it; for the renderer.</summary>
    public (int FirstRow, int RowCount) TakeChangedRows()
    {
        var band = changedTop < changedBottom ? (changedTop, changedBottom - changedTop) : (0, 0);
        changedTop = int.MaxValue;
        changedBottom = 0;
        return band;
    }

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    /// <summary>A 1x1 opaque white texture, the default for untextured interface quads.</summary>
    public static Texture2D White { get; } = CreateWhite();

    static Texture2D CreateWhite()
    {
        var t = new Texture2D(1, 1, "white");
        t.SetPixel(0, 0, 255, 255, 255, 255);
        t.Apply();
        return t;
    }
}
