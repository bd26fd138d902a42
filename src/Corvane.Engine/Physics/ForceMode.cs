namespace Corvane.Engine.Physics;

/// <summary>How a pushed vector changes a body's motion.</summary>
public enum ForceMode
{
    /// <summary>Newtons over one fixed step; mass matters.</summary>
    Force,

    /// <summary>Metres per second squared over one fixed step; mass is ignored.</summary>
    Acceleration,

    /// <summary>Newton-seconds at once; mass matters.</summary>
    Impulse,

    /// <summary>Metres per second at once; mass is ignored.</summary>
    VelocityChange,
}
