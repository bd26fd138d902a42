using System.Numerics;

namespace Corvane.Engine.Animation.Clips;

/// <summary>
/// Blends child motions by one or two float parameters. Children play in step: they share the state's normalised
/// time, and the tree's length is the weighted mean of theirs.
/// </summary>
public sealed class BlendTree(string name, BlendTreeType type, string parameterX, string? parameterY = null)
    : Motion(name)
{
    readonly List<ChildMotion> children = [];
    float[] weights = [];

    public BlendTreeType Type { get; } = type;

    public string ParameterX { get; } = parameterX;

    public string? ParameterY { get; } = parameterY;

    public IReadOnlyList<ChildMotion> Children => children;

    public override float Length => children.Count == 0 ? AnimationClip.MinimumLength : children[0].Motion.Length;

    public override bool IsLooping => children.Count > 0 && children[0].Motion.IsLooping;

    /// <summary>Adds a child of a 1D tree; children are kept in threshold order.</summary>
    public BlendTree Add(Motion motion, float threshold, float timeScale = 1, bool mirror = false)
    {
        var child = new ChildMotion(motion)
        {
            Threshold = threshold,
            TimeScale = timeScale,
            Mirror = mirror,
        };
        int i = children.Count;
        while (i > 0 && children[i - 1].Threshold > threshold)
            i--;
        children.Insert(i, child);
        weights = new float[children.Count];
        return this;
    }

    /// <summary>Adds a child of a 2D tree at a point of the parameter plane.</summary>
    public BlendTree Add(Motion motion, Vector2 position, float timeScale = 1, bool mirror = false)
    {
        children.Add(
            new ChildMotion(motion)
            {
                Position = position,
                TimeScale = timeScale,
                Mirror = mirror,
            }
        );
        weights = new float[children.Count];
        return this;
    }

    /// <summary>
    /// Computes the children's weights (summing to 1) for the parameters into a buffer owned by the tree. The
    /// buffer is valid until the tree computes again; everything runs on the main thread.
    /// </summary>
    internal float[] ComputeWeights(float x, float y)
    {
        var w = weights;
        int n = children.Count;
        if (n == 0)
            return w;
        Array.Clear(w);
        if (Type == BlendTreeType.Simple1D)
            Weights1D(x, w);
        else
            Weights2D(new Vector2(x, y), w);
        return w;
    }

    /// <summary>Writes the children's weights for the parameters into <paramref name="into"/> (one slot per child).</summary>
    public void ComputeWeights(float x, float y, Span<float> into) => ComputeWeights(x, y).AsSpan().CopyTo(into);

    void Weights1D(float x, float[] w)
    {
        int n = children.Count;
        if (!float.IsFinite(x) || x <= children[0].Threshold)
        {
            w[0] = 1;
            return;
        }
        if (x >= children[n - 1].Threshold)
        {
            w[n - 1] = 1;
            return;
        }
        for (int i = 0; i < n - 1; i++)
        {
            float a = children[i].Threshold,
                b = children[i + 1].Threshold;
            if (x >= a && x <= b)
            {
                float t = b > a ? (x - a) / (b - a) : 0;
                w[i] = 1 - t;
                w[i + 1] = t;
                return;
            }
        }
    }

    /// <summary>Gradient bands: each child's weight falls linearly towards every other child's point.</summary>
    void Weights2D(Vector2 p, float[] w)
    {
        int n = children.Count;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            p = Vector2.Zero;
        float sum = 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 pi = children[i].Position;
            float weight = 1;
            for (int j = 0; j < n && weight > 0; j++)
            {
                if (j == i)
                    continue;
                Vector2 d = children[j].Position - pi;
                float len2 = d.LengthSquared();
                if (len2 < 1e-12f)
                    continue;
                float h = 1 - Vector2.Dot(p - pi, d) / len2;
                weight = MathF.Min(weight, Math.Clamp(h, 0, 1));
            }
            w[i] = weight;
            sum += weight;
        }
        if (sum > 1e-6f)
        {
            for (int i = 0; i < n; i++)
                w[i] /= sum;
            return;
        }
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float d = Vector2.DistanceSquared(p, children[i].Position);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        w[nearest] = 1;
    }
}
