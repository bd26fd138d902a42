using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>How a canvas turns screen pixels into reference units.</summary>
public enum UiScaleMode
{
    /// <summary><see cref="CanvasScaler.ScaleFactor"/> reference units to a pixel, whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>
    /// "Expand": the scale is min(width / reference width, height / reference height), so the whole reference
    /// rectangle stays visible and the canvas grows along the screen's longer side.
    /// </summary>
    ScaleWithScreenSize,
}

/// <summary>Sets the scale of the canvas on the same object; the reference resolution is 1280 x 800.</summary>
public sealed class CanvasScaler : Behaviour
{
    public UiScaleMode ScaleMode { get; set; } = UiScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(1280, 800);

    /// <summary>Pixels per reference unit in <see cref="UiScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ScaleFor(Vector2 screen)
    {
        if (ScaleMode == UiScaleMode.ConstantPixelSize)
            return ScaleFactor > 0 ? ScaleFactor : 1f;
        var r = ReferenceResolution;
        if (r.X <= 0 || r.Y <= 0 || screen.X <= 0 || screen.Y <= 0)
            return 1f;
        return MathF.Min(screen.X / r.X, screen.Y / r.Y);
    }
}
