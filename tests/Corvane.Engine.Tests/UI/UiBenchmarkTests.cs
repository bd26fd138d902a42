/*
 * Builds a large mixed screen and measures what it costs to keep it on display. BuildScreen
 * assembles the elements on a UiFixture, and both tests first run frames until layouts, glyphs and
 * compiled code have settled, then read the thread's allocation counter around a loop. One test
 * leaves the screen untouched and expects no allocation and no new meshes; the other scrolls the
 * list and expects no layout work either. Warm-up has to come before the first counter reading,
 * since first-time work would be counted as a cost per frame.
 */
using System.Diagnostics;
using System.Numerics;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Xunit.Abstractions;

namespace Corvane.Engine.Tests.UI;

public class UiBenchmarkTests(ITestOutputHelper output)
{
    static readonly string[] Samples =
    [
        "Start mission",
        "Настройки звука",
        "ภารกิจประจำวัน",
        "デイリーミッション",
        "일일 임무",
        "Reward <color=#FFD700>x250</color>",
    ];

    /// <summary>A screen of about 200 elements: a top bar of buttons, a panel of labels and a 50-row scroll list.</summary>
    static UiFixture BuildScreen()
    {
        var f = new UiFixture();
        var bar = f.Element("Top Bar", new Vector2(0, 80));
        // Anchors along the top edge make the bar as wide as its parent, so the width of 0 in its
        // size means no extra width, and 80 is its height. The list content below is anchored the
        // same way.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SceneObject.AddComponent<Image>();
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.Padding = new UiPadding(8);
        for (int i = 0; i < 8; i++)
        {
            var b = f.Image("Tab " + i, Vector2.Zero, parent: bar.Transform);
            b.SceneObject.AddComponent<Button>();
            var label = f.Element("Label", Vector2.Zero, parent: b.Transform).SceneObject.AddComponent<Text>();
            label.RectTransform.Stretch();
            label.Value = Samples[i % Samples.Length];
            label.AutoSize = true;
            label.RaycastTarget = false;
        }

        var view = f.Image("List", new Vector2(600, 500), new Vector2(0, -40));
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = f.Element("Content", Vector2.Zero, parent: view.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4;
        // Without this the rows could be stretched instead of keeping their preferred height of
        // 60. Fifty rows and 49 gaps of 4 make 3196, far beyond the view's 500, so there is
        // something to scroll.
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (int i = 0; i < 50; i++)
        {
            var r = f.Image("Row " + i, Vector2.Zero, parent: content.Transform);
            r.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 60;
            var h = r.SceneObject.AddComponent<HorizontalLayoutGroup>();
            h.Padding = new UiPadding(6);
            var icon = f.Image("Icon", Vector2.Zero, parent: r.Transform);
            icon.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 48;
            var t = f.Element("Name", Vector2.Zero, parent: r.Transform).SceneObject.AddComponent<Text>();
            // The row number makes the 50 strings distinct although there are six samples.
            t.Value = Samples[i % Samples.Length] + " " + i;
            t.FontSize = 22;
            t.RaycastTarget = false;
            r.SceneObject.AddComponent<Button>();
        }
        var side = f.Element("Side", new Vector2(300, 500), new Vector2(480, -40));
        side.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 2;
        for (int i = 0; i < 12; i++)
        {
            var t = f.Element("Stat " + i, Vector2.Zero, parent: side.Transform).SceneObject.AddComponent<Text>();
            // Starts at the fourth sample and wraps, so the twelve labels go through the list
            // twice.
            t.Value = Samples[(i + 3) % Samples.Length];
            t.FontSize = 18;
        }
        return f;
    }

    [Fact]
    public void SteadyScreenLaysOutAndFillsTheDrawListWithoutAllocating()
    {
        var f = BuildScreen();
        f.Frame(30);
        int elements = f.Canvas.GetComponentsInChildren<RectTransform>().Length;
        // BuildScreen creates 1 bar, 16 tab elements, 2 for the list, 150 for the rows and 13 at
        // the side: 182 in all. Removing even a few breaks the lower bound.
        Assert.InRange(elements, 180, 400);
        // Nothing may still be waiting for layout, or the screen would not be steady when
        // measuring starts.
        Assert.Equal(0, f.Ui.Layouts.Count);

        // Whole frames (events, control updates, layout, draw list) first.
        f.Frame(1000);
        // The counter covers the current thread alone, which is enough because the fixture ticks
        // the world on the caller's thread.
        long frameBefore = GC.GetAllocatedBytesForCurrentThread();
        f.Frame(200);
        long frameAllocated = GC.GetAllocatedBytesForCurrentThread() - frameBefore;

        // Warm up past tiered compilation, then take the median of batches (the machine may be busy).
        for (int i = 0; i < 3000; i++)
            f.Ui.Run();
        const int batches = 21,
            frames = 100;
        // Allocated before the counter is read, so that the array itself is not measured.
        var times = new double[batches];
        long builds = Graphic.MeshBuilds;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int b = 0; b < batches; b++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++)
                f.Ui.Run();
            times[b] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        // Index 10 of 21 sorted batches, so up to ten slow batches can't move the figure beyond
        // the measured middle.
        double msPerFrame = times[batches / 2];

        output.WriteLine($"ui_elements {elements}");
        output.WriteLine($"ui_layout_and_draw_ms {msPerFrame:F4}");
        output.WriteLine($"ui_batches {f.Ui.DrawList.Batches.Count}");
        output.WriteLine($"ui_drawn_graphics {f.Ui.DrawnGraphics}");
        // Integer division hides small leaks: 2000 bytes over 2100 frames prints 0. The assertion
        // below therefore tests the total.
        output.WriteLine($"ui_alloc_bytes_per_frame {allocated / (batches * frames)}");
        Assert.Equal(0, allocated);
        Assert.Equal(0, frameAllocated);
        Assert.Equal(builds, Graphic.MeshBuilds); // nothing changed, so no mesh was built again
        // Speed is printed, not asserted: the benchmark owns it, and a loaded machine must not fail a test.
    }

    [Fact]
    public void ScrollingTheListRedrawsWithoutRelayingOrAllocating()
    {
        var f = BuildScreen();
        f.Frame(5);
        var scroll = f.Ui.FindControl("List")!.SceneObject.GetComponent<ScrollRect>()!;
        // Five passes over the ten positions 1.0 down to 0.1 bring each row that will show into
        // view once, so its first-time work is done before measuring.
        for (int i = 0; i < 50; i++)
        {
            scroll.VerticalNormalizedPosition = 1 - (i % 10) / 10f;
            f.Ui.Run();
        }
        int relaid = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            scroll.VerticalNormalizedPosition = 1 - (i % 10) / 10f;
            // Read between the move and Run, since this is when a layout caused by scrolling would
            // be waiting in the queue.
            relaid += f.Ui.Layouts.Count;
            f.Ui.Run();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, relaid);
    }
}
