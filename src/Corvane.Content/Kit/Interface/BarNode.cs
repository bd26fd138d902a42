/*
 * Builds the objects of one bar and hands the parts that show its value to a KitBar on the same
 * object. Segmented bars become a row of cells; other kinds get a track with an inner layer
 * holding a fill and, for health, a trail. Both paths end in Snap, once those parts are assigned.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>A health, progress or segmented bar in a dark inset track; its <see cref="KitBar"/> takes the value.</summary>
public sealed class BarNode(BarKind kind, float value, int segments = 0) : UiNode
{
    public BarKind Kind { get; } = kind;

    public float Value { get; } = value;

    public int Segments { get; } = segments;

    /// <summary>
    /// Null picks the theme colour for the kind; segmented bars ignore this and use gold.
    /// </summary>
    public Vector4? Colour { get; set; }

    protected override string DefaultName => Kind + " bar";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var e = self.GetComponent<LayoutElement>() ?? self.AddComponent<LayoutElement>();
        // Only a negative Size.Y brings in a default height; zero does not.
        if (Size.Y < 0)
            e.PreferredHeight = Kind == BarKind.Segmented ? 14 : 16;
        // Raises the minimum but never lowers it: 10 becomes 40, while 60 stays 60.
        e.MinWidth = Math.Max(e.MinWidth, 40);
        var bar = self.AddComponent<KitBar>();
        bar.Kind = Kind;
        if (Kind == BarKind.Segmented)
        {
            var row = self.AddComponent<HorizontalLayoutGroup>();
            row.Spacing = 3;
            // The default of 0 segments still gives one cell, so Cells is never empty.
            int n = Math.Max(1, Segments);
            bar.Cells = new Image[n];
            for (int i = 0; i < n; i++)
            {
                var cell = new SceneObject(self.World, "Cell " + i);
                cell.Transform.Parent = self.Transform;
                bar.Cells[i] = Sliced(cell, KitSprites.BarFill, Theme.Gold);
            }
            bar.Snap(Value);
            return;
        }
        Sliced(self, KitSprites.BarTrack, new Vector4(0.02f, 0.03f, 0.04f, 0.8f));
        var inner = Layer(self, "Inner", 2);
        if (Kind == BarKind.Health)
        {
            var trail = Layer(inner, "Trail");
            Sliced(trail, KitSprites.BarFill, new Vector4(1f, 0.9f, 0.8f, 0.85f));
            bar.Trail = RectTransform.Of(trail);
        }
        var fill = Layer(inner, "Fill");
        bar.FillImage = Sliced(
            fill,
            KitSprites.BarFill,
            Colour ?? (Kind == BarKind.Health ? Theme.Health : Theme.Progress)
        );
        bar.Fill = RectTransform.Of(fill);
        // Layered on the fill, not on Inner, so its anchors are relative to the fill's rectangle.
        var sheen = Layer(fill, "Sheen");
        RectTransform.Of(sheen).AnchorMin = new Vector2(0, 0.5f);
        var s = sheen.AddComponent<Image>();
        s.Sprite = KitSprites.Sheen;
        s.Color = new Vector4(1, 1, 1, 0.28f);
        s.RaycastTarget = false;
        bar.Snap(Value);
    }
}
