using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Screens.Weapons;

/// <summary>
/// Fits the gun list's rows to its height: a card's name stands on its lower edge, so a row cut at the list's bottom
/// showed a gun with no name until the list was scrolled. When every row fits with cards no shorter than
/// <see cref="MinHeight"/>, the cards give up a little height to show them all; a longer list keeps its full cards
/// and scrolls.
/// </summary>
public sealed class GunListFit : Behaviour
{
    public const float MinHeight = 120;

    public GridLayoutGroup? Grid;

    protected override void Update()
    {
        if (Grid is null)
            return;
        int cards = 0;
        var content = Grid.SceneObject.Transform;
        for (int i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i).SceneObject.ActiveSelf)
                cards++;
        int rows = (cards + Grid.ConstraintCount - 1) / Grid.ConstraintCount;
        float height = ListNode.Cell.Y;
        if (rows > 0)
        {
            float room = RectTransform.Of(SceneObject).Rect.Height - Grid.Padding.Vertical;
            float fit = (room - (rows - 1) * Grid.Spacing.Y) / rows;
            if (fit < height && fit >= MinHeight)
                height = MathF.Floor(fit);
        }
        Grid.CellSize = new Vector2(ListNode.Cell.X, height);
    }
}
