using System.Numerics;
using Corvane.Engine.UI;

namespace Corvane.Framework.Tweens;

/// <summary>One point of an interface line, moved as a position; a line point has no rotation or scale.</summary>
public sealed class LineRendererTransform(UiLine lineRenderer, int pointID) : ITransform
{
    readonly UiLine lineRenderer = lineRenderer;
    readonly int pointID = pointID;

    public Vector3 GetPosition() => new(lineRenderer.Points[pointID], 0);

    // Setting a point also marks the line's vertices for rebuilding.
    public void SetPosition(Vector3 position) => lineRenderer.SetPoint(pointID, new Vector2(position.X, position.Y));

    public Quaternion GetRotation() => throw new NotImplementedException("A line point has no rotation.");

    public void SetRotation(Quaternion rotation) => throw new NotImplementedException("A line point has no rotation.");

    public Vector3 GetScale() => throw new NotImplementedException("A line point has no scale.");

    public void SetScale(Vector3 scale) => throw new NotImplementedException("A line point has no scale.");
}
