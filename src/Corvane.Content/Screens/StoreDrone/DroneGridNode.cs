/*
 * Sets up the drone store's scrolling grid: ScrollColumn makes the scroll view with its grid, and
 * Compose then fixes the cells and columns.
 */
using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Screens.StoreDrone;

/// <summary>A vertical scroll view whose "Content" lays the drone cards out five to a row.</summary>
public sealed class DroneGridNode : UiNode
{
    public static readonly Vector2 Cell = new(140, 190);

    /// <summary>
    /// Five cells of 140 take 700 units before gaps and padding, within the 790 wide panel that
    /// StoreDroneLayout gives them.
    /// </summary>
    public const int Columns = 5;

    protected override string DefaultName => "Cards";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var grid = ScrollColumn.Compose<GridLayoutGroup>(self);
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(Spacing.M, Spacing.M);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.Padding = new UiPadding(4, 4, 6, 6);
    }
}
