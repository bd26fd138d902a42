using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>
/// Places its active children inside its rectangle less <see cref="Padding"/>. Layout runs in two passes per axis:
/// sizes are gathered from the leaves up, then set from the root down, horizontal first so text can wrap to its width.
/// Children it places are driven: their anchors, position and (when it controls size) size are overwritten.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutSource
{
    UiPadding padding;
    UiAlignment childAlignment;
    internal readonly List<RectTransform> Children = [];
    readonly float[] totalMin = new float[2];
    readonly float[] totalPreferred = new float[2];
    readonly float[] totalFlexible = new float[2];

    public RectTransform RectTransform { get; private set; } = null!;

    public UiPadding Padding
    {
        get => padding;
        set
        {
            padding = value;
            SetDirty();
        }
    }

    public UiAlignment ChildAlignment
    {
        get => childAlignment;
        set
        {
            childAlignment = value;
            SetDirty();
        }
    }

    protected void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransform);

    public void GetLayoutSizes(int axis, out float min, out float preferred, out float flexible)
    {
        min = totalMin[axis];
        preferred = totalPreferred[axis];
        flexible = totalFlexible[axis];
    }

    protected void SetLayoutInput(int axis, float min, float preferred, float flexible)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = MathF.Max(min, preferred);
        totalFlexible[axis] = flexible;
    }

    internal void CollectChildren()
    {
        Children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var rt = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (rt is not null && !LayoutUtility.IsIgnored(rt))
                Children.Add(rt);
        }
    }

    /// <summary>Gathers this group's sizes along an axis; its children's are already known.</summary>
    protected internal abstract void CalculateLayout(int axis);

    /// <summary>Places the children along an axis; this group's own size is already set.</summary>
    protected internal abstract void SetLayout(int axis);

    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)childAlignment % 3) * 0.5f : ((int)childAlignment / 3) * 0.5f;

    protected float PaddingOnAxis(int axis) => axis == 0 ? padding.Horizontal : padding.Vertical;

    protected float StartPadding(int axis) => axis == 0 ? padding.Left : padding.Top;

    /// <summary>Where content of a size (without padding) starts, from the top left, by the child alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + PaddingOnAxis(axis);
        float available = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        float surplus = available - required;
        return StartPadding(axis) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> units in from the top left on an axis, and sizes it when size &gt;= 0.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size = -1)
    {
        child.DrivenByParentLayout = true;
        if (size < 0)
            size = axis == 0 ? child.Rect.Width : child.Rect.Height;
        var amin = child.AnchorMin;
        var amax = child.AnchorMax;
        var ap = child.AnchoredPosition;
        var sd = child.SizeDelta;
        var pivot = child.Pivot;
        if (axis == 0)
        {
            child.AnchorMin = new Vector2(0, amin.Y);
            child.AnchorMax = new Vector2(0, amax.Y);
            child.SizeDelta = new Vector2(size, sd.Y);
            child.AnchoredPosition = new Vector2(pos + size * pivot.X, ap.Y);
        }
        else
        {
            child.AnchorMin = new Vector2(amin.X, 1);
            child.AnchorMax = new Vector2(amax.X, 1);
            child.SizeDelta = new Vector2(child.SizeDelta.X, size);
            child.AnchoredPosition = new Vector2(child.AnchoredPosition.X, -pos - size * (1 - pivot.Y));
        }
    }

    internal override void OnAttached()
    {
        RectTransform = RectTransform.Of(SceneObject);
        RectTransform.Register(this);
    }

    internal override void OnDetached() => RectTransform.Unregister(this);

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable() => SetDirty();
}
