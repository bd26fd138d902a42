using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Content.Screens.StoreDrone;

/// <summary>A vertical scroll view whose "Content" lays the drone cards out five to a row.</summary>
public sealed class DroneGridNode : UiNode
{
    public static readonly Vector2 Cell = new(140, 190);

    public const int Columns = 5;

    protected override string DefaultName => "Cards";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        self.AddComponent<RectMask>();
        var hit = self.AddComponent<Image>();
        hit.Color = new Vector4(0, 0, 0, 0.01f); // catches drags between the cards
        var scroll = self.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;

        var content = new SceneObject(self.World, "Content");
        content.Transform.SetParent(self.Transform, false);
        var crt = RectTransform.Of(content);
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = Vector2.One;
        crt.Pivot = new Vector2(0.5f, 1);
        crt.OffsetMin = crt.OffsetMax = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(Spacing.M, Spacing.M);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.Padding = new UiPadding(4, 4, 6, 6);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = crt;
    }
}
