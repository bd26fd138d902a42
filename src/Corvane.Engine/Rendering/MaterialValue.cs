using System.Numerics;

namespace Corvane.Engine.Rendering;

/// <summary>One property of a material or property block: a float, a vector or colour, or a texture.</summary>
public struct MaterialValue
{
    public int Id;
    public MaterialValueKind Kind;
    public Vector4 Vector; // a float lives in X
    public Texture? Texture;
}
