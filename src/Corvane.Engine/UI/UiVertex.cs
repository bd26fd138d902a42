using System.Numerics;

namespace Corvane.Engine.UI;

/// <summary>One interface vertex, in screen pixels with the origin at the bottom left.</summary>
public struct UiVertex(Vector2 position, Vector2 uv, uint rgba)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;

    /// <summary>Packed colour, R in the lowest byte, straight (not premultiplied) alpha.</summary>
    public uint Rgba = rgba;
}
