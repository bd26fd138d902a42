using System.Numerics;

namespace Corvane.Engine.UI;

/// <summary>Colour packing for interface vertices: red in the lowest byte, straight alpha.</summary>
internal static class UiColour
{
    public static readonly Vector4 White = Vector4.One;

    public static uint Pack(Vector4 c) => Byte(c.X) | (Byte(c.Y) << 8) | (Byte(c.Z) << 16) | (Byte(c.W) << 24);

    public static Vector4 Unpack(uint rgba) =>
        new((rgba & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, (rgba >> 24) / 255f);

    /// <summary>Multiplies a packed colour by a tint, channel by channel.</summary>
    public static uint Multiply(uint rgba, Vector4 tint)
    {
        if (tint == Vector4.One)
            return rgba;
        return Byte((rgba & 0xFF) / 255f * tint.X)
            | (Byte(((rgba >> 8) & 0xFF) / 255f * tint.Y) << 8)
            | (Byte(((rgba >> 16) & 0xFF) / 255f * tint.Z) << 16)
            | (Byte((rgba >> 24) / 255f * tint.W) << 24);
    }

    static uint Byte(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
