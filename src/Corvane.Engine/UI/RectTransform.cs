using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle: anchors (fractions of the parent, min and
/// max), a pivot (fraction of its own rectangle), an anchored position (pivot offset from the anchor point) and a
/// size delta (size beyond the anchor span). It places the object's <see cref="Transform"/> in the parent's local
/// space, so rotation and scale still come from the transform. Units are canvas units (reference pixels).
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);

    // Cached result of the last placement; see EnsurePlaced.
    RectangleF rect;

    [NotCopied]
    bool dirty = true;
    int parentStampSeen = -1;
    Transform? parentTransformSeen;
    RectTransform? parentRect;

    [NotCopied]
    int lastChildCount = -1;
    Vector2 lastSizeSeen = new(-1, -1);

    /// <summary>Bumped whenever the size or placement of this rectangle changes; caches of meshes compare it.</summary>
    public int Stamp { get; private set; }

    // Components on the same object that the interface reads every frame, found once at attach.
    internal Graphic? Graphic;
    internal CanvasGroup? Group;
    internal RectMask? Mask;
    internal Canvas? Canvas;
    internal LayoutGroup? LayoutGroup;
    internal ContentSizeFitter? Fitter;
    internal LayoutElement? LayoutElement;

    // For an element with an enabled mask, written by the interface's walk: the mask's screen box and the clip in
    // force around it, so a graphic below that draws outside the mask knows where it may draw.
    internal RectangleF MaskHole;
    internal RectangleF MaskOuterClip;

    // Where the element was drawn last frame, written by the interface's walk.
    internal ScreenMap ScreenMap;
    internal int MapFrame = -1;
    internal bool ScreenVisible;

    /// <summary>
    /// Maps a screen point (pixels, bottom left) into this element's local units, as it was drawn last frame; false
    /// when it was not drawn or is seen edge on.
    /// </summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (MapFrame < 0 || !ScreenMap.TryInvert(out var inverse))
            return false;
        local = inverse.MapUnchecked(screenPoint);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    /// <summary>Whether a screen point falls inside this element's rectangle as drawn last frame.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!ScreenToLocal(screenPoint, out var p))
            return false;
        var r = Rect;
        return p.X >= r.X && p.Y >= r.Y && p.X <= r.X + r.Width && p.Y <= r.Y + r.Height;
    }

    /// <summary>Set by a layout group or canvas that sets this rectangle; its own values are then overwritten.</summary>
    internal bool DrivenByParentLayout;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Moving an element changes no sizes, so it does not ask the layout to run again.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition == value)
                return;
            anchoredPosition = value;
            dirty = true;
            Stamp++;
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            MarkDirty();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            MarkDirty();
        }
    }

    /// <summary>The rectangle in this object's local space; the pivot is at the local origin.</summary>
    public RectangleF Rect
    {
        get
        {
            EnsurePlaced();
            return rect;
        }
    }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>The nearest ancestor's rectangle, or null at the top of an interface tree.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            RefreshParent();
            return parentRect;
        }
    }

    /// <summary>Stretches to fill the parent: anchors 0..1 and no offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>Sets the size along one axis, keeping the anchors (0 is horizontal, 1 vertical).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Vector2 parentSize = ParentSize();
        var sd = sizeDelta;
        if (axis == 0)
            sd.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else
            sd.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>
    /// Writes the four corners (bottom left, top left, top right, bottom right) in world space; for an overlay canvas
    /// world space is screen pixels from the bottom left.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0), m);
    }

    /// <summary>The corners as an array; allocates, for tools and tests.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    public void MarkDirty()
    {
        dirty = true;
        Stamp++;
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        MarkDirty();
    }

    internal override void OnAttached()
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            Register(components[i]);
        MarkDirty();
    }

    internal override void OnDetached()
    {
        Graphic = null;
        Group = null;
        Mask = null;
        Canvas = null;
        LayoutGroup = null;
        Fitter = null;
        LayoutElement = null;
        if (parentRect is not null)
            LayoutRebuilder.MarkLayoutForRebuild(parentRect);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        // A child switched on or off changes its parent's layout.
        var p = ParentRect;
        if (p is not null)
            LayoutRebuilder.MarkLayoutForRebuild(p);
    }

    internal void Register(Component c)
    {
        switch (c)
        {
            case Graphic g:
                Graphic ??= g;
                break;
            case CanvasGroup cg:
                Group ??= cg;
                break;
            case RectMask m:
                Mask ??= m;
                break;
            case Canvas cv:
                Canvas ??= cv;
                break;
            case LayoutGroup lg:
                LayoutGroup ??= lg;
                break;
            case ContentSizeFitter f:
                Fitter ??= f;
                break;
            case LayoutElement e:
                LayoutElement ??= e;
                break;
        }
    }

    internal void Unregister(Component c)
    {
        if (ReferenceEquals(Graphic, c))
            Graphic = null;
        else if (ReferenceEquals(Group, c))
            Group = null;
        else if (ReferenceEquals(Mask, c))
            Mask = null;
        else if (ReferenceEquals(Canvas, c))
            Canvas = null;
        else if (ReferenceEquals(LayoutGroup, c))
            LayoutGroup = null;
        else if (ReferenceEquals(Fitter, c))
            Fitter = null;
        else if (ReferenceEquals(LayoutElement, c))
            LayoutElement = null;
    }

    /// <summary>The rectangle transform of an object, added when it has none.</summary>
    public static RectTransform Of(SceneObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent<RectTransform>();

    /// <summary>True when the number of children changed since the last call; lets layouts notice new children.</summary>
    internal bool ChildCountChanged()
    {
        int n = Transform.ChildCount;
        if (n == lastChildCount)
            return false;
        lastChildCount = n;
        return true;
    }

    /// <summary>
    /// Whether the rectangle's size differs from the last time this was asked: a layout whose box grew or shrank
    /// (its canvas resized with the window, say) has to place its children again.
    /// </summary>
    internal bool SizeChanged()
    {
        var r = Rect;
        var size = new Vector2(r.Width, r.Height);
        if (size == lastSizeSeen)
            return false;
        lastSizeSeen = size;
        return true;
    }

    void RefreshParent()
    {
        var pt = Transform.Parent;
        if (ReferenceEquals(pt, parentTransformSeen) && (parentRect is null || !parentRect.IsDestroyed))
            return;
        parentTransformSeen = pt;
        parentRect = pt?.SceneObject.GetComponent<RectTransform>();
        dirty = true;
    }

    Vector2 ParentSize()
    {
        var p = ParentRect;
        if (p is null)
            return Vector2.Zero;
        var r = p.Rect;
        return new Vector2(r.Width, r.Height);
    }

    /// <summary>Recomputes the rectangle and the transform's local position when this or the parent changed.</summary>
    internal void EnsurePlaced()
    {
        RefreshParent();
        var p = parentRect;
        if (p is not null)
        {
            p.EnsurePlaced();
            if (p.Stamp != parentStampSeen)
                dirty = true;
        }
        if (!dirty)
            return;
        dirty = false;

        Vector2 size;
        Vector2 pivotInParent;
        if (p is null || Canvas is { IsRootCanvas: true })
        {
            size = sizeDelta;
            pivotInParent = anchoredPosition;
        }
        else
        {
            parentStampSeen = p.Stamp;
            var pr = p.rect;
            var pmin = new Vector2(pr.X, pr.Y);
            var psize = new Vector2(pr.Width, pr.Height);
            Vector2 amin = pmin + anchorMin * psize;
            Vector2 amax = pmin + anchorMax * psize;
            size = amax - amin + sizeDelta;
            pivotInParent = amin + (amax - amin) * pivot + anchoredPosition;
        }
        var newRect = new RectangleF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        if (p is not null && Canvas is not { IsRootCanvas: true })
        {
            var lp = Transform.LocalPosition;
            if (lp.X != pivotInParent.X || lp.Y != pivotInParent.Y)
                Transform.LocalPosition = new Vector3(pivotInParent, lp.Z);
        }
        if (newRect != rect)
        {
            rect = newRect;
            Stamp++;
        }
        if (p is not null)
            parentStampSeen = p.Stamp;
    }
}
