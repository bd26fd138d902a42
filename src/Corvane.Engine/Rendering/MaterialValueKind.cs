namespace Corvane.Engine.Rendering;

/// <summary>What kind of value a material property holds.</summary>
public enum MaterialValueKind : byte
{
    Float,
    Vector,
    Texture,
}
