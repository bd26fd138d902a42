using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Playtest.Scenes;

namespace Corvane.Playtest.Scripts;

/// <summary>What is on screen, for the steps that look: wait view, click and list.</summary>
static class ScreenQuery
{
    /// <summary>
    /// True when a control of that name was drawn last frame, or when an active object that is not an interface
    /// element has that name.
    /// </summary>
    public static bool IsOnScreen(World world, string name)
    {
        if (world.GetService<UiSystem>() is { } ui && Find(ui, name) is { } control)
            return UiSystem.ScreenCenter(control) is not null;
        return world.Find(name) is { } o && o.GetComponent<RectTransform>() is null;
    }

    /// <summary>
    /// How many active controls named <paramref name="name"/> the interface holds, those scrolled out of a list's view
    /// too, as a decimal text: two rows of one name on a list count 2, where the other paths read only the first.
    /// </summary>
    public static string CountOf(World world, string name)
    {
        int count = 0;
        foreach (var scene in world.AllScenes())
        foreach (var root in scene.RootObjects)
            Count(root);
        return count.ToString(System.Globalization.CultureInfo.InvariantCulture);

        void Count(SceneObject o)
        {
            if (!o.ActiveInHierarchy)
                return;
            if (o.Name == name && o.GetComponent<RectTransform>() is not null)
                count++;
            var t = o.Transform;
            for (int i = 0; i < t.ChildCount; i++)
                Count(t.GetChild(i).SceneObject);
        }
    }

    /// <summary>
    /// The text the control shows: its own text, or the first one inside it; fails when it is not on screen. With no
    /// control of that name, the words of an active world text of that name.
    /// </summary>
    public static string TextOf(World world, string name)
    {
        var ui =
            world.GetService<UiSystem>() ?? throw new ScriptException($"there is no control '{name}': no interface");
        var control = Find(ui, name);
        // Words standing in the world (a sign) have no control: an active object of that name with a 3D text.
        if (control is null && world.Find(name)?.GetComponent<Engine.Rendering.TextMesh>() is { } words)
            return words.Text;
        if (control is null)
            throw new ScriptException($"there is no control '{name}' on screen");
        if (UiSystem.ScreenCenter(control) is null)
            throw new ScriptException($"the control '{name}' is not on screen");
        return control.SceneObject.GetComponentInChildren<Text>()?.Value
            ?? throw new ScriptException($"the control '{name}' shows no text");
    }

    /// <summary>The control of that name as drawn last frame; fails when there is none or it is not on screen.</summary>
    static RectTransform Shown(World world, string name)
    {
        var ui =
            world.GetService<UiSystem>() ?? throw new ScriptException($"there is no control '{name}': no interface");
        var control = Find(ui, name) ?? throw new ScriptException($"there is no control '{name}' on screen");
        if (UiSystem.ScreenCenter(control) is null)
            throw new ScriptException($"the control '{name}' is not on screen");
        return control;
    }

    /// <summary>
    /// The name of the picture the control shows: its own image's, or the first one inside it that has one; a raw
    /// image (a painted backdrop, a portrait drawn by a camera) answers its picture's name.
    /// </summary>
    public static string SpriteOf(World world, string name)
    {
        var control = Shown(world, name);
        foreach (var image in control.SceneObject.GetComponentsInChildren<Image>())
            if (image.Sprite is { } sprite)
                return sprite.Name;
        foreach (var raw in control.SceneObject.GetComponentsInChildren<RawImage>())
            if (raw.Texture is { } texture)
                return texture.Name;
            else if (raw.RenderTarget is { } target)
                return target.Name; // a picture drawn by a camera, a portrait's say
        throw new ScriptException($"the control '{name}' shows no picture");
    }

    /// <summary>
    /// The pixels of the picture the control shows (as <see cref="SpriteOf"/> finds it) that are not clear: 0 while a
    /// picture rendered into its texture has not been read back yet.
    /// </summary>
    public static string InkOf(World world, string name)
    {
        var control = Shown(world, name);
        foreach (var image in control.SceneObject.GetComponentsInChildren<Image>())
            if (image.Sprite is { } sprite)
            {
                var texture = sprite.Texture;
                var r = sprite.PixelRect;
                int ink = 0;
                for (int y = Math.Max(0, (int)r.Y); y < Math.Min(texture.Height, (int)(r.Y + r.Height)); y++)
                for (int x = Math.Max(0, (int)r.X); x < Math.Min(texture.Width, (int)(r.X + r.Width)); x++)
                    if (texture.Pixels[(y * texture.Width + x) * 4 + 3] > 0)
                        ink++;
                return ink.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        throw new ScriptException($"the control '{name}' shows no picture");
    }

    /// <summary>
    /// How many frames the renderer has drawn the model picture that the control shows (a rendered picture shown in
    /// place of a drawn one): 0 while it has never been drawn, and the control shows an empty place; fails when the
    /// control shows no rendered picture. Window mode only: headless, nothing draws.
    /// </summary>
    public static string DrawnOf(World world, string name)
    {
        var control = Shown(world, name);
        foreach (var raw in control.SceneObject.GetComponentsInChildren<RawImage>())
            if (raw.RenderTarget is { } target)
                return target.DrawCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        throw new ScriptException($"the control '{name}' shows no rendered picture");
    }

    /// <summary>
    /// How opaque the control's own plate is, in whole percent: its image's alpha times that of every group it lies
    /// in, 0 when the control has no image of its own. Under 100, what lies behind shows through.
    /// </summary>
    public static string FillOf(World world, string name)
    {
        var control = Shown(world, name);
        if (control.SceneObject.GetComponent<Image>() is not { } image)
            return "0";
        float alpha = image.Color.W;
        for (var t = control.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } group)
                alpha *= group.Alpha;
        return Math.Round(100 * alpha).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The control's rectangle on screen as drawn last frame (pixels, bottom-left origin); fails when it is not on screen.</summary>
    public static RectangleF BoundsOf(World world, string name)
    {
        var ui =
            world.GetService<UiSystem>() ?? throw new ScriptException($"there is no control '{name}': no interface");
        var control = Find(ui, name) ?? throw new ScriptException($"there is no control '{name}' on screen");
        return UiSystem.ScreenBounds(control) ?? throw new ScriptException($"the control '{name}' is not on screen");
    }

    /// <summary>The control's rectangle on screen as "x y width height", in whole pixels from the bottom left.</summary>
    public static string RectOf(World world, string name)
    {
        var r = BoundsOf(world, name);
        return FormattableString.Invariant($"{r.X:0} {r.Y:0} {r.Width:0} {r.Height:0}");
    }

    /// <summary>The height of the control's bottom edge on screen, in whole pixels from the bottom, so that a move can be
    /// compared as a number.</summary>
    public static string BottomOf(World world, string name) =>
        FormattableString.Invariant($"{BoundsOf(world, name).Y:0}");

    /// <summary>
    /// How much of the second control's rectangle on screen the first one covers, in whole percent rounded up: "A.B"
    /// for A over B. A control that is not on screen covers nothing, nor one that only touches it.
    /// </summary>
    public static string CoverOf(World world, string names)
    {
        int dot = names.IndexOf('.');
        if (dot <= 0 || dot == names.Length - 1)
            throw new ScriptException($"cover.{names} names two controls: cover.OVER.UNDER");
        string over = names[..dot],
            under = names[(dot + 1)..];
        var below = BoundsOf(world, under);
        if (!IsOnScreen(world, over) || below.Width <= 0 || below.Height <= 0)
            return "0";
        var above = BoundsOf(world, over);
        float width = MathF.Min(above.X + above.Width, below.X + below.Width) - MathF.Max(above.X, below.X);
        float height = MathF.Min(above.Y + above.Height, below.Y + below.Height) - MathF.Max(above.Y, below.Y);
        if (width <= 1 || height <= 1)
            return "0"; // edges that touch, within a pixel of the drawing's rounding
        double share = 100.0 * width * height / (below.Width * below.Height);
        return Math.Ceiling(share - 1e-6).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// How much of the control's rectangle on screen the reward flight's icons cover where they can be seen (a third
    /// opaque or more), in whole percent rounded up: the most that any one icon covers; 0 with none in flight.
    /// </summary>
    public static string FlightCoverOf(World world, string under)
    {
        var below = BoundsOf(world, under);
        double most = 0;
        foreach (var icon in Game.Shell.TopMostVfxView.VfxItems)
        {
            if (!icon || !icon.ActiveInHierarchy || icon.GetComponent<CanvasGroup>() is not { Alpha: >= 1f / 3 })
                continue;
            if (icon.GetComponent<RectTransform>() is not { } rt || UiSystem.ScreenBounds(rt) is not { } above)
                continue;
            float width = MathF.Min(above.X + above.Width, below.X + below.Width) - MathF.Max(above.X, below.X);
            float height = MathF.Min(above.Y + above.Height, below.Y + below.Height) - MathF.Max(above.Y, below.Y);
            if (width > 1 && height > 1)
                most = Math.Max(most, 100.0 * width * height / (below.Width * below.Height));
        }
        return Math.Ceiling(most - 1e-6).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // The text of a control that is on screen.
    static Text ShownText(World world, string name)
    {
        var ui =
            world.GetService<UiSystem>() ?? throw new ScriptException($"there is no control '{name}': no interface");
        var control = Find(ui, name) ?? throw new ScriptException($"there is no control '{name}' on screen");
        if (UiSystem.ScreenCenter(control) is null)
            throw new ScriptException($"the control '{name}' is not on screen");
        return control.SceneObject.GetComponentInChildren<Text>()
            ?? throw new ScriptException($"the control '{name}' shows no text");
    }

    /// <summary>The size its text draws at, in layout units: a text shrunk to fit its rectangle draws smaller.</summary>
    public static string SizeOf(World world, string name)
    {
        var text = ShownText(world, name);
        float size = text.UsedFontSize > 0 ? text.UsedFontSize : text.FontSize;
        return Math.Round(size).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// How far the control's text runs past its own rectangle at the size it is drawn, in whole layout units rounded
    /// up: across for a line that does not wrap, below for a text that wraps; 0 when it fits.
    /// </summary>
    public static string SpillOf(World world, string name)
    {
        var text = ShownText(world, name);
        var rect = text.RectTransform.Rect;
        // Glyphs scale with the size, so the drawn size's layout is the font size's at a width scaled the other way.
        float k = (text.UsedFontSize > 0 ? text.UsedFontSize : text.FontSize) / MathF.Max(text.FontSize, 0.01f);
        float spill =
            text.HorizontalWrap == Engine.UI.Fonts.HorizontalWrap.Wrap
                ? text.PreferredHeightFor(rect.Width / k) * k - rect.Height
                : text.PreferredWidth * k - rect.Width;
        return Math.Max(0, Math.Ceiling(spill - 0.5f)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The clear pixels across from the first control's right edge to the second's left edge on screen, in whole pixels
    /// rounded down: "A.B" for A on the left of B; negative when they run into each other.
    /// </summary>
    public static string GapOf(World world, string names)
    {
        int dot = names.IndexOf('.');
        if (dot <= 0 || dot == names.Length - 1)
            throw new ScriptException($"gap.{names} names two controls: gap.LEFT.RIGHT");
        var left = BoundsOf(world, names[..dot]);
        var right = BoundsOf(world, names[(dot + 1)..]);
        double gap = Math.Floor(right.X - (left.X + left.Width) + 1e-3);
        return gap.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The clear pixels across between the words that the first control shows, on the line where its alignment lays
    /// them, and the nearer side of the second control's rectangle on screen, in whole pixels rounded down: "A.B" for
    /// the words of A inside B; negative when they run past B's side.
    /// </summary>
    public static string MarginOf(World world, string names)
    {
        int dot = names.IndexOf('.');
        if (dot <= 0 || dot == names.Length - 1)
            throw new ScriptException($"margin.{names} names two controls: margin.WORDS.FRAME");
        var control = Shown(world, names[..dot]);
        var text =
            control.SceneObject.GetComponentInChildren<Text>()
            ?? throw new ScriptException($"the control '{names[..dot]}' shows no text");
        var rect = text.RectTransform.Rect;
        var drawn =
            UiSystem.ScreenBounds(text.RectTransform)
            ?? throw new ScriptException($"the text of '{names[..dot]}' is not on screen");
        var frame = BoundsOf(world, names[(dot + 1)..]);
        float k = (text.UsedFontSize > 0 ? text.UsedFontSize : text.FontSize) / MathF.Max(text.FontSize, 0.01f);
        float width = text.PreferredWidth * k;
        if (text.HorizontalWrap == Engine.UI.Fonts.HorizontalWrap.Wrap)
            width = MathF.Min(width, rect.Width);
        float scale = drawn.Width / MathF.Max(rect.Width, 0.01f);
        float start = ((int)text.Alignment % 3) switch
        {
            0 => 0,
            1 => (rect.Width - width) * 0.5f,
            _ => rect.Width - width,
        };
        float left = drawn.X + start * scale;
        float right = left + width * scale;
        double margin = Math.Floor(MathF.Min(left - frame.X, frame.X + frame.Width - right) + 1e-3);
        return margin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The pointer position (pixels, bottom-left origin) that clicks the control's centre.</summary>
    public static Vector2 LocateClickable(World world, string name)
    {
        var centre = LocateShown(world, name);
        RequireTopMost(world, name, centre);
        return centre;
    }

    /// <summary>The centre of the control on screen, whatever stands over it.</summary>
    public static Vector2 LocateShown(World world, string name)
    {
        var ui =
            world.GetService<UiSystem>() ?? throw new ScriptException($"there is no control '{name}': no interface");
        var control = Find(ui, name) ?? throw new ScriptException($"there is no control '{name}' on screen");
        return UiSystem.ScreenCenter(control) ?? throw new ScriptException($"the control '{name}' is not on screen");
    }

    /// <summary>
    /// Whether a click on the control's centre reaches it (or something inside it); false when something over it takes
    /// the pointer. Fails when the control is not on screen.
    /// </summary>
    public static bool Reaches(World world, string name)
    {
        var ui =
            world.GetService<UiSystem>() ?? throw new ScriptException($"there is no control '{name}': no interface");
        var control = Find(ui, name) ?? throw new ScriptException($"there is no control '{name}' on screen");
        var centre =
            UiSystem.ScreenCenter(control) ?? throw new ScriptException($"the control '{name}' is not on screen");
        return ui.Raycast(centre) is { } top && top.Transform.IsChildOf(control.Transform);
    }

    /// <summary>Fails unless the control (or something inside it) is the top-most element under <paramref name="point"/>.</summary>
    public static void RequireTopMost(World world, string name, Vector2 point)
    {
        var ui =
            world.GetService<UiSystem>() ?? throw new ScriptException($"there is no control '{name}': no interface");
        var control = Find(ui, name) ?? throw new ScriptException($"the control '{name}' went away");
        var top = ui.Raycast(point);
        if (top is null)
            throw new ScriptException($"the control '{name}' does not take the pointer at {point}");
        if (!top.Transform.IsChildOf(control.Transform))
            throw new ScriptException($"the control '{name}' is covered by '{top.SceneObject.Name}'");
    }

    /// <summary>
    /// The active control of that name; "PARENT/CHILD" names the first CHILD inside the control PARENT, for screens
    /// that repeat a name in several cards.
    /// </summary>
    public static RectTransform? Find(UiSystem ui, string name)
    {
        var parts = name.Split('/');
        var control = ui.FindControl(parts[0]);
        for (int i = 1; i < parts.Length && control is not null; i++)
            control = FindInside(control, parts[i]);
        return control;

        static RectTransform? FindInside(RectTransform rt, string name)
        {
            var t = rt.Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i).SceneObject;
                if (!child.ActiveInHierarchy || child.GetComponent<RectTransform>() is not { } c)
                    continue;
                if (child.Name == name)
                    return c;
                if (FindInside(c, name) is { } found)
                    return found;
            }
            return null;
        }
    }

    /// <summary>Lines that describe the screen: the scene's values, the controls the pointer reaches, the roots.</summary>
    public static IEnumerable<string> Describe(World world, PlaytestScene? scene)
    {
        if (scene is not null)
            foreach (var (key, value) in scene.Values())
                yield return $"scene.{key} = {value}";
        if (world.GetService<UiSystem>() is { } ui)
        {
            var targets = new List<Graphic>();
            ui.ListHitTargets(targets);
            foreach (var g in targets)
                yield return $"control {g.SceneObject.Name}";
        }
        foreach (var s in world.AllScenes())
        foreach (var root in s.RootObjects)
            if (root.ActiveInHierarchy)
                yield return $"object {root.Name}";
    }
}
