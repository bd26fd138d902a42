namespace Corvane.Engine.UI;

/// <summary>
/// Runs layout groups and size fitters. Changes mark the top of the layout they belong to; the world's interface
/// rebuilds the marked roots once a frame, before drawing, and <see cref="ForceRebuild"/> does one at once for code that needs
/// final sizes now.
/// </summary>
public static class LayoutRebuilder
{
    static int rebuilding;

    /// <summary>Marks the layout that <paramref name="rt"/> takes part in for rebuilding this frame.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rt)
    {
        if (rt is null || rebuilding > 0 || rt.IsDestroyed)
            return;
        RectTransform? root = null;
        if (IsController(rt))
            root = rt;
        for (var p = rt.ParentRect; p is not null && p.LayoutGroup is { Enabled: true }; p = p.ParentRect)
            root = p;
        // A fitter above a group also sizes to it.
        while (root?.ParentRect is { } up && (up.Fitter is { Enabled: true } || up.LayoutGroup is { Enabled: true }))
            root = up;
        if (root is not null)
            root.SceneObject.World.GetService<UiSystem>()?.Layouts.Add(root);
    }

    static bool IsController(RectTransform rt) => rt.LayoutGroup is { Enabled: true } || rt.Fitter is { Enabled: true };

    /// <summary>Lays out the tree under <paramref name="root"/> at once.</summary>
    public static void ForceRebuild(RectTransform root)
    {
        rebuilding++;
        try
        {
            for (int axis = 0; axis < 2; axis++)
            {
                Calculate(root, axis);
                Set(root, axis);
            }
            Place(root);
        }
        finally
        {
            rebuilding--;
        }
    }

    /// <summary>Writes the final rectangles into the transforms, so positions read right after a rebuild are current.</summary>
    static void Place(RectTransform rt)
    {
        rt.EnsurePlaced();
        var t = rt.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (child is not null)
                Place(child);
        }
    }

    static void Calculate(RectTransform rt, int axis)
    {
        if (!rt.SceneObject.ActiveInHierarchy)
            return;
        var t = rt.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (child is not null)
                Calculate(child, axis);
        }
        if (rt.LayoutGroup is { Enabled: true } group)
        {
            if (axis == 0)
                group.CollectChildren();
            group.CalculateLayout(axis);
        }
    }

    static void Set(RectTransform rt, int axis)
    {
        if (!rt.SceneObject.ActiveInHierarchy)
            return;
        if (rt.Fitter is { Enabled: true } fitter)
        {
            var mode = axis == 0 ? fitter.HorizontalFit : fitter.VerticalFit;
            if (mode != FitMode.Unconstrained)
            {
                float size =
                    mode == FitMode.MinSize
                        ? LayoutUtility.GetMinSize(rt, axis)
                        : LayoutUtility.GetPreferredSize(rt, axis);
                rt.SetSizeWithCurrentAnchors(axis, size);
            }
        }
        if (rt.LayoutGroup is { Enabled: true } group)
        {
            group.SetLayout(axis);
            // Vertical sizes of wrapped text depend on the widths just set.
            if (axis == 0)
                for (int i = 0; i < group.Children.Count; i++)
                    group.Children[i].EnsurePlaced();
        }
        var t = rt.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (child is not null)
                Set(child, axis);
        }
    }
}
