using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>
/// A view into the world. Cameras draw in ascending <see cref="Depth"/>; the main camera is the enabled one
/// tagged "MainCamera" (or the first enabled one). It looks along its transform's +Z.
/// </summary>
public class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    public bool Orthographic { get; set; }

    /// <summary>Half the vertical size of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Draw order among cameras; higher draws later, on top.</summary>
    public float Depth { get; set; }

    /// <summary>Which layers this camera draws (bit per layer).</summary>
    public int CullingMask { get; set; } = ~0;

    public bool ClearDepthOnly { get; set; }

    public Vector4 ClearColor { get; set; } = new(0.05f, 0.06f, 0.09f, 1f);

    /// <summary>When set, the camera draws into this target instead of the screen.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>The part of the screen drawn into, in 0..1 from the bottom left.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);
}

/// <summary>An off-screen colour (and depth) target that a camera can draw into and a material can sample.</summary>
public sealed class RenderTarget(int width, int height, string name = "")
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Filled by the renderer after a draw when a caller asks for the pixels on the CPU.</summary>
    public Texture2D? ReadBack { get; set; }
}
