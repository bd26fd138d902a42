/*
 * While IsSimulate is false, each Update zeroes the clock and records the current position, so a
 * flight starts from where the element stood in the last idle frame.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Motions;

/// <summary>Flies an element to another element in a straight line, following the target while it moves.</summary>
public sealed class RectTransformMoveToMotion : Behaviour
{
    public bool IsSimulate;
    public PersistentEvent OnMoveComplete = new();
    public bool isUnscaledTime;
    public RectTransform? rtTo;
    public float totalTime = 1; // seconds

    [NotCopied]
    float t;

    [NotCopied]
    Vector3 startPos;

    public float TotalTime => totalTime;

    protected override void Update()
    {
        if (!IsSimulate)
        {
            t = 0;
            startPos = Transform.Position;
            return;
        }
        if (rtTo is null)
            return;
        t += isUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        float f = totalTime > 0 ? Math.Clamp(t / totalTime, 0, 1) : 1;
        // The start is fixed but the target is read afresh: at 0.25 of 1 second the element is a
        // quarter of the way to the target's present place.
        Transform.Position = startPos + (rtTo.Transform.Position - startPos) * f;
        if (totalTime <= t)
        {
            // Listeners run while IsSimulate is still true; it is cleared after them.
            OnMoveComplete.Invoke();
            IsSimulate = false;
        }
    }
}
