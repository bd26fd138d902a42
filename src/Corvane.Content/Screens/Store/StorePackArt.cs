/*
 * Paints the store's pictures in code with Skia and hands them out as sprites of one shared atlas.
 * A property's first read goes through Add, which lays a soft glow and then runs that picture's
 * own painter over it; later reads return the kept sprite or array. The painters share a canvas of
 * Width by Height with y growing downwards, so whatever is drawn later covers what came before.
 * Small helpers for colours, paints, the ground shadow and single coins, bills and tickets serve
 * the larger pictures.
 */
using Corvane.Content.Kit.Interface;
using Corvane.Engine.UI;
using SkiaSharp;

namespace Corvane.Content.Screens.Store;

/// <summary>
/// The store's pack pictures, drawn in colour: three sizes of each currency (a few coins, a stack, a heap; a bill, a
/// bundle, a crate of bundles; a ticket, a fan, a roll) and one picture per offer kind. Drawn once into their atlas.
/// </summary>
public static class StorePackArt
{
    /// <summary>
    /// The painters mix these constants with fixed numbers, such as the crate's left edge at 36 and
    /// top at 52, so a new size means redrawing them. The offer dialog also sizes its picture 192
    /// by 144 with numbers of its own.
    /// </summary>
    public const int Width = 192;
    public const int Height = 144;

    static readonly SpriteAtlas Atlas = new(1024, "store packs");
    static Sprite[]? gold,
        cash,
        tickets;
    static Sprite? starter,
        piggy;

    /// <summary>
    /// Ordered from the smallest amount to the largest. Callers get the kept array itself, so a
    /// write into it would show for all later readers.
    /// </summary>
    public static Sprite[] Gold =>
        gold ??= [Add("gold 0", c => Coins(c, 3)), Add("gold 1", c => Coins(c, 7)), Add("gold 2", c => Coins(c, 14))];

    public static Sprite[] Cash =>
        cash ??= [Add("cash 0", c => Bills(c, 1)), Add("cash 1", c => Bills(c, 3)), Add("cash 2", c => Bills(c, 6))];

    public static Sprite[] Tickets =>
        tickets ??= [
            Add("tickets 0", c => Fan(c, 1)),
            Add("tickets 1", c => Fan(c, 3)),
            Add("tickets 2", c => Fan(c, 5)),
        ];

    public static Sprite StarterPack => starter ??= Add("starter", Crate);

    public static Sprite PiggyBank => piggy ??= Add("piggy", Pig);

    /// <summary>
    /// The glow has to come before the painter, or it would wash over the finished picture.
    /// </summary>
    static Sprite Add(string name, Action<SKCanvas> draw) =>
        Atlas.Add(
            name,
            Width,
            Height,
            c =>
            {
                Glow(c);
                draw(c);
            }
        );

    /// <summary>
    /// Splits a 0xRRGGBB number by shifting, each cast keeping the low eight bits: 0xFFC633 gives
    /// 255, 198 and 51. Opacity is a separate argument.
    /// </summary>
    static SKColor C(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour };

    static SKPaint Line(SKColor colour, float width) =>
        new()
        {
            IsAntialias = true,
            Color = colour,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
        };

    /// <summary>
    /// The light fades from alpha 70 at its centre to nothing at a radius of 0.48 of the width,
    /// about 92, which keeps it inside the left and right edges.
    /// </summary>
    static void Glow(SKCanvas c)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(Width / 2f, Height * 0.6f),
            Width * 0.48f,
            [C(0xFFE9B0, 70), C(0xFFE9B0, 0)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawOval(Width / 2f, Height * 0.62f, Width * 0.48f, Height * 0.38f, paint);
    }

    /// <summary>
    /// The width given is a radius, so a shadow of 70 spans 140. Its centre stays at 128, and the
    /// feet of the pictures are placed to meet it.
    /// </summary>
    static void Shadow(SKCanvas c, float cx, float w) => c.DrawOval(cx, Height - 16, w, 8, Fill(C(0x000000, 90)));

    // A coin seen slightly from above: rim, face, star.
    static void Coin(SKCanvas c, float x, float y, float r)
    {
        // The darker oval sits 0.18 of the radius lower, so only its lower edge shows under the
        // face and reads as thickness. The last, pale oval is a highlight up and to the left.
        c.DrawOval(x, y + r * 0.18f, r, r * 0.62f, Fill(C(0xB7791F)));
        c.DrawOval(x, y, r, r * 0.62f, Fill(C(0xFFC633)));
        c.DrawOval(x, y, r * 0.72f, r * 0.44f, Line(C(0xE59A1C), r * 0.12f));
        c.DrawOval(x - r * 0.3f, y - r * 0.2f, r * 0.22f, r * 0.1f, Fill(C(0xFFF2C4, 200)));
    }

    /// <summary>
    /// Splits the count between a stack and spilled coins: 3 gives 2 and 1, 7 gives 4 and 3, and 14
    /// gives 7 and 7, where the cap of 7 holds the stack down.
    /// </summary>
    static void Coins(SKCanvas c, int count)
    {
        Shadow(c, Width / 2f, 20 + count * 4.5f);
        // a stack in the middle, the rest spilled round it, drawn back to front
        int stack = Math.Min(count / 2 + 1, 7);
        float r = 22;
        // Coins go from the bottom up, 8 apart, so each covers most of the one below; the seventh
        // is centred at 66.
        for (int i = 0; i < stack; i++)
            Coin(c, Width / 2f, Height - 30 - i * 8, r);
        // Offsets from a point near the ground, in order of rising y, so that nearer coins overlap
        // farther ones. There are eleven, and a larger spill is cut off at the end of the list.
        var spill = new (float X, float Y)[]
        {
            (-40, -22),
            (40, -20),
            (-62, -12),
            (62, -10),
            (-30, -8),
            (30, -6),
            (-82, -4),
            (82, -2),
            (-52, 2),
            (52, 2),
            (0, 4),
        };
        for (int i = 0; i < count - stack && i < spill.Length; i++)
            Coin(c, Width / 2f + spill[i].X, Height - 22 + spill[i].Y, r * 0.82f);
    }

    static void Bill(SKCanvas c, float x, float y, float degrees)
    {
        c.Save();
        c.RotateDegrees(degrees, x, y);
        var rect = new SKRect(x - 46, y - 20, x + 46, y + 20);
        c.DrawRoundRect(rect, 4, 4, Fill(C(0x2E9E48)));
        c.DrawRoundRect(SKRect.Inflate(rect, -5, -5), 3, 3, Line(C(0x9BF0AE), 2));
        c.DrawCircle(x, y, 10, Fill(C(0x7BE394)));
        c.DrawCircle(x, y, 5, Fill(C(0x2E9E48)));
        // One unit taller than the bill at either end, so the band seems to wrap round it.
        c.DrawRect(x - 6, y - 21, 12, 42, Fill(C(0xF4E7C5, 230))); // the paper band
        c.Restore();
    }

    static void Bills(SKCanvas c, int count)
    {
        Shadow(c, Width / 2f, 40 + count * 6);
        for (int i = 0; i < count; i++)
        {
            // Three bills to a row, each further row 22 higher and 8 to the right. Bill 4 is row
            // 1, column 1: x 104, y 78, no tilt.
            int row = i / 3,
                col = i % 3;
            float x = Width / 2f + (col - 1) * 30 + row * 8;
            float y = Height - 40 - row * 22 - col * 4;
            Bill(c, x, y, -8 + col * 8);
        }
    }

    static void Ticket(SKCanvas c, float x, float y, float degrees)
    {
        c.Save();
        // Turning about a point near the ticket's foot keeps the feet together while the tops
        // spread into a fan.
        c.RotateDegrees(degrees, x, y + 30);
        var rect = new SKRect(x - 26, y - 36, x + 26, y + 36);
        c.DrawRoundRect(rect, 6, 6, Fill(C(0x2C8FD6)));
        c.DrawRoundRect(SKRect.Inflate(rect, -4, -4), 4, 4, Line(C(0xBFE8FF), 2));
        c.DrawCircle(x, y - 36, 6, Fill(C(0x000000, 0)));
        for (float dx = -18; dx <= 18; dx += 6)
            c.DrawRect(x + dx - 1.5f, y + 14, 3, 3, Fill(C(0xBFE8FF)));
        using var star = Kit.Icons.IconShapes.StarPath(x, y - 6, 13, 5.5f);
        c.DrawPath(star, Fill(C(0xFFFFFF)));
        c.Restore();
    }

    static void Fan(SKCanvas c, int count)
    {
        Shadow(c, Width / 2f, 30 + count * 6);
        for (int i = 0; i < count; i++)
        {
            // Runs evenly from -0.5 to 0.5: three tickets get -0.5, 0 and 0.5, so they stand 35
            // apart and tilt by -25, 0 and 25 degrees. A single ticket is handled apart, as 0 / 0
            // would give NaN.
            float t = count == 1 ? 0 : i / (count - 1f) - 0.5f;
            Ticket(c, Width / 2f + t * 70, Height / 2f + 4, t * 50);
        }
    }

    static void Crate(SKCanvas c)
    {
        Shadow(c, Width / 2f, 70);
        var box = new SKRect(36, 52, Width - 36, Height - 18);
        c.DrawRoundRect(box, 6, 6, Fill(C(0x6B4A2B)));
        for (float y = box.Top + 16; y < box.Bottom; y += 18)
            c.DrawLine(box.Left + 4, y, box.Right - 4, y, Line(C(0x4A321C), 2.5f));
        // The posts come after the slat lines to cover their ends.
        c.DrawRect(box.Left, box.Top, 14, box.Height, Fill(C(0x8A6239)));
        c.DrawRect(box.Right - 14, box.Top, 14, box.Height, Fill(C(0x8A6239)));
        // a rifle across the lid and the accent tag
        c.Save();
        // A negative angle lifts the right end; the restore below puts the round tag back on an
        // unturned canvas.
        c.RotateDegrees(-12, Width / 2f, 40);
        c.DrawRoundRect(new SKRect(34, 32, Width - 40, 44), 3, 3, Fill(C(0x2B3138)));
        c.DrawRect(58, 42, 16, 16, Fill(C(0x2B3138)));
        c.DrawRect(Width - 78, 26, 26, 6, Fill(C(0x444C55)));
        c.Restore();
        c.DrawCircle(Width - 46, 64, 14, Fill(C(0xFF7A1A)));
        c.DrawCircle(Width - 46, 64, 8, Line(C(0xFFFFFF), 2.5f));
    }

    static void Pig(SKCanvas c)
    {
        Shadow(c, Width / 2f, 58);
        var pink = C(0xF29BB8);
        c.DrawOval(Width / 2f, Height / 2f + 12, 62, 44, Fill(pink));
        c.DrawOval(Width / 2f + 52, Height / 2f + 8, 18, 15, Fill(C(0xE57FA2)));
        c.DrawCircle(Width / 2f + 48, Height / 2f + 6, 3, Fill(C(0x7A2E48)));
        c.DrawCircle(Width / 2f + 56, Height / 2f + 9, 3, Fill(C(0x7A2E48)));
        c.DrawCircle(Width / 2f + 26, Height / 2f - 6, 5, Fill(C(0x2A1520)));
        var earB = new SKPathBuilder();
        earB.MoveTo(Width / 2f + 8, Height / 2f - 26);
        earB.LineTo(Width / 2f + 26, Height / 2f - 48);
        earB.LineTo(Width / 2f + 32, Height / 2f - 22);
        earB.Close();
        using var ear = earB.Detach();
        c.DrawPath(ear, Fill(C(0xE57FA2)));
        foreach (float x in new[] { -36f, -12f, 14f, 36f })
            c.DrawRoundRect(
                new SKRect(Width / 2f + x - 7, Height - 34, Width / 2f + x + 7, Height - 14),
                3,
                3,
                Fill(C(0xE57FA2))
            );
        // The slot lies at 42 to 48, just under the coin, whose lower edge reaches about 40, so
        // the coin seems about to drop in.
        c.DrawRoundRect(
            new SKRect(Width / 2f - 16, Height / 2f - 30, Width / 2f + 16, Height / 2f - 24),
            3,
            3,
            Fill(C(0x7A2E48))
        );
        Coin(c, Width / 2f, Height / 2f - 42, 13);
    }
}
