namespace Corvane.Framework.Html;

/// <summary>One laid-out piece: its rectangle, font, trailing space and optional link.</summary>
public abstract class HtPiece
{
    public HtRect Rect;
    public HtFont? Font;

    /// <summary>The space after this piece counted in the line's width.</summary>
    public int ExtraSpace;
    public string? Link;

    /// <summary>Measures the piece again after images may have arrived.</summary>
    public virtual void Measure() { }
}

/// <summary>A run of text.</summary>
public class HtTextPiece : HtPiece
{
    public string Text = "";
    public HtColor Color;
    public DrawTextDeco Deco;

    /// <summary>The decoration ends with this piece (it does not span the space after it).</summary>
    public bool DecoStop;
}

/// <summary>A run of text drawn with a shadow or an outline.</summary>
public sealed class HtTextEffectPiece : HtTextPiece
{
    public DrawTextEffect Effect;
    public HtColor EffectColor;
    public int EffectAmount;
}

/// <summary>An image with the size asked for (0 when not given).</summary>
public sealed class HtImagePiece : HtPiece
{
    public HtImage? Image;
    public int AskedWidth;
    public int AskedHeight;
    public HtColor Color = HtColor.white;

    public override void Measure()
    {
        if (Image is null)
            return;
        int w = Image.Width,
            h = Image.Height;
        if (AskedWidth > 0 && AskedHeight > 0)
            (w, h) = (AskedWidth, AskedHeight);
        else if (AskedWidth > 0)
            (w, h) = (AskedWidth, Image.Width == 0 ? h : AskedWidth * Image.Height / Image.Width);
        else if (AskedHeight > 0)
            (w, h) = (Image.Height == 0 ? w : AskedHeight * Image.Width / Image.Height, AskedHeight);
        Rect.Width = w;
        Rect.Height = h;
    }
}

/// <summary>A div compiled on its own and placed in the line as one piece.</summary>
public sealed class HtBlockPiece : HtPiece
{
    public HtCompiler? Block;
}

/// <summary>One line of pieces.</summary>
public sealed class HtLine
{
    public readonly List<HtPiece> Pieces = [];
    public bool Full;
    public int Indent;
    public int Top;
    public int Padding;
    public int MaxWidth;
    public int Width;
    public int Height;
    public TextAlign Align;
    public VertAlign VAlign;
}
