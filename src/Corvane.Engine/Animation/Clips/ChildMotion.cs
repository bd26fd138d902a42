using System.Numerics;

namespace Corvane.Engine.Animation.Clips;

/// <summary>A child of a blend tree: its motion, where it sits (threshold or point), its time scale and mirroring.</summary>
public sealed class ChildMotion(Motion motion)
{
    public Motion Motion { get; } = motion;

    public float Threshold { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Plays the child faster (above 1) or slower than its clip.</summary>
    public float TimeScale { get; set; } = 1;

    public bool Mirror { get; set; }
}
