using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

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
