using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.UI;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// The damage numbers in flight as the hero's view shows them ("numbers.*"): how many, how many cover the crosshair,
/// how many lie over an elder so that their digits run together, how many run past an edge of the view, and the
/// most glyphs that one of them draws (a long run of digits reads as noise), and how many cross the kill combo's icon,
/// amount or name while it shows; and, while the combo shows, how far its lower edge stands above the crosshair
/// (pixels, negative below it), how many living dead it covers, how far it stays under a lesson's line, how far its
/// left edge stands to the right of the crosshair (pixels, negative when it reaches over the crosshair's column) and
/// how far its right edge stays inside the view's.
/// </summary>
static class NumberValues
{
    public static IEnumerable<(string Key, string Value)> Values()
    {
        var boxes = Boxes();
        var centre = HeroCamFOVHolding.HeroCam is { } cam ? ScreenBoxes.Centre(cam) : default;
        var screen = HeroCamFOVHolding.HeroCam is { } view ? view.PixelSize : default;
        int onCrosshair = 0,
            overlapping = 0,
            offScreen = 0,
            overCombo = 0;
        var combo = HeroCamFOVHolding.HeroCam is { } lens ? ComboBox(lens) : null;
        for (int i = 0; i < boxes.Count; i++)
        {
            var (min, max) = boxes[i];
            if (centre.X >= min.X && centre.X <= max.X && centre.Y >= min.Y && centre.Y <= max.Y)
                onCrosshair++;
            if (min.X < 0 || min.Y < 0 || max.X > screen.X || max.Y > screen.Y)
                offScreen++;
            if (combo is { } shown && Overlap(boxes[i], shown) > 0)
                overCombo++;
            for (int j = 0; j < i; j++)
                if (Overlap(boxes[i], boxes[j]) > 0.5f)
                {
                    overlapping++;
                    break;
                }
        }
        yield return ("numbers.flying", Number(boxes.Count));
        yield return ("numbers.on_crosshair", Number(onCrosshair));
        yield return ("numbers.overlapping", Number(overlapping));
        yield return ("numbers.off_screen", Number(offScreen));
        yield return ("numbers.most_glyphs", Number(MostGlyphs()));
        yield return ("numbers.over_combo", Number(overCombo));
        yield return ("numbers.hanging", Number(Hanging()));
        if (combo is { } box && HeroCamFOVHolding.HeroCam is { } eye)
        {
            // Screen rows count up from the foot, so the combo's lower edge is its smallest row.
            yield return ("numbers.combo_gap", Number((int)MathF.Round(box.Min.Y - centre.Y)));
            yield return ("numbers.combo_over_dead", Number(DeadUnder(eye, box)));
            yield return ("numbers.combo_lesson_gap", LessonGap(eye, box));
            yield return ("numbers.combo_aside", Number((int)MathF.Round(box.Min.X - centre.X)));
            yield return ("numbers.combo_edge", Number((int)MathF.Round(screen.X - box.Max.X)));
        }
        else
        {
            yield return ("numbers.combo_gap", "none");
            yield return ("numbers.combo_over_dead", "0");
            yield return ("numbers.combo_lesson_gap", "none");
            yield return ("numbers.combo_aside", "none");
            yield return ("numbers.combo_edge", "none");
        }
    }

    // While a lesson's line shows at the top of the screen: the clear pixels from the combo's top edge up to the
    // line's lower edge (negative when the combo runs under the line); "none" without a line.
    static string LessonGap(Camera cam, (Vector2 Min, Vector2 Max) box)
    {
        if (
            cam.SceneObject.World.GetService<UiSystem>() is not { } ui
            || ScreenQuery.Find(ui, "GroupGuideline") is not { } line
            || !line.SceneObject.ActiveInHierarchy
            || UiSystem.ScreenBounds(line) is not { } bounds
        )
            return "none";
        return Number((int)MathF.Round(bounds.Y - box.Max.Y));
    }

    // The living dead whose figure, feet to crown, the box lies over.
    static int DeadUnder(Camera cam, (Vector2 Min, Vector2 Max) box)
    {
        if (GameStateGraphScript.Instance is not { } battle)
            return 0;
        int covered = 0;
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (!zombie.IsActiveAndEnabled || zombie.IsDead())
                continue;
            var feet = cam.WorldToScreenPoint(zombie.Transform.Position);
            var crown = cam.WorldToScreenPoint(zombie.GetPositionByBone(HumanBone.Head) + new Vector3(0, 0.15f, 0));
            if (feet.Z <= 0 || crown.Z <= 0)
                continue;
            float half = MathF.Abs(crown.Y - feet.Y) * 0.2f,
                middle = (feet.X + crown.X) / 2;
            var figure = (
                new Vector2(middle - half, MathF.Min(feet.Y, crown.Y)),
                new Vector2(middle + half, MathF.Max(feet.Y, crown.Y))
            );
            if (Overlap(figure, box) > 0)
                covered++;
        }
        return covered;
    }

    /// <summary>The share of the smaller box that the other covers.</summary>
    static float Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        var size = Vector2.Max(Vector2.Zero, Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min));
        float smaller = MathF.Min(Area(a), Area(b));
        return smaller > 0 ? size.X * size.Y / smaller : 0;
    }

    static float Area((Vector2 Min, Vector2 Max) box) => (box.Max.X - box.Min.X) * (box.Max.Y - box.Min.Y);

    // The numbers drawn at the last reading of "numbers.hanging", with how far each had flown and when.
    static readonly Dictionary<NewHPNumberLost, (float Counter, double At)> lastDrawn = [];

    /// <summary>
    /// The numbers drawn now that were drawn, at the same point of their flight, since a reading a second or more of
    /// battle time before: a number lives well under a second, so one still drawn and not on its way has hung.
    /// </summary>
    static int Hanging()
    {
        double now = Corvane.Engine.Scenes.Time.TimeSinceStart;
        var drawn = new Dictionary<NewHPNumberLost, (float, double)>();
        int hanging = 0;
        if (NewHPController.Instance?.newHPNumberController is { } numbers)
            foreach (var number in numbers.SceneObject.World.FindObjectsOfType<NewHPNumberLost>())
            {
                if (
                    !number.SceneObject.ActiveInHierarchy
                    || number.damageSpriteRenderer is not { } row
                    || !row
                        .SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: false)
                        .Any(r => r.Enabled && r.Texture is not null && r.Color.W > 0.01f)
                )
                    continue;
                bool still = lastDrawn.TryGetValue(number, out var before) && before.Counter == number.counter;
                drawn[number] = (number.counter, still ? before.At : now);
                if (still && now - before.At >= 1)
                    hanging++;
            }
        lastDrawn.Clear();
        foreach (var (number, seen) in drawn)
            lastDrawn[number] = seen;
        return hanging;
    }

    static IEnumerable<NewHPNumberLost> Flying()
    {
        if (NewHPController.Instance?.newHPNumberController is not { } numbers)
            yield break;
        foreach (var number in numbers.SceneObject.World.FindObjectsOfType<NewHPNumberLost>())
            if (number.SceneObject.ActiveInHierarchy && number.counter <= number.lifetime)
                yield return number;
    }

    /// <summary>Whether the kill combo's view shows.</summary>
    public static bool ComboShows() =>
        ComboController.Instance is { AnimationRef: { } clip }
        && clip.SceneObject.ActiveInHierarchy
        && clip.Transform.LocalScale.X > 0;

    // The kill combo's box on screen while its view shows: its icon and amount, and the name under them.
    static (Vector2 Min, Vector2 Max)? ComboBox(Camera cam)
    {
        if (
            ComboController.Instance is not { AnimationRef: { } clip } combo
            || !clip.SceneObject.ActiveInHierarchy
            || clip.Transform.LocalScale.X <= 0
        )
            return null;
        if (!ScreenBoxes.TryGet<Renderer>(cam, clip.SceneObject, out var min, out var max, flatSprites: true))
            return null;
        if (combo.Label?.textMesh is { } words && words.SceneObject.ActiveInHierarchy)
        {
            // The name runs to the right of its node when anchored at its left, else to either side.
            var size = words.Size;
            float left = words.Anchor == UiAlignment.MiddleLeft ? 0 : -size.X / 2;
            foreach (
                var local in new[] { new Vector3(left, -size.Y / 2, 0), new Vector3(left + size.X, size.Y / 2, 0) }
            )
            {
                var at = cam.WorldToScreenPoint(words.Transform.TransformPoint(local));
                if (at.Z <= 0)
                    continue;
                min = Vector2.Min(min, new Vector2(at.X, at.Y));
                max = Vector2.Max(max, new Vector2(at.X, at.Y));
            }
        }
        return (min, max);
    }

    // The glyphs a number's row draws: its renderers that are on and show a picture.
    static int MostGlyphs()
    {
        int most = 0;
        foreach (var number in Flying())
        {
            if (number.damageSpriteRenderer is not { } row)
                continue;
            int drawn = row
                .SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: false)
                .Count(r => r.Enabled && r.Texture is not null);
            most = Math.Max(most, drawn);
        }
        return most;
    }

    static List<(Vector2 Min, Vector2 Max)> Boxes()
    {
        var boxes = new List<(Vector2, Vector2)>();
        if (HeroCamFOVHolding.HeroCam is not { } cam)
            return boxes;
        foreach (var number in Flying())
        {
            if (ScreenBoxes.TryGet<Renderer>(cam, number.SceneObject, out var min, out var max))
                boxes.Add((min, max));
        }
        return boxes;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
