using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.UI;

/// <summary>
/// A translucent panel that shows a blurred copy of what is drawn behind it, tinted by its colour. The renderer blurs
/// the screen (or <see cref="CapturedTexture"/> when set) again whenever <see cref="ReloadVersion"/> changes.
/// </summary>
public sealed class BlurImage : Graphic
{
    /// <summary>A picture to blur instead of the live screen, such as a capture taken earlier.</summary>
    public Texture2D? CapturedTexture { get; set; }

    /// <summary>Changes on every <see cref="RequestReload"/>.</summary>
    public int ReloadVersion { get; private set; }

    /// <summary>Asks for the blur to be taken again from what is behind now.</summary>
    public void RequestReload() => ReloadVersion++;

    protected override void PopulateMesh(UiMesh mesh)
    {
        var r = RectTransform.Rect;
        mesh.AddRect(
            CapturedTexture ?? Texture2D.White,
            UiShading.Blur,
            new Vector2(r.X, r.Y),
            new Vector2(r.X + r.Width, r.Y + r.Height),
            new Vector2(0, 1),
            new Vector2(1, 0),
            0xFFFFFFFF
        );
    }
}
