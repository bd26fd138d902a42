using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Content.Screens.Store;

/// <summary>
/// The sections' pivots, and the room under the store's last section, fitted to the view's height: only as much as it takes for the last
/// section's pivot to come nearer the tab line (the view's pivot, against which the tabs follow the section whose
/// pivot is nearest) than the one above's once the column is scrolled to its end, so that its tab lights there. A
/// fixed room tall enough to bring the last section to the top left half a wide view bare.
/// </summary>
public sealed class SectionsEndRoom : Behaviour
{
    public ScrollRect? Scroll;

    /// <summary>The least room under the last section.</summary>
    public float Least;

    /// <summary>Room beyond what the rule asks, so that the end is not a tie.</summary>
    public float Margin;

    protected override void LateUpdate()
    {
        if (
            Scroll?.Content is not { } content
            || content.SceneObject.GetComponent<VerticalLayoutGroup>() is not { } line
        )
            return;
        var view = Scroll.Viewport;
        float height = view.Size.Y;
        float depth = (1 - view.Pivot.Y) * height; // the tab line's, below the view's top
        RectTransform? last = null,
            previous = null;
        for (int i = 0; i < content.Transform.ChildCount; i++)
            if (content.Transform.GetChild(i).SceneObject is { ActiveSelf: true } child)
            {
                (previous, last) = (last, RectTransform.Of(child));
                // The first shown section is placed by its foot, the others by their tops (their titles): at the
                // column's top the first title stands over the line already, and the next one's lies just under its
                // foot, nearer the line than the first title is on a tall view. By its foot the first keeps its tab
                // until it has scrolled up past the line.
                var pivot = new Vector2(0.5f, previous is null ? 0 : 1);
                if (last.Pivot != pivot)
                    last.Pivot = pivot;
            }
        float room = Least;
        if (last is not null && previous is not null)
        {
            // With the column at its end, the last section's pivot stands room + pivot share x its height above the
            // view's foot, and the one above's further up by the gap and its own height below its pivot. The last
            // one wins once its pivot lies nearer the tab line than the one above's: once the two pivots' midpoint
            // lies above the line.
            float lastUp = last.Pivot.Y * last.Size.Y;
            float previousUp = last.Size.Y + line.Spacing + previous.Pivot.Y * previous.Size.Y;
            room = MathF.Max(Least, height - depth - (lastUp + previousUp) / 2 + Margin);
        }
        if (MathF.Abs(line.Padding.Bottom - room) > 0.5f)
            line.Padding = line.Padding with { Bottom = room };
    }
}
