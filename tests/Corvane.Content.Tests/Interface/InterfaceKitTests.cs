/*
 * Builds kit controls, dialogs and sample screens in plain worlds and checks their pixels, wiring,
 * wording and motion. Most tests make a world current, build a control under an InterfaceRoot,
 * tick where layout or animation matters, then find parts by scene object name. Tests that care
 * about words swap the static Texts.Resolver and put it back in a finally block. The entrance
 * tests also supply the world's clock, so time moves only as they advance it.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Samples;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Content.Tests.Interface;

public class InterfaceKitTests
{
    [Fact]
    public void Every_icon_has_ink_and_empty_margins()
    {
        foreach (var id in Enum.GetValues<IconId>())
        {
            var sprite = IconSet.Get(id);
            var r = sprite.PixelRect;
            var pixels = sprite.Texture.Pixels;
            // Ink counts pixels more than half opaque (alpha above 127), and border those of them
            // on the outermost rows and columns, a corner once. Ink must cover 5 % to 75 % of the
            // cell, and border must stay under a quarter of one side's pixel count.
            int ink = 0,
                border = 0;
            for (int y = 0; y < (int)r.Height; y++)
            for (int x = 0; x < (int)r.Width; x++)
            {
                // Four bytes a pixel, alpha last, with the sprite's rectangle offset into its
                // texture. For a rectangle at (10, 2) in a texture 100 wide, pixel (3, 1) is at
                // ((2 + 1) * 100 + 10 + 3) * 4 + 3 = 1255.
                byte a = pixels[(((int)r.Y + y) * sprite.Texture.Width + (int)r.X + x) * 4 + 3];
                if (a > 127)
                {
                    ink++;
                    if (x == 0 || y == 0 || x == (int)r.Width - 1 || y == (int)r.Height - 1)
                        border++;
                }
            }
            // A drawn icon covers a real share of its cell and is not cut off at the cell's edge.
            Assert.InRange(ink, IconSet.Pixels * IconSet.Pixels / 20, IconSet.Pixels * IconSet.Pixels * 3 / 4);
            Assert.True(border < IconSet.Pixels / 4, $"{id} runs off its cell ({border} edge pixels)");
        }
    }

    [Fact]
    public void The_dialog_layout_wires_its_buttons_to_the_view_and_resolves_its_keys()
    {
        var world = new World();
        world.MakeCurrent();
        // The resolver is shared by all worlds, so the old one is restored in finally even when an
        // assertion throws.
        var previous = Texts.Resolver;
        try
        {
            // The brackets mark words that went through the resolver; "Esc" is expected without
            // them below.
            Texts.Resolver = key => "[" + key + "]";
            var root = InterfaceRoot.Create(world);
            var view = new SampleQuitView();
            var dialog = KitSampleScreen.QuitDialog.Build(root.Transform, view);

            // Three presses have to add up to one quit, from Yes, and two closings, from No and
            // Close.
            Press(dialog, "Yes");
            Press(dialog, "No");
            Press(dialog, "Close");
            Assert.Equal(1, view.Quits);
            Assert.Equal(2, view.Closed);

            var texts = dialog.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
            Assert.Contains("[UI_Quit_Title]", texts);
            Assert.Contains("[UI_Quit_Question]", texts);
            Assert.Contains("Esc", texts); // key caps are shown as they stand
        }
        finally
        {
            Texts.Resolver = previous;
        }
    }

    [Theory]
    [InlineData("Privacy", false)]
    [InlineData("Конфиденциальность", true)]
    public void A_button_label_longer_than_its_plate_shrinks_inside_the_padding(string words, bool shrinks)
    {
        var world = new World();
        world.MakeCurrent();
        var previous = Texts.Resolver;
        try
        {
            // Any key gives the test's words, so the label's length depends only on the theory's
            // data.
            Texts.Resolver = _ => words;
            var root = InterfaceRoot.Create(world);
            var button = Ui.Secondary("UI_Settings_Privacy", IconId.Mail).Sized(260, 56).Build(root.Transform);
            world.Tick(1 / 60.0);
            world.Tick(1 / 60.0);

            var text = button.GetComponentInChildren<Text>()!;
            var plate = RectTransform.Of(button).Rect;
            var label = text.RectTransform.Rect;
            if (shrinks)
                Assert.True(text.UsedFontSize < text.FontSize, $"kept {text.UsedFontSize}");
            else
                Assert.Equal(text.FontSize, text.UsedFontSize);
            // The words as drawn stay inside the label, and the label inside the plate's padding.
            float drawn = text.PreferredWidth * text.UsedFontSize / text.FontSize;
            // The preferred width is taken as that of the full font size and scaled to the size
            // used: 300 wide at size 24, drawn at 18, is 300 * 18 / 24 = 225. One unit of slack
            // absorbs rounding.
            Assert.True(
                drawn <= label.Width + 1,
                $"{drawn} wide in a label of {label.Width} at {text.UsedFontSize}/{text.FontSize}"
            );
            Assert.True(
                label.Width <= plate.Width - 2 * Spacing.Xl,
                $"label {label.Width} in a plate of {plate.Width}"
            );
        }
        finally
        {
            Texts.Resolver = previous;
        }
    }

    /// <summary>
    /// Looks the button up by its object's name, not its label. Single throws when the name is
    /// missing or occurs twice, so button names must be unique within the dialog.
    /// </summary>
    static void Press(SceneObject root, string name)
    {
        var button = root.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == name);
        button.Press();
    }

    [Fact]
    public void A_bar_clamps_its_value_and_its_trail_waits_behind_damage()
    {
        var world = new World();
        world.MakeCurrent();
        var root = InterfaceRoot.Create(world);
        var bar = Ui.HealthBar(0.8f).Build(root.Transform).GetComponent<KitBar>()!;
        // No tick runs after this drop from 0.8 to 0.3, so the fill has to move at once while the
        // trail still stands at 0.8. Both are read from the right anchor, which is the filled
        // fraction of the bar.
        bar.Value = 0.3f;
        Assert.Equal(0.3f, bar.Value);
        Assert.Equal(0.8f, FindRect(bar, "Trail").AnchorMax.X, 3);
        Assert.Equal(0.3f, FindRect(bar, "Fill").AnchorMax.X, 3);
        // NaN has to read as an empty bar. Math.Clamp alone would hand NaN back, so the bar needs
        // its own case for it.
        bar.Value = float.NaN;
        Assert.Equal(0f, bar.Value);
        bar.Value = 4;
        Assert.Equal(1f, bar.Value);
    }

    static RectTransform FindRect(KitBar bar, string name) =>
        bar.SceneObject.GetComponentsInChildren<RectTransform>().Single(r => r.SceneObject.Name == name);

    [Fact]
    public void Sample_strings_cover_every_key_the_sample_screens_use()
    {
        var world = new World();
        world.MakeCurrent();
        var previous = Texts.Resolver;
        // Gathered over all sheets before the assertion, so one failure lists all the missing keys
        // together.
        var missing = new HashSet<string>();
        try
        {
            Texts.Resolver = key =>
            {
                if (!SampleStrings.Table.ContainsKey(key))
                    missing.Add(key);
                // Returning the key itself lets the build carry on after a missing one.
                return key;
            };
            foreach (var sheet in Enum.GetValues<KitSheet>())
            {
                var w = new World();
                w.MakeCurrent();
                RenderingModule.Install(w); // the alley behind the samples lights itself through it
                KitSampleScreenForTest(w, sheet);
            }
        }
        finally
        {
            Texts.Resolver = previous;
        }
        Assert.Empty(missing);
    }

    /// <summary>Builds a sample sheet while keeping the test's resolver (the screen installs the sample words itself).</summary>
    static void KitSampleScreenForTest(World world, KitSheet sheet)
    {
        // Setting the resolver again after the build keeps the recording one in place for the next
        // sheet, whatever the build did to it.
        var resolver = Texts.Resolver;
        KitSampleScreen.Build(world, sheet, installStrings: false);
        Texts.Resolver = resolver;
    }
}

/// <summary>
/// Dialog entrances followed frame by frame, and the placing of a tab's dot.
/// </summary>
public class DialogEntranceTests
{
    [Fact]
    public void A_dialog_eases_in_from_faded_and_small_and_settles_whole()
    {
        double now = 0;
        var world = new World(() => now);
        world.MakeCurrent();
        var root = InterfaceRoot.Create(world);
        var dialog = Ui.Dialog("UI_Quit_Title", Ui.Body("UI_Quit_Question")).Build(root.Transform);
        var entrance = dialog.GetComponent<DialogFrame>()!;
        var frame = entrance.Frame!;

        // The clock still reads 0 at this tick, so the entrance may hardly have begun: faded, and
        // smaller than full size.
        world.Tick(1 / 60.0);
        Assert.True(entrance.Progress < 0.2f);
        Assert.True(entrance.FrameGroup!.Alpha < 0.5f);
        Assert.True(frame.Transform.LocalScale.X < 1);

        // Thirty frames of 1/60 s are half a second, within which the entrance has to be over.
        for (int i = 0; i < 30; i++)
        {
            now += 1 / 60.0;
            world.Tick(1 / 60.0);
        }
        Assert.Equal(1f, entrance.Progress);
        Assert.Equal(1f, entrance.Backdrop!.Alpha);
        Assert.Equal(1f, entrance.FrameGroup.Alpha);
        Assert.Equal(1f, frame.Transform.LocalScale.X, 3);
        Assert.Equal(0f, frame.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_shipped_dialog_grows_through_its_own_tween_group_and_a_second_showing_mid_entrance_settles_whole()
    {
        double now = 0;
        var world = new World(() => now);
        world.MakeCurrent();
        // Registering comes first, because the message dialog's template is loaded by its path
        // below.
        DialogLayouts.Register();
        var root = InterfaceRoot.Create(world);
        var dialog = Assets.Load<Template>(ShellTemplates.PathOf(DialogLayouts.MessageName))!.Instantiate(world);
        dialog.Transform.SetParent(root.Transform, false);
        var entrance = dialog.GetComponentInChildren<DialogFrame>()!;
        var frame = entrance.Frame!;
        // The copy's group is its own, and its scale animation feeds it the copy's frame.
        Assert.Same(frame.SceneObject, entrance.Motion!.SceneObject);

        // Moves the clock before each tick, so the world's time and the tick's step advance
        // together.
        void Tick(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                now += 1 / 60.0;
                world.Tick(1 / 60.0);
            }
        }

        Tick(2);
        float early = frame.Transform.LocalScale.X;
        // Two frames in, the scale must lie between the starting scale and just short of 1: begun
        // but not finished.
        Assert.InRange(early, DialogFrame.StartScale, 0.999f);
        Assert.Single(entrance.Motion.Animations);

        Tick(5);
        // Replayed after seven frames, about 0.12 s, while the first entrance is still meant to be
        // running. The group must then still hold one animation, not a second one competing for
        // the same scale.
        entrance.Replay();
        Tick(30);
        Assert.Equal(1f, frame.Transform.LocalScale.X, 3);
        Assert.Single(entrance.Motion.Animations);
        Assert.False(entrance.Motion.IsPlaying());
    }

    // A tab's dot stands inside its own tab: hung over the tab's edge, it met the next tab and read as that tab's.
    [Fact]
    public void A_tab_dot_stands_inside_its_tab_clear_of_the_next()
    {
        var world = new World();
        world.MakeCurrent();
        var previous = Texts.Resolver;
        try
        {
            Texts.Resolver = key => key == "A" ? "DAILY" : "MILESTONES";
            var root = InterfaceRoot.Create(world);
            var tabs = Ui.Tabs(0, ["A", "B"]).WithDotted(0).Sized(600, 46).Build(root.Transform);
            world.Tick(1 / 60.0);
            world.Tick(1 / 60.0);

            // Tabs are found as "Tab " plus their key, not the words shown, so the resolver's
            // wording does not affect the lookup.
            var first = tabs.Transform.Find("Tab A")!.SceneObject;
            var next = tabs.Transform.Find("Tab B")!.SceneObject;
            var dot = first.Transform.Find("Badge")!.SceneObject;
            var (dotLeft, dotRight, dotBottom, dotTop) = Edges(dot);
            var (tabLeft, tabRight, tabBottom, tabTop) = Edges(first);
            var (nextLeft, _, _, _) = Edges(next);
            Assert.True(
                dotRight <= tabRight && dotLeft >= tabLeft,
                $"dot {dotLeft}..{dotRight} in a tab {tabLeft}..{tabRight}"
            );
            Assert.True(
                dotTop <= tabTop && dotBottom >= tabBottom,
                $"dot {dotBottom}..{dotTop} in a tab {tabBottom}..{tabTop}"
            );
            Assert.True(nextLeft - dotRight >= Spacing.Xs, $"{nextLeft - dotRight} clear of the next tab");
        }
        finally
        {
            Texts.Resolver = previous;
        }
    }

    /// <summary>
    /// Corner 0 supplies left and bottom and corner 2 right and top, with Y growing upwards. This
    /// describes the whole box only while the object is not rotated.
    /// </summary>
    static (float Left, float Right, float Bottom, float Top) Edges(SceneObject o)
    {
        var c = RectTransform.Of(o).GetWorldCorners();
        return (c[0].X, c[2].X, c[0].Y, c[2].Y);
    }
}
