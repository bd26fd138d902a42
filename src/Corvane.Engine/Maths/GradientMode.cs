namespace Corvane.Engine.Maths;

public enum GradientMode
{
    /// <summary>Linear between keys.</summary>
    Blend,

    /// <summary>Each key holds until the next.</summary>
    Fixed,
}
