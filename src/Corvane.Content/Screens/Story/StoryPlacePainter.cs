using System.Globalization;
using System.Numerics;
using Corvane.Content.Kit.Places;
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Screens.Story;

/// <summary>
/// Paints a story place in its region's colours: the region's sky and skyline, then the place's ground, what stands
/// in it and its weather, in three depths. The speakers' busts stand low on the left and right and the text box
/// sits low in the middle, so what tells the place sits in the upper two thirds.
/// </summary>
static class StoryPlacePainter
{
    public static Texture2D Paint(StoryPlace story, Place place) =>
        Draw(story, place).Canvas.ToTexture("story_place_" + story.Id);

    /// <summary>
    /// Where each thing that stands on the ground meets it, in picture pixels from the top left, and whether that
    /// point lies on the ground the place paints there (under the horizon, and in an alley between the walls' feet).
    /// </summary>
    public static IReadOnlyList<(string What, Vector2 Foot, bool OnGround)> Footings(StoryPlace story, Place place)
    {
        var scene = Draw(story, place).Scene;
        return [.. scene.Feet.Select(f => (f.What, f.Foot, scene.OnGround(f.Foot)))];
    }

    /// <summary>
    /// The picture boxes of the drums and of the sandbag wall across the road, in picture pixels from the top left
    /// (top left and bottom right corners).
    /// </summary>
    public static IReadOnlyList<(string What, Vector2 Min, Vector2 Max)> Outlines(StoryPlace story, Place place) =>
        Draw(story, place).Scene.Boxes;

    static (PaintCanvas Canvas, Scene Scene) Draw(StoryPlace story, Place place)
    {
        int width = LoadingBackgrounds.Width,
            height = LoadingBackgrounds.Height;
        var c = new PaintCanvas(width, height);
        var rng = new Random(StableSeed(story.Id));
        var p = place.Palette;
        bool inside = story.Ground is StoryGround.Hall or StoryGround.Room;
        float horizon = story.Ground switch
        {
            StoryGround.Roof => 0.66f,
            StoryGround.Alley or StoryGround.DeadEnd => 0.58f,
            _ => 0.6f,
        };
        int h = (int)(height * horizon);
        var s = new Scene(c, rng, place, h, story.Ground)
        {
            WallAcrossRoad = story.Features.Contains(StoryFeature.Sandbags),
        };

        if (inside)
            s.Interior(story.Ground);
        else
        {
            LoadingBackgrounds.Sky(c, place, story.Region, horizon, rng);
            (s.Far, s.Near) = LoadingBackgrounds.Skyline(c, rng, story.Region, h, place);
            if (story.Features.Contains(StoryFeature.Tower))
                s.Tower();
            s.Ground(story.Ground);
        }
        foreach (var feature in story.Features)
            s.Feature(feature);
        s.Weather(story.Weather);
        c.Vignette(inside ? 0.65f : 0.55f);
        return (c, s);
    }

    static int StableSeed(string id)
    {
        int seed = 17;
        foreach (char ch in id)
            seed = seed * 31 + ch;
        return seed;
    }

    sealed class Scene(PaintCanvas c, Random rng, Place place, int h, StoryGround ground)
    {
        readonly PlacePalette p = place.Palette;
        readonly Vector3 fog = place.Lighting.FogColour ?? place.Lighting.SkyHorizon;
        int W => c.Width;
        int H => c.Height;

        public Vector3 Far { get; set; }
        public Vector3 Near { get; set; }

        Vector3 Dark => p.Dark.AsVector3();
        Vector3 Wall => p.Wall.AsVector3();
        Vector3 Trim => p.Trim.AsVector3();
        Vector3 Metal => p.Metal.AsVector3();
        Vector3 Wood => p.Wood.AsVector3();
        Vector3 Accent => p.Accent.AsVector3();

        /// <summary>Cover and props nearest the camera: the palette's dark lifted by a little of its trim.</summary>
        Vector3 Cover => Dark * 1.5f + Trim * 0.06f;

        static Vector2 V(float x, float y) => new(x, y);

        /// <summary>The points where what was painted on the ground stands on it.</summary>
        public List<(string What, Vector2 Foot)> Feet { get; } = [];

        void Stands(string what, float x, float y) => Feet.Add((what, V(x, y)));

        /// <summary>The boxes of the drums and of the sandbag wall across the road.</summary>
        public List<(string What, Vector2 Min, Vector2 Max)> Boxes { get; } = [];

        /// <summary>Whether the place has a sandbag wall across the road, which the drums stand clear of.</summary>
        public bool WallAcrossRoad { get; set; }

        /// <summary>
        /// The sandbag wall across the road: its ends, its top and its foot. In an alley it runs from wall to wall,
        /// where its bottom row meets the road.
        /// </summary>
        (float X0, float X1, float Top, float Foot) RoadWallSpan()
        {
            float top = h + (H - h) * 0.16f,
                foot = top + 34 * 0.7f * (1 + 0.82f),
                x0 = W * 0.28f,
                x1 = W * 0.72f;
            if (InAlley)
                (x0, x1) = (MathF.Max(x0, WallFootX(-1, foot) + 4), MathF.Min(x1, WallFootX(1, foot) - 4));
            return (x0, x1, top, foot);
        }

        bool InAlley => ground is StoryGround.Alley or StoryGround.DeadEnd;

        /// <summary>The x where the left or right alley wall meets the road at the height <paramref name="y"/>.</summary>
        float WallFootX(int side, float y) => WallPoint(side, Math.Clamp((H - y) / (H - GapFoot), 0, 1), 0).X;

        /// <summary>Whether a point lies on open ground: under the horizon (a roof's past its parapet), and in an
        /// alley on the road between the walls' feet.</summary>
        public bool OnGround(Vector2 at)
        {
            const float Slack = 2;
            if (at.X < -Slack || at.X > W + Slack || at.Y > H + Slack)
                return false;
            if (InAlley)
                return at.Y >= GapFoot - Slack
                    && at.X >= WallFootX(-1, at.Y) - Slack
                    && at.X <= WallFootX(1, at.Y) + Slack;
            return at.Y >= (ground == StoryGround.Roof ? h + 16 : h) - Slack;
        }

        // ---- Grounds -------------------------------------------------------------------------------------------

        public void Ground(StoryGround ground)
        {
            switch (ground)
            {
                case StoryGround.Street:
                    LoadingBackgrounds.Road(c, rng, h, place);
                    break;
                case StoryGround.Alley:
                case StoryGround.DeadEnd:
                    LoadingBackgrounds.Road(c, rng, h, place);
                    Alley(ground == StoryGround.DeadEnd);
                    break;
                case StoryGround.Quay:
                    Quay();
                    break;
                case StoryGround.Tracks:
                    Tracks();
                    break;
                case StoryGround.Flood:
                    Flood();
                    break;
                case StoryGround.Roof:
                    Roof();
                    break;
            }
        }

        // The alley's walls meet the far opening at these shares of the width, from these heights.
        const float GapLeft = 0.4f,
            GapRight = 0.6f;
        float GapTop => h - 230;
        float GapFoot => h + 26;

        /// <summary>A point on an alley wall: <paramref name="t"/> 0 at the picture's edge to 1 at the far end,
        /// <paramref name="u"/> 0 at its foot to 1 at its top.</summary>
        Vector2 WallPoint(int side, float t, float u)
        {
            float x = side < 0 ? float.Lerp(0, W * GapLeft, t) : float.Lerp(W, W * GapRight, t);
            float foot = float.Lerp(H, GapFoot, t),
                top = float.Lerp(-20, GapTop, t);
            return V(x, float.Lerp(foot, top, u));
        }

        void WallQuad(int side, float t0, float t1, float u0, float u1, Vector3 colour, float alpha = 1) =>
            c.Polygon(
                [WallPoint(side, t0, u0), WallPoint(side, t1, u0), WallPoint(side, t1, u1), WallPoint(side, t0, u1)],
                colour,
                alpha
            );

        void Alley(bool deadEnd)
        {
            // The place's brick, a shade richer than its wall colour so that it reads as brick behind the dim.
            var brick = Wall * 0.36f + Dark;
            brick = Vector3.Lerp(new Vector3((brick.X + brick.Y + brick.Z) / 3), brick, 1.35f);
            if (deadEnd)
            {
                // The far wall closes the alley; a strip of sky over it.
                c.Rect(W * GapLeft - 2, GapTop + 40, W * GapRight + 2, GapFoot, brick * 0.8f + fog * 0.25f, 1);
                c.Rect(W * GapLeft - 2, GapTop + 34, W * GapRight + 2, GapTop + 42, Trim * 0.2f, 1);
                for (float y = GapTop + 56; y < GapFoot - 4; y += 14)
                    c.Rect(W * GapLeft, y, W * GapRight, y + 2, brick * 0.55f, 1);
            }
            for (int side = -1; side <= 1; side += 2)
            {
                WallQuad(side, 0, 1, 0, 1, brick * (side < 0 ? 0.85f : 1.1f));
                // Courses of brick running to the far end, then a darker foot of grime.
                for (float u = 0.04f; u < 1; u += 0.045f)
                    c.Line(WallPoint(side, 0, u), WallPoint(side, 1, u), 2, brick * 0.6f, 0.8f);
                WallQuad(side, 0, 1, 0, 0.08f, Dark * 0.8f, 0.8f);
                // Windows in rows, a few lit; a drainpipe; a cornice line near the top.
                for (float t = 0.12f; t < 0.92f; t += 0.2f)
                for (float u = 0.35f; u < 0.95f; u += 0.28f)
                {
                    double roll = rng.NextDouble();
                    var pane =
                        roll < 0.35 ? p.WarmLight * 0.5f
                        : roll < 0.5 ? p.CoolLight * 0.35f
                        : Dark * 0.6f;
                    WallQuad(side, t, t + 0.07f, u, u + 0.14f, Trim * 0.18f);
                    WallQuad(side, t + 0.008f, t + 0.062f, u + 0.012f, u + 0.128f, pane);
                    if (roll < 0.35)
                        c.Glow(WallPoint(side, t + 0.035f, u + 0.07f), 70 * (1.2f - t), p.WarmLight * 0.08f);
                }
                WallQuad(side, 0, 1, 0.955f, 0.975f, Trim * 0.25f);
                var pipe = WallPoint(side, 0.55f, 0);
                c.Line(pipe, WallPoint(side, 0.55f, 1), 6 * 0.7f, Metal * 0.3f, 1);
            }
            // A fire escape zig-zagging down the right wall.
            for (int i = 0; i < 3; i++)
            {
                float u = 0.5f + i * 0.16f;
                WallQuad(1, 0.18f, 0.42f, u, u + 0.012f, Metal * 0.22f);
                c.Line(WallPoint(1, 0.2f, u), WallPoint(1, 0.4f, u + 0.16f), 3, Metal * 0.22f, 1);
            }
            // Puddles in the lamp light, a dumpster against the left wall.
            for (int i = 0; i < 3; i++)
                c.Glow(V(W * (0.35f + 0.15f * i), H * (0.74f + 0.05f * i)), 120, fog * 0.35f, squash: 0.2f);
            var bin = Metal * 0.25f + Accent * 0.1f;
            AlongWall(-1, 0.5f, 0.68f, 0.17f, bin, "dumpster");
            AlongWall(-1, 0.495f, 0.685f, 0.185f, bin * 0.6f, "", from: 0.17f);
        }

        /// <summary>The height of an alley wall, foot to top, <paramref name="t"/> of the way to the far end.</summary>
        float WallHeight(float t) => WallPoint(-1, t, 0).Y - WallPoint(-1, t, 1).Y;

        /// <summary>
        /// Something long standing on the road against an alley wall, seen from the side: between <paramref name="t0"/>
        /// and <paramref name="t1"/> along the wall, from <paramref name="from"/> to <paramref name="tall"/> of the
        /// wall's height, a few pixels out from it so that its foot lies on the road.
        /// </summary>
        void AlongWall(int side, float t0, float t1, float tall, Vector3 colour, string what, float from = 0)
        {
            var away = V(-side * 6, 0);
            Vector2 At(float t, float u) => WallPoint(side, t, 0) + away - V(0, WallHeight(t) * u);
            c.Polygon([At(t0, from), At(t1, from), At(t1, tall), At(t0, tall)], colour, 1);
            if (what == "")
                return;
            Stands(what, At(t0, 0).X, At(t0, 0).Y);
            Stands(what, At(t1, 0).X, At(t1, 0).Y);
        }

        void Quay()
        {
            // Black water under the far shore, the moon's streak broken on it; the quay's stone on the right.
            for (int y = h; y < H; y++)
            {
                float t = (float)(y - h) / (H - h);
                c.Rect(0, y, W, y + 1, Vector3.Lerp(fog * 0.9f, Dark * 0.7f + Accent * 0.04f, MathF.Min(1, t * 2)), 1);
            }
            for (int i = 0; i < 40; i++)
            {
                float y = h + 6 + i * i * 0.22f;
                float x = W * 0.78f + (rng.NextSingle() - 0.5f) * (20 + i * 3);
                c.Rect(x - 10 - i, y, x + 10 + i, y + 2, place.Lighting.KeyColour * 0.2f, 0.6f);
            }
            c.Reflect(h, h, 0.6f);
            var stone = p.Ground.AsVector3() * 0.5f + Dark;
            c.Polygon([V(W * 0.52f, h), V(W, h), V(W, H), V(W * 0.18f, H)], stone, 1);
            c.Line(V(W * 0.52f, h), V(W * 0.18f, H), 10, Trim * 0.3f, 1);
            c.Line(V(W * 0.6f, h), V(W * 0.5f, H), 3, Accent * 0.45f, 0.8f); // the yellow line along the edge
            foreach (float t in (ReadOnlySpan<float>)[0.18f, 0.42f, 0.75f])
            {
                var at = Vector2.Lerp(V(W * 0.54f, h + 2), V(W * 0.22f, H), t);
                float r = 5 + 22 * t;
                c.Rect(at.X - r * 0.5f, at.Y - r * 1.4f, at.X + r * 0.5f, at.Y, Cover, 1);
                c.Disc(V(at.X, at.Y - r * 1.4f), r * 0.7f, Cover, 1);
            }
            for (int i = 0; i < 4; i++)
                c.Glow(V(W * (0.62f + 0.1f * i), h + (H - h) * (0.3f + 0.15f * i)), 110, p.WarmLight * 0.12f, 0.35f);
        }

        void Tracks()
        {
            var ballast = p.Ground.AsVector3() * 0.5f;
            for (int y = h; y < H; y++)
            {
                float t = (float)(y - h) / (H - h);
                c.Row(y, Vector3.Lerp(fog * 1.1f, ballast, MathF.Min(1, t * 3f)), 1);
            }
            var vanish = V(W * 0.5f, h);
            // Sleepers, closer together towards the horizon, then three pairs of rails.
            for (int i = 1; i < 26; i++)
            {
                float t = i / 26f;
                float y = h + (H - h) * t * t;
                c.Line(
                    V(W * 0.5f - W * 1.2f * t * t, y),
                    V(W * 0.5f + W * 1.2f * t * t, y),
                    2 + 10 * t * t,
                    Wood * 0.3f,
                    0.9f
                );
            }
            foreach (float x in (ReadOnlySpan<float>)[-1.4f, -0.75f, -0.1f, 0.45f, 1.1f, 1.75f])
                c.Line(vanish, V(W * (0.5f + (x - 0.175f) * 0.9f), H), 4, Metal * 0.9f + fog * 0.2f, 1);
            for (int i = 0; i < 4; i++)
                c.Glow(V(W * (0.15f + 0.24f * i), h + (H - h) * 0.4f), 130, p.CoolLight * 0.1f, 0.35f);
        }

        void Flood()
        {
            // The water mirrors the skyline: lit windows drawn down into long wavering streaks.
            for (int y = h; y < H; y++)
            {
                float t = (float)(y - h) / (H - h);
                c.Row(y, Vector3.Lerp(fog * 0.8f, Dark * 0.6f + p.CoolLight * 0.02f, MathF.Min(1, t * 2.5f)), 1);
            }
            c.Reflect(h, h, 0.75f);
            for (int i = 0; i < 12; i++)
            {
                float y = h + (H - h) * (i / 12f) * (i / 12f) + 6;
                c.Line(V(0, y), V(W, y + 4), 1.5f, fog * 0.7f, 0.5f);
            }
            // A half-drowned car and a street sign standing out of the water.
            c.Polygon(
                [V(W * 0.7f, H * 0.7f), V(W * 0.78f, H * 0.66f), V(W * 0.93f, H * 0.66f), V(W * 0.97f, H * 0.7f)],
                Cover,
                1
            );
            c.Rect(W * 0.78f, H * 0.67f, W * 0.9f, H * 0.69f, p.CoolLight * 0.15f, 1);
            c.Rect(W * 0.2f, h - 120, W * 0.2f + 6, H * 0.72f, Metal * 0.3f, 1);
            c.Rect(W * 0.2f - 40, h - 130, W * 0.2f + 46, h - 100, Accent * 0.35f, 1);
        }

        void Roof()
        {
            // Tar and gravel up to the parapet at the roof's far edge, the street's glow rising beyond it; vents, a
            // lit skylight, puddles and an aerial on the roof.
            var tar = p.Ground.AsVector3() * 0.18f + Dark * 1.1f;
            for (int y = h; y < H; y++)
            {
                float t = (float)(y - h) / (H - h);
                c.Row(y, Vector3.Lerp(fog * 0.5f + tar, tar * 0.7f, MathF.Min(1, t * 2)), 1);
            }
            c.Glow(V(W * 0.5f, h - 20), W * 0.6f, p.WarmLight * 0.1f, squash: 0.15f);
            c.Rect(0, h - 18, W, h + 16, Wall * 0.22f + Dark, 1);
            c.Rect(0, h - 24, W, h - 16, Trim * 0.25f, 1);
            for (int i = 0; i < 5; i++)
                c.Glow(V(W * (0.1f + 0.2f * i), h + 60 + 30 * (i % 2)), 150, fog * 0.25f, squash: 0.12f);
            foreach (var (x, y, w) in (ReadOnlySpan<(float, float, float)>)[(0.08f, 0.1f, 80f), (0.56f, 0.14f, 110f)])
            {
                float x0 = W * x,
                    y0 = h + (H - h) * y;
                c.Rect(x0, y0, x0 + w, y0 + w * 0.6f, Metal * 0.22f + Dark, 1);
                c.Rect(x0 - 6, y0 - 8, x0 + w + 6, y0, Metal * 0.3f + Dark, 1);
                c.Rect(x0 + 8, y0 + 10, x0 + w - 8, y0 + w * 0.3f, Dark * 0.6f, 1);
            }
            // The skylight: a glazed ridge with the light of the stairwell under it.
            float sx = W * 0.3f,
                sy = h + 40;
            c.Polygon([V(sx, sy + 50), V(sx + 40, sy), V(sx + 200, sy), V(sx + 240, sy + 50)], p.WarmLight * 0.45f, 1);
            for (float x = sx + 40; x < sx + 200; x += 32)
                c.Line(V(x, sy), V(x - 40 + (x - sx) * 0.5f, sy + 50), 3, Metal * 0.3f, 1);
            c.Glow(V(sx + 120, sy + 20), 220, p.WarmLight * 0.12f, squash: 0.5f);
            c.Line(V(W * 0.7f, h + 40), V(W * 0.72f, h - 200), 3, Metal * 0.3f, 1);
            c.Line(V(W * 0.68f, h - 160), V(W * 0.76f, h - 168), 2, Metal * 0.3f, 1);
        }

        // ---- Interiors -----------------------------------------------------------------------------------------

        public void Interior(StoryGround ground)
        {
            var wall = Wall * 0.22f + Dark;
            for (int y = 0; y < H; y++)
            {
                float t = (float)y / H;
                c.Row(
                    y,
                    y < h ? wall * (0.7f + 0.5f * t) : Vector3.Lerp(wall * 0.5f, Dark * 0.6f, (y - h) / (float)(H - h)),
                    1
                );
            }
            c.Rect(0, h - 6, W, h + 4, Dark * 0.6f, 1); // the skirting where wall meets floor
            if (ground == StoryGround.Hall)
                Hall(wall);
            else
                Room(wall);
        }

        void Hall(Vector3 wall)
        {
            // Tall windows of small panes with the night behind, roof trusses, pillars, a hanging lamp's pool.
            for (int i = 0; i < 4; i++)
            {
                float x = W * (0.14f + 0.2f * i);
                c.Rect(x, h - 330, x + 150, h - 60, Trim * 0.15f, 1);
                c.Rect(x + 6, h - 324, x + 144, h - 66, place.Lighting.SkyHorizon * 0.9f + fog * 0.3f, 1);
                for (float gx = x + 6; gx < x + 150; gx += 23)
                    c.Rect(gx, h - 324, gx + 3, h - 66, Trim * 0.15f, 1);
                for (float gy = h - 324; gy < h - 60; gy += 26)
                    c.Rect(x + 6, gy, x + 144, gy + 3, Trim * 0.15f, 1);
                if (rng.Next(2) == 0)
                    c.Polygon([V(x + 30, h - 240), V(x + 80, h - 260), V(x + 60, h - 200)], Dark, 1); // a broken pane
            }
            for (int i = 0; i < 6; i++)
            {
                float x = W * (0.05f + 0.18f * i);
                c.Rect(x, 0, x + 26, h + 4, wall * 0.5f, 1);
                c.Line(V(x - 60, 40), V(x + 86, 40), 8, wall * 0.45f, 1);
                c.Line(V(x + 13, 40), V(x + 100, 0), 5, wall * 0.45f, 1);
            }
            c.Line(V(0, 44), V(W, 44), 10, wall * 0.4f, 1);
            c.Line(V(W * 0.5f, 44), V(W * 0.5f, 150), 2, Metal * 0.3f, 1);
            c.Disc(V(W * 0.5f, 158), 10, p.WarmLight * 1.2f, 1);
            c.Glow(V(W * 0.5f, 170), 360, p.WarmLight * 0.12f);
            c.Glow(V(W * 0.5f, h + 120), 420, p.WarmLight * 0.1f, squash: 0.25f);
        }

        void Room(Vector3 wall)
        {
            // Planks over the wall's lower half, a window sandbagged to the sill with the night and the Quarter
            // behind it, a lamp on a radio table.
            for (float y = h - 150; y < h; y += 22)
                c.Rect(0, y, W, y + 2, Wood * 0.15f, 1);
            c.Rect(0, h - 152, W, h - 146, Wood * 0.25f, 1);
            float wx0 = W * 0.56f,
                wx1 = W * 0.86f,
                wy0 = h - 400,
                wy1 = h - 170;
            c.Rect(wx0 - 14, wy0 - 14, wx1 + 14, wy1 + 14, Wood * 0.3f, 1);
            for (int y = (int)wy0; y < wy1; y++)
            {
                float t = (y - wy0) / (wy1 - wy0);
                c.Rect(wx0, y, wx1, y + 1, Vector3.Lerp(place.Lighting.SkyTop, place.Lighting.SkyHorizon, t) * 2f, 1);
            }
            for (float x = wx0; x < wx1; x += 24 + rng.Next(30))
            {
                float top = wy1 - 30 - rng.Next(110);
                c.Rect(x, top, x + 20 + rng.Next(26), wy1, Dark * 1.2f, 1);
                if (rng.Next(3) == 0)
                    c.Rect(x + 6, top + 10, x + 10, top + 15, p.WarmLight * 0.5f, 1);
            }
            c.Rect((wx0 + wx1) / 2 - 5, wy0, (wx0 + wx1) / 2 + 5, wy1, Wood * 0.3f, 1);
            c.Rect(wx0, (wy0 + wy1) / 2 - 4, wx1, (wy0 + wy1) / 2 + 4, Wood * 0.3f, 1);
            Sandbags(wx0 - 30, wx1 + 30, wy1 + 10, 3);
            // The radio table: a lamp and its pool on the wall, the set with a lit dial.
            float tx = W * 0.1f;
            c.Rect(tx, h - 40, tx + 300, h - 28, Wood * 0.45f, 1);
            c.Rect(tx + 14, h - 28, tx + 24, h + 90, Wood * 0.35f, 1);
            c.Rect(tx + 276, h - 28, tx + 286, h + 90, Wood * 0.35f, 1);
            c.Rect(tx + 150, h - 110, tx + 270, h - 40, Metal * 0.35f, 1);
            c.Rect(tx + 162, h - 98, tx + 210, h - 74, p.SignLight * 0.6f, 1);
            c.Line(V(tx + 250, h - 110), V(tx + 270, h - 230), 2, Metal * 0.4f, 1);
            c.Line(V(tx + 60, h - 40), V(tx + 60, h - 110), 4, Metal * 0.5f, 1);
            c.Polygon(
                [V(tx + 30, h - 110), V(tx + 90, h - 110), V(tx + 76, h - 140), V(tx + 44, h - 140)],
                Accent * 0.5f,
                1
            );
            c.Glow(V(tx + 60, h - 110), 320, p.WarmLight * 0.22f);
        }

        // ---- Features ------------------------------------------------------------------------------------------

        public void Feature(StoryFeature feature)
        {
            switch (feature)
            {
                case StoryFeature.BackDoor:
                    Door(p.WarmLight, cross: false);
                    break;
                case StoryFeature.ClinicDoor:
                    Door(p.CoolLight, cross: true);
                    break;
                case StoryFeature.Sandbags:
                {
                    var (x0, x1, top, foot) = RoadWallSpan();
                    Sandbags(x0, x1, top, 2, 0.7f);
                    Stands("sandbags", x0, foot);
                    Stands("sandbags", x1, foot);
                    Boxes.Add(("sandbags", V(x0, top), V(x1, foot)));
                    break;
                }
                case StoryFeature.Crates:
                    Crates();
                    break;
                case StoryFeature.FuelTanks:
                    FuelTanks();
                    break;
                case StoryFeature.Truck:
                    Truck();
                    break;
                case StoryFeature.Bridge:
                    Bridge();
                    break;
                case StoryFeature.PatrolCar:
                    PatrolCar();
                    break;
                case StoryFeature.Boat:
                    Boat();
                    break;
                case StoryFeature.Containers:
                    Containers();
                    break;
                case StoryFeature.PumpHouse:
                    PumpHouse();
                    break;
                case StoryFeature.TankWagons:
                    TankWagons();
                    break;
                case StoryFeature.Wagons:
                    Wagons();
                    break;
                case StoryFeature.Furnace:
                    Furnace();
                    break;
                case StoryFeature.Gate:
                    Gate();
                    break;
                case StoryFeature.Tower:
                    break; // painted with the skyline, before the ground
                case StoryFeature.MapBoard:
                    MapBoard();
                    break;
                case StoryFeature.Barrels:
                    Barrels();
                    break;
                case StoryFeature.Floodlights:
                    Floodlights();
                    break;
            }
        }

        /// <summary>A lit doorway in the far wall (a dead end) or in the right wall, a lamp over it.</summary>
        void Door(Vector3 light, bool cross)
        {
            Vector2 a,
                b;
            if (cross)
            {
                a = V(W * 0.47f, GapFoot - 110);
                b = V(W * 0.53f, GapFoot - 2);
                c.Rect(a.X - 6, a.Y - 6, b.X + 6, b.Y, Trim * 0.25f, 1);
                c.Rect(a.X, a.Y, b.X, b.Y, light * 0.55f, 1);
                c.Glow(V(W * 0.5f, b.Y), 160, light * 0.18f, squash: 0.5f);
                // The clinic's green cross glowing over the door.
                var green = new Vector3(0.15f, 1.1f, 0.35f);
                var at = V(W * 0.5f, a.Y - 34);
                c.Rect(at.X - 6, at.Y - 18, at.X + 6, at.Y + 18, green, 1);
                c.Rect(at.X - 18, at.Y - 6, at.X + 18, at.Y + 6, green, 1);
                c.Glow(at, 90, green * 0.25f);
                return;
            }
            WallQuad(1, 0.66f, 0.78f, 0.02f, 0.34f, Trim * 0.25f);
            WallQuad(1, 0.67f, 0.77f, 0.02f, 0.32f, light * 0.6f);
            c.Glow(WallPoint(1, 0.72f, 0.1f), 200, light * 0.16f, squash: 0.7f);
            var lamp = WallPoint(1, 0.72f, 0.4f);
            c.Rect(lamp.X - 10, lamp.Y - 6, lamp.X + 10, lamp.Y + 4, Metal * 0.4f, 1);
            c.Disc(V(lamp.X, lamp.Y + 6), 5, light * 1.4f, 1);
            c.Glow(V(lamp.X, lamp.Y + 10), 160, light * 0.2f);
            c.Glow(V(lamp.X - 60, GapFoot + 40), 220, light * 0.12f, squash: 0.3f);
        }

        /// <summary>
        /// A wall of sandbags between two x, its top at <paramref name="top"/>, <paramref name="rows"/> high, its bags
        /// drawn at <paramref name="scale"/> of their size up close.
        /// </summary>
        void Sandbags(float x0, float x1, float top, int rows, float scale = 1)
        {
            var bag = Wood * 0.22f + Dark * 1.2f;
            float Length = 96 * scale,
                Thick = 34 * scale;
            for (int r = 0; r < rows; r++)
            {
                float y = top + r * Thick * 0.82f;
                float offset = r % 2 == 0 ? 0 : Length * 0.5f;
                for (float x = x0 - offset; x < x1; x += Length * 0.92f)
                {
                    // The end bags of a staggered row are half bags, so that the wall ends where it is told to.
                    float left = MathF.Max(x, x0),
                        right = MathF.Min(x + Length, x1),
                        half = (right - left) / 2;
                    if (right - left < Length * 0.35f)
                        continue;
                    var shade = bag * (0.8f + 0.35f * rng.NextSingle());
                    Ellipse(V(left + half, y + Thick / 2), half, Thick / 2, shade);
                    Ellipse(V(left + half, y + Thick * 0.32f), half * 0.8f, Thick * 0.18f, shade * 1.25f); // lit top
                    c.Line(
                        V(left + half * 0.4f, y + Thick * 0.2f),
                        V(left + half * 0.32f, y + Thick * 0.85f),
                        2,
                        shade * 0.6f,
                        0.8f
                    );
                }
            }
        }

        void Ellipse(Vector2 centre, float rx, float ry, Vector3 colour)
        {
            Span<Vector2> corners = stackalloc Vector2[16];
            for (int i = 0; i < corners.Length; i++)
            {
                float a = i * MathF.Tau / corners.Length;
                corners[i] = centre + V(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            }
            c.Polygon(corners, colour, 1);
        }

        void Crates()
        {
            if (InAlley)
            {
                // Stacked against the walls where the alley narrows, clear of the speakers: each crate's near corner
                // stands where its wall meets the road, sized by how far down the alley it is.
                foreach (
                    var (side, t, share, up) in (ReadOnlySpan<(int, float, float, float)>)
                        [(-1, 0.74f, 0.22f, 0), (-1, 0.74f, 0.13f, 0.22f), (-1, 0.86f, 0.16f, 0), (1, 0.84f, 0.2f, 0)]
                )
                {
                    var foot = WallPoint(side, t, 0) + V(-side * 3, 0);
                    float size = WallHeight(t) * share,
                        lift = WallHeight(t) * up;
                    float x0 = side < 0 ? foot.X : foot.X - size;
                    Crate(x0, foot.Y - lift, size, lift == 0 ? "crate" : "");
                }
                return;
            }
            foreach (
                var (x, y, size) in (ReadOnlySpan<(float, float, float)>)
                    [(0.1f, 0.7f, 130f), (0.2f, 0.64f, 96f), (0.8f, 0.68f, 120f), (0.72f, 0.62f, 80f)]
            )
                Crate(W * x, H * y, size, "crate");
        }

        /// <summary>A square crate face, its bottom left corner at (<paramref name="x0"/>, <paramref name="y1"/>), and
        /// the top going back towards the horizon.</summary>
        void Crate(float x0, float y1, float size, string what)
        {
            float y0 = y1 - size;
            var wood = Wood * (0.35f + 0.1f * rng.NextSingle());
            var vanish = V(W * 0.5f, h);
            float back = 0.08f;
            var a = V(x0, y0);
            var b = V(x0 + size, y0);
            c.Polygon([a, b, Vector2.Lerp(b, vanish, back), Vector2.Lerp(a, vanish, back)], wood * 1.15f, 1);
            c.Rect(x0, y0, x0 + size, y1, wood, 1);
            c.Rect(x0, y0, x0 + size, y0 + size * 0.06f, wood * 0.6f, 1);
            c.Line(
                V(x0 + size * 0.05f, y0 + size * 0.06f),
                V(x0 + size * 0.95f, y1 - size * 0.05f),
                size * 0.05f,
                wood * 0.7f,
                1
            );
            c.Rect(x0, y1 - size * 0.06f, x0 + size, y1, wood * 0.6f, 1);
            if (what != "")
            {
                Stands(what, x0, y1);
                Stands(what, x0 + size, y1);
            }
        }

        void FuelTanks()
        {
            // Three squat round tanks behind a wire fence, the middle one lit by a floodlight.
            foreach (var (x, r) in (ReadOnlySpan<(float, float)>)[(0.24f, 120f), (0.5f, 150f), (0.76f, 110f)])
            {
                float cx = W * x,
                    top = h - r * 1.2f;
                var steel = Vector3.Lerp(Metal * 0.5f, fog, 0.25f);
                c.Rect(cx - r, top, cx + r, h + 10, steel, 1);
                c.Polygon(
                    [
                        V(cx - r, top),
                        V(cx - r * 0.5f, top - r * 0.25f),
                        V(cx + r * 0.5f, top - r * 0.25f),
                        V(cx + r, top),
                    ],
                    steel * 1.15f,
                    1
                );
                for (float y = top + 30; y < h; y += 38)
                    c.Rect(cx - r, y, cx + r, y + 3, steel * 0.7f, 1);
                c.Rect(cx - r, top + r * 0.5f, cx + r, top + r * 0.5f + 18, Accent * 0.4f, 1);
                c.Rect(cx + r * 0.6f, top - r * 0.25f, cx + r * 0.64f, h, Metal * 0.25f, 1); // a ladder
                c.Glow(V(cx - r * 0.3f, top + r * 0.4f), r * 1.1f, p.WarmLight * 0.06f);
            }
            for (float x = 0; x < W; x += 36)
                c.Line(V(x, h - 70), V(x + 36, h + 30), 1.5f, Metal * 0.4f, 0.6f);
            for (float x = 0; x < W; x += 36)
                c.Line(V(x + 36, h - 70), V(x, h + 30), 1.5f, Metal * 0.4f, 0.6f);
            c.Line(V(0, h - 70), V(W, h - 70), 3, Metal * 0.4f, 1);
            c.Disc(V(W * 0.08f, h - 260), 8, p.WarmLight * 1.5f, 1);
            c.Glow(V(W * 0.08f, h - 260), 260, p.WarmLight * 0.1f);
        }

        void Truck()
        {
            // A box truck parked on the left, its cab towards us and its headlamps on.
            float x0 = W * 0.04f,
                y1 = H * 0.72f;
            var body = Wall * 0.3f + Accent * 0.12f;
            c.Rect(x0, y1 - 200, x0 + 260, y1 - 30, body, 1);
            c.Rect(x0 + 260, y1 - 130, x0 + 360, y1 - 30, body * 0.8f, 1);
            c.Rect(x0 + 272, y1 - 120, x0 + 340, y1 - 80, p.CoolLight * 0.2f, 1);
            c.Disc(V(x0 + 70, y1 - 26), 30, Dark, 1);
            c.Disc(V(x0 + 300, y1 - 26), 30, Dark, 1);
            Stands("truck", x0 + 70, y1 + 4);
            Stands("truck", x0 + 300, y1 + 4);
            c.Disc(V(x0 + 352, y1 - 50), 8, p.WarmLight * 2, 1);
            c.Glow(V(x0 + 420, y1 - 40), 200, p.WarmLight * 0.12f, squash: 0.4f);
        }

        void Bridge()
        {
            // A truss bridge across the end of the street, its lamps strung along it, its far end in the fog.
            float y = h - 40;
            var steel = Dark * 0.9f;
            c.Rect(W * 0.08f, y, W, y + 16, steel, 1);
            for (float x = W * 0.08f; x < W; x += 64)
            {
                c.Line(V(x, y), V(x + 32, y - 110), 5, steel, 1);
                c.Line(V(x + 32, y - 110), V(x + 64, y), 5, steel, 1);
            }
            c.Rect(W * 0.08f, y - 116, W, y - 106, steel, 1);
            c.Polygon(
                [
                    V(W * 0.08f - 40, y + 16),
                    V(W * 0.08f, y - 116),
                    V(W * 0.08f + 20, y - 116),
                    V(W * 0.08f + 10, y + 16),
                ],
                steel,
                1
            );
            for (float x = W * 0.12f; x < W; x += 128)
            {
                c.Disc(V(x, y - 6), 4, p.WarmLight * 1.4f, 1);
                c.Glow(V(x, y - 6), 40, p.WarmLight * 0.2f);
            }
            foreach (float x in (ReadOnlySpan<float>)[0.36f, 0.68f])
                c.Rect(W * x - 16, y + 16, W * x + 16, h + 6, steel, 1);
            c.Glow(V(W * 0.6f, y + 30), 380, fog * 0.3f, squash: 0.2f); // the river's mist under it
        }

        void PatrolCar()
        {
            // A wrecked patrol car across the street, its light bar still flashing red and blue.
            float cx = W * 0.5f,
                y1 = H * 0.7f;
            var body = Dark * 1.8f + p.CoolLight * 0.04f;
            c.Polygon(
                [V(cx - 260, y1 - 40), V(cx - 250, y1 - 110), V(cx + 250, y1 - 116), V(cx + 270, y1 - 40)],
                body,
                1
            );
            c.Polygon(
                [V(cx - 140, y1 - 110), V(cx - 90, y1 - 180), V(cx + 110, y1 - 182), V(cx + 160, y1 - 114)],
                body * 0.9f,
                1
            );
            c.Rect(cx - 250, y1 - 86, cx + 255, y1 - 72, new Vector3(0.5f, 0.5f, 0.52f) * 0.4f, 1);
            c.Polygon(
                [V(cx - 120, y1 - 112), V(cx - 84, y1 - 168), V(cx + 2, y1 - 168), V(cx + 2, y1 - 112)],
                p.CoolLight * 0.12f,
                1
            );
            c.Rect(cx - 60, y1 - 196, cx, y1 - 182, new Vector3(1.2f, 0.08f, 0.06f), 1);
            c.Rect(cx, y1 - 196, cx + 60, y1 - 182, new Vector3(0.1f, 0.25f, 1.3f), 1);
            c.Glow(V(cx - 40, y1 - 190), 220, new Vector3(0.3f, 0.02f, 0.02f));
            c.Glow(V(cx + 40, y1 - 190), 220, new Vector3(0.02f, 0.06f, 0.3f));
            c.Disc(V(cx - 170, y1 - 34), 34, Dark, 1);
            c.Disc(V(cx + 180, y1 - 34), 34, Dark, 1);
            Stands("patrol car", cx - 170, y1);
            Stands("patrol car", cx + 180, y1);
        }

        void Boat()
        {
            // A trawler moored at the quay, a lamp on its wheelhouse.
            float x0 = W * 0.06f,
                wl = h + 70;
            var hull = Dark * 1.6f + Accent * 0.08f;
            c.Polygon([V(x0, wl - 60), V(x0 + 440, wl - 70), V(x0 + 400, wl + 10), V(x0 + 40, wl + 10)], hull, 1);
            c.Rect(x0 + 20, wl - 64, x0 + 430, wl - 56, Accent * 0.3f, 1);
            c.Rect(x0 + 250, wl - 150, x0 + 360, wl - 64, hull * 1.2f, 1);
            c.Rect(x0 + 262, wl - 138, x0 + 348, wl - 110, p.WarmLight * 0.5f, 1);
            c.Line(V(x0 + 150, wl - 64), V(x0 + 150, wl - 300), 5, hull * 1.2f, 1);
            c.Line(V(x0 + 150, wl - 290), V(x0 + 400, wl - 150), 2, hull * 1.2f, 1);
            c.Line(V(x0 + 150, wl - 240), V(x0 + 20, wl - 64), 2, hull * 1.2f, 1);
            c.Glow(V(x0 + 305, wl - 124), 160, p.WarmLight * 0.12f);
            c.Rect(x0 + 40, wl + 12, x0 + 400, wl + 40, p.WarmLight * 0.04f, 0.6f); // its light on the water
        }

        void Containers()
        {
            // Stacks of containers close on either side, a lane between them to the cranes.
            foreach (var (x0, x1, rows) in (ReadOnlySpan<(float, float, int)>)[(-0.02f, 0.3f, 3), (0.7f, 1.02f, 2)])
                for (int r = 0; r < rows; r++)
                {
                    float y1 = H * 0.7f - r * 92;
                    var colour = (r % 2 == 0 ? Accent : Metal) * (0.35f + 0.1f * rng.NextSingle());
                    c.Rect(W * x0, y1 - 90, W * x1, y1, colour, 1);
                    for (float rib = W * x0 + 10; rib < W * x1; rib += 14)
                        c.Rect(rib, y1 - 86, rib + 3, y1 - 4, colour * 0.65f, 1);
                    c.Rect(W * x0, y1 - 92, W * x1, y1 - 86, colour * 1.3f, 1);
                }
            c.Glow(V(W * 0.5f, h + 40), 300, p.SignLight * 0.08f, squash: 0.4f);
        }

        void PumpHouse()
        {
            // The brick pump house on the quay, its tall chimney and the great pipes running into the water.
            float x0 = W * 0.56f,
                x1 = W * 0.9f,
                top = h - 220;
            var brick = Wall * 0.35f + Dark;
            c.Rect(x0, top, x1, h + 20, brick, 1);
            c.Polygon([V(x0 - 16, top), V((x0 + x1) / 2, top - 80), V(x1 + 16, top)], brick * 0.8f, 1);
            for (int i = 0; i < 4; i++)
            {
                float wx = x0 + 30 + i * (x1 - x0 - 60) / 4;
                c.Rect(wx, top + 50, wx + 40, top + 150, Trim * 0.2f, 1);
                c.Rect(wx + 4, top + 54, wx + 36, top + 146, i == 1 ? p.SignLight * 0.5f : p.WarmLight * 0.3f, 1);
            }
            c.Rect(x1 - 60, top - 260, x1 - 24, top, brick * 0.9f, 1);
            for (int puff = 0; puff < 5; puff++)
                c.Glow(V(x1 - 42 + puff * 30, top - 280 - puff * 36), 50 + puff * 14, fog * 0.5f);
            var pipe = Metal * 0.45f + Accent * 0.05f;
            c.Line(V(x0, h - 30), V(W * 0.3f, h + 60), 22, pipe, 1);
            c.Line(V(x0, h + 4), V(W * 0.36f, h + 110), 18, pipe, 1);
            c.Glow(V(W * 0.3f, h + 70), 160, p.SignLight * 0.12f, squash: 0.35f); // the poisoned outfall
        }

        void TankWagons()
        {
            // A row of rail tankers on the siding, the company's stripe along them, snow on their backs.
            float y1 = h + 40;
            for (float x = -60; x < W; x += 300)
            {
                var body = Metal * 0.4f + Dark;
                c.Rect(x + 30, y1 - 150, x + 270, y1 - 40, body, 1);
                c.Disc(V(x + 30, y1 - 95), 55, body, 1);
                c.Disc(V(x + 270, y1 - 95), 55, body, 1);
                c.Rect(x - 10, y1 - 100, x + 310, y1 - 88, Accent * 0.4f, 1);
                c.Rect(x + 20, y1 - 152, x + 280, y1 - 140, new Vector3(0.7f, 0.75f, 0.8f) * 0.6f, 1);
                c.Rect(x + 140, y1 - 176, x + 160, y1 - 150, body, 1);
                c.Rect(x + 10, y1 - 40, x + 290, y1 - 28, Dark, 1);
                c.Disc(V(x + 60, y1 - 20), 18, Dark, 1);
                c.Disc(V(x + 240, y1 - 20), 18, Dark, 1);
            }
            // The engine sheds' lit doors behind.
            c.Glow(V(W * 0.5f, h - 30), 260, p.WarmLight * 0.1f, squash: 0.4f);
        }

        void Wagons()
        {
            // Box wagons shoved askew on both sides of the tracks, one tipped on its side.
            foreach (
                var (x, y, tilt) in (ReadOnlySpan<(float, float, float)>)
                    [(0.02f, 0.66f, 0), (0.72f, 0.62f, -0.08f), (0.26f, 0.6f, 0.18f)]
            )
            {
                float x0 = W * x,
                    y1 = H * y;
                var body = (tilt == 0 ? Wood : Metal) * 0.38f + Dark;
                var d = V(MathF.Cos(tilt), MathF.Sin(tilt));
                var up = V(MathF.Sin(tilt), -MathF.Cos(tilt));
                var a = V(x0, y1);
                c.Polygon([a, a + d * 300, a + d * 300 + up * 130, a + up * 130], body, 1);
                for (float t = 20; t < 300; t += 30)
                    c.Line(a + d * t + up * 6, a + d * t + up * 124, 3, body * 0.6f, 1);
                c.Polygon(
                    [a + up * 130, a + d * 300 + up * 130, a + d * 300 + up * 140, a + up * 140],
                    new Vector3(0.6f, 0.65f, 0.7f) * 0.5f,
                    1
                );
                c.Disc(a + d * 50, 20, Dark, 1);
                c.Disc(a + d * 250, 20, Dark, 1);
            }
        }

        void Furnace()
        {
            // A blast furnace's mouth pouring out light, a ladle of molten iron tipped before it, gantries over.
            float cx = W * 0.5f;
            var hot = p.WarmLight * 1.6f + new Vector3(0.4f, 0.08f, 0);
            c.Rect(cx - 170, h - 300, cx + 170, h + 20, Near, 1);
            c.Polygon([V(cx - 120, h - 300), V(cx - 60, h - 420), V(cx + 60, h - 420), V(cx + 120, h - 300)], Near, 1);
            c.Rect(cx - 80, h - 140, cx + 80, h - 10, hot * 0.8f, 1);
            c.Glow(V(cx, h - 70), 420, p.WarmLight * 0.3f, squash: 0.8f);
            c.Polygon(
                [V(cx + 160, h - 20), V(cx + 300, h - 60), V(cx + 330, h + 60), V(cx + 190, h + 80)],
                Metal * 0.3f,
                1
            );
            c.Line(V(cx + 170, h + 30), V(cx + 60, h + 120), 14, hot, 1);
            c.Glow(V(cx + 70, h + 120), 260, p.WarmLight * 0.25f, squash: 0.4f);
            c.Rect(0, h - 360, W, h - 340, Near * 0.9f, 1);
            for (float x = 0; x < W; x += 80)
                c.Line(V(x, h - 340), V(x + 40, h - 360), 3, Near * 0.9f, 1);
        }

        void Gate()
        {
            // The works' iron gate between two brick posts, one leaf torn off its hinges and thrown down.
            float y1 = h + 50;
            var brick = Wall * 0.35f + Dark;
            var iron = Metal * 0.3f + Dark;
            foreach (float x in (ReadOnlySpan<float>)[0.22f, 0.72f])
            {
                c.Rect(W * x, y1 - 380, W * x + 70, y1, brick, 1);
                Stands("gate post", W * x, y1);
                Stands("gate post", W * x + 70, y1);
                c.Rect(W * x - 8, y1 - 392, W * x + 78, y1 - 376, Trim * 0.3f, 1);
                c.Disc(V(W * x + 35, y1 - 400), 14, p.WarmLight * 1.4f, 1);
                c.Glow(V(W * x + 35, y1 - 400), 140, p.WarmLight * 0.15f);
            }
            // The standing leaf: bars and a cross brace.
            float l0 = W * 0.22f + 70,
                l1 = W * 0.47f;
            for (float x = l0; x < l1; x += 22)
                c.Rect(x, y1 - 320, x + 6, y1, iron, 1);
            c.Rect(l0, y1 - 320, l1, y1 - 306, iron, 1);
            c.Rect(l0, y1 - 160, l1, y1 - 148, iron, 1);
            c.Line(V(l0, y1), V(l1, y1 - 320), 8, iron, 1);
            // The torn leaf, flat on the ground in perspective and bent.
            c.Polygon(
                [V(W * 0.5f, y1 + 20), V(W * 0.74f, y1 - 10), V(W * 0.86f, y1 + 90), V(W * 0.56f, y1 + 130)],
                iron * 1.2f,
                1
            );
            for (int i = 1; i < 8; i++)
            {
                float t = i / 8f;
                c.Line(
                    Vector2.Lerp(V(W * 0.5f, y1 + 20), V(W * 0.74f, y1 - 10), t),
                    Vector2.Lerp(V(W * 0.56f, y1 + 130), V(W * 0.86f, y1 + 90), t),
                    5,
                    iron * 0.6f,
                    1
                );
            }
            c.Glow(V(W * 0.5f, h - 100), 360, p.WarmLight * 0.14f, squash: 0.6f); // the works burning beyond
        }

        /// <summary>The company tower over the drowned downtown, its crown lit and a beacon on its mast.</summary>
        public void Tower()
        {
            float cx = W * 0.52f;
            var body = Dark * 1.1f;
            c.Glow(V(cx, h - 260), 380, fog * 0.3f, squash: 1.3f); // the rain lit round it
            c.Polygon([V(cx - 150, h + 4), V(cx - 115, h - 420), V(cx + 115, h - 420), V(cx + 150, h + 4)], body, 1);
            c.Polygon([V(cx - 118, h - 420), V(cx, h - 462), V(cx + 118, h - 420)], body, 1);
            c.Line(V(cx, h - 462), V(cx, h - 474), 3, body, 1);
            c.Disc(V(cx, h - 474), 5, new Vector3(2.2f, 0.2f, 0.1f), 1);
            c.Glow(V(cx, h - 474), 90, new Vector3(0.4f, 0.03f, 0.02f));
            // Floors of cold light, most of them dark, and the lit band of the crown.
            for (float y = h - 390; y < h - 10; y += 16)
            for (float x = cx - 120; x < cx + 120; x += 14)
                if (MathF.Abs(x - cx) < 115 + (y - (h - 420)) * 0.08f && rng.NextDouble() < 0.22)
                    c.Rect(x, y, x + 7, y + 9, p.CoolLight * 0.45f, 1);
            c.Rect(cx - 116, h - 414, cx + 116, h - 400, p.SignLight * 0.9f, 1);
            c.Glow(V(cx, h - 407), 240, p.SignLight * 0.16f, squash: 0.4f);
        }

        void MapBoard()
        {
            // The campaign map pinned to the wall over the table: districts, the river, pins and string.
            float x0 = W * 0.08f,
                y0 = h - 420,
                x1 = W * 0.44f,
                y1 = h - 170;
            c.Rect(x0 - 10, y0 - 10, x1 + 10, y1 + 10, Wood * 0.35f, 1);
            c.Rect(x0, y0, x1, y1, new Vector3(0.55f, 0.5f, 0.38f) * 0.5f, 1);
            for (int i = 0; i < 14; i++)
            {
                float bx = x0 + 12 + rng.NextSingle() * (x1 - x0 - 70),
                    by = y0 + 12 + rng.NextSingle() * (y1 - y0 - 50);
                c.Rect(
                    bx,
                    by,
                    bx + 30 + rng.Next(30),
                    by + 20 + rng.Next(20),
                    new Vector3(0.4f, 0.36f, 0.28f) * 0.45f,
                    1
                );
            }
            c.Line(V(x0, y0 + 160), V(x1, y0 + 60), 12, p.CoolLight * 0.12f + Dark, 1); // the river
            Vector2[] pins = [V(x0 + 60, y1 - 40), V(x0 + 180, y0 + 120), V(x0 + 300, y0 + 90), V(x1 - 60, y0 + 40)];
            for (int i = 0; i < pins.Length; i++)
            {
                if (i > 0)
                    c.Line(pins[i - 1], pins[i], 2, new Vector3(0.6f, 0.05f, 0.04f), 1);
                c.Disc(pins[i], 6, new Vector3(0.9f, 0.1f, 0.06f), 1);
            }
        }

        void Barrels()
        {
            // Oil drums left along both kerbs (between the speakers), two of them still burning from the shots that lit them, one on its side.
            var steel = Dark * 1.2f + new Vector3(0.09f, 0.035f, 0.015f); // rusted drum steel
            foreach (
                var (x, y, size, burning) in (ReadOnlySpan<(float, float, float, bool)>)
                    [
                        (0.27f, 0.69f, 1f, true),
                        (0.36f, 0.65f, 0.75f, false),
                        (0.65f, 0.65f, 0.75f, false),
                        (0.74f, 0.69f, 1f, true),
                        (0.58f, 0.62f, 0.5f, false),
                    ]
            )
            {
                float cx = W * x,
                    foot = H * y,
                    rw = 46 * size,
                    tall = 120 * size;
                // A drum that would stand in the sandbag wall across the road stands beside its nearer end instead;
                // those wholly behind it stay there.
                if (WallAcrossRoad)
                {
                    var wall = RoadWallSpan();
                    if (foot > wall.Top && cx + rw > wall.X0 && cx - rw < wall.X1)
                        cx = cx < (wall.X0 + wall.X1) / 2 ? wall.X0 - rw - 12 : wall.X1 + rw + 12;
                }
                var shade = steel * (0.8f + 0.3f * rng.NextSingle());
                Stands("drum", cx, foot);
                Boxes.Add(("drum", V(cx - rw, foot - tall), V(cx + rw, foot)));
                c.Rect(cx - rw, foot - tall, cx + rw, foot, shade, 1);
                Ellipse(V(cx, foot - tall), rw, 10 * size, shade * 1.3f);
                foreach (float band in (ReadOnlySpan<float>)[0.3f, 0.7f])
                    c.Rect(
                        cx - rw,
                        foot - tall * band - 4 * size,
                        cx + rw,
                        foot - tall * band + 4 * size,
                        shade * 0.6f,
                        1
                    );
                c.Rect(cx - rw, foot - tall, cx - rw * 0.6f, foot, shade * 1.35f, 1); // the lit edge
                if (!burning)
                    continue;
                // Flames out of the open top, a hot core and a glow on the road round it.
                var fire = new Vector3(1.3f, 0.5f, 0.1f);
                for (int f = 0; f < 5; f++)
                {
                    float fx = cx + (f - 2) * rw * 0.35f,
                        peak = tall * (0.45f + 0.35f * rng.NextSingle());
                    c.Polygon(
                        [V(fx - rw * 0.3f, foot - tall), V(fx, foot - tall - peak), V(fx + rw * 0.3f, foot - tall)],
                        fire * (0.8f + 0.3f * rng.NextSingle()),
                        0.9f
                    );
                }
                c.Glow(V(cx, foot - tall - 20), 120 * size, p.WarmLight * 0.5f);
                c.Glow(V(cx, foot), 300 * size, p.WarmLight * 0.16f, squash: 0.35f);
            }
            // A drum on its side in the middle of the road, rolled there by a blast.
            float rx = W * 0.47f,
                ry = H * 0.66f;
            c.Rect(rx - 60, ry - 34, rx + 40, ry, steel * 0.9f, 1);
            Ellipse(V(rx + 40, ry - 17), 12, 17, steel * 1.3f);
        }

        void Floodlights()
        {
            // A guard post: two floodlights on poles either side, glaring towards us over the ground they watch.
            foreach (float x in (ReadOnlySpan<float>)[0.16f, 0.84f])
            {
                float cx = W * x,
                    top = h - 250;
                c.Rect(cx - 5, top, cx + 5, h + 70, Dark * 1.1f, 1);
                Stands("floodlight", cx, h + 70);
                c.Rect(cx - 30, top - 22, cx + 30, top + 4, Metal * 0.35f, 1);
                foreach (float lamp in (ReadOnlySpan<float>)[-15, 15])
                    c.Disc(V(cx + lamp, top - 9), 9, p.CoolLight * 2.2f + new Vector3(0.4f, 0.4f, 0.35f), 1);
                // The beam falls on the ground in front of the post.
                float toward = x < 0.5f ? 1 : -1;
                c.Polygon(
                    [
                        V(cx - 20, top),
                        V(cx + 20, top),
                        V(cx + toward * 260 + 120, H * 0.78f),
                        V(cx + toward * 260 - 120, H * 0.78f),
                    ],
                    p.CoolLight * 0.5f + fog * 0.3f,
                    0.08f
                );
                c.Glow(V(cx, top - 9), 170, p.CoolLight * 0.3f);
                c.Glow(V(cx + toward * 260, H * 0.76f), 240, p.CoolLight * 0.1f, squash: 0.35f);
            }
            // Barbed wire strung between the posts at waist height.
            for (float x = W * 0.16f; x < W * 0.84f; x += 28)
            {
                float y = h + 60 + MathF.Sin(x * 0.05f) * 4;
                c.Line(V(x, y), V(x + 28, y + 2), 1.5f, Metal * 0.45f, 0.9f);
                c.Line(V(x + 12, y - 5), V(x + 16, y + 5), 1.5f, Metal * 0.45f, 0.9f);
            }
        }

        // ---- Weather -------------------------------------------------------------------------------------------

        public void Weather(StoryWeather weather)
        {
            switch (weather)
            {
                case StoryWeather.Rain:
                    for (int i = 0; i < 900; i++)
                    {
                        var at = V(rng.NextSingle() * W, rng.NextSingle() * H);
                        float len = 14 + rng.NextSingle() * 22;
                        c.Line(at, at + V(-len * 0.25f, len), 1.2f, fog * 1.4f + p.CoolLight * 0.05f, 0.35f);
                    }
                    break;
                case StoryWeather.Snow:
                    for (int i = 0; i < 700; i++)
                    {
                        float r = 1 + rng.NextSingle() * rng.NextSingle() * 4;
                        c.Disc(
                            V(rng.NextSingle() * W, rng.NextSingle() * H),
                            r,
                            new Vector3(0.7f, 0.75f, 0.85f),
                            0.35f + 0.4f * rng.NextSingle()
                        );
                    }
                    break;
                case StoryWeather.Embers:
                    for (int i = 0; i < 160; i++)
                    {
                        var at = V(rng.NextSingle() * W, rng.NextSingle() * H * 0.85f);
                        c.Disc(at, 1.2f + rng.NextSingle() * 1.6f, p.WarmLight * 2.2f, 0.8f);
                        c.Glow(at, 10, p.WarmLight * 0.12f);
                    }
                    for (int i = 0; i < 5; i++)
                        c.Glow(
                            V(rng.NextSingle() * W, h - rng.NextSingle() * 200),
                            H * 0.3f,
                            fog * 0.6f,
                            squash: 0.35f
                        );
                    break;
            }
        }
    }
}
