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
