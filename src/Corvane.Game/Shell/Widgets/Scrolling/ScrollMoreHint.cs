using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Game.Shell.Widgets.Scrolling;

/// <summary>
/// Tells that a horizontal scroll view holds more than it shows: <see cref="More"/> stands at its right edge while
/// cards lie beyond it, and goes once the view is scrolled to its end or everything fits; <see cref="Less"/> stands
/// at its left edge once cards lie before it. Clicked, each brings a view's width of cards in from its side.
/// With a <see cref="Window"/>, the strip shows whole cards only: the window ends after the last card that fits, the
/// arrows stand in the band it leaves (while the way back shows, the window starts after a band of its width too, so
/// that it stands beside the first card rather than on it), the strip ends on a page of whole cards, and the arrows
/// turn a page of whole cards at a time.
/// </summary>
public sealed class ScrollMoreHint : Behaviour
{
    public ScrollRect? Scroll;
    public SceneObject? More;

    [MayBeEmpty("a strip may show only the way on")]
    public SceneObject? Less;

    /// <summary>Reference units of content that may stay hidden beyond the edge without a hint.</summary>
    public float Slack = 8;

    [MayBeEmpty("a strip may show cards cut at its edge")]
    public RectTransform? Window;

    [NotCopied]
    float laidFull = -1,
        laidEnd = -1,
        laidLead = -1,
        basePadRight = -1;

    [NotCopied]
    readonly List<(float Left, float Right)> cards = [];

    protected override void LateUpdate()
    {
        if (Scroll is not { Content: { } content } scroll || More is null)
            return;
        if (Window is not null)
            FitWholeCards(scroll, content);
        var viewport = scroll.Viewport;
        float hidden = content.Rect.Width - viewport.Rect.Width;
        float at = scroll.HorizontalNormalizedPosition;
        Show(More, hidden > Slack && at < 1 - Slack / hidden);
        if (Less is not null)
            Show(Less, hidden > Slack && at > Slack / hidden);
    }

    // The band that the way back takes at the strip's left while it shows: its width and the clear room either side.
    float LeadBand()
    {
        if (Less is not { ActiveSelf: true })
            return 0;
        var rt = RectTransform.Of(Less);
        return rt.Rect.Width + 2 * MathF.Max(0, rt.AnchoredPosition.X);
    }

    static void Show(SceneObject arrow, bool show)
    {
        if (arrow.ActiveSelf != show)
            arrow.SetActive(show);
    }

    // The cards' edges along the content, from its left edge, in order; the layout's padding on either side.
    bool ReadCards(RectTransform content, out UiPadding padding)
    {
        cards.Clear();
        padding = default;
        if (content.SceneObject.GetComponent<HorizontalLayoutGroup>() is not { } line)
            return false;
        padding = line.Padding;
        var t = content.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.GetComponent<LayoutElement>() is { IgnoreLayout: true })
                continue;
            var rt = RectTransform.Of(child);
            float left = child.Transform.LocalPosition.X + rt.Rect.X;
            cards.Add((left, left + rt.Rect.Width));
        }
        return cards.Count > 0;
    }

    // Narrows the window to the cards that fit whole, and pads the strip's end so that its last page starts on a card.
    void FitWholeCards(ScrollRect scroll, RectTransform content)
    {
        var strip = RectTransform.Of(SceneObject);
        float lead = LeadBand();
        float full = strip.Rect.Width - lead;
        if (!ReadCards(content, out var padding) || full <= 0)
            return;
        var line = content.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        if (basePadRight < 0)
            basePadRight = padding.Right;
        float end = cards[^1].Right;
        if (MathF.Abs(full - laidFull) < 0.5f && MathF.Abs(end - laidEnd) < 0.5f && MathF.Abs(lead - laidLead) < 0.5f)
            return;
        // The window's left edge moves with the band: the cards keep the place along the strip that it showed.
        var (shownAt, _) = Shown(scroll, content);
        bool moved = laidLead >= 0 && MathF.Abs(lead - laidLead) >= 0.5f;
        (laidFull, laidEnd, laidLead) = (full, end, lead);
        float width = full;
        float extra = 0;
        if (end + basePadRight > full)
        {
            float fits = cards[0].Right;
            foreach (var (_, right) in cards)
                if (right + basePadRight <= full)
                    fits = right;
            width = MathF.Min(full, fits + basePadRight);
            // The last page: the first card from which every later one fits the window.
            float room = width - padding.Left - basePadRight;
            float lastStart = cards[^1].Left;
            for (int i = cards.Count - 1; i >= 0 && end - cards[i].Left <= room + 0.5f; i--)
                lastStart = cards[i].Left;
            extra = MathF.Max(0, lastStart - padding.Left + width - (end + basePadRight));
        }
        Window!.OffsetMin = new System.Numerics.Vector2(lead, Window.OffsetMin.Y);
        Window.OffsetMax = new System.Numerics.Vector2(width - full, Window.OffsetMax.Y);
        if (MathF.Abs(padding.Right - (basePadRight + extra)) > 0.5f)
            line.Padding = padding with { Right = basePadRight + extra };
        if (moved)
        {
            float hidden = content.Rect.Width - padding.Right + basePadRight + extra - width;
            if (hidden > 0)
                scroll.HorizontalNormalizedPosition = Math.Clamp(shownAt / hidden, 0, 1);
        }
    }

    // The content's left edge that the window shows, and how far the content can move.
    static (float At, float Hidden) Shown(ScrollRect scroll, RectTransform content)
    {
        float hidden = content.Rect.Width - scroll.Viewport.Rect.Width;
        return (scroll.HorizontalNormalizedPosition * MathF.Max(0, hidden), hidden);
    }

    // A page of whole cards on (+1) or back (-1): the window then starts at a card's left edge.
    bool TurnPage(ScrollRect scroll, RectTransform content, int way)
    {
        if (Window is null || !ReadCards(content, out var padding))
            return false;
        var (at, hidden) = Shown(scroll, content);
        if (hidden <= 0)
            return true;
        float width = scroll.Viewport.Rect.Width;
        float target = way > 0 ? hidden : 0;
        if (way > 0)
        {
            foreach (var (left, right) in cards)
                if (right > at + width - basePadRight + 0.5f)
                {
                    target = left - padding.Left;
                    break;
                }
        }
        else
        {
            float from = at - width + padding.Left + basePadRight;
            foreach (var (left, _) in cards)
                if (left - padding.Left >= from - 0.5f)
                {
                    target = left - padding.Left;
                    break;
                }
        }
        scroll.HorizontalNormalizedPosition = Math.Clamp(target / hidden, 0, 1);
        return true;
    }

    /// <summary>Scrolls on by one view's width, to the end at most.</summary>
    public void ShowMore()
    {
        if (Scroll is not { Content: { } content } scroll || TurnPage(scroll, content, +1))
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
        if (Scroll is not { Content: { } content } scroll || TurnPage(scroll, content, -1))
            return;
        float hidden = content.Rect.Width - scroll.Viewport.Rect.Width;
        if (hidden <= 0)
            return;
        float step = scroll.Viewport.Rect.Width / hidden;
        scroll.HorizontalNormalizedPosition = MathF.Max(0, scroll.HorizontalNormalizedPosition - step);
    }
}
