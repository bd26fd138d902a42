namespace Corvane.Engine.Rendering.Effects;

/// <summary>Where particles are born and which way they set off.</summary>
public enum ParticleShape : byte
{
    /// <summary>From a disc of the shape radius, along the transform's forward, spread by the cone angle.</summary>
    Cone,

    /// <summary>From inside a ball of the shape radius, outwards in every direction.</summary>
    Sphere,
}
