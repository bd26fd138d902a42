namespace Corvane.Engine.Rendering;

/// <summary>An off-screen colour (and depth) target that a camera can draw into and a material can sample.</summary>
public sealed class RenderTarget(int width, int height, string name = "") : Texture
{
    public string Name { get; } = name;

    public override int Width { get; } = width;

    public override int Height { get; } = height;

    /// <summary>Filled by the renderer after a draw when a caller asks for the pixels on the CPU.</summary>
    public Texture2D? ReadBack { get; set; }

    /// <summary>Set to have the renderer copy the pixels into <see cref="ReadBack"/> after the next draw.</summary>
    public bool ReadBackRequested { get; set; }

    /// <summary>Bumped by the renderer each time it draws into this target.</summary>
    public int DrawCount { get; set; }

    /// <summary>
    /// The frame in which a video player last played this target; a moving source draws only while one plays it.
    /// </summary>
    public int PlayedFrame { get; set; } = int.MinValue / 2;
}
