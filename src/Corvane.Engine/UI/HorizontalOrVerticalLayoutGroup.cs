/*
 * Lays children out one after another along the group's direction and gives each its own full
 * extent across it. CalculateLayout gathers the children's sizes into totals for an axis, and
 * SetLayout uses them to place the children along the direction; across it, each child is fitted
 * on its own. Both get a child's figures from ChildSizes, so measuring and placing follow the same
 * control and expand settings. Subclasses only choose the direction through IsVertical.
 */
namespace Corvane.Engine.UI;

/// <summary>A row or column of children with spacing; it can size them and share spare room by flexibility.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float spacing;
    bool controlWidth = true,
        controlHeight = true,
        expandWidth = true,
        expandHeight = true;

    protected abstract bool IsVertical { get; }

    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>Sets children's widths from their layout sizes (otherwise they keep theirs).</summary>
    public bool ChildControlWidth
    {
        get => controlWidth;
        set => Set(ref controlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => controlHeight;
        set => Set(ref controlHeight, value);
    }

    /// <summary>Counts every child as at least flexible 1 in width, so spare room is shared.</summary>
    public bool ChildForceExpandWidth
    {
        get => expandWidth;
        set => Set(ref expandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => expandHeight;
        set => Set(ref expandHeight, value);
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    /// <summary>
    /// A child whose size is not controlled reports its current size as both minimum and preferred,
    /// so its slot cannot shrink below it. Forced expansion still raises its flexibility to 1,
    /// which widens the slot but not the child.
    /// </summary>
    void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? controlWidth : controlHeight;
        bool expand = axis == 0 ? expandWidth : expandHeight;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = axis == 0 ? child.Rect.Width : child.Rect.Height;
            flexible = 0;
        }
        if (expand)
            flexible = MathF.Max(flexible, 1);
    }

    protected internal override void CalculateLayout(int axis)
    {
        float pad = PaddingOnAxis(axis);
        float totalMin = pad,
            totalPref = pad,
            totalFlex = 0;
        // True when the axis runs across the children's direction: the vertical axis of a row or
        // the horizontal axis of a column.
        bool across = IsVertical ^ (axis == 1);
        for (int i = 0; i < Children.Count; i++)
        {
            ChildSizes(Children[i], axis, out float min, out float pref, out float flex);
            if (across)
            {
                // Across the direction children do not add up, so the largest one decides.
                totalMin = MathF.Max(min + pad, totalMin);
                totalPref = MathF.Max(pref + pad, totalPref);
                totalFlex = MathF.Max(flex, totalFlex);
            }
            else
            {
                totalMin += min + spacing;
                totalPref += pref + spacing;
                totalFlex += flex;
            }
        }
        // The loop adds a spacing after each child, so the last one is taken back: three children
        // of 50 with spacing 10 total 170 plus padding. An empty group has none to take back.
        if (!across && Children.Count > 0)
        {
            totalMin -= spacing;
            totalPref -= spacing;
        }
        SetLayoutInput(axis, totalMin, totalPref, totalFlex);
    }

    protected internal override void SetLayout(int axis)
    {
        var r = RectTransform.Rect;
        float size = axis == 0 ? r.Width : r.Height;
        bool control = axis == 0 ? controlWidth : controlHeight;
        bool across = IsVertical ^ (axis == 1);
        float alignment = AlignmentOnAxis(axis);
        if (across)
        {
            float inner = size - PaddingOnAxis(axis);
            for (int i = 0; i < Children.Count; i++)
            {
                var child = Children[i];
                ChildSizes(child, axis, out float min, out float pref, out float flex);
                // An inflexible child stops at its preferred size and a flexible one fills the
                // inner room. With 100 inside, minimum 20 and preferred 60, that gives 60 or 100;
                // a minimum of 150 stays 150 and sticks out.
                float required = Math.Clamp(inner, min, flex > 0 ? MathF.Max(min, size) : pref);
                float start = GetStartOffset(axis, required);
                if (control)
                    SetChildAlongAxis(child, axis, start, required);
                else
                {
                    float own = axis == 0 ? child.Rect.Width : child.Rect.Height;
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }

        GetLayoutSizes(axis, out float totalMin, out float totalPref, out float totalFlex);
        float pos = StartPadding(axis);
        float flexMultiplier = 0;
        float surplus = size - totalPref;
        // Room beyond the preferred total goes to flexible children in proportion, so 60 spare
        // over a total flexibility of 3 adds 20 per unit. If none is flexible, the whole block is
        // shifted by the alignment instead.
        if (surplus > 0)
        {
            if (totalFlex == 0)
                pos = GetStartOffset(axis, totalPref - PaddingOnAxis(axis));
            else
                flexMultiplier = surplus / totalFlex;
        }
        float minMaxLerp = 0;
        // Between the two totals every child moves the same share from minimum to preferred:
        // totals of 100 and 200 in 150 give 0.5. Equal totals are skipped to avoid dividing by
        // zero, and below the minimum total children keep their minimum and run past the end.
        if (totalMin != totalPref)
            minMaxLerp = Math.Clamp((size - totalMin) / (totalPref - totalMin), 0, 1);
        for (int i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            ChildSizes(child, axis, out float min, out float pref, out float flex);
            float childSize = min + (pref - min) * minMaxLerp + flex * flexMultiplier;
            if (control)
                SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                float own = axis == 0 ? child.Rect.Width : child.Rect.Height;
                // The child keeps its size and is aligned within its slot; the next position still
                // advances by the slot.
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment);
            }
            pos += childSize + spacing;
        }
    }
}
