namespace Corvane.Engine.Rendering;

public enum FogMode : byte
{
    Off,

    /// <summary>From none at the start distance to full at the end distance.</summary>
    Linear,

    /// <summary>1 - exp(-(density * distance)^2), thickening smoothly with distance.</summary>
    ExponentialSquared,
}
