/*
 * Moves a content rectangle inside a viewport by changing its anchored position. EventSystem
 * delivers drags and wheel turns; their handlers work out a target and pass it to
 * SetContentPosition, which holds locked axes still, refreshes the bounds and raises
 * OnValueChanged. LateUpdate measures the speed during a drag and, once it ends, uses that speed
 * to coast or springs the content back. These paths share the bounds cached by UpdateBounds, which
 * must be fresh before CalculateOffset reads them. The normalised setters write the anchored
 * position themselves and raise no event.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;

namespace Corvane.Engine.UI.Controls;

/// <summary>
/// A scroll view: its <see cref="Content"/> moves inside the <see cref="Viewport"/> by drag (with inertia after
/// release), by the wheel, or by <see cref="NormalizedPosition"/>; elastic ends spring back. A drag mostly along a
/// direction this view does not scroll is handed to the scroll view (or drag handler) around it, so a horizontal strip
/// inside a vertical list scrolls the list when dragged up or down. Distances are in the viewport's local units,
/// times in unscaled seconds.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    RectTransform? viewport;
    /// <summary>
    /// Taken once when a drag begins; OnDrag measures the whole movement from this point and
    /// contentStart.
    /// </summary>
    Vector2 pointerStart;
    Vector2 contentStart;
    /// <summary>
    /// Anchored position at the end of the last full LateUpdate, from which the drag speed is
    /// measured.
    /// </summary>
    Vector2 previousPosition;
    bool dragging;
    bool handedOff;
    /// <summary>
    /// Valid only until either rectangle moves. The content box is padded to at least the view's
    /// size on each axis.
    /// </summary>
    Vector2 viewMin,
        viewMax,
        contentMin,
        contentMax;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle when not set.</summary>
    public RectTransform Viewport
    {
        // The fallback is looked up on each read and not stored, so setting null returns to it.
        get => viewport ?? RectTransform.Of(SceneObject);
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units moved by one wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Units per second the content coasts at.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    public PersistentEvent<Vector2> OnValueChanged { get; } = new();

    // ---- bounds, in viewport local units ----

    void UpdateBounds()
    {
        var vp = Viewport;
        var vr = vp.Rect;
        viewMin = new Vector2(vr.X, vr.Y);
        viewMax = new Vector2(vr.X + vr.Width, vr.Y + vr.Height);
        if (Content is null)
        {
            // With equal boxes no offset is ever needed and the normalised position reads 0.
            contentMin = viewMin;
            contentMax = viewMax;
            return;
        }
        var cr = Content.Rect;
        // Row-vector order: content local to world first, then world to viewport local.
        var m = Content.Transform.LocalToWorldMatrix * vp.Transform.WorldToLocalMatrix;
        // All four corners are needed, since a rotated content can have its extremes at any of
        // them.
        Span<Vector2> corners =
        [
            new(cr.X, cr.Y),
            new(cr.X, cr.Y + cr.Height),
            new(cr.X + cr.Width, cr.Y + cr.Height),
            new(cr.X + cr.Width, cr.Y),
        ];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(new Vector3(c, 0), m);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // Content smaller than the view is treated as the view's size, placed by its pivot.
        var size = max - min;
        var centre = (min + max) * 0.5f;
        var viewSize = viewMax - viewMin;
        var pivot = Content.Pivot;
        // Padding grows away from the pivot. With a view of 200 and content at 0..100, pivot 0
        // moves the centre from 50 to 100, giving 0..200, so the left edge stays; pivot 1 would
        // keep the right edge.
        if (viewSize.X > size.X)
        {
            centre.X -= (viewSize.X - size.X) * (pivot.X - 0.5f);
            size.X = viewSize.X;
        }
        if (viewSize.Y > size.Y)
        {
            centre.Y -= (viewSize.Y - size.Y) * (pivot.Y - 0.5f);
            size.Y = viewSize.Y;
        }
        contentMin = centre - size * 0.5f;
        contentMax = centre + size * 0.5f;
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move to sit inside the ends.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
            return offset;
        // Tests a move before it is made: delta shifts the cached box, and the content itself is
        // not touched.
        var min = contentMin + delta;
        var max = contentMax + delta;
        if (Horizontal)
        {
            float maxOffset = viewMax.X - max.X,
                minOffset = viewMin.X - min.X;
            // A gap at the left gives a negative offset: view from 0, content from 20, offset -20.
            // As the padded content is never smaller than the view, gaps cannot open at both ends
            // at once. The tolerance ignores rounding noise.
            if (minOffset < -0.001f)
                offset.X = minOffset;
            else if (maxOffset > 0.001f)
                offset.X = maxOffset;
        }
        if (Vertical)
        {
            float maxOffset = viewMax.Y - max.Y,
                minOffset = viewMin.Y - min.Y;
            if (maxOffset > 0.001f)
                offset.Y = maxOffset;
            else if (minOffset < -0.001f)
                offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>
    /// Turns a pull past an end into a smaller visible stretch that nears viewSize but never
    /// reaches it. With a view of 200, a pull of 100 shows about 43: (1 - 1 / 1.275) * 200. The
    /// sign of the pull is kept.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    void SetContentPosition(Vector2 position)
    {
        if (Content is null)
            return;
        var current = Content.AnchoredPosition;
        // A locked axis keeps its current coordinate, so callers may pass a full two-axis
        // position.
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        // Without a real move there is no event, so content at rest does not call listeners each
        // frame.
        if (position == current)
            return;
        Content.AnchoredPosition = position;
        UpdateBounds();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    // ---- normalised position: 0 is the left or bottom end, 1 the right or top ----

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    float GetNormalized(int axis)
    {
        UpdateBounds();
        float cs = axis == 0 ? contentMax.X - contentMin.X : contentMax.Y - contentMin.Y;
        float vs = axis == 0 ? viewMax.X - viewMin.X : viewMax.Y - viewMin.Y;
        float vmin = axis == 0 ? viewMin.X : viewMin.Y;
        float cmin = axis == 0 ? contentMin.X : contentMin.Y;
        // Nothing is hidden, so the division below would be by zero; the result only tells which
        // side the content has slipped to.
        if (cs <= vs)
            return vmin > cmin ? 1 : 0;
        // View 0..100 and content -50..250 give 50 / 200 = 0.25. The result is not clamped:
        // content pulled past an end reads below 0 or above 1.
        return (vmin - cmin) / (cs - vs);
    }

    void SetNormalized(float value, int axis)
    {
        if (Content is null || !float.IsFinite(value))
            return;
        UpdateBounds();
        float cs = axis == 0 ? contentMax.X - contentMin.X : contentMax.Y - contentMin.Y;
        float vs = axis == 0 ? viewMax.X - viewMin.X : viewMax.Y - viewMin.Y;
        float vmin = axis == 0 ? viewMin.X : viewMin.Y;
        float cmin = axis == 0 ? contentMin.X : contentMin.Y;
        float hidden = cs - vs;
        // Where the content's low edge must lie. With view 0..100 and content -50..250, a value of
        // 0.5 gives -100, so the anchored position changes by -50. Values outside 0..1 are not
        // clamped and place the content past an end.
        float targetMin = vmin - value * hidden;
        var pos = Content.AnchoredPosition;
        float next = (axis == 0 ? pos.X : pos.Y) + targetMin - cmin;
        if (MathF.Abs((axis == 0 ? pos.X : pos.Y) - next) <= 0.01f)
            return;
        if (axis == 0)
            pos.X = next;
        else
            pos.Y = next;
        Content.AnchoredPosition = pos;
        // Stops coasting on this axis only, or the next LateUpdate would carry the content away
        // from the position just set.
        var v = Velocity;
        if (axis == 0)
            v.X = 0;
        else
            v.Y = 0;
        Velocity = v;
        UpdateBounds();
    }

    // ---- pointer ----

    public void OnBeginDrag(PointerEventData eventData)
    {
        handedOff = false;
        if (Content is null || !IsActiveAndEnabled)
            return;
        var d = eventData.Position - eventData.PressPosition;
        // A tie counts as vertical. A movement of (3, 12) in a horizontal-only view is therefore
        // offered to the parent.
        bool mostlyHorizontal = MathF.Abs(d.X) > MathF.Abs(d.Y);
        if ((mostlyHorizontal && !Horizontal) || (!mostlyHorizontal && !Vertical))
        {
            var ui = SceneObject.World.GetService<UiSystem>();
            // On success the event data names the new drag target, so EventSystem sends the
            // following drag events there. If no ancestor takes it, this view drags the content
            // itself.
            if (ui is not null && ui.Events.HandDragToParent(SceneObject, eventData))
            {
                handedOff = true;
                return;
            }
        }
        UpdateBounds();
        // From the press point, so the movement before the drag threshold counts too.
        if (!Viewport.ScreenToLocal(eventData.PressPosition, out pointerStart))
            return;
        contentStart = Content.AnchoredPosition;
        // Taking hold of coasting content stops it.
        Velocity = Vector2.Zero;
        // Set only after the press point was mapped; otherwise OnDrag ignores the rest of this
        // gesture.
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || handedOff || Content is null)
            return;
        if (!Viewport.ScreenToLocal(eventData.Position, out var local))
            return;
        UpdateBounds();
        // Computed from the start of the drag instead of the last frame, so the rubber stretch is
        // not damped again on each event.
        var position = contentStart + (local - pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // The offset has just put the content exactly at the end; subtracting the damped part lets
        // it out again on the pulled side. An offset of -100 in a view of 200 leaves it about 43
        // past the end.
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, viewMax.X - viewMin.X);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, viewMax.Y - viewMin.Y);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// Velocity is left as LateUpdate last measured it, and becomes the coasting speed.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled)
            return;
        if (
            Horizontal
            && !Vertical
            && MathF.Abs(eventData.ScrollDelta.Y) > MathF.Abs(eventData.ScrollDelta.X)
            && OuterList() is { } outer
        )
        {
            // A strip across a list: the wheel turns the list, as a drag along it does; a sideways wheel or a drag
            // across the strip moves the strip.
            outer.OnScroll(eventData);
            return;
        }
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // The wheel turned away shows what lies above, so the content moves down.
        delta.Y = -delta.Y;
        // A one-axis view takes the larger wheel component, so a plain vertical wheel also moves a
        // horizontal strip that has no list around it.
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Only clamped views are held at the ends here; an elastic one may go past and is sprung
        // back by LateUpdate.
        if (MovementType == MovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    ScrollRect? OuterList()
    {
        // Starts at the parent, so a view never finds itself, and passes over ancestors that are
        // disabled or do not scroll vertically.
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<ScrollRect>() is { Vertical: true, IsActiveAndEnabled: true } outer)
                return outer;
        return null;
    }

    protected internal override void OnDisable()
    {
        // EventSystem skips disabled handlers, so the end of a running drag would not arrive and
        // the flag would stay set.
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        float dt = Time.UnscaledDeltaTime;
        // Paused time moves nothing, and the speed measurement below divides by dt.
        if (dt <= 0)
            return;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        var velocity = Velocity;
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float speed = axis == 0 ? velocity.X : velocity.Y;
                float pos = axis == 0 ? position.X : position.Y;
                // The spring works even with Inertia off, and starts from the coasting speed, so
                // content thrown past an end slows and returns smoothly.
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    pos = SmoothDamp(pos, pos + off, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                }
                else if (Inertia)
                {
                    // The power makes the decay independent of the frame rate: at 0.135, a speed
                    // of 1000 falls to about 367 after half a second, in however many steps.
                    // Speeds under 1 are cut to zero so that coasting ends.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                    pos += speed * dt;
                }
                else
                    speed = 0;
                if (axis == 0)
                {
                    position.X = pos;
                    velocity.X = speed;
                }
                else
                {
                    position.Y = pos;
                    velocity.Y = speed;
                }
            }
            Velocity = velocity;
            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && Inertia)
        {
            // Blended to smooth out single jerky frames: a 0.02 s frame contributes 20 percent,
            // one of 0.1 s or longer replaces the old speed. Holding still before release lets the
            // speed fade, so the content is not thrown.
            var fresh = (Content.AnchoredPosition - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1, dt * 10));
        }
        previousPosition = Content.AnchoredPosition;
    }

    /// <summary>Critically damped spring towards a target (speed in units per second).</summary>
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        // Keeps an Elasticity of zero from dividing by zero; the spring then snaps almost at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // Approximates e to the power -x. With smoothTime 0.1 and dt 0.02, x is 0.4 and the result
        // about 0.67; content resting 100 past its target moves to about 94 in that step.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step reached or passed the target from the side it started on; it then
        // stops there with zero speed instead of swinging across.
        if ((target - current > 0) == (output > target))
        {
            output = target;
            speed = (output - target) / dt;
        }
        return output;
    }
}
