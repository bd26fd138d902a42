/*
 * Builds a scrolling two-column grid and hands it to a GunListFit on the same object, which sets
 * the cell size again on every update.
 */
using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Screens.Weapons;

/// <summary>A vertical scroll view whose "Content" lays gun cards out two to a row.</summary>
public sealed class ListNode : UiNode
{
    /// <summary>
    /// Full card size; GunListFit starts from this height on each update and shrinks it to no less
    /// than its MinHeight of 120.
    /// </summary>
    public static readonly Vector2 Cell = new(164, 150);

    protected override string DefaultName => "List";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var grid = ScrollColumn.Compose<GridLayoutGroup>(self);
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(Spacing.M, Spacing.M);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.Padding = new UiPadding(4, 4, 6, 6);
        self.AddComponent<GunListFit>().Grid = grid;
    }
}
