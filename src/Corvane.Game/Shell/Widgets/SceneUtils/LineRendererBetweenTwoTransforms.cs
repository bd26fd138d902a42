/*
 * Update hands the positions of the two objects to a line renderer, either on request or every
 * frame; a line drawn once keeps its points when the objects move.
 */
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>Draws a line between two objects, once or every frame.</summary>
public sealed class LineRendererBetweenTwoTransforms : Behaviour
{
    public SceneObject? tf1;
    public SceneObject? tf2;
    public bool drawOneFrame;
    public bool drawOnUpdate;

    [NotCopied]
    LineRenderer? lineRenderer;

    protected override void Update()
    {
        // A request that clears itself, so setting it again redraws the line.
        if (drawOneFrame)
        {
            Draw();
            drawOneFrame = false;
        }
        if (drawOnUpdate)
            Draw();
    }

    void Draw()
    {
        if (tf1 is null || tf2 is null)
            return;
        lineRenderer ??= GetComponent<LineRenderer>() ?? SceneObject.AddComponent<LineRenderer>();
        lineRenderer.SetPositions([tf1.Transform.Position, tf2.Transform.Position]);
    }
}
