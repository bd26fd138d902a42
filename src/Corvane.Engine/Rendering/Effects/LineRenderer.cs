using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering.Effects;

/// <summary>
/// A ribbon through points that always faces the camera: beams, tracers, lightning. Width and colour go from the
/// start values at the first point to the end values at the last.
/// </summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] points = new Vector3[4];

    public override RendererKind Kind => RendererKind.Line;

    public int PositionCount { get; private set; }

    public ReadOnlySpan<Vector3> Positions => points.AsSpan(0, PositionCount);

    /// <summary>Points are world positions when true, else local to the transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Metres.</summary>
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = Vector4.One;

    public override bool HasContent => PositionCount >= 2;

    public override int TriangleCount => Math.Max(0, (PositionCount - 1 + (Loop ? 1 : 0)) * 2);

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (points.Length < positions.Length)
            points = new Vector3[positions.Length];
        positions.CopyTo(points);
        PositionCount = positions.Length;
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)PositionCount)
            throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = position;
    }

    /// <summary>Sets how many points there are, keeping the first ones.</summary>
    public void SetPositionCount(int count)
    {
        if (points.Length < count)
            Array.Resize(ref points, count);
        for (int i = PositionCount; i < count; i++)
            points[i] = default;
        PositionCount = count;
    }

    /// <summary>A point in world space.</summary>
    public Vector3 GetWorldPosition(int index) =>
        UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);

    public override Bounds WorldBounds
    {
        get
        {
            if (PositionCount == 0)
                return new Bounds(Transform.Position, default);
            var b = new Bounds(GetWorldPosition(0), default);
            for (int i = 1; i < PositionCount; i++)
                b.Encapsulate(GetWorldPosition(i));
            b.Expand(MathF.Max(StartWidth, EndWidth));
            return b;
        }
    }
}
