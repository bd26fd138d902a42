using Corvane.Content.Kit.Interface;
using Corvane.Engine.UI;
using Corvane.Game.Actors;
using Corvane.Game.Actors.Display;
using SkiaSharp;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// The pictures of the battle's world displays, drawn once into one atlas: the digit font (white glyphs with a
/// dark rim, so a tint colours the face and keeps the rim), the bar frame and fills, the skull of head shots and
/// the radar arrow.
/// </summary>
public static class BattleDigits
{
    /// <summary>Pixel height of a glyph cell.</summary>
    const int GlyphHeight = 56;

    /// <summary>Glyph index of the plus sign.</summary>
    public const int Plus = 17;

    /// <summary>Pixel size of a bar: the fills share the frame's size, so a fill's ratio is a share of it.</summary>
    public const int BarWidth = 100,
        BarHeight = 22;

    // Glyph index of each character: digits at their own index, then what the number texts use.
    static readonly (char Char, int Index)[] glyphs =
    [
        ('0', 0),
        ('1', 1),
        ('2', 2),
        ('3', 3),
        ('4', 4),
        ('5', 5),
        ('6', 6),
        ('7', 7),
        ('8', 8),
        ('9', 9),
        ('-', 10),
        (',', NewHPController.COMMA_INDEX),
        ('.', NewHPController.DOT_INDEX),
        ('K', NewHPController.K_INDEX),
        ('M', 14),
        ('B', 15),
        ('T', 16),
        ('+', Plus),
    ];

    static SpriteAtlas? atlas;
    static Sprite?[]? glyphSprites;
    static MappingCharAndIndex[]? map;

    static SpriteAtlas Atlas => atlas ??= Draw();

    public static Sprite?[] Glyphs => glyphSprites ??= BuildGlyphs();

    public static MappingCharAndIndex[] Map => map ??= BuildMap();

    public static Sprite Frame => Atlas.Find("BarFrame")!;

    public static Sprite Skull => Atlas.Find("Skull")!;

    public static Sprite Arrow => Atlas.Find("RadarArrow")!;

    /// <summary>The dark ribbon that a kill combo's notice stands on, edged above and below in its amber.</summary>
    public static Sprite Ribbon => Atlas.Find("ComboRibbon")!;

    /// <summary>The fill of a bar colour.</summary>
    public static Sprite Fill(NewHPBarSprite.MyColor color) => Atlas.Find("Fill" + color)!;

    static MappingCharAndIndex[] BuildMap()
    {
        var entries = new MappingCharAndIndex[glyphs.Length];
        for (int i = 0; i < glyphs.Length; i++)
            entries[i] = new MappingCharAndIndex(glyphs[i].Char.ToString(), glyphs[i].Index);
        return entries;
    }

    static Sprite?[] BuildGlyphs()
    {
        int count = 0;
        foreach (var (_, index) in glyphs)
            count = Math.Max(count, index + 1);
        var sprites = new Sprite?[count];
        foreach (var (c, index) in glyphs)
            sprites[index] = Atlas.Find("Glyph" + (int)c);
        return sprites;
    }

    static SpriteAtlas Draw()
    {
        var a = new SpriteAtlas(512, "battle-digits");
        using var typeface = TitleTypeface.Open();
        using var font = new SKFont(typeface, GlyphHeight * 0.86f) { Edging = SKFontEdging.Antialias, Embolden = true };
        foreach (var (c, _) in glyphs)
        {
            string s = c.ToString();
            float advance = font.MeasureText(s);
            int w = (int)MathF.Ceiling(advance) + 8;
            a.Add(
                "Glyph" + (int)c,
                w,
                GlyphHeight,
                canvas =>
                {
                    float baseline = GlyphHeight * 0.80f;
                    using var rim = new SKPaint
                    {
                        Color = new SKColor(12, 8, 6, 235),
                        IsAntialias = true,
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = 7,
                        StrokeJoin = SKStrokeJoin.Round,
                    };
                    using var face = new SKPaint { Color = SKColors.White, IsAntialias = true };
                    canvas.DrawText(s, 4, baseline, SKTextAlign.Left, font, rim);
                    canvas.DrawText(s, 4, baseline, SKTextAlign.Left, font, face);
                }
            );
        }
        a.Add("BarFrame", BarWidth, BarHeight, DrawFrame);
        foreach (var color in Enum.GetValues<NewHPBarSprite.MyColor>())
        {
            var (top, bottom) = FillColours(color);
            a.Add("Fill" + color, BarWidth, BarHeight, canvas => DrawFill(canvas, top, bottom));
        }
        a.Add("Skull", 40, 44, DrawSkull);
        a.Add("RadarArrow", 48, 48, DrawArrow);
        a.Add("ComboRibbon", RibbonWidth, RibbonHeight, DrawRibbon);
        ToLinear(a.Texture);
        a.Texture.Apply();
        return a;
    }

    // World sprites multiply linear colours; the pictures are drawn in display colours, so they are converted once.
    static void ToLinear(Engine.Rendering.Texture2D texture)
    {
        Span<byte> table = stackalloc byte[256];
        for (int i = 0; i < 256; i++)
            table[i] = (byte)MathF.Round(Linear(i / 255f) * 255);
        var p = texture.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            p[i] = table[p[i]];
            p[i + 1] = table[p[i + 1]];
            p[i + 2] = table[p[i + 2]];
        }
    }

    static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>A display colour as the linear colour that world sprites take.</summary>
    public static System.Numerics.Vector4 LinearColour(System.Numerics.Vector4 c) =>
        new(Linear(c.X), Linear(c.Y), Linear(c.Z), c.W);

    static (SKColor Top, SKColor Bottom) FillColours(NewHPBarSprite.MyColor color) =>
        color switch
        {
            NewHPBarSprite.MyColor.Blue => (new SKColor(0x6F, 0xC8, 0xFF), new SKColor(0x1E, 0x6F, 0xD8)),
            NewHPBarSprite.MyColor.Black => (new SKColor(0x5A, 0x60, 0x68), new SKColor(0x22, 0x26, 0x2C)),
            NewHPBarSprite.MyColor.Red => (new SKColor(0xFF, 0x5A, 0x4E), new SKColor(0xB8, 0x16, 0x1C)),
            NewHPBarSprite.MyColor.Yellow => (new SKColor(0xFF, 0xE2, 0x6A), new SKColor(0xE8, 0x9A, 0x10)),
            NewHPBarSprite.MyColor.Purple => (new SKColor(0xD2, 0x8C, 0xFF), new SKColor(0x7A, 0x2C, 0xD0)),
            _ => (new SKColor(0x8C, 0xF5, 0x7A), new SKColor(0x2C, 0xB0, 0x3A)),
        };

    static void DrawFrame(SKCanvas canvas)
    {
        using var back = new SKPaint { Color = new SKColor(10, 12, 16, 170), IsAntialias = true };
        canvas.DrawRect(0, 0, BarWidth, BarHeight, back);
        using var edge = new SKPaint
        {
            Color = new SKColor(0, 0, 0, 255),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 2,
        };
        canvas.DrawRect(1, 1, BarWidth - 2, BarHeight - 2, edge);
    }

    static void DrawFill(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 2),
            new SKPoint(0, BarHeight - 2),
            [top, bottom],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsAntialias = false };
        canvas.DrawRect(2, 3, BarWidth - 4, BarHeight - 6, paint);
        using var sheen = new SKPaint { Color = new SKColor(255, 255, 255, 70) };
        canvas.DrawRect(2, 3, BarWidth - 4, 2, sheen);
    }

    static void DrawSkull(SKCanvas canvas)
    {
        using var rim = new SKPaint
        {
            Color = new SKColor(12, 8, 6, 235),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5,
        };
        using var bone = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var hole = new SKPaint { Color = new SKColor(12, 8, 6, 255), IsAntialias = true };
        canvas.DrawCircle(20, 18, 14, rim);
        canvas.DrawRoundRect(new SKRect(11, 24, 29, 39), 3, 3, rim);
        canvas.DrawCircle(20, 18, 14, bone);
        canvas.DrawRoundRect(new SKRect(11, 24, 29, 39), 3, 3, bone);
        canvas.DrawCircle(14, 19, 4.5f, hole);
        canvas.DrawCircle(26, 19, 4.5f, hole);
        canvas.DrawRect(15.5f, 32, 2, 7, hole);
        canvas.DrawRect(22.5f, 32, 2, 7, hole);
    }

    // A pin pointing up, its round head centred in the cell, where the marker's skull sits: one badge that reads as
    // "a dead man, that way". The marker turns it towards its zombie and tints it by the distance.
    static void DrawArrow(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(24, 2);
        builder.LineTo(37, 19);
        builder.LineTo(11, 19);
        builder.Close();
        builder.AddCircle(24, 25, 15);
        using var path = builder.Detach();
        path.FillType = SKPathFillType.Winding;
        using var rim = new SKPaint
        {
            Color = new SKColor(12, 8, 6, 220),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var face = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, rim);
        canvas.DrawPath(path, face);
    }

    const int RibbonWidth = 256,
        RibbonHeight = 64;

    // A band across, dark and nearly solid in its middle, fading out towards both ends, with a thin amber rule along
    // its top and its foot: stretched across to the width of the words, it stays a band and keeps no corner.
    static void DrawRibbon(SKCanvas canvas)
    {
        const int rule = 3;
        for (int x = 0; x < RibbonWidth; x++)
        {
            float t = MathF.Min(x + 0.5f, RibbonWidth - x - 0.5f) / (RibbonWidth * 0.22f);
            float fade = MathF.Min(1, t);
            fade = fade * fade * (3 - 2 * fade);
            using var band = new SKPaint { Color = new SKColor(14, 18, 26, (byte)(215 * fade)) };
            using var edge = new SKPaint { Color = new SKColor(255, 176, 46, (byte)(255 * fade)) };
            canvas.DrawRect(x, rule, 1, RibbonHeight - 2 * rule, band);
            canvas.DrawRect(x, 0, 1, rule, edge);
            canvas.DrawRect(x, RibbonHeight - rule, 1, rule, edge);
        }
    }
}
