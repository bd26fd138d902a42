using Corvane.Content.Kit.Interface;
using Corvane.Engine.UI;
using SkiaSharp;

namespace Corvane.Content.Kit.Icons;

/// <summary>
/// The game's wordmark, drawn rather than typed: heavy condensed capitals leaning forward, a dark cut outline, three
/// claw scratches through the letters and an accent blade under them. Its own texture, as it is far larger than an icon.
/// </summary>
public static class Logo
{
    public const int Width = 1024,
        Height = 300;
    const string Word = "CORVANE";

    static Sprite? sprite;

    public static Sprite Sprite => sprite ??= new SpriteAtlas(Width + 8, "logo").Add("logo", Width, Height, Paint);

    static void Paint(SKCanvas c)
    {
        using var typeface = TitleTypeface.Open();
        using var font = new SKFont(typeface, 200) { Embolden = true, Edging = SKFontEdging.Antialias };
        font.ScaleX = 0.92f;
        font.SkewX = -0.16f;
        using var letters = font.GetTextPath(Word, new SKPoint(0, 0));
        var b = letters.Bounds;
        float x = (Width - b.Width) / 2 - b.Left,
            y = (Height - b.Height) / 2 - b.Top - 18;
        letters.Transform(SKMatrix.CreateTranslation(x, y));
        b = letters.Bounds;

        // The blade under the word: a long cut-corner bar in the accent, thinning to a point on the right.
        using (var blade = new SKPathBuilder())
        {
            blade.MoveTo(b.Left - 10, b.Bottom + 16);
            blade.LineTo(b.Right + 30, b.Bottom + 16);
            blade.LineTo(b.Right + 6, b.Bottom + 40);
            blade.LineTo(b.Left + 14, b.Bottom + 40);
            blade.Close();
            using var bladePath = blade.Detach();
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(b.Left, 0),
                new SKPoint(b.Right, 0),
                [Colour(Theme.AccentDeep), Colour(Theme.Accent), Colour(Theme.Gold)],
                SKShaderTileMode.Clamp
            );
            c.DrawPath(bladePath, paint);
        }

        using (
            var outline = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 16,
                StrokeJoin = SKStrokeJoin.Miter,
                Color = new SKColor(10, 12, 16),
            }
        )
            c.DrawPath(letters, outline);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, b.Top),
                new SKPoint(0, b.Bottom),
                [new SKColor(255, 255, 255), new SKColor(214, 220, 228), new SKColor(150, 160, 172)],
                [0, 0.55f, 1],
                SKShaderTileMode.Clamp
            );
            c.DrawPath(letters, fill);
        }
        // A lit upper half, as if the letters were cut from plate.
        using (var sheen = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) })
        {
            c.Save();
            c.ClipRect(new SKRect(0, 0, Width, b.Top + b.Height * 0.42f));
            c.DrawPath(letters, sheen);
            c.Restore();
        }
        // Three claw scratches through the middle letters.
        using (
            var scratch = new SKPaint
            {
                IsAntialias = true,
                Color = new SKColor(10, 12, 16),
                Style = SKPaintStyle.Fill,
            }
        )
        {
            float cx = b.MidX + 40;
            for (int i = 0; i < 3; i++)
            {
                float ox = cx + i * 34;
                using var claw = new SKPathBuilder();
                claw.MoveTo(ox + 60, b.Top - 6);
                claw.LineTo(ox + 72, b.Top - 4);
                claw.LineTo(ox - 52, b.Bottom + 6);
                claw.Close();
                using var clawPath = claw.Detach();
                c.DrawPath(clawPath, scratch);
            }
        }
    }

    static SKColor Colour(System.Numerics.Vector4 c) =>
        new((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), (byte)(c.W * 255));
}
