using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering.Effects;

/// <summary>
/// A ribbon left behind a moving object: each frame it records the transform's position when it has moved far
/// enough, and points fade out after <see cref="Time"/> seconds. Newest point first.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    Vector3[] points = new Vector3[32];
    double[] births = new double[32];
    int head; // index of the newest point
    double now;

    public override RendererKind Kind => RendererKind.Trail;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>Metres the object moves before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>When false, no points are added but old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = new(1, 1, 1, 0);

    public int PointCount { get; private set; }

    public override bool HasContent => PointCount >= 2;

    public override int TriangleCount => Math.Max(0, (PointCount - 1) * 2);

    /// <summary>The i-th point, newest first, in world space.</summary>
    public Vector3 GetPoint(int i) => points[(head - i + points.Length) % points.Length];

    /// <summary>Age of the i-th point as a fraction of <see cref="Time"/>, 0 newest.</summary>
    public float GetAge(int i)
    {
        double born = births[(head - i + births.Length) % births.Length];
        return Time > 0 ? (float)Math.Clamp((now - born) / Time, 0, 1) : 1;
    }

    public void Clear() => PointCount = 0;

    public override Bounds WorldBounds
    {
        get
        {
            if (PointCount == 0)
                return new Bounds(Transform.Position, default);
            var b = new Bounds(GetPoint(0), default);
            for (int i = 1; i < PointCount; i++)
                b.Encapsulate(GetPoint(i));
            b.Expand(MathF.Max(StartWidth, EndWidth));
            return b;
        }
    }

    internal override void PrepareFrame(RenderingWorld world, float deltaTime, double time)
    {
        now = time;
        // Drop points older than the trail's time from the tail.
        while (PointCount > 0 && now - births[(head - (PointCount - 1) + births.Length) % births.Length] > Time)
            PointCount--;
        if (!Emitting)
            return;
        var p = Transform.Position;
        if (PointCount > 0 && Vector3.DistanceSquared(p, points[head]) < MinVertexDistance * MinVertexDistance)
        {
            points[head] = p; // the head follows the object between laid points
            return;
        }
        if (PointCount == points.Length)
            Grow();
        head = (head + 1) % points.Length;
        points[head] = p;
        births[head] = now;
        PointCount++;
    }

    void Grow()
    {
        var np = new Vector3[points.Length * 2];
        var nb = new double[points.Length * 2];
        for (int i = 0; i < PointCount; i++)
        {
            int from = (head - (PointCount - 1) + i + points.Length) % points.Length;
            np[i] = points[from];
            nb[i] = births[from];
        }
        points = np;
        births = nb;
        head = PointCount - 1;
    }
}
