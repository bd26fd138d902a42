namespace Corvane.Engine.Rendering.Effects;

public enum SimulationSpace : byte
{
    /// <summary>Particles move with the system's transform.</summary>
    Local,

    /// <summary>Particles stay where they were born (smoke behind a moving wreck).</summary>
    World,
}
