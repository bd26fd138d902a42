using System.Numerics;
using Corvane.Engine.UI;
using SkiaSharp;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// The frames of the kit, drawn once into <see cref="Atlas"/>: white shapes that a graphic's colour tints, nine-sliced
/// so one cell serves every size. Cut corners sit top left and bottom right on panels, top right and bottom left on
/// buttons, so the two never read as the same thing.
/// </summary>
public static class KitSprites
{
    static SpriteAtlas? atlas;

    // Rows of the interface's first page (2048 wide) lent to the kit: every frame and icon drawn takes about 300.
    const int KitRows = 1024;

    /// <summary>The shared page; icons are drawn into it too (see <c>Icons.IconSet</c>).</summary>
    public static SpriteAtlas Atlas => atlas ??= Build();

    public static Sprite Panel => Get("panel");
    public static Sprite PanelEdge => Get("panel_edge");
    public static Sprite Button => Get("button");
    public static Sprite ButtonEdge => Get("button_edge");

    /// <summary>A button's plate while it cannot be pressed: hollow, a faint face inside its outline, no lit lip.</summary>
    public static Sprite ButtonOff => Get("button_off");
    public static Sprite Glow => Get("glow");
    public static Sprite BarTrack => Get("bar_track");
    public static Sprite BarFill => Get("bar_fill");
    public static Sprite Dot => Get("dot");
    public static Sprite Badge => Get("badge");
    public static Sprite Chip => Get("chip");
    public static Sprite Sheen => Get("sheen");
    public static Sprite Bracket => Get("bracket");
    public static Sprite Shade => Get("shade");

    /// <summary>Draws the frames, every icon and the wordmark now, so no screen stalls on its first use of them.</summary>
    public static void WarmUp()
    {
        _ = Atlas;
        Icons.IconSet.DrawAll();
        _ = Icons.Logo.Sprite;
    }

    /// <summary>How many frames the waiting spinner turns through in one revolution.</summary>
    public const int SpinnerFrames = 12;

    /// <summary>
    /// The frames of the waiting spinner: a ring of dots whose bright head steps one dot further each frame, the dots
    /// behind it fading. White, so an image tints it.
    /// </summary>
    public static Sprite[] Spinner()
    {
        var frames = new Sprite[SpinnerFrames];
        for (int i = 0; i < SpinnerFrames; i++)
            frames[i] = Get("spinner_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return frames;
    }

    static void AddSpinner(SpriteAtlas a)
    {
        const int size = 48;
        for (int frame = 0; frame < SpinnerFrames; frame++)
        {
            int head = frame;
            a.Add(
                "spinner_" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture),
                size,
                size,
                c =>
                {
                    for (int dot = 0; dot < SpinnerFrames; dot++)
                    {
                        int behind = (head - dot + SpinnerFrames) % SpinnerFrames;
                        float angle = dot * MathF.Tau / SpinnerFrames - MathF.PI / 2;
                        using var paint = Fill();
                        paint.Color = SKColors.White.WithAlpha((byte)(255 * MathF.Max(0.15f, 1 - behind / 8f)));
                        c.DrawCircle(
                            size / 2f + 18 * MathF.Cos(angle),
                            size / 2f + 18 * MathF.Sin(angle),
                            behind == 0 ? 4.2f : 3.4f,
                            paint
                        );
                    }
                }
            );
        }
    }

    static Sprite Get(string name) =>
        Atlas.Find(name) ?? throw new InvalidOperationException($"The kit has no sprite {name}.");

    static SpriteAtlas Build()
    {
        // On the interface's first page, so the frames and icons batch with the text drawn over them: a HUD of
        // panels, icons and labels draws in one or two calls instead of one per change of texture.
        var a = UiAtlas.Shared.LendSprites("kit-atlas", KitRows) ?? new SpriteAtlas(2048, "kit-atlas");
        const int cut = 14;
        a.Add(
            "panel",
            64,
            64,
            c => c.DrawPath(CutRect(0, 0, 64, 64, cut, TopLeft | BottomRight), Fill()),
            Border(cut + 4)
        );
        a.Add(
            "panel_edge",
            64,
            64,
            c => c.DrawPath(CutRect(1.5f, 1.5f, 61, 61, cut - 1, TopLeft | BottomRight), Stroke(2)),
            Border(cut + 4)
        );
        a.Add(
            "button",
            96,
            48,
            c =>
            {
                using var paint = Fill();
                paint.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0),
                    new SKPoint(0, 48),
                    [SKColors.White, new SKColor(190, 190, 190)],
                    SKShaderTileMode.Clamp
                );
                c.DrawPath(CutRect(0, 0, 96, 48, 11, TopRight | BottomLeft), paint);
                // A lit top edge, as if the plate were bevelled.
                using var lip = Stroke(2);
                lip.Color = new SKColor(255, 255, 255, 200);
                c.DrawLine(2, 1.5f, 84, 1.5f, lip);
            },
            Border(15)
        );
        a.Add(
            "button_edge",
            96,
            48,
            c => c.DrawPath(CutRect(1, 1, 94, 46, 10, TopRight | BottomLeft), Stroke(2)),
            Border(15)
        );
        a.Add(
            "button_off",
            96,
            48,
            c =>
            {
                using var face = Fill();
                face.Color = new SKColor(255, 255, 255, 90);
                c.DrawPath(CutRect(0, 0, 96, 48, 11, TopRight | BottomLeft), face);
                c.DrawPath(CutRect(1.5f, 1.5f, 93, 45, 10, TopRight | BottomLeft), Stroke(3));
            },
            Border(15)
        );
        a.Add(
            "glow",
            96,
            96,
            c =>
            {
                using var paint = Fill();
                paint.ImageFilter = SKImageFilter.CreateBlur(10, 10);
                c.DrawRect(28, 28, 40, 40, paint);
            },
            Border(40)
        );
        a.Add(
            "bar_track",
            32,
            16,
            c => c.DrawPath(CutRect(0, 0, 32, 16, 5, TopRight | BottomLeft), Fill()),
            new Vector4(7, 7, 7, 7)
        );
        a.Add(
            "bar_fill",
            32,
            16,
            c =>
            {
                using var paint = Fill();
                paint.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0),
                    new SKPoint(0, 16),
                    [SKColors.White, new SKColor(200, 200, 200)],
                    SKShaderTileMode.Clamp
                );
                c.DrawPath(CutRect(0, 0, 32, 16, 5, TopRight | BottomLeft), paint);
            },
            new Vector4(7, 7, 7, 7)
        );
        a.Add("dot", 32, 32, c => c.DrawCircle(16, 16, 15, Fill()));
        a.Add(
            "badge",
            32,
            32,
            c =>
            {
                using var ring = Fill();
                c.DrawCircle(16, 16, 15, ring);
                using var dot = Fill();
                dot.Color = new SKColor(0xFF, 0x2E, 0x3F);
                c.DrawCircle(16, 16, 12, dot);
            }
        );
        AddSpinner(a);
        a.Add("chip", 64, 32, c => c.DrawRoundRect(0, 0, 64, 32, 16, 16, Fill()), Border(16));
        a.Add(
            "sheen",
            8,
            64,
            c =>
            {
                using var paint = Fill();
                paint.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0),
                    new SKPoint(0, 64),
                    [SKColors.White, SKColors.White.WithAlpha(0)],
                    SKShaderTileMode.Clamp
                );
                c.DrawRect(0, 0, 8, 64, paint);
            }
        );
        a.Add(
            "shade",
            8,
            64,
            c =>
            {
                using var paint = Fill();
                paint.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0),
                    new SKPoint(0, 64),
                    [SKColors.White.WithAlpha(0), SKColors.White],
                    SKShaderTileMode.Clamp
                );
                c.DrawRect(0, 0, 8, 64, paint);
            }
        );
        a.Add(
            "bracket",
            24,
            24,
            c =>
            {
                using var paint = Fill();
                c.DrawRect(0, 0, 24, 4, paint);
                c.DrawRect(0, 0, 4, 24, paint);
            }
        );
        return a;
    }

    internal const int TopLeft = 1,
        TopRight = 2,
        BottomRight = 4,
        BottomLeft = 8;

    /// <summary>A rectangle whose chosen corners are cut at 45 degrees by <paramref name="cut"/> pixels (y down).</summary>
    internal static SKPath CutRect(float x, float y, float w, float h, float cut, int corners)
    {
        var p = new SKPathBuilder();
        float tl = (corners & TopLeft) != 0 ? cut : 0,
            tr = (corners & TopRight) != 0 ? cut : 0,
            br = (corners & BottomRight) != 0 ? cut : 0,
            bl = (corners & BottomLeft) != 0 ? cut : 0;
        p.MoveTo(x + tl, y);
        p.LineTo(x + w - tr, y);
        p.LineTo(x + w, y + tr);
        p.LineTo(x + w, y + h - br);
        p.LineTo(x + w - br, y + h);
        p.LineTo(x + bl, y + h);
        p.LineTo(x, y + h - bl);
        p.LineTo(x, y + tl);
        p.Close();
        return p.Detach();
    }

    internal static SKPaint Fill() =>
        new()
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Fill,
        };

    internal static SKPaint Stroke(float width) =>
        new()
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Miter,
        };

    static Vector4 Border(float all) => new(all, all, all, all);
}
