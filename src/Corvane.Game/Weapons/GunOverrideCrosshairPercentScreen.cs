using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Weapons;

/// <summary>A crosshair override that sizes itself to a share of the screen one frame after it shows.</summary>
public sealed class GunOverrideCrosshairPercentScreen : GunOverrideCrosshair
{
    public RectTransform? rectTransform;

    /// <summary>Share of the screen width; above 1 it is a per cent.</summary>
    public float percentX = 1;

    /// <summary>Share of the screen height; above 1 it is a per cent.</summary>
    public float percentY = 1;

    public int frameRescale = -1;

    protected override void Awake() => rectTransform ??= SceneObject.GetComponent<RectTransform>();

    public override void OnActive()
    {
        base.OnActive();
        frameRescale = Time.FrameCount + 1;
    }

    protected override void Update()
    {
        if (Time.FrameCount == frameRescale)
            ScaleByPercentScreen(ScreenInCanvasUnits());
    }

    /// <summary>
    /// The main camera's pixel size in the units of the canvas the rectangle is laid out in: the rectangle's width
    /// is in those units, so on a window the canvas scales up the share still covers what it says.
    /// </summary>
    Vector2 ScreenInCanvasUnits()
    {
        var pixels = Camera.Main?.PixelSize ?? Vector2.Zero;
        float scale = SceneObject.GetComponentInParent<Canvas>(includeInactive: true)?.ScaleFactor ?? 1;
        return scale > 0 ? pixels / scale : pixels;
    }

    /// <summary>Scales the rectangle to cover the given shares of a screen of that size (in the rectangle's units).</summary>
    public void ScaleByPercentScreen(Vector2 pixels)
    {
        if (rectTransform is not { } rect)
            return;
        if (percentX > 1)
            percentX /= 100;
        if (percentY > 1)
            percentY /= 100;
        var size = rect.Rect;
        if (size.Width == 0 || size.Height == 0)
            return;
        var scale = rect.Transform.LocalScale;
        rect.Transform.LocalScale = new Vector3(
            pixels.X / size.Width * percentX,
            pixels.Y / size.Height * percentY,
            scale.Z
        );
    }
}
