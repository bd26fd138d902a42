/*
 * Moves the content vertically by an offset that ScrollTo works out once from world corners and
 * Update applies over TimeScroll seconds. curState joins the two: ScrollTo sets SCROLLING, and
 * Update sets IDLE on arrival. Layout changes made during the scroll do not alter the target.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Scrolling;

/// <summary>Scrolls a vertical list in a straight line so that an item sits in the middle of the viewport.</summary>
public sealed class VerticalScrollTo : Behaviour
{
    public enum STATE
    {
        IDLE = 0,
        SCROLLING = 1,
    }

    // Keeps the content's edge just inside the viewport's.
    const float EdgeGap = 0.01f;

    public RectTransform? RTViewport;
    public RectTransform? RTContent;
    public float TimeScroll = 0.1f; // seconds

    [NotCopied]
    readonly Vector3[] viewportCorners = new Vector3[4],
        contentCorners = new Vector3[4],
        itemCorners = new Vector3[4];

    [NotCopied]
    STATE curState;

    [NotCopied]
    Vector3 startContentPos,
        targetContentPos;

    [NotCopied]
    float elapsedTimeScroll;

    public void ScrollTo(RectTransform? rtItem)
    {
        if (RTViewport is null || RTContent is null || rtItem is null)
            return;
        RTViewport.GetWorldCorners(viewportCorners);
        RTContent.GetWorldCorners(contentCorners);
        rtItem.GetWorldCorners(itemCorners);
        // Corners run bottom-left, top-left, top-right, bottom-right.
        float viewBottom = viewportCorners[0].Y,
            viewTop = viewportCorners[1].Y;
        // Brings the item's centre to the viewport's, unless a content edge would come into view.
        // With a viewport from 0 to 10, the content's top at 10 and an item centred at 8, delta is
        // 5 - 8 = -3; the top would drop to 7, so delta becomes -0.01 instead.
        float delta = (viewBottom + viewTop) / 2 - (itemCorners[0].Y + itemCorners[1].Y) / 2;
        if (contentCorners[1].Y + delta < viewTop)
            delta = viewTop - contentCorners[1].Y - EdgeGap;
        else if (contentCorners[0].Y + delta > viewBottom)
            delta = viewBottom - contentCorners[0].Y - EdgeGap;
        // A call during a scroll starts over from wherever the content is now.
        startContentPos = RTContent.Transform.Position;
        targetContentPos = startContentPos + new Vector3(0, delta, 0);
        elapsedTimeScroll = 0;
        curState = STATE.SCROLLING;
    }

    protected override void Update()
    {
        if (curState != STATE.SCROLLING || RTContent is null)
            return;
        elapsedTimeScroll += Time.DeltaTime;
        // Tested before the division below, so a TimeScroll of zero jumps to the target on the
        // next Update.
        if (elapsedTimeScroll >= TimeScroll)
        {
            RTContent.Transform.Position = targetContentPos;
            curState = STATE.IDLE;
            return;
        }
        RTContent.Transform.Position =
            startContentPos + (targetContentPos - startContentPos) * (elapsedTimeScroll / TimeScroll);
    }
}
