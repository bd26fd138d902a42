using Corvane.Engine.Rendering;

namespace Corvane.Engine.UI;

/// <summary>A run of triangles that share texture, shading and clip rectangle.</summary>
public struct UiBatch
{
    public Texture2D Texture;

    /// <summary>When set, the batch samples what a camera drew into this target instead of <see cref="Texture"/>.</summary>
    public RenderTarget? Target;
    public UiShading Shading;

    /// <summary>The material of a <see cref="UiShading.Material"/> batch; none otherwise.</summary>
    public Material? Material;

    /// <summary>Scissor in screen pixels (x, y from the bottom left, width, height); empty means none.</summary>
    public RectangleF Clip;
    public int FirstIndex;
    public int IndexCount;
}
