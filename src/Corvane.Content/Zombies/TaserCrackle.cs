using System.Numerics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Zombies;

/// <summary>
/// The crackle over a taser discharge: each frame it takes the points of the smooth arc and redraws them on its own
/// lines, the inner points thrown off the arc at random, fresh every couple of frames, so the discharge flickers
/// like a spark instead of hanging as a clean curve. The glow at the tip flickers with it. It only looks: the arc,
/// its timing and its hit stay the discharge's own.
/// </summary>
public sealed class TaserCrackle : Behaviour
{
    /// <summary>The discharge's arc, which this follows.</summary>
    public LineRenderer? Arc;

    /// <summary>The jagged bolts drawn over the arc.</summary>
    public LineRenderer[] Bolts = [];

    /// <summary>The glow at the tip, and its scale at rest.</summary>
    public Transform? Glow;
    public float GlowScale = 0.035f;

    /// <summary>How far a bolt's points stray from the arc, in metres at most.</summary>
    public float Jitter = 0.09f;

    /// <summary>Frames a bolt's shape holds before it jumps.</summary>
    public int HoldFrames = 2;

    Vector3[] points = [];
    int frames;

    // A look of its own: it must not draw from the battle's random sequence.
    uint state = 0x9E3779B9u;

    protected override void LateUpdate()
    {
        bool on = Arc is { } arc && arc.Enabled && arc.PositionCount >= 2;
        foreach (var bolt in Bolts)
            bolt.Enabled = on;
        if (!on)
            return;
        if (frames++ % HoldFrames != 0)
            return;
        var src = Arc!.Positions;
        if (points.Length != src.Length)
            points = new Vector3[src.Length];
        foreach (var bolt in Bolts)
        {
            points[0] = src[0];
            points[^1] = src[^1];
            for (int i = 1; i < src.Length - 1; i++)
            {
                // The ends stay on the taser and the target; the middle strays most.
                float along = (float)i / (src.Length - 1);
                float reach = Jitter * MathF.Sin(along * MathF.PI);
                points[i] = src[i] + new Vector3(Next(), Next(), Next()) * reach;
            }
            bolt.SetPositions(points);
        }
        if (Glow is not null)
            Glow.LocalScale = new Vector3(GlowScale * (0.75f + 0.5f * MathF.Abs(Next())));
    }

    /// <summary>A number in -1..1.</summary>
    float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2 - 1;
    }
}
