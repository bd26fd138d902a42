/*
 * Checks where layout puts elements: anchors under a scaled canvas, the vertical, horizontal and
 * grid groups, and the fitter that sizes an element to its content. Tests of a group alone call
 * LayoutRebuilder.ForceRebuild and read the result at once. The others run frames, because they
 * depend on the canvas scale or on a change being noticed without a forced rebuild. Expected
 * values are written as sums of the padding, sizes and spacing that produce them.
 */
using System.Numerics;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    // screen, expected scale = min(w / 1280, h / 800)
    [InlineData(1024, 768, 0.8f)]
    [InlineData(1280, 800, 1f)]
    [InlineData(2560, 1080, 1.35f)]
    public void ExpandScalerAndAnchorsPlaceCornersOnScreen(float w, float h, float scale)
    {
        var f = new UiFixture(w, h);
        // Pinned 10 units in from the top-right corner.
        var corner = f.Element("corner", new Vector2(100, 50));
        // Anchors and pivot share the parent's top-right corner, so the anchored position is
        // simply the gap between the two corners.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new Vector2(-10, -10);
        // Stretched across the bottom, 20 units high, 5 in from each side.
        var bar = f.Element("bar", Vector2.Zero);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        // The offsets are measured from the anchors to the element's lower-left and upper-right
        // corners, hence the negative X on the right.
        bar.OffsetMin = new Vector2(5, 0);
        bar.OffsetMax = new Vector2(-5, 20);
        f.Frame();

        // The smaller ratio wins, so the whole 1280 x 800 design fits: 1024 / 1280 = 0.8 beats 768
        // / 800 = 0.96.
        Assert.Equal(scale, f.Canvas.ScaleFactor, 4);
        var c = corner.GetWorldCorners();
        AssertNear(new Vector2(w - 10 * scale, h - 10 * scale), c[2]);
        // Corner 0 is the lower left and corner 2 the upper right. The far side is the gap plus
        // the size: 10 + 100 across and 10 + 50 down, both scaled to pixels.
        AssertNear(new Vector2(w - 110 * scale, h - 60 * scale), c[0]);
        var b = bar.GetWorldCorners();
        AssertNear(new Vector2(5 * scale, 0), b[0]);
        AssertNear(new Vector2(w - 5 * scale, 20 * scale), b[2]);
        // Rect is in canvas units, not pixels: at 1024 wide that is 1024 / 0.8 - 10 = 1270.
        Assert.Equal(w / scale - 10, bar.Rect.Width, 3);
    }

    /// <summary>
    /// Compares to two decimals and ignores Z, which these flat layouts do not use.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    [Fact]
    public void VerticalGroupStacksWithPaddingSpacingAndSharesSpareHeight()
    {
        var f = new UiFixture();
        var column = f.Element("column", new Vector2(200, 300));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new UiPadding(10, 10, 5, 5);
        group.Spacing = 10;
        // With force expand on, a would take a share of the spare height too; off, only b's
        // flexible height claims it.
        group.ChildForceExpandHeight = false;
        var a = f.Element("a", Vector2.Zero, parent: column.Transform);
        a.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 50;
        var b = f.Element("b", Vector2.Zero, parent: column.Transform);
        var be = b.SceneObject.AddComponent<LayoutElement>();
        be.PreferredHeight = 30;
        be.FlexibleHeight = 1;
        // An inactive child must take up no room. Counted in, it would cost b another 10 of
        // spacing.
        var hidden = f.Element("hidden", Vector2.Zero, parent: column.Transform);
        hidden.SceneObject.SetActive(false);
        LayoutRebuilder.ForceRebuild(column);

        // Width: the column less side padding. Heights: a keeps 50, b takes the rest of 300 - 10 - 50 - 10.
        Assert.Equal(180, a.Rect.Width, 3);
        Assert.Equal(50, a.Rect.Height, 3);
        // 230 in all: b's preferred 30 plus the 200 left over.
        Assert.Equal(300 - 10 - 50 - 10, b.Rect.Height, 3);
        // a starts 5 below the column's top edge, b 10 below a.
        float top = column.Rect.Y + column.Rect.Height;
        // Position plus the rectangle's upper edge gives the child's top in the column's space:
        // 145 for a and 85 for b, with the column's top at 150.
        Assert.Equal(top - 5, a.Transform.LocalPosition.Y + a.Rect.Y + a.Rect.Height, 3);
        Assert.Equal(top - 5 - 50 - 10, b.Transform.LocalPosition.Y + b.Rect.Y + b.Rect.Height, 3);
    }

    [Fact]
    public void HorizontalGroupWithoutSizeControlAlignsChildrenByChildAlignment()
    {
        var f = new UiFixture();
        var row = f.Element("row", new Vector2(300, 100));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // With size control and expansion both off, the children keep their own sizes and the
        // group only places them.
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = UiAlignment.MiddleCenter;
        group.Spacing = 20;
        var a = f.Element("a", new Vector2(40, 40), parent: row.Transform);
        var b = f.Element("b", new Vector2(60, 20), parent: row.Transform);
        LayoutRebuilder.ForceRebuild(row);

        // 40 + 20 + 60 = 120 wide, centred in 300: starts at 90 from the left edge (-150).
        Assert.Equal(-150 + 90 + 20, a.Transform.LocalPosition.X, 3);
        Assert.Equal(-150 + 90 + 60 + 30, b.Transform.LocalPosition.X, 3);
        Assert.Equal(new Vector2(60, 20), b.Size);
        Assert.Equal(0, b.Transform.LocalPosition.Y, 3); // centred vertically
    }

    [Fact]
    public void GridFillsRowsAndFitterSizesToContent()
    {
        var f = new UiFixture();
        var grid = f.Element("grid", new Vector2(0, 0));
        // The pivot in the top-left corner makes that corner the local origin, so cells lie at
        // positive X and negative Y.
        grid.Pivot = new Vector2(0, 1);
        var g = grid.SceneObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(50, 40);
        g.Spacing = new Vector2(5, 5);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 3;
        var fitter = grid.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        // Seven cells in three columns need three rows, the last holding a single cell.
        var cells = new RectTransform[7];
        for (int i = 0; i < cells.Length; i++)
            cells[i] = f.Element("cell" + i, Vector2.Zero, parent: grid.Transform);
        LayoutRebuilder.ForceRebuild(grid);

        // The fitter counts the gaps between cells but none outside them: 160 x 130.
        Assert.Equal(new Vector2(3 * 50 + 2 * 5, 3 * 40 + 2 * 5), grid.Size);
        // Cell 4 is row 1, column 1: its centre is 55 + 25 right of the left edge and 45 + 20 below the top.
        var p = cells[4].Transform.LocalPosition;
        // One cell and one gap to the right is 50 + 5, and one down is 40 + 5.
        Assert.Equal(80, p.X, 3);
        Assert.Equal(-65, p.Y, 3);
    }

    [Fact]
    public void AddingAChildRelaysTheGroupOnTheNextFrame()
    {
        var f = new UiFixture();
        var column = f.Element("column", new Vector2(100, 0));
        // The column starts with no height and the fitter sets it from the rows, so its height
        // shows whether layout ran.
        column.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 3; i++)
            f.Element("row" + i, Vector2.Zero, parent: column.Transform)
                .SceneObject.AddComponent<LayoutElement>()
                .PreferredHeight = 20;
        f.Frame();
        Assert.Equal(60, column.Rect.Height, 3);
        // Nothing asks for a rebuild here; adding the child has to mark the column for layout by
        // itself.
        f.Element("row3", Vector2.Zero, parent: column.Transform)
            .SceneObject.AddComponent<LayoutElement>()
            .PreferredHeight = 20;
        f.Frame();
        Assert.Equal(80, column.Rect.Height, 3);
    }

    [Fact]
    public void WrappedTextInAColumnTakesTheHeightItNeedsAtTheColumnsWidth()
    {
        var f = new UiFixture();
        var column = f.Element("column", new Vector2(200, 0));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The text has no LayoutElement, so the preferred height can come only from the text
        // itself.
        var text = f.Element("body", Vector2.Zero, parent: column.Transform).SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "word word word";
        f.Frame();
        float oneLine = column.Rect.Height;
        // The exact line height depends on the font, so the check is a loose range around the font
        // size of 20. The message prints the height found.
        Assert.True(oneLine > 15 && oneLine < 40, $"{oneLine}");

        // 199 characters, far more than fit on one line of a 200 wide column.
        text.Value = string.Join(' ', Enumerable.Repeat("word", 40));
        f.Frame();
        // The width has to be settled before the height is asked for; measured unwrapped, the text
        // would claim a single line.
        Assert.Equal(200, text.RectTransform.Rect.Width, 3);
        Assert.True(column.Rect.Height > oneLine * 4, $"{column.Rect.Height}");
        Assert.Equal(text.RectTransform.Rect.Height, column.Rect.Height, 2);
    }
}
