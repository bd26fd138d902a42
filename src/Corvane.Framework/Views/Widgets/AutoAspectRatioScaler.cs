/*
 * Compares the element's aspect ratio with its parent's to choose a target width, then writes that
 * width over its own as a uniform local scale. It runs on enable; after a later size change, call
 * UpdateScale again.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Framework.Views.Widgets;

/// <summary>Scales its element uniformly to fit inside, or to cover, its parent while keeping its aspect ratio.</summary>
public sealed class AutoAspectRatioScaler : Behaviour
{
    public enum AspectRatioScaleMode
    {
        NoScale = 0,
        FitInParent = 1,
        EnvelopeParent = 2,
    }

    public AspectRatioScaleMode ScaleMode;

    [NotCopied]
    RectTransform? rect;

    RectTransform Rect => rect ??= SceneObject.GetComponent<RectTransform>()!;

    /// <summary>Own width over own height.</summary>
    public float Ratio => Rect.Rect.Width / Rect.Rect.Height;

    protected override void OnEnable() => UpdateScale();

    public void UpdateScale()
    {
        if (ScaleMode == AspectRatioScaleMode.NoScale || Rect.ParentRect is not { } parent)
            return;
        float w = Rect.Rect.Width;
        float pw = parent.Rect.Width;
        float ph = parent.Rect.Height;
        // A parent without height has no ratio to compare, so the current scale stays.
        if (ph == 0)
            return;
        float r = Ratio;
        float parentRatio = pw / ph;
        // A 200x100 element in a 300x300 parent has r 2 against 1: fitting targets 300, scale 1.5;
        // enveloping targets 300 * 2 = 600, scale 3.
        float target = ScaleMode switch
        {
            AspectRatioScaleMode.FitInParent => r > parentRatio ? pw : ph * r,
            AspectRatioScaleMode.EnvelopeParent => r < parentRatio ? pw : ph * r,
            _ => throw new ArgumentOutOfRangeException(nameof(ScaleMode), ScaleMode, null),
        };
        float s = target / w;
        Transform.LocalScale = new Vector3(s, s, s);
    }
}
