/*
 * Places one interface object over its parent or over another object's rectangle.
 * StretchRectTransform resets the transform first, then either fills the parent or hands over to
 * CopyRectTransform.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Framework.Views;

/// <summary>Rectangle-transform operations that views and the view manager share.</summary>
public static class UIUtilities
{
    /// <summary>Resets the placement; then the object covers its parent exactly, or copies the rectangle of <paramref name="from"/>.</summary>
    public static void StretchRectTransform(SceneObject target, Transform? from)
    {
        target.Transform.LocalScale = Vector3.One;
        target.Transform.LocalPosition = Vector3.Zero;
        target.Transform.LocalRotation = Quaternion.Identity;
        var rect = target.GetComponent<RectTransform>();
        // A plain object without a rectangle gets only the reset above.
        if (rect is null)
            return;
        // A source object without a rectangle leaves the target's anchors and offsets as they
        // were.
        var source = from?.SceneObject.GetComponent<RectTransform>();
        if (from is null)
        {
            // Anchors at the parent's corners, (0,0) and (1,1), with zero offsets make the edges
            // coincide.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f, 0.5f);
        }
        else if (source is not null)
            CopyRectTransform(source, rect);
    }

    public static void CopyRectTransform(RectTransform from, RectTransform to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.OffsetMin = from.OffsetMin;
        to.OffsetMax = from.OffsetMax;
        to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition;
        // World position is written after the anchored one, so it decides the final place even
        // under a different parent.
        to.Transform.Position = from.Transform.Position;
        to.Transform.Rotation = from.Transform.Rotation;
        to.Transform.LocalScale = from.Transform.LocalScale;
    }
}
