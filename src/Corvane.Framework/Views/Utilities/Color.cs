using System.Numerics;

namespace Corvane.Framework.Views.Utilities;

/// <summary>A colour value (red, green, blue, alpha as X, Y, Z, W); opaque white when made without arguments.</summary>
public sealed class Color : IColor
{
    public Vector4 c;

    public Color() => c = Vector4.One;

    public Color(Vector4 colour) => c = colour;

    public Color(float r, float g, float b, float a) => c = new Vector4(r, g, b, a);

    public void SetRGB(float r, float g, float b) => c = new Vector4(r, g, b, c.W);

    public void SetRGBA(float r, float g, float b, float a) => c = new Vector4(r, g, b, a);

    public float GetR() => c.X;

    public float GetG() => c.Y;

    public float GetB() => c.Z;

    public float GetA() => c.W;

    public void SetR(float r) => c.X = r;

    public void SetG(float g) => c.Y = g;

    public void SetB(float b) => c.Z = b;

    public void SetA(float a) => c.W = a;
}
