using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using SkiaSharp;

namespace Corvane.Content.Screens.CampaignMissions;

/// <summary>
/// The campaign map, drawn: a night-time city plan in inks of blue and slate, a river, the blocks between the roads,
/// a burning quarter glowing orange, and a faint survey grid. Seeded by region, so each looks its own. It carries no
/// compass rose: the loadout and the weapon screen show the map dimmed behind their panels, where a rose stood alone
/// at the bottom left as a grey disc that meant nothing.
/// </summary>
public sealed class CampaignMapArt : UiNode
{
    public const int Width = 1280,
        Height = 800;

    static readonly Dictionary<int, SpriteAtlas> drawn = [];

    public int Region { get; init; } = 1;

    protected override string DefaultName => "MapArt";

    /// <summary>The name of a region's map in its atlas.</summary>
    public static string SpriteName(int region) => "campaign_map_" + region;

    /// <summary>The region's map, drawn once into an atlas page of its own.</summary>
    public static Sprite SpriteOf(int region) => AtlasOf(region).Find(SpriteName(region))!;

    /// <summary>The atlas page that holds the region's map.</summary>
    public static SpriteAtlas AtlasOf(int region)
    {
        if (!drawn.TryGetValue(region, out var atlas))
        {
            var (pageWidth, pageHeight) = SpriteAtlas.PageFor(Width, Height);
            drawn[region] = atlas = new SpriteAtlas(pageWidth, pageHeight, "campaign-map-" + region);
            atlas.Add(SpriteName(region), Width, Height, c => Paint(c, region));
        }
        return atlas;
    }

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var image = self.AddComponent<Image>();
        image.Sprite = SpriteOf(Region);
        image.RaycastTarget = false;
    }

    static SKColor Ink(uint hex, byte alpha = 255) => new((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex, alpha);

    static void Paint(SKCanvas c, int region)
    {
        var random = new System.Random(9173 + region * 31);
        using var paint = new SKPaint { IsAntialias = true };

        // Ground: a graded night sky blue towards the corners.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(Width * 0.55f, Height * 0.5f),
            Width * 0.8f,
            [Ink(0x1B2838), Ink(0x0B1119)],
            SKShaderTileMode.Clamp
        );
        c.DrawRect(0, 0, Width, Height, paint);
        paint.Shader = null;

        // City blocks between a skewed road grid.
        paint.Style = SKPaintStyle.Fill;
        for (int gx = 0; gx < 16; gx++)
        for (int gy = 0; gy < 10; gy++)
        {
            float x = gx * 84 + random.Next(-6, 6),
                y = gy * 84 + random.Next(-6, 6);
            float w = 64 + random.Next(-10, 8),
                h = 64 + random.Next(-10, 8);
            uint tone = random.Next(4) switch
            {
                0 => 0x243447,
                1 => 0x1F2D3D,
                2 => 0x2A3B4E,
                _ => 0x1A2633,
            };
            paint.Color = Ink(tone);
            c.DrawRoundRect(x + 10, y + 10, w, h, 4, 4, paint);
            // Buildings inside the block.
            paint.Color = Ink(0x31455B, 200);
            for (int k = 0; k < 3; k++)
                c.DrawRect(
                    x + 14 + random.Next(0, 30),
                    y + 14 + random.Next(0, 30),
                    12 + random.Next(14),
                    10 + random.Next(14),
                    paint
                );
        }

        // Parks.
        paint.Color = Ink(0x1E3A2E, 230);
        for (int i = 0; i < 4; i++)
            c.DrawOval(
                random.Next(100, Width - 100),
                random.Next(140, Height - 100),
                60 + random.Next(50),
                40 + random.Next(30),
                paint
            );

        // The river: a wide curve across the map with a lighter edge.
        {
            float y0 = 180 + random.Next(120);
            using var builder = new SKPathBuilder();
            builder.MoveTo(-40, y0);
            builder.CubicTo(320, y0 + 260, 760, y0 - 160, Width + 40, y0 + 220);
            using var river = builder.Detach();
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeCap = SKStrokeCap.Round;
            paint.Color = Ink(0x0E2236);
            paint.StrokeWidth = 70;
            c.DrawPath(river, paint);
            paint.Color = Ink(0x2A5A80, 120);
            paint.StrokeWidth = 4;
            c.DrawPath(river, paint);
        }

        // Main roads: pale, with dashed centre lines.
        paint.Style = SKPaintStyle.Stroke;
        for (int i = 0; i < 3; i++)
        {
            float y = 120 + i * 260 + random.Next(-30, 30);
            using var builder = new SKPathBuilder();
            builder.MoveTo(-20, y);
            builder.CubicTo(
                400,
                y + random.Next(-80, 80),
                900,
                y + random.Next(-80, 80),
                Width + 20,
                y + random.Next(-40, 40)
            );
            using var road = builder.Detach();
            paint.Color = Ink(0x4A5E73, 220);
            paint.StrokeWidth = 14;
            paint.PathEffect = null;
            c.DrawPath(road, paint);
            paint.Color = Ink(0xC9B27A, 150);
            paint.StrokeWidth = 2;
            paint.PathEffect = SKPathEffect.CreateDash([10, 12], 0);
            c.DrawPath(road, paint);
        }
        paint.PathEffect = null;

        // The burning quarter: warm glow where the outbreak is worst.
        paint.Style = SKPaintStyle.Fill;
        var fire = new SKPoint(
            Width * (0.6f + (float)random.NextDouble() * 0.25f),
            Height * (0.3f + (float)random.NextDouble() * 0.4f)
        );
        paint.Shader = SKShader.CreateRadialGradient(
            fire,
            260,
            [Ink(0xFF7A1A, 90), Ink(0xD2420C, 30), Ink(0x000000, 0)],
            SKShaderTileMode.Clamp
        );
        c.DrawCircle(fire, 260, paint);
        paint.Shader = null;

        // Survey grid and border.
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = Ink(0x8FB3D9, 22);
        paint.StrokeWidth = 1;
        for (int x = 0; x < Width; x += 80)
            c.DrawLine(x, 0, x, Height, paint);
        for (int y = 0; y < Height; y += 80)
            c.DrawLine(0, y, Width, y, paint);

        // Vignette.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(Width / 2f, Height / 2f),
            Width * 0.72f,
            [Ink(0x000000, 0), Ink(0x000000, 170)],
            SKShaderTileMode.Clamp
        );
        c.DrawRect(0, 0, Width, Height, paint);
    }
}
