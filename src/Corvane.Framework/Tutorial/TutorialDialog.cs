using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;

namespace Corvane.Framework.Tutorial;

/// <summary>The tutorial's message box at one of four corners of its target, and the arrow that bobs beside it.</summary>
public class TutorialDialog : Behaviour
{
    public TutorialDialogMsg? RDialog;
    public TutorialDialogMsg? LDialog;
    public TutorialDialogMsg? RBDialog;
    public TutorialDialogMsg? LBDialog;
    public SceneObject? ArrowL;
    public SceneObject? ArrowR;
    public SceneObject? ArrowU;
    public SceneObject? ArrowD;
    public AnimationControl? AnimationIn;
    public AnimationControl? AnimationOut;
    public float ArrowAnimationTime = 0.5f; // s
    public float ArrowAnimDistance = 30; // units

    [NotCopied]
    TutorialDialogMsg? showDialog;

    [NotCopied]
    SceneObject? showArrow;

    public TutorialDialogMsg? ShownDialog => showDialog;

    public SceneObject? ShownArrow => showArrow;

    public virtual TutorialDialogMsg? GetDialog(MessagePosition position) =>
        position switch
        {
            MessagePosition.RightTop => RDialog,
            MessagePosition.LeftTop => LDialog,
            MessagePosition.RightBottom => RBDialog,
            MessagePosition.LeftBottom => LBDialog,
            _ => null,
        };

    public Tweens.IAnimationWait? ShowMessage(
        ITutorial tutorial,
        IObject? target,
        RectangleF rect,
        string message,
        MessagePosition messagePosition,
        ArrowPosition arrowPosition
    )
    {
        ShowArrow(tutorial, target, rect, arrowPosition);
        ShowMessageDialog(tutorial, target, rect, message, messagePosition);
        return null;
    }

    public Tweens.IAnimationWait? HideMessage()
    {
        if (showDialog)
            showDialog!.SceneObject.SetActive(false);
        showDialog = null;
        if (showArrow)
            showArrow!.SetActive(false);
        showArrow = null;
        return null;
    }

    public virtual void ShowArrow(ITutorial tutorial, IObject? target, RectangleF rect, ArrowPosition position)
    {
        if (!tutorial.IsShowArrow())
            return;
        var o = target?.GetObject();
        var rt = o?.GetComponent<RectTransform>();
        if (rt is null)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        float width = corners[2].X - corners[0].X;
        float height = corners[2].Y - corners[0].Y;
        (var picked, var offset) = ArrowPlacement.Pick(position, width, height, ArrowR, ArrowL, ArrowU, ArrowD);
        if (ArrowPlacement.IsSide(position))
            showArrow = picked;
        var arrow = showArrow;
        if (arrow is null)
            return;
        var centre = (corners[0] + corners[1] + corners[2] + corners[3]) / 4;
        offset = PastCarriedParts(o!, centre, offset, LaneHalfWidth(arrow, offset));
        arrowTip = centre + new Vector3(offset, 0);
        arrow.Transform.Position = arrowTip;
        arrow.SetActive(true);
        float length = offset.Length();
        var direction = length <= 1e-5f ? Vector2.Zero : offset / length;
        if (arrow.GetComponent<AnimationControl>() is { } control)
        {
            control.ResetAll();
            var to = arrow.Transform.LocalPosition + new Vector3(direction * ArrowAnimDistance, 0);
            control.Add(
                TransformAnimation.Position(
                    new EngineTransform(arrow.Transform),
                    to,
                    ArrowAnimationTime,
                    new SinFunctionAnimation()
                ),
                false
            );
            control.SetLoopMode(true);
            control.Play();
        }
    }

    /// <summary>
    /// Moves an arrow's tip from the target's edge out past what the target carries beyond it on the arrow's side (a
    /// caption over a button, a key cap hanging under it), so that the arrow lies on none of those words and its
    /// tip meets the control itself. Past such words it keeps <see cref="CarriedClearance"/> clear of them, so that
    /// it reads apart from them at every point of its bob. The tip keeps its place across the arrow's axis. A part
    /// that reaches past the button's far edge too (a glow round a button to claim) rings the button rather than hangs
    /// from one side of it, and does not count: it pushed the arrow off its button into the row above. Nor does what
    /// lies beside the arrow's lane (further than <paramref name="lane"/> from its axis, across it), as a new-reward
    /// dot on a corner.
    /// </summary>
    public static Vector2 PastCarriedParts(
        SceneObject target,
        Vector3 centre,
        Vector2 offset,
        float lane = float.PositiveInfinity
    )
    {
        if (offset == Vector2.Zero)
            return offset;
        Span<Vector3> corners = stackalloc Vector3[4];
        float edge = offset.Length();
        float reach = edge;
        var axis = offset / edge;
        var across = new Vector2(-axis.Y, axis.X);
        foreach (var part in target.GetComponentsInChildren<RectTransform>())
        {
            if (part.SceneObject == target || !part.SceneObject.ActiveInHierarchy)
                continue;
            part.GetWorldCorners(corners);
            float far = float.NegativeInfinity,
                near = float.PositiveInfinity,
                low = float.PositiveInfinity,
                high = float.NegativeInfinity;
            foreach (var corner in corners)
            {
                var from = new Vector2(corner.X - centre.X, corner.Y - centre.Y);
                float along = Vector2.Dot(from, axis),
                    side = Vector2.Dot(from, across);
                far = MathF.Max(far, along);
                near = MathF.Min(near, along);
                low = MathF.Min(low, side);
                high = MathF.Max(high, side);
            }
            if (near >= -edge - RingTolerance && low < lane && high > -lane)
                reach = MathF.Max(reach, far);
        }
        if (reach > edge)
            reach += CarriedClearance;
        return axis * reach;
    }

    /// <summary>Half the arrow's breadth across the way it points, in world units.</summary>
    static float LaneHalfWidth(SceneObject arrow, Vector2 offset)
    {
        if (arrow.GetComponent<RectTransform>() is not { } rt)
            return float.PositiveInfinity;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        float width = MathF.Abs(corners[2].X - corners[0].X),
            height = MathF.Abs(corners[2].Y - corners[0].Y);
        return (MathF.Abs(offset.X) >= MathF.Abs(offset.Y) ? height : width) / 2;
    }

    // How far past the button's far edge a part may reach and still hang from the near side (world units).
    const float RingTolerance = 0.5f;

    /// <summary>World units (screen pixels) between an arrow's tip and the words its button carries on that side.</summary>
    public const float CarriedClearance = 6;

    static Vector3 TargetCentre(SceneObject o)
    {
        if (o.GetComponent<RectTransform>() is not { } rt)
            return o.Transform.Position;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return (corners[0] + corners[1] + corners[2] + corners[3]) / 4;
    }

    const float ScreenMargin = 12; // interface units kept clear at the screen's edges

    /// <summary>
    /// Moves a box's anchored position so that the whole box stays inside <paramref name="screen"/> (the screen's
    /// rectangle in the same coordinates, less a margin): a button near an edge must not push its message out of sight.
    /// </summary>
    public static Vector2 KeepInside(Vector2 at, RectangleF box, RectangleF screen)
    {
        // The box's rectangle is relative to its pivot, which the anchored position places.
        float left = at.X + box.X,
            bottom = at.Y + box.Y;
        float dx = Shift(left, left + box.Width, screen.X + ScreenMargin, screen.X + screen.Width - ScreenMargin);
        float dy = Shift(bottom, bottom + box.Height, screen.Y + ScreenMargin, screen.Y + screen.Height - ScreenMargin);
        return new Vector2(at.X + dx, at.Y + dy);
    }

    /// <summary>
    /// Moves a box that the screen's edge has pushed back over its <paramref name="target"/> (same coordinates as
    /// <paramref name="at"/>) sideways, to the target's side that the box's pivot faces, so that the message never
    /// hides the control it speaks of. A box that does not overlap its target stays where it is.
    /// </summary>
    public static Vector2 ClearOf(Vector2 at, RectangleF box, Vector2 pivot, RectangleF target)
    {
        float left = at.X + box.X,
            right = left + box.Width,
            bottom = at.Y + box.Y,
            top = bottom + box.Height;
        float targetRight = target.X + target.Width,
            targetTop = target.Y + target.Height;
        bool overlaps = left < targetRight && right > target.X && bottom < targetTop && top > target.Y;
        if (!overlaps || target.Width <= 0)
            return at;
        // A pivot on the box's right edge puts the box left of the target, one on its left edge right of it.
        if (pivot.X >= 0.5f)
            return new Vector2(at.X - (right - target.X), at.Y);
        return new Vector2(at.X + (targetRight - left), at.Y);
    }

    // Where the shown arrow's tip was set, in world space: the interface lays the arrow there on its next pass.
    Vector3 arrowTip;

    // The room the shown arrow takes in the parent's space, measured from the parent's middle: its turned rectangle
    // at its tip, and as far again as its bobbing carries it along the way it points.
    RectangleF ArrowIn(SceneObject arrow, Transform parent, Vector2 middle)
    {
        if (arrow.GetComponent<RectTransform>() is not { } rt)
            return default;
        var tip = parent.InverseTransformPoint(arrowTip);
        var r = rt.Rect;
        var turn = arrow.Transform.LocalRotation;
        var along = Vector2.Transform(new Vector2(-1, 0), turn) * ArrowAnimDistance; // the art points left
        float minX = float.MaxValue,
            minY = float.MaxValue,
            maxX = float.MinValue,
            maxY = float.MinValue;
        foreach (
            var c in (ReadOnlySpan<Vector2>)
                [new(r.X, r.Y), new(r.X + r.Width, r.Y + r.Height), new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y)]
        )
        {
            var p = Vector2.Transform(c, turn) + new Vector2(tip.X, tip.Y) - middle;
            foreach (var q in (ReadOnlySpan<Vector2>)[p, p - along])
            {
                minX = MathF.Min(minX, q.X);
                minY = MathF.Min(minY, q.Y);
                maxX = MathF.Max(maxX, q.X);
                maxY = MathF.Max(maxY, q.Y);
            }
        }
        return new RectangleF(minX, minY, maxX - minX, maxY - minY);
    }

    // The target's rectangle in the parent's space, measured from the parent's middle.
    static RectangleF TargetIn(SceneObject o, Transform parent, Vector2 middle)
    {
        if (o.GetComponent<RectTransform>() is not { } rt)
            return default;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var a = parent.InverseTransformPoint(corners[0]);
        var b = parent.InverseTransformPoint(corners[2]);
        float x = MathF.Min(a.X, b.X) - middle.X,
            y = MathF.Min(a.Y, b.Y) - middle.Y;
        return new RectangleF(x, y, MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    // The whole interface's rectangle in the parent's space, measured from the parent's middle; none without one.
    static RectangleF? ScreenIn(Transform parent, Vector2 middle)
    {
        var root = parent.SceneObject.GetComponent<RectTransform>();
        while (root?.ParentRect is { } up)
            root = up;
        if (root is null)
            return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        root.GetWorldCorners(corners);
        var a = parent.InverseTransformPoint(corners[0]);
        var b = parent.InverseTransformPoint(corners[2]);
        float x = MathF.Min(a.X, b.X) - middle.X,
            y = MathF.Min(a.Y, b.Y) - middle.Y;
        return new RectangleF(x, y, MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    const float Gap = 8; // interface units between a moved box and its target

    /// <summary>
    /// Where the box at <paramref name="at"/> covers any of <paramref name="others"/> (rectangles in the same
    /// coordinates), the place beside <paramref name="target"/> that covers least of them, inside the screen and clear
    /// of the target and its arrow: right or left of it, from level with its foot to level with its head or slid just
    /// past one of the others; or above or below it, the same way across. The box stays where it is when it covers
    /// none, or when no such place covers less. Of equal places the nearest wins.
    /// </summary>
    public static Vector2 LeastCovering(
        Vector2 at,
        RectangleF box,
        RectangleF screen,
        RectangleF target,
        RectangleF arrow,
        IReadOnlyList<RectangleF> others
    )
    {
        float best = Covered(at, box, target, arrow, others);
        if (best <= 0)
            return at;
        var chosen = at;
        float bestDistance = 0;
        float tRight = target.X + target.Width,
            tTop = target.Y + target.Height;
        // The box's rectangle is relative to its pivot: an anchored position puts its left edge at at.X + box.X.
        // Across above or below the target: level with its left end, its right end or its middle.
        var across = new List<float>
        {
            target.X - box.X,
            tRight - box.Width - box.X,
            target.X + target.Width / 2 - box.Width / 2 - box.X,
        };
        var up = new List<float>
        {
            target.Y - box.Y,
            tTop - box.Height - box.Y,
            target.Y + target.Height / 2 - box.Height / 2 - box.Y,
        };
        foreach (var o in others)
        {
            across.Add(o.X + o.Width + Gap - box.X);
            across.Add(o.X - Gap - box.Width - box.X);
            up.Add(o.Y + o.Height + Gap - box.Y);
            up.Add(o.Y - Gap - box.Height - box.Y);
        }
        // Right of the target past its arrow, or left of it.
        float[] sides =
        [
            MathF.Max(tRight, arrow.Width > 0 ? arrow.X + arrow.Width : tRight) + Gap - box.X,
            target.X - Gap - box.Width - box.X,
        ];
        var ends = new[] { tTop + Gap - box.Y, target.Y - Gap - box.Height - box.Y };
        void Try(Vector2 place)
        {
            var p = KeepInside(place, box, screen);
            // Still beside the target: the box reaches no further from it than its own size.
            float left = p.X + box.X,
                bottom = p.Y + box.Y;
            if (left > tRight + box.Width || left + box.Width < target.X - box.Width)
                return;
            if (bottom > tTop + box.Height || bottom + box.Height < target.Y - box.Height)
                return;
            float covered = Covered(p, box, target, arrow, others);
            float distance = Vector2.DistanceSquared(p, at);
            if (covered < best || (covered == best && distance < bestDistance))
            {
                best = covered;
                bestDistance = distance;
                chosen = p;
            }
        }
        foreach (float x in sides)
        foreach (float y in up)
            Try(new Vector2(x, y));
        foreach (float y in ends)
        foreach (float x in across)
            Try(new Vector2(x, y));
        return chosen;
    }

    // The area of the other buttons that the box covers at that place; covering its target or its arrow, which the
    // box must never do, counts as covering the whole screen.
    static float Covered(
        Vector2 at,
        RectangleF box,
        RectangleF target,
        RectangleF arrow,
        IReadOnlyList<RectangleF> others
    )
    {
        var placed = new RectangleF(at.X + box.X, at.Y + box.Y, box.Width, box.Height);
        if (Overlap(placed, target) > 0 || Overlap(placed, arrow) > 0)
            return float.MaxValue;
        float sum = 0;
        foreach (var other in others)
            sum += Overlap(placed, other);
        return sum;
    }

    static float Overlap(RectangleF a, RectangleF b)
    {
        float w = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
        float h = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    // The buttons on the screen the step's target stands on, other than the target itself, that show on screen:
    // each one's rectangle in the parent's space. Buttons as large as a quarter of the screen are backdrops that
    // catch a tap anywhere, not controls a message can step past.
    static List<RectangleF> ButtonsOnScreen(
        ITutorial tutorial,
        SceneObject real,
        Transform parent,
        Vector2 middle,
        RectangleF screen
    )
    {
        var found = new List<RectangleF>();
        var root = (tutorial as ClickButtonTutorial)?.ScreenObject;
        if (root is null)
            return found;
        float quarter = screen.Width * screen.Height / 4;
        foreach (var button in root.GetComponentsInChildren<Corvane.Engine.UI.Controls.Button>())
        {
            var b = button.SceneObject;
            if (b == real || !b.ActiveInHierarchy || IsWithin(real, b) || IsWithin(b, real))
                continue;
            var r = TargetIn(b, parent, middle);
            if (r.Width <= 0 || r.Height <= 0 || r.Width * r.Height >= quarter || Overlap(r, screen) <= 0)
                continue;
            found.Add(r);
        }
        return found;
    }

    // Whether the object lies under the other in the scene's tree.
    static bool IsWithin(SceneObject o, SceneObject above)
    {
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject == above)
                return true;
        return false;
    }

    static float Shift(float min, float max, float low, float high)
    {
        if (max - min >= high - low)
            return low - min; // too big to fit: keep its start in view
        if (min < low)
            return low - min;
        if (max > high)
            return high - max;
        return 0;
    }

    public virtual void ShowMessageDialog(
        ITutorial tutorial,
        IObject? target,
        RectangleF rect,
        string message,
        MessagePosition position
    )
    {
        if (!tutorial.IsShowMessage() || message.Length == 0)
            return;
        var box = GetDialog(position);
        if (box is null)
            return;
        showDialog = box;
        box.SceneObject.SetActive(true);
        float w = rect.Width,
            h = rect.Height;
        var offset = position switch
        {
            MessagePosition.RightTop => new Vector2(w / 4, h / 2),
            MessagePosition.LeftTop => new Vector2(-w / 4, h / 2),
            MessagePosition.RightBottom => new Vector2(w / 4, -h / 2),
            _ => new Vector2(-w / 4, -h / 2),
        };
        // Placed through its anchored position, which the interface's layout keeps (a bare position it would redo).
        var rt = box.SceneObject.GetComponent<RectTransform>();
        if (target?.GetObject() is { } o && box.Transform.Parent is { } parent && rt is not null)
        {
            var centre = TargetCentre(o);
            var local = parent.InverseTransformPoint(centre);
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
            var size = parent.SceneObject.GetComponent<RectTransform>()?.Rect ?? default;
            var middle = new Vector2(size.X + size.Width / 2, size.Y + size.Height / 2);
            var at = new Vector2(local.X, local.Y) - middle + offset;
            if (ScreenIn(parent, middle) is { } screen)
            {
                at = ClearOf(KeepInside(at, rt.Rect, screen), rt.Rect, rt.Pivot, TargetIn(o, parent, middle));
                // The buttons beside the shown control (a copy, over the hidden real one) are stepped past the same
                // way: the message must not hide them either.
                var real = (tutorial as ClickButtonTutorial)?.Presenter?.SceneObject ?? o;
                if (real.Transform.Parent is { } row)
                    foreach (var next in row.Children)
                        if (
                            next.SceneObject != real
                            && next.SceneObject.ActiveInHierarchy
                            && next.SceneObject.GetComponent<Corvane.Engine.UI.Controls.Button>() is not null
                        )
                            at = ClearOf(at, rt.Rect, rt.Pivot, TargetIn(next.SceneObject, parent, middle));
                // Nor may its own arrow, which stands at the target's edge, lie over the message's words.
                var arrowRoom = showArrow is { ActiveSelf: true } arrow ? ArrowIn(arrow, parent, middle) : default;
                if (arrowRoom.Width > 0)
                    at = ClearOf(at, rt.Rect, rt.Pivot, arrowRoom);
                // The other buttons the lesson's screen shows (a card's Play beside the named button, say) must stay
                // readable too: where the box would lie on one, it moves to the target's side that covers least.
                var others = ButtonsOnScreen(tutorial, real, parent, middle, screen);
                if (others.Count > 0)
                    at = LeastCovering(at, rt.Rect, screen, TargetIn(o, parent, middle), arrowRoom, others);
            }
            rt.AnchoredPosition = at;
        }
        box.SetText(message);
        if (AnimationIn is not null)
        {
            AnimationIn.ResetAll();
            AnimationIn.Play();
        }
    }
}
