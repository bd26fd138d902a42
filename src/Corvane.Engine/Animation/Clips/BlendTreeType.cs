namespace Corvane.Engine.Animation.Clips;

public enum BlendTreeType
{
    /// <summary>Children on a line by threshold; the two around the parameter blend.</summary>
    Simple1D,

    /// <summary>Children at points of a plane, weighted by gradient bands; suits walk sets in any direction.</summary>
    FreeformCartesian2D,
}
