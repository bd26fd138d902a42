using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Content.Screens.Store;

/// <summary>
/// The room under the store's last section, fitted to the view's height: only as much as it takes for the last
/// section's middle to come nearer the tab line (the view's pivot, against which the tabs follow the section whose
/// middle is nearest) than the one above's once the column is scrolled to its end, so that its tab lights there. A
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
                (previous, last) = (last, RectTransform.Of(child));
        float room = Least;
        if (last is not null && previous is not null)
        {
            // from the one above's middle to the last one's
            float middles = previous.Size.Y / 2 + line.Spacing + last.Size.Y / 2;
            room = MathF.Max(Least, height - depth - last.Size.Y / 2 - middles / 2 + Margin);
        }
        if (MathF.Abs(line.Padding.Bottom - room) > 0.5f)
            line.Padding = line.Padding with { Bottom = room };
    }
}
