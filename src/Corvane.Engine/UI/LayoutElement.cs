/*
 * Holds size overrides that LayoutUtility reads through the slot this component takes on its
 * RectTransform. The property setters go through Set, which stores a changed value and marks the
 * surrounding layout, so new sizes take effect at a later rebuild, not at once.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>
/// Overrides the sizes an element reports to the layout group above it; a negative value leaves the content's own.
/// <see cref="IgnoreLayout"/> takes the element out of its parent's layout.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>
    /// Zero is a real override, because LayoutUtility accepts any value &gt;= 0; only a negative
    /// falls through to the content.
    /// </summary>
    float minWidth = -1,
        minHeight = -1,
        preferredWidth = -1,
        preferredHeight = -1,
        flexibleWidth = -1,
        flexibleHeight = -1;
    bool ignoreLayout;

    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => Set(ref ignoreLayout, value);
    }

    public float MinWidth
    {
        get => minWidth;
        set => Set(ref minWidth, value);
    }

    public float MinHeight
    {
        get => minHeight;
        set => Set(ref minHeight, value);
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => Set(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => Set(ref preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Set(ref flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Set(ref flexibleHeight, value);
    }

    void Set<T>(ref T field, T value)
    {
        // Without this test, code assigning the same value every frame would cause a rebuild every
        // frame.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        var rt = SceneObject.GetComponent<RectTransform>();
        if (rt is not null)
            LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <summary>
    /// Adds a RectTransform when there is none. Register keeps the first element it gets, so a
    /// second one is not read while the first holds the slot.
    /// </summary>
    internal override void OnAttached() => RectTransform.Of(SceneObject).Register(this);

    internal override void OnDetached() => SceneObject.GetComponent<RectTransform>()?.Unregister(this);
}
