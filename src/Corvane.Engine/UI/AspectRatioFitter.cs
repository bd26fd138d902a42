using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>
/// Keeps its element at a width-to-height ratio, centred on its parent, so that a picture drawn into it is never
/// stretched out of shape by the window's shape. Sized before each layout, from the parent's last laid-out size.
/// </summary>
public sealed class AspectRatioFitter : Behaviour
{
    public AspectMode AspectMode = AspectMode.EnvelopeParent;

    /// <summary>Width over height; 0 or less leaves the element as it is.</summary>
    public float AspectRatio = 1;

    protected internal override void LateUpdate() => Fit();

    /// <summary>Sizes the element now.</summary>
    public void Fit()
    {
        if (
            AspectMode == AspectMode.None
            || AspectRatio <= 0
            || SceneObject.GetComponent<RectTransform>() is not { ParentRect: { } parent } rt
        )
            return;
        var size = Size(AspectMode, AspectRatio, new Vector2(parent.Rect.Width, parent.Rect.Height));
        var centre = new Vector2(0.5f, 0.5f);
        if (rt.AnchorMin != centre || rt.AnchorMax != centre)
            rt.AnchorMin = rt.AnchorMax = centre;
        if (rt.AnchoredPosition != Vector2.Zero)
            rt.AnchoredPosition = Vector2.Zero;
        if (rt.SizeDelta != size)
            rt.SizeDelta = size;
    }

    /// <summary>The size of ratio <paramref name="ratio"/> that fits in or covers <paramref name="parent"/>.</summary>
    public static Vector2 Size(AspectMode mode, float ratio, Vector2 parent)
    {
        if (parent.X <= 0 || parent.Y <= 0 || ratio <= 0)
            return parent;
        bool wider = parent.X / parent.Y > ratio;
        // Covering a wider parent takes its width; fitting inside it takes its height.
        bool byWidth = mode == AspectMode.EnvelopeParent ? wider : !wider;
        return byWidth ? new Vector2(parent.X, parent.X / ratio) : new Vector2(parent.Y * ratio, parent.Y);
    }
}
