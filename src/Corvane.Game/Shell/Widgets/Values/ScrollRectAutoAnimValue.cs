using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Controls;
using Corvane.Engine.UI.Events;

namespace Corvane.Game.Shell.Widgets.Values;

/// <summary>
/// Glides a horizontal scroll view to its right end until the player first drags it, or turns the mouse wheel over
/// it, the desktop's way of moving the same view.
/// </summary>
public sealed class ScrollRectAutoAnimValue : Behaviour, IBeginDragHandler, IScrollHandler
{
    const float SmoothTime = 0.04f; // seconds

    public ScrollRect? ScrollRectRef;
    public bool RunScrollRectToOne = true;

    [NotCopied]
    float curVelocity;

    public void OnBeginDrag(PointerEventData eventData) => RunScrollRectToOne = false;

    public void OnScroll(PointerEventData eventData) => RunScrollRectToOne = false;

    protected override void Update()
    {
        if (!RunScrollRectToOne || ScrollRectRef is null)
            return;
        ScrollRectRef.HorizontalNormalizedPosition = MySmoothDamp(
            ScrollRectRef.HorizontalNormalizedPosition,
            1,
            ref curVelocity,
            SmoothTime,
            float.MaxValue,
            Time.UnscaledDeltaTime
        );
    }

    /// <summary>One step of a critically damped spring toward <paramref name="target"/>; never overshoots it.</summary>
    public static float MySmoothDamp(
        float current,
        float target,
        ref float currentVelocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    )
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float goal = target;
        float maxChange = maxSpeed * smoothTime;
        float change = Math.Clamp(current - target, -maxChange, maxChange);
        target = current - change;
        float temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * k;
        float output = target + (change + temp) * k;
        if (goal - current > 0 == output > goal)
        {
            output = goal;
            currentVelocity = 0;
        }
        return output;
    }
}
