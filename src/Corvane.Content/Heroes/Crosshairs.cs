using Corvane.Content.Kit.Interface;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;
using Corvane.Game.Weapons;
using SkiaSharp;

namespace Corvane.Content.Heroes;

/// <summary>
/// The battle crosshair of each gun kind: an outer figure that the crosshair widens with recoil (the first image)
/// and a centre mark (the second). White with a dark edge, so they read on a lit wall and on the night sky.
/// </summary>
public static class Crosshairs
{
    /// <summary>Pixels of a crosshair image, drawn at the crosshair's rest size.</summary>
    public const int Pixels = 128;

    static readonly Dictionary<(GUN_TYPE, int), Sprite> sprites = [];

    public static readonly IReadOnlyList<GUN_TYPE> Kinds =
    [
        GUN_TYPE.ASSAULT_RIFLE,
        GUN_TYPE.SHOTGUN,
        GUN_TYPE.MACHINE_GUN,
        GUN_TYPE.SNIPER_RIFLE,
        GUN_TYPE.ULTIMATE_WEAPON,
    ];

    /// <summary>The outer figure (part 1) or the centre mark (part 2) of a gun kind.</summary>
    public static Sprite Get(GUN_TYPE kind, int part)
    {
        if (!sprites.TryGetValue((kind, part), out var sprite))
            sprites[(kind, part)] = sprite = KitSprites.Atlas.Add(
                $"crosshair_{kind}_{part}",
                Pixels,
                Pixels,
                c => Draw(c, kind, part)
            );
        return sprite;
    }

    static Sprite? reloadRing;

    /// <summary>
    /// The ring that fills round the crosshair while the hero reloads: a thick white band with the crosshair's dark
    /// edge, drawn whole; the HUD's filled image sweeps it.
    /// </summary>
    public static Sprite ReloadRing =>
        reloadRing ??= KitSprites.Atlas.Add(
            "crosshair_reload_ring",
            Pixels,
            Pixels,
            c =>
            {
                c.Scale(Pixels / 64f);
                Both(c, p => c.DrawCircle(32, 32, 27, p), 3.2f);
            }
        );

    static Sprite? launcherSight;

    /// <summary>
    /// The launcher's sight: a small ring at the centre, short level bars either side, and three drop marks below
    /// that narrow with range, for a rocket that falls as it flies.
    /// </summary>
    public static Sprite LauncherSight =>
        launcherSight ??= KitSprites.Atlas.Add(
            "crosshair_launcher_sight",
            Pixels,
            Pixels,
            c =>
            {
                c.Scale(Pixels / 64f);
                Both(c, p => c.DrawCircle(32, 32, 4, p), 1.6f);
                Both(
                    c,
                    p =>
                    {
                        c.DrawLine(8, 32, 22, 32, p);
                        c.DrawLine(42, 32, 56, 32, p);
                        c.DrawLine(32, 37, 32, 56, p);
                    },
                    1.6f
                );
                Both(
                    c,
                    p =>
                    {
                        c.DrawLine(25, 42, 39, 42, p);
                        c.DrawLine(27, 48, 37, 48, p);
                        c.DrawLine(29, 54, 35, 54, p);
                    },
                    1.4f
                );
            }
        );

    /// <summary>Fills a crosshair table with every gun kind's images.</summary>
    public static void Fill(GunNameCrossHair table)
    {
        var records = new GunNameCrossHair.NameGunMapCrossHair[Kinds.Count];
        for (int i = 0; i < Kinds.Count; i++)
            records[i] = new GunNameCrossHair.NameGunMapCrossHair
            {
                GUN_TYPE = Kinds[i],
                crh1 = Get(Kinds[i], 1),
                crh2 = Get(Kinds[i], 2),
            };
        table.mapNameGunMapCrossHair = records;
    }

    static void Draw(SKCanvas c, GUN_TYPE kind, int part)
    {
        c.Scale(Pixels / 64f); // drawn on a 64-unit grid, centre 32
        if (part == 2)
        {
            Both(c, p => c.DrawCircle(32, 32, kind == GUN_TYPE.SHOTGUN ? 1.6f : 1.3f, p), 2.2f);
            return;
        }
        switch (kind)
        {
            case GUN_TYPE.SHOTGUN:
                // A broken ring: the spread of the pellets.
                for (int i = 0; i < 4; i++)
                {
                    float start = 90 * i + 18;
                    Both(c, p => c.DrawArc(new SKRect(14, 14, 50, 50), start, 54, false, p), 2);
                }
                break;
            case GUN_TYPE.MACHINE_GUN:
                // Four long ticks with corner brackets.
                Ticks(c, 9, 20, 2.2f);
                foreach (
                    var (x, y, dx, dy) in new[]
                    {
                        (14f, 14f, 1f, 1f),
                        (50f, 14f, -1f, 1f),
                        (14f, 50f, 1f, -1f),
                        (50f, 50f, -1f, -1f),
                    }
                )
                    Both(
                        c,
                        p =>
                        {
                            c.DrawLine(x, y, x + 5 * dx, y, p);
                            c.DrawLine(x, y, x, y + 5 * dy, p);
                        },
                        1.6f
                    );
                break;
            case GUN_TYPE.SNIPER_RIFLE:
                // A fine cross with a ring: the scope's mark for shooting unzoomed.
                Ticks(c, 6, 26, 1.2f);
                Both(c, p => c.DrawCircle(32, 32, 11, p), 1.2f);
                break;
            default:
                Ticks(c, 7, 16, 2);
                break;
        }
    }

    /// <summary>Four ticks from <paramref name="gap"/> to <paramref name="outer"/> units off the centre.</summary>
    static void Ticks(SKCanvas c, float gap, float outer, float width) =>
        Both(
            c,
            p =>
            {
                c.DrawLine(32, 32 - outer, 32, 32 - gap, p);
                c.DrawLine(32, 32 + gap, 32, 32 + outer, p);
                c.DrawLine(32 - outer, 32, 32 - gap, 32, p);
                c.DrawLine(32 + gap, 32, 32 + outer, 32, p);
            },
            width
        );

    /// <summary>Draws a figure twice: a dark, wider edge, then the white stroke over it.</summary>
    static void Both(SKCanvas c, Action<SKPaint> draw, float width)
    {
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width + 1.6f,
            StrokeCap = SKStrokeCap.Round,
            Color = new SKColor(0, 0, 0, 150),
        };
        using var white = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            Color = SKColors.White,
        };
        draw(edge);
        draw(white);
    }
}
