namespace Corvane.Engine.Rendering;

public enum LightType : byte
{
    /// <summary>Sun or moon: parallel rays along the transform's forward.</summary>
    Directional,

    /// <summary>A bulb: falls off to nothing at its range.</summary>
    Point,
}
