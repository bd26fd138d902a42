namespace Corvane.Content.Kit.Clips;

/// <summary>
/// How a figure moves on foot, as data: the cycle's length and stride decide the speed, and the feet are solved
/// onto the ground so that a planted foot moves back exactly as fast as the body moves on (no sliding).
/// </summary>
public sealed record Gait
{
    /// <summary>Seconds for two steps.</summary>
    public float Cycle { get; init; } = 1.1f;

    /// <summary>Metres the body moves per step (1.8 m figure).</summary>
    public float Step { get; init; } = 0.52f;

    /// <summary>Fraction of the cycle that each foot is on the ground: above 0.5 walks, below runs.</summary>
    public float Stance { get; init; } = 0.58f;

    /// <summary>How high the swinging foot rises, metres.</summary>
    public float Lift { get; init; } = 0.09f;

    /// <summary>Vertical bounce of the hips, metres, and how far they sink overall (bent knees).</summary>
    public float Bob { get; init; } = 0.025f;

    public float Sink { get; init; } = 0.05f;

    /// <summary>Forward lean of the spine, degrees.</summary>
    public float Lean { get; init; } = 4;

    /// <summary>Arm swing, degrees either side; 0 leaves the arms to the upper-body pose.</summary>
    public float ArmSwing { get; init; } = 22;

    /// <summary>Half the distance between the feet, metres.</summary>
    public float Width { get; init; } = 0.1f;

    /// <summary>0 even; towards 1 the right leg drags: a shorter, lower step and a dip onto it.</summary>
    public float Limp { get; init; }

    /// <summary>Head tilt to the side, degrees (a broken neck leans).</summary>
    public float HeadTilt { get; init; }

    /// <summary>The body's speed, metres per second for a 1.8 m figure.</summary>
    public float Speed => 2 * Step / Cycle;

    public static readonly Gait Walk = new();

    public static readonly Gait Run = new()
    {
        Cycle = 0.66f,
        Step = 1.15f,
        Stance = 0.38f,
        Lift = 0.2f,
        Bob = 0.045f,
        Sink = 0.05f,
        Lean = 12,
        ArmSwing = 45,
        Width = 0.07f,
    };

    /// <summary>The slow drag of the dead: short steps, bent knees, a sway.</summary>
    public static readonly Gait Shamble = new()
    {
        Cycle = 1.7f,
        Step = 0.42f,
        Stance = 0.7f,
        Lift = 0.05f,
        Bob = 0.035f,
        Sink = 0.05f,
        Lean = 14,
        ArmSwing = 8,
        Width = 0.13f,
        Limp = 0.45f,
        HeadTilt = 12,
    };

    /// <summary>A runner's lurching sprint: long, low strides with the body thrown forward.</summary>
    public static readonly Gait Lunge = new()
    {
        Cycle = 0.6f,
        Step = 1.05f,
        Stance = 0.42f,
        Lift = 0.16f,
        Bob = 0.05f,
        Sink = 0.09f,
        Lean = 24,
        ArmSwing = 30,
        Width = 0.09f,
        HeadTilt = -6,
    };
}
