/*
 * Tests two layout widgets on small scene trees built in code. The scaler test checks the scale a
 * child gets from its own size, its parent's size and the mode. The pager tests drive a scroll
 * view through its buttons and SetPage, then read back the page index, the normalized scroll
 * position and whether the buttons are interactable.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views.Widgets;
using Button = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Framework.Tests.Library;

public sealed class LayoutHelperTests
{
    /// <summary>
    /// The child is 200 by 100 and the parent 400 wide. At height 400 the ratios are 400/200 = 2
    /// and 400/100 = 4; fitting takes the smaller and covering the larger.
    /// </summary>
    [Theory]
    [InlineData(AutoAspectRatioScaler.AspectRatioScaleMode.FitInParent, 400, 2f)]
    [InlineData(AutoAspectRatioScaler.AspectRatioScaleMode.EnvelopeParent, 400, 4f)]
    [InlineData(AutoAspectRatioScaler.AspectRatioScaleMode.FitInParent, 0, 1f)] // a parent of height 0: unchanged
    [InlineData(AutoAspectRatioScaler.AspectRatioScaleMode.NoScale, 400, 1f)]
    public void The_scaler_fits_or_covers_its_parent(
        AutoAspectRatioScaler.AspectRatioScaleMode mode,
        float parentHeight,
        float scale
    )
    {
        var world = new World();
        world.MakeCurrent();
        var parent = new SceneObject(world, "parent");
        parent.AddComponent<RectTransform>().SizeDelta = new Vector2(400, parentHeight);
        var child = new SceneObject(world, "child");
        child.Transform.SetParent(parent.Transform, false);
        child.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 100);
        // Inactive while the scaler is added and its mode set, so that activation finds the mode
        // under test already in place.
        child.SetActive(false);
        var scaler = child.AddComponent<AutoAspectRatioScaler>();
        scaler.ScaleMode = mode;
        child.SetActive(true);
        Assert.Equal(new Vector3(scale), child.Transform.LocalScale);
    }

    /// <summary>
    /// Builds a view 100 wide over content 100 * pages wide, with one child per page. The buttons
    /// and start index are assigned before the first tick, so the pager has them when it first
    /// runs.
    /// </summary>
    static (UIScrollRectPager, ScrollRect, Button, Button) Pager(World world, int pages, int start)
    {
        var root = new SceneObject(world, "pager");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        var content = new SceneObject(world, "content");
        content.Transform.SetParent(root.Transform, false);
        var contentRect = content.AddComponent<RectTransform>();
        contentRect.SizeDelta = new Vector2(100 * pages, 100);
        for (int i = 0; i < pages; i++)
            new SceneObject(world, "page" + i).Transform.SetParent(content.Transform, false);
        var scroll = root.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        var next = new SceneObject(world, "next").AddComponent<Button>();
        var prev = new SceneObject(world, "prev").AddComponent<Button>();
        var pager = root.AddComponent<UIScrollRectPager>();
        pager.nextPageButton = next;
        pager.prevPageButton = prev;
        pager.currentPageIndex = start;
        world.Tick(1 / 60.0);
        return (pager, scroll, next, prev);
    }

    [Fact]
    public void The_pager_steps_between_pages_and_stops_at_the_ends()
    {
        var world = new World();
        world.MakeCurrent();
        var (pager, scroll, next, prev) = Pager(world, 5, 4);
        Assert.Equal(5, pager.totalPages);
        // Page 4 is the last of five, so the press leaves the index alone.
        next.Press();
        Assert.Equal(4, pager.currentPageIndex);
        Assert.False(next.Interactable);
        pager.SetPage(2);
        // The position is index / (pages - 1), here 2 / 4.
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 3);
        // Six presses are more than the two needed from page 2, which shows that the index stops
        // at 0.
        for (int i = 0; i < 6; i++)
            prev.Press();
        Assert.Equal(0, pager.currentPageIndex);
        Assert.False(prev.Interactable);
        Assert.True(next.Interactable);
    }

    [Fact]
    public void A_single_page_stays_at_its_start_instead_of_dividing_by_zero()
    {
        var world = new World();
        world.MakeCurrent();
        var (_, scroll, next, prev) = Pager(world, 1, 0);
        // With one page, pages - 1 is zero, and 0 / 0 in floating point would give NaN.
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        Assert.False(float.IsNaN(scroll.HorizontalNormalizedPosition));
        Assert.False(next.Interactable);
        Assert.False(prev.Interactable);
    }
}
