using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Game.Shell.Widgets.Scrolling;

/// <summary>
/// Tells that a horizontal scroll view holds more than it shows: <see cref="More"/> stands at its right edge while
/// cards lie beyond it, and goes once the view is scrolled to its end or everything fits; <see cref="Less"/> stands
/// at its left edge once cards lie before it. Clicked, each brings a view's width of cards in from its side.
/// </summary>
public sealed class ScrollMoreHint : Behaviour
{
    public ScrollRect? Scroll;
    public SceneObject? More;

    [MayBeEmpty("a strip may show only the way on")]
    public SceneObject? Less;

    /// <summary>Reference units of content that may stay hidden beyond the edge without a hint.</summary>
    public float Slack = 8;

    protected override void LateUpdate()
    {
        if (Scroll is not { Content: { } content } scroll || More is null)
            return;
        var viewport = scroll.Viewport;
        float hidden = content.Rect.Width - viewport.Rect.Width;
        float at = scroll.HorizontalNormalizedPosition;
        Show(More, hidden > Slack && at < 1 - Slack / hidden);
        if (Less is not null)
            Show(Less, hidden > Slack && at > Slack / hidden);
    }

    static void Show(SceneObject arrow, bool show)
    {
        if (arrow.ActiveSelf != show)
            arrow.SetActive(show);
    }

    /// <summary>Scrolls on by one view's width, to the end at most.</summary>
    public void ShowMore()
    {
        if (Scroll is not { Content: { } content } scroll)
            return;
        float hidden = content.Rect.Width - scroll.Viewport.Rect.Width;
        if (hidden <= 0)
            return;
        float step = scroll.Viewport.Rect.Width / hidden;
        scroll.HorizontalNormalizedPosition = MathF.Min(1, scroll.HorizontalNormalizedPosition + step);
    }

    /// <summary>Scrolls back by one view's width, to the start at most.</summary>
    public void ShowLess()
    {
        if (Scroll is not { Content: { } content } scroll)
            return;
        float hidden = content.Rect.Width - scroll.Viewport.Rect.Width;
        if (hidden <= 0)
            return;
        float step = scroll.Viewport.Rect.Width / hidden;
        scroll.HorizontalNormalizedPosition = MathF.Max(0, scroll.HorizontalNormalizedPosition - step);
    }
}
