/*
 * Resolves one size of an element per call and caches nothing itself. Get takes the content's
 * figures from an enabled layout group, or else an enabled graphic, then lets an enabled
 * LayoutElement replace the one asked for. A group's figures are totals stored by its last
 * CalculateLayout, so that must run before the group is queried.
 */
namespace Corvane.Engine.UI;

/// <summary>The sizes an element asks of a layout, from its layout group, text or image, then its layout element.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => Get(rt, axis, 0);

    /// <summary>
    /// Preferred never falls below min: a min of 50 with a preferred override of 30 gives 50.
    /// </summary>
    public static float GetPreferredSize(RectTransform rt, int axis) => MathF.Max(Get(rt, axis, 0), Get(rt, axis, 1));

    public static float GetFlexibleSize(RectTransform rt, int axis) => Get(rt, axis, 2);

    public static float GetPreferredWidth(RectTransform rt) => GetPreferredSize(rt, 0);

    public static float GetPreferredHeight(RectTransform rt) => GetPreferredSize(rt, 1);

    /// <summary>True when a layout group should skip the element (inactive, or its layout element says ignore).</summary>
    public static bool IsIgnored(RectTransform rt) =>
        !rt.SceneObject.ActiveInHierarchy || (rt.LayoutElement is { Enabled: true, IgnoreLayout: true });

    /// <summary>
    /// Here which selects the size: 0 is min, 1 preferred, 2 flexible.
    /// </summary>
    static float Get(RectTransform rt, int axis, int which)
    {
        float min = 0,
            pref = 0,
            flex = 0;
        if (rt.LayoutGroup is { Enabled: true } group)
            group.GetLayoutSizes(axis, out min, out pref, out flex);
        else if (rt.Graphic is ILayoutSource source && rt.Graphic.Enabled)
            source.GetLayoutSizes(axis, out min, out pref, out flex);
        if (rt.LayoutElement is { Enabled: true } e)
        {
            float v = (axis, which) switch
            {
                (0, 0) => e.MinWidth,
                (1, 0) => e.MinHeight,
                (0, 1) => e.PreferredWidth,
                (1, 1) => e.PreferredHeight,
                (0, _) => e.FlexibleWidth,
                _ => e.FlexibleHeight,
            };
            // An override of 0 beats content of 80, while -1 leaves the 80.
            if (v >= 0)
                return v;
        }
        float r = which switch
        {
            0 => min,
            1 => pref,
            _ => flex,
        };
        return MathF.Max(0, r);
    }
}
