using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Motions;

/// <summary>Draws an interface line through the positions of scene points.</summary>
public sealed class UILineRendererWaypoints : Behaviour
{
    public SceneObject[] waypoints = [];

    [NotCopied]
    UiLine? lineRenderer;

    protected override void OnEnable() => UpdateWaypoints(waypoints);

    public void UpdateWaypoints(SceneObject[]? points)
    {
        if (points is null || points.Length == 0)
            return;
        lineRenderer ??= GetComponent<UiLine>();
        waypoints = points;
        if (lineRenderer is null)
            return;
        Place(lineRenderer.SceneObject);
        Span<Vector2> local = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = lineRenderer.Transform.InverseTransformPoint(Place(points[i]).Position);
            local[i] = new Vector2(p.X, p.Y);
        }
        lineRenderer.SetPoints(local);
        lineRenderer.SetVerticesDirty();
    }

    /// <summary>
    /// The node of a point, its interface rectangle placed first: an element built this frame stands where its
    /// anchors put it only once its rectangle is read, and the line would otherwise join the points where they were
    /// created.
    /// </summary>
    static Transform Place(SceneObject point)
    {
        if (point.GetComponent<RectTransform>() is { } rect)
            _ = rect.Rect;
        return point.Transform;
    }
}
