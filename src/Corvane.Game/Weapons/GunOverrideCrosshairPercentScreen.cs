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
            ScaleByPercentScreen(Camera.Main?.PixelSize ?? Vector2.Zero);
    }

    /// <summary>Scales the rectangle to cover the given shares of a camera of that pixel size.</summary>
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
