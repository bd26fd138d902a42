using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.UI;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// How plainly the far dead stand out of the place, read off a drawn frame: for each living zombie 20 to 40 m from the
/// hero, the mean luminance of its screen box (feet to crown, a quarter as wide as tall: about the body's own width) against that of the
/// ground and walls in a band around the box. The contrast is the difference over the brighter of the two, so a
/// shape as bright as what lies around it scores 0 and a black shape on a lit road 100.
/// </summary>
static class LightMeter
{
    const float Near = 20,
        Far = 40;

    /// <summary>Boxes shorter than this many pixels are left out: a few pixels say nothing about the light.</summary>
    const int ShortestBox = 8;

    // The boxes of the frame asked for, in screen pixels from the bottom left, and the screen's size then.
    static readonly List<(float X0, float Y0, float X1, float Y1)> boxes = [];
    static (int Width, int Height) screenAt;

    static int measured;
    static int lowest,
        middle,
        zombieLight,
        roadLight;

    /// <summary>Keeps the boxes of the far dead as the frame being drawn shows them; false outside a battle.</summary>
    public static bool Frame()
    {
        boxes.Clear();
        var camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        if (GameStateGraphScript.Instance is not { } battle || battle.GameStateEntity?.HeroLiving is not { } hero)
            return false;
        if (!hero || camera is null)
            return false;
        var screen = Screen.Of(hero.SceneObject.World);
        screenAt = (screen.Width, screen.Height);
        // The quick start's developer panel lies over the street where no player sees it: a zombie behind it is
        // measured against the panel, not the place.
        var hidden = DeveloperPanel(hero.SceneObject.World);
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (!zombie.IsActiveAndEnabled || zombie.IsDead())
                continue;
            float distance = Vector3.Distance(zombie.Transform.Position, hero.Transform.Position);
            if (distance is < Near or > Far)
                continue;
            var feet = camera.WorldToScreenPoint(zombie.Transform.Position);
            var crown = camera.WorldToScreenPoint(zombie.GetPositionByBone(HumanBone.Head) + new Vector3(0, 0.15f, 0));
            if (feet.Z <= 0 || crown.Z <= 0)
                continue;
            float tall = MathF.Abs(crown.Y - feet.Y);
            if (tall < ShortestBox)
                continue;
            float half = tall * 0.12f,
                middleX = (feet.X + crown.X) / 2;
            var box = (middleX - half, MathF.Min(feet.Y, crown.Y), middleX + half, MathF.Max(feet.Y, crown.Y));
            if (
                hidden is { } panel
                && box.Item1 - half < panel.X + panel.Width
                && box.Item3 + half > panel.X
                && box.Item2 - tall / 6 < panel.Y + panel.Height
                && box.Item4 + tall / 6 > panel.Y
            )
                continue;
            boxes.Add(box);
        }
        return true;
    }

    /// <summary>The developer panel's rectangle on screen (pixels from the bottom left), when shown.</summary>
    static RectangleF? DeveloperPanel(Corvane.Engine.Scenes.World world)
    {
        if (world.GetService<UiSystem>() is not { } ui || ScreenQuery.Find(ui, "CheatPanel") is not { } panel)
            return null;
        return UiSystem.ScreenBounds(panel);
    }

    /// <summary>Measures the kept boxes on the picture written for that frame.</summary>
    public static void Measure(string file)
    {
        var picture = PngReader.Read(file);
        float sx = picture.Width / (float)Math.Max(1, screenAt.Width),
            sy = picture.Height / (float)Math.Max(1, screenAt.Height);
        var contrasts = new List<(int Contrast, float Zombie, float Road)>();
        foreach (var (x0, y0, x1, y1) in boxes)
        {
            // Into picture pixels, rows from the top.
            int left = (int)(x0 * sx),
                right = (int)(x1 * sx),
                top = (int)(picture.Height - y1 * sy),
                bottom = (int)(picture.Height - y0 * sy);
            int padX = Math.Max(2, (right - left) / 2),
                padY = Math.Max(2, (bottom - top) / 6);
            if (left - padX < 0 || top - padY < 0 || right + padX >= picture.Width || bottom + padY >= picture.Height)
                continue;
            double inside = 0,
                around = 0;
            int insideCount = 0,
                aroundCount = 0;
            for (int y = top - padY; y <= bottom + padY; y++)
            for (int x = left - padX; x <= right + padX; x++)
            {
                float l = picture.Luminance(x, y);
                if (x >= left && x <= right && y >= top && y <= bottom)
                {
                    inside += l;
                    insideCount++;
                }
                else
                {
                    around += l;
                    aroundCount++;
                }
            }
            float zombie = (float)(inside / insideCount),
                road = (float)(around / aroundCount);
            float brighter = MathF.Max(MathF.Max(zombie, road), 0.01f);
            contrasts.Add(((int)MathF.Round(MathF.Abs(zombie - road) / brighter * 100), zombie, road));
        }
        measured = contrasts.Count;
        if (measured == 0)
        {
            lowest = middle = zombieLight = roadLight = 0;
            return;
        }
        contrasts.Sort((a, b) => a.Contrast.CompareTo(b.Contrast));
        var median = contrasts[measured / 2];
        lowest = contrasts[0].Contrast;
        middle = median.Contrast;
        zombieLight = (int)MathF.Round(median.Zombie * 100);
        roadLight = (int)MathF.Round(median.Road * 100);
    }

    /// <summary>The whole percent of the picture's pixels at <see cref="White"/> luminance or more.</summary>
    public static void MeasureWhite(string file)
    {
        var picture = PngReader.Read(file);
        long bright = 0;
        for (int y = 0; y < picture.Height; y++)
        for (int x = 0; x < picture.Width; x++)
            if (picture.Luminance(x, y) >= White)
                bright++;
        white = (int)MathF.Round(bright * 100f / Math.Max(1, picture.Width * picture.Height));
    }

    const float White = 0.9f;
    static int white;

    // The hero's upper body as the frame asked for shows it, in screen pixels from the bottom left.
    static (float X0, float Y0, float X1, float Y1) heroBox;
    static int grain;

    /// <summary>Keeps the box of the hero's upper body, hips to crown, as the frame being drawn shows it.</summary>
    public static bool FrameHero()
    {
        var camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        if (GameStateGraphScript.Instance?.GameStateEntity?.HeroLiving is not { } hero || !hero || camera is null)
            return false;
        screenAt = (Screen.Of(hero.SceneObject.World).Width, Screen.Of(hero.SceneObject.World).Height);
        var hips = camera.WorldToScreenPoint(hero.GetPositionByBone(HumanBone.Hips));
        var crown = camera.WorldToScreenPoint(hero.GetPositionByBone(HumanBone.Head) + new Vector3(0, 0.12f, 0));
        if (hips.Z <= 0 || crown.Z <= 0)
            return false;
        // A third as wide as tall about the spine's middle: his back and head, inside his outline.
        float tall = MathF.Abs(crown.Y - hips.Y),
            middleX = (hips.X + crown.X) / 2;
        heroBox = (middleX - tall / 6, MathF.Min(hips.Y, crown.Y), middleX + tall / 6, MathF.Max(hips.Y, crown.Y));
        return true;
    }

    /// <summary>
    /// The whole percent of the hero box's pixels that stand <see cref="Grain"/> or more off the mean luminance of
    /// their four neighbours: a figure drawn whole or evenly faded scores a few (its edges and seams), one thinned to a
    /// mesh of pixels most of them.
    /// </summary>
    public static void MeasureGrain(string file)
    {
        var picture = PngReader.Read(file);
        float sx = picture.Width / (float)Math.Max(1, screenAt.Width),
            sy = picture.Height / (float)Math.Max(1, screenAt.Height);
        int left = Math.Max(1, (int)(heroBox.X0 * sx)),
            right = Math.Min(picture.Width - 2, (int)(heroBox.X1 * sx)),
            top = Math.Max(1, (int)(picture.Height - heroBox.Y1 * sy)),
            bottom = Math.Min(picture.Height - 2, (int)(picture.Height - heroBox.Y0 * sy));
        long off = 0,
            all = 0;
        for (int y = top; y <= bottom; y++)
        for (int x = left; x <= right; x++)
        {
            float around =
                (
                    picture.Luminance(x - 1, y)
                    + picture.Luminance(x + 1, y)
                    + picture.Luminance(x, y - 1)
                    + picture.Luminance(x, y + 1)
                ) / 4;
            if (MathF.Abs(picture.Luminance(x, y) - around) >= Grain)
                off++;
            all++;
        }
        grain = all == 0 ? 0 : (int)MathF.Round(off * 100f / all);
    }

    const float Grain = 0.1f;

    /// <summary>What the last measure found: how many far dead, their lowest and middle contrast (whole percent), and the
    /// middle one's box and surround luminance (whole percent).</summary>
    public static IEnumerable<(string, string)> Values()
    {
        yield return ("light.far_zombies", Number(measured));
        yield return ("light.far_contrast_lowest", Number(lowest));
        yield return ("light.far_contrast", Number(middle));
        yield return ("light.far_zombie_luminance", Number(zombieLight));
        yield return ("light.far_road_luminance", Number(roadLight));
        yield return ("light.white", Number(white));
        yield return ("light.hero_grain", Number(grain));
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
