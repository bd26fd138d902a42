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
        Span<Vector2> local = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = lineRenderer.Transform.InverseTransformPoint(points[i].Transform.Position);
            local[i] = new Vector2(p.X, p.Y);
        }
        lineRenderer.SetPoints(local);
        lineRenderer.SetVerticesDirty();
    }
}
