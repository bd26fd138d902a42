using System.Globalization;
using System.Numerics;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.UI;
using Corvane.Game.Loading;

namespace Corvane.Content.Screens.Loading;

/// <summary>
/// The loading backgrounds, one per region: a painted dusk view of the region's fighting ground in its own
/// palette and sky (the place's colours and lighting), with its skyline, its lights and its ground. Each is the
/// one background of the region's bundle "bgloading_region" + id, painted once, ahead of its first use, and kept.
/// </summary>
public static class LoadingBackgrounds
{
    /// <summary>Pixels of a picture: the window's shape, large enough not to blur on a full-screen view.</summary>
    public const int Width = 1280,
        Height = 800;

    /// <summary>The asset of a region's bundle: "UI/Loading/bgloading_region" + id.</summary>
    public static string PathOf(int region) =>
        "UI/Loading/" + BGLoadingManager.GetBGLoadingNameTemplateByRegion(region);

    public static void Register()
    {
        for (int region = 1; region <= PlaceAssets.ByRegion.Length; region++)
        {
            int r = region;
            if (!Assets.IsRegistered(PathOf(r)))
            {
                // Start-up takes every region's bundle over: the pictures are painted ahead, off the main thread, as
                // the sound cache renders sounds. A picture is a pure function of its region, so the thread that
                // paints it changes nothing of what play reads; the bundle waits for it when it comes first.
                var place = PlaceAssets.ByRegion[r - 1].Create(0);
                var painting = Task.Run(() => Paint(r, place, Width, Height));
                Assets.Register(PathOf(r), () => Build(r, painting.Result));
            }
        }
    }

    /// <summary>A region's painted view, as its loading screen shows it; null for a region with no place.</summary>
    public static Texture2D? Picture(int region)
    {
        if (region < 1 || region > PlaceAssets.ByRegion.Length)
            return null;
        Register();
        return
            Assets.Load<BGLoadingResourceData>(PathOf(region)) is { BGLoadingSpriteList: [{ Sprite: { } sprite }, ..] }
            ? sprite.Texture
            : null;
    }

    static BGLoadingResourceData Build(int region, Texture2D texture)
    {
        var (name, _, _) = PlaceAssets.ByRegion[region - 1];
        return new BGLoadingResourceData
        {
            BGLoadingSpriteList = [new BGLoadingSpriteData { Name = name, Sprite = Sprite.Create(texture) }],
        };
    }

    /// <summary>Paints a region's view into a new texture; the same region always gives the same picture.</summary>
    public static Texture2D Paint(int region, Place place, int width, int height)
    {
        var canvas = new PaintCanvas(width, height);
        var p = place.Palette;
        var l = place.Lighting;
        float horizon = 0.6f;
        var fog = l.FogColour ?? l.SkyHorizon;
        var rng = new Random(7919 * region);

        Sky(canvas, place, region, horizon, rng);
        int h = (int)(height * horizon);
        var (far, near) = Skyline(canvas, rng, region, h, place);

        Road(canvas, rng, h, place);

        // Cover near the hero: a concrete barrier striped in the accent on the left, a wreck on the right.
        var cover = p.Dark.AsVector3() * 1.5f + p.Trim.AsVector3() * 0.06f;
        float by = height * 0.86f;
        canvas.Line(new Vector2(-40, by), new Vector2(width * 0.24f, by + 20), 70, cover, 1);
        for (int i = 0; i < 4; i++)
        {
            float x = -20 + i * width * 0.065f;
            canvas.Line(new Vector2(x, by - 18), new Vector2(x + 26, by + 24), 14, p.Accent.AsVector3() * 0.35f, 1);
        }
        canvas.Line(new Vector2(-40, by - 34), new Vector2(width * 0.24f, by - 14), 4, p.Trim.AsVector3() * 0.18f, 1);
        // A burnt-out car, low on the right.
        float wx = width * 0.84f,
            wy = height * 0.93f;
        canvas.Rect(wx - 10, wy - 60, wx + 260, wy + 10, cover, 1);
        canvas.Line(new Vector2(wx + 40, wy - 60), new Vector2(wx + 80, wy - 108), 10, cover, 1);
        canvas.Rect(wx + 76, wy - 112, wx + 210, wy - 60, cover, 1);
        canvas.Line(new Vector2(wx + 205, wy - 110), new Vector2(wx + 240, wy - 62), 10, cover, 1);
        canvas.Disc(new Vector2(wx + 46, wy + 8), 28, p.Dark.AsVector3(), 1);
        canvas.Disc(new Vector2(wx + 206, wy + 8), 28, p.Dark.AsVector3(), 1);
        canvas.Glow(new Vector2(wx + 140, wy - 70), 120, p.WarmLight * 0.06f, squash: 0.6f); // embers inside

        // Smoke low over the ground, then the vignette.
        for (int i = 0; i < 6; i++)
            canvas.Glow(
                new Vector2(rng.NextSingle() * width, h + rng.NextSingle() * 60 - 20),
                height * 0.3f,
                fog * 0.9f,
                squash: 0.25f
            );
        canvas.Vignette(0.55f);
        return canvas.ToTexture("bgloading_region" + region.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The ground below the horizon line <paramref name="h"/>: the place's slabs running to the horizon out of its
    /// fog, kerbs and markings converging on the middle, and pools of warm and cool light.
    /// </summary>
    internal static void Road(PaintCanvas canvas, Random rng, int h, Place place)
    {
        int width = canvas.Width,
            height = canvas.Height;
        var p = place.Palette;
        var fog = place.Lighting.FogColour ?? place.Lighting.SkyHorizon;
        var ground = p.Ground.AsVector3() * 0.55f;
        for (int y = h; y < height; y++)
        {
            float t = (float)(y - h) / (height - h);
            canvas.Row(y, Vector3.Lerp(fog * 1.1f, ground, MathF.Min(1, t * 3f)), 1);
        }
        var vanish = new Vector2(width * 0.5f, h);
        foreach (float x in (ReadOnlySpan<float>)[-0.9f, -0.25f, 1.25f, 1.9f])
            canvas.Line(vanish, new Vector2(width * x, height), 3, p.Trim.AsVector3() * 0.45f, 0.8f);
        for (int i = 0; i < 7; i++)
        {
            float a = 0.08f + i * 0.15f,
                b = a + 0.06f;
            float y0 = h + (height - h) * a * a,
                y1 = h + (height - h) * b * b;
            canvas.Line(
                new Vector2(vanish.X, y0),
                new Vector2(vanish.X, y1),
                2 + 14 * b,
                p.Accent.AsVector3() * 0.5f,
                0.7f
            );
        }
        for (int i = 0; i < 5; i++)
        {
            float x = width * (0.08f + 0.21f * i + 0.05f * rng.NextSingle());
            float y = h + (height - h) * (0.35f + 0.5f * rng.NextSingle());
            var light = i % 2 == 0 ? p.WarmLight : p.CoolLight;
            canvas.Glow(new Vector2(x, y), height * 0.16f, light * 0.16f, squash: 0.35f);
        }
    }

    /// <summary>
    /// A region's sky over the whole canvas: graded from the top to the horizon's glow at <paramref name="horizon"/>
    /// (a share of the height), then the ground's dark below it, with the moon, its halo and a few stars.
    /// </summary>
    internal static void Sky(PaintCanvas canvas, Place place, int region, float horizon, Random rng)
    {
        int width = canvas.Width,
            height = canvas.Height;
        var l = place.Lighting;
        for (int y = 0; y < height; y++)
        {
            float v = (float)y / height;
            Vector3 c =
                v < horizon
                    ? Vector3.Lerp(l.SkyTop, l.SkyHorizon, MathF.Pow(v / horizon, 1.6f))
                    : Vector3.Lerp(l.SkyHorizon, l.SkyBottom, MathF.Min(1, (v - horizon) / 0.1f));
            canvas.Row(y, c * 2.2f);
        }
        // The moon, its halo and a few stars.
        var moon = new Vector2(width * (region % 2 == 0 ? 0.88f : 0.8f), height * 0.27f); // clear of the logo
        canvas.Glow(moon, height * 0.32f, l.KeyColour * 0.22f);
        canvas.Disc(moon, height * 0.04f, l.KeyColour * 0.95f, 1);
        for (int i = 0; i < 90; i++)
        {
            var at = new Vector2(rng.NextSingle() * width, rng.NextSingle() * height * horizon * 0.7f);
            canvas.Disc(at, 1.1f, new Vector3(0.5f, 0.55f, 0.7f), 0.25f + 0.5f * rng.NextSingle());
        }
    }

    /// <summary>
    /// The region's skyline standing on the horizon line <paramref name="h"/>: towers, cranes, sheds or chimneys.
    /// Returns the colours of its far and near layers, for the ground and props painted in front of it.
    /// </summary>
    internal static (Vector3 Far, Vector3 Near) Skyline(PaintCanvas canvas, Random rng, int region, int h, Place place)
    {
        var p = place.Palette;
        var fog = place.Lighting.FogColour ?? place.Lighting.SkyHorizon;
        var far = Vector3.Lerp(p.Wall.AsVector3() * 0.35f, fog * 2.2f, 0.55f);
        var near = p.Wall.AsVector3() * 0.28f + p.Dark.AsVector3();
        switch (region)
        {
            case 2:
                Harbour(canvas, rng, h, far, near, p);
                break;
            case 3:
                Railyard(canvas, rng, h, far, near, p);
                break;
            case 4:
                Foundry(canvas, rng, h, far, near, p);
                break;
            case 5:
                Towers(canvas, rng, h, far, near, p, tall: true);
                break;
            default:
                Towers(canvas, rng, h, far, near, p, tall: false);
                break;
        }

        return (far, near);
    }

    /// <summary>Lit windows in a building's face, a few of them dark or cold.</summary>
    internal static void Windows(
        PaintCanvas c,
        Random rng,
        float x0,
        float x1,
        float top,
        float bottom,
        PlacePalette p,
        float size
    )
    {
        for (float y = top + size; y < bottom - size; y += size * 2.2f)
        for (float x = x0 + size * 0.8f; x < x1 - size; x += size * 1.9f)
        {
            double roll = rng.NextDouble();
            if (roll < 0.55)
                continue;
            var light = roll < 0.9 ? p.WarmLight : p.CoolLight;
            c.Rect(x, y, x + size, y + size * 1.3f, light * (0.35f + 0.45f * rng.NextSingle()), 1);
        }
    }

    static void Towers(PaintCanvas c, Random rng, int h, Vector3 far, Vector3 near, PlacePalette p, bool tall)
    {
        float scale = tall ? 1.9f : 1f;
        for (float x = -20; x < c.Width; x += 40 + rng.Next(60))
            c.Rect(x, h - (60 + rng.Next(130)) * scale, x + 50 + rng.Next(70), h, far, 1);
        for (float x = -30; x < c.Width; )
        {
            float w = 90 + rng.Next(110);
            float top = h - (110 + rng.Next(tall ? 250 : 150)) * (tall ? 1.15f : 1f);
            c.Rect(x, top, x + w, h + 2, near, 1);
            c.Rect(x - 4, top - 6, x + w + 4, top, p.Trim.AsVector3() * 0.25f, 1); // the cornice
            Windows(c, rng, x, x + w, top, h, p, tall ? 7 : 9);
            if (!tall && rng.NextDouble() < 0.35) // a water tank on legs
            {
                float cx = x + w * 0.5f;
                c.Rect(cx - 14, top - 44, cx + 14, top - 16, near, 1);
                c.Rect(cx - 12, top - 16, cx - 9, top, near, 1);
                c.Rect(cx + 9, top - 16, cx + 12, top, near, 1);
            }
            if (rng.NextDouble() < 0.3) // a sign and its glow on the wall
            {
                c.Glow(new Vector2(x + 25, top + 55), 60, p.SignLight * 0.12f);
                c.Rect(x + 10, top + 30, x + 40, top + 80, p.SignLight * 0.7f, 0.9f);
            }
            x += w + 6 + rng.Next(24);
        }
    }

    static void Harbour(PaintCanvas c, Random rng, int h, Vector3 far, Vector3 near, PlacePalette p)
    {
        // The water on the left, catching the moon, and a far shore of sheds.
        c.Rect(0, h - 4, c.Width * 0.35f, h + 30, far * 0.6f, 1);
        for (float x = c.Width * 0.3f; x < c.Width; x += 60 + rng.Next(50))
            c.Rect(x, h - 30 - rng.Next(40), x + 70 + rng.Next(60), h, far, 1);
        // Cranes: two legs, a boom and a cab.
        foreach (float cx in (ReadOnlySpan<float>)[0.28f, 0.62f, 0.86f])
        {
            float x = c.Width * cx,
                top = h - 300 - rng.Next(60);
            var crane = Vector3.Lerp(p.Accent.AsVector3() * 0.6f, near, 0.35f);
            c.Line(new Vector2(x - 40, h), new Vector2(x - 20, top), 7, crane, 1);
            c.Line(new Vector2(x + 40, h), new Vector2(x + 20, top), 7, crane, 1);
            c.Line(new Vector2(x - 35, h - 120), new Vector2(x + 35, h - 120), 5, crane, 1);
            c.Rect(x - 190, top - 10, x + 90, top + 6, crane, 1);
            c.Rect(x - 20, top + 6, x + 12, top + 34, crane, 1);
            c.Rect(x - 14, top + 12, x + 6, top + 22, p.WarmLight * 0.7f, 1);
        }
        // Container stacks in the accent and the metal.
        for (float x = c.Width * 0.3f; x < c.Width + 40; x += 118)
        {
            int stack = 1 + rng.Next(3);
            for (int i = 0; i < stack; i++)
            {
                var body = (rng.Next(3) == 0 ? p.Accent : p.Metal).AsVector3() * 0.45f;
                float y = h + 2 - (i + 1) * 44;
                c.Rect(x, y, x + 112, y + 42, body, 1);
                for (float rib = x + 8; rib < x + 108; rib += 10)
                    c.Rect(rib, y + 4, rib + 2, y + 38, body * 0.6f, 1);
            }
        }
    }

    static void Railyard(PaintCanvas c, Random rng, int h, Vector3 far, Vector3 near, PlacePalette p)
    {
        for (float x = -20; x < c.Width; x += 70 + rng.Next(80))
            c.Rect(x, h - 40 - rng.Next(90), x + 90 + rng.Next(90), h, far, 1);
        // A signal gantry across the tracks with its lamps.
        float gy = h - 210;
        c.Rect(c.Width * 0.18f, gy, c.Width * 0.82f, gy + 12, near, 1);
        c.Rect(c.Width * 0.18f, gy, c.Width * 0.18f + 12, h, near, 1);
        c.Rect(c.Width * 0.82f - 12, gy, c.Width * 0.82f, h, near, 1);
        for (int i = 0; i < 5; i++)
        {
            float x = c.Width * (0.27f + 0.11f * i);
            c.Rect(x - 9, gy + 12, x + 9, gy + 52, near, 1);
            var lamp = i % 2 == 0 ? p.SignLight : p.WarmLight;
            c.Disc(new Vector2(x, gy + 24), 5, lamp, 1);
            c.Glow(new Vector2(x, gy + 24), 34, lamp * 0.35f);
        }
        // Catenary poles, then a row of wagons on each side.
        for (float x = 30; x < c.Width; x += 150)
            c.Rect(x, h - 160, x + 6, h, near, 1);
        c.Line(new Vector2(0, h - 150), new Vector2(c.Width, h - 150), 2, near, 1);
        foreach (var (x0, x1) in (ReadOnlySpan<(float, float)>)[(-40f, 0.36f), (0.64f, 1.1f)])
            for (float x = c.Width * (x0 < 0 ? 0 : x0) - (x0 < 0 ? 40 : 0); x < c.Width * x1; x += 190)
            {
                var body = (rng.Next(2) == 0 ? p.Wood : p.Metal).AsVector3() * 0.42f;
                c.Rect(x, h - 96, x + 180, h - 16, body, 1);
                for (float rib = x + 12; rib < x + 170; rib += 24)
                    c.Rect(rib, h - 92, rib + 3, h - 20, body * 0.6f, 1);
                c.Disc(new Vector2(x + 34, h - 10), 10, near, 1);
                c.Disc(new Vector2(x + 146, h - 10), 10, near, 1);
            }
    }

    static void Foundry(PaintCanvas c, Random rng, int h, Vector3 far, Vector3 near, PlacePalette p)
    {
        // The furnaces' glow behind the works.
        c.Glow(new Vector2(c.Width * 0.55f, h), c.Height * 0.5f, p.WarmLight * 0.28f, squash: 0.45f);
        for (float x = -20; x < c.Width; x += 80 + rng.Next(70))
            c.Rect(x, h - 60 - rng.Next(70), x + 110 + rng.Next(80), h, far, 1);
        // Chimneys with their smoke, then the sheds with saw-tooth roofs and lit slots.
        foreach (float cx in (ReadOnlySpan<float>)[0.14f, 0.34f, 0.41f, 0.7f, 0.9f])
        {
            float x = c.Width * cx,
                top = h - 260 - rng.Next(120);
            c.Rect(x - 16, top, x + 16, h, near, 1);
            c.Rect(x - 20, top, x + 20, top + 10, p.Trim.AsVector3() * 0.2f, 1);
            c.Rect(x - 16, top + 26, x + 16, top + 34, p.Accent.AsVector3() * 0.5f, 1);
            for (int puff = 0; puff < 6; puff++)
                c.Glow(
                    new Vector2(x + puff * 26 + rng.Next(12), top - 20 - puff * 30),
                    40 + puff * 16,
                    far * 0.5f + p.WarmLight * 0.02f
                );
        }
        for (float x = -30; x < c.Width; x += 160)
        {
            float top = h - 90 - rng.Next(40);
            c.Rect(x, top, x + 150, h + 2, near, 1);
            for (float t = x; t < x + 150; t += 50)
                c.Line(new Vector2(t, top), new Vector2(t + 50, top - 26), 4, near, 1);
            c.Rect(x + 20, top + 30, x + 130, top + 40, p.WarmLight * 0.55f, 1);
        }
    }
}
