/*
 * Holds a number within a range and shows it by moving the anchors of a fill and a handle
 * rectangle. A press or drag is turned into a fraction of the control's rectangle, then into a
 * value through NormalizedValue and Value. Each change of value ends in Set, which limits and
 * rounds it, redraws and then notifies. Changing the range or rounding runs Set again silently,
 * while direction and rectangle changes only redraw.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;

namespace Corvane.Engine.UI.Controls;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the control.
/// The fill rectangle stretches from the start to the value; the handle stands at the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float min,
        max = 1,
        value;
    bool wholeNumbers;
    SliderDirection direction;
    RectTransform? fillRect,
        handleRect;

    public PersistentEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => min;
        set
        {
            min = value;
            // Brings the value back into the new range without an event, even if the value
            // changes.
            Set(this.value, false);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = value;
            Set(this.value, false);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, false);
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>The value as 0..1 from the start of the track.</summary>
    public float NormalizedValue
    {
        // An empty range would give 0 / 0. A range with min above max still works: min 10, max 0
        // and value 7 give -3 / -10 = 0.3.
        get => max == min ? 0 : Math.Clamp((value - min) / (max - min), 0, 1);
        set => Value = min + (max - min) * value;
    }

    void Set(float v, bool notify)
    {
        // Sorted because Math.Clamp throws when its lower bound is above its upper one.
        float lo = MathF.Min(min, max),
            hi = MathF.Max(min, max);
        // Math.Clamp lets NaN through, so it is replaced first; either infinity also becomes the
        // lower bound.
        if (!float.IsFinite(v))
            v = lo;
        v = Math.Clamp(v, lo, hi);
        // MathF.Round takes halves to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers)
            v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        // Needed even when the value is unchanged: a value of 5 stands at 0.5 in 0..10 but at 0.25
        // once the maximum is 20. It comes before the event, so listeners see the new look.
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged.Invoke(v);
    }

    bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect is not null)
        {
            var amin = Vector2.Zero;
            var amax = Vector2.One;
            // A reversed fill keeps its far edge and moves the near one: at n = 0.25 it covers
            // 0.75..1 of the track.
            if (Reversed)
                amin = axis == 0 ? new Vector2(1 - n, 0) : new Vector2(0, 1 - n);
            else
                amax = axis == 0 ? new Vector2(n, 1) : new Vector2(1, n);
            fillRect.AnchorMin = amin;
            fillRect.AnchorMax = amax;
        }
        if (handleRect is not null)
        {
            float at = Reversed ? 1 - n : n;
            // Both anchors share the coordinate along the track, so the handle follows the value,
            // and span 0..1 across it.
            var a = axis == 0 ? new Vector2(at, 0) : new Vector2(0, at);
            var b = axis == 0 ? new Vector2(at, 1) : new Vector2(1, at);
            handleRect.AnchorMin = a;
            handleRect.AnchorMax = b;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
            SetFromPointer(eventData.Position);
    }

    /// <summary>
    /// Having this handler makes the slider the nearest drag target for EventSystem, so dragging it
    /// does not scroll a view around it.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
            SetFromPointer(eventData.Position);
    }

    void SetFromPointer(Vector2 screen)
    {
        var rt = RectTransform;
        if (!rt.ScreenToLocal(screen, out var local))
            return;
        var r = rt.Rect;
        // A rectangle without length yields 0 instead of dividing by zero.
        float t = Vertical
            ? (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0)
            : (r.Width > 0 ? (local.X - r.X) / r.Width : 0);
        t = Math.Clamp(t, 0, 1);
        // The fraction runs from the left or bottom, so reversed directions flip it: 0.2 on a
        // right-to-left slider of 0..50 sets 40.
        NormalizedValue = Reversed ? 1 - t : t;
    }
}
