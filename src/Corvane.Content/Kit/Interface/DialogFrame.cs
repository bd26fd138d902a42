using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// Eases a dialog in when it opens: the backdrop fades up and the frame rises from a little below at 94 % size with a
/// slight overshoot. It uses real time, so a dialog opened over a paused battle still moves.
/// </summary>
public sealed class DialogFrame : Behaviour
{
    public const float Duration = 0.24f; // s

    float elapsed;

    public CanvasGroup? Backdrop { get; set; }

    public RectTransform? Frame { get; set; }

    public CanvasGroup? FrameGroup { get; set; }

    /// <summary>0 when just opened, 1 once settled.</summary>
    public float Progress => Math.Clamp(elapsed / Duration, 0, 1);

    /// <summary>Starts the entrance again (a dialog shown a second time).</summary>
    public void Replay()
    {
        elapsed = 0;
        Apply();
    }

    protected override void OnEnable() => Replay();

    protected override void Update()
    {
        if (elapsed >= Duration)
            return;
        elapsed += Time.UnscaledDeltaTime;
        Apply();
    }

    void Apply()
    {
        float t = Progress;
        if (Backdrop is not null)
            Backdrop.Alpha = MathF.Min(1, t * 1.6f);
        if (FrameGroup is not null)
            FrameGroup.Alpha = MathF.Min(1, t * 2.2f);
        if (Frame is not null)
        {
            float s = 0.94f + 0.06f * EaseOutBack(t);
            Frame.Transform.LocalScale = new Vector3(s, s, 1);
            Frame.AnchoredPosition = new Vector2(0, -18 * (1 - EaseOutCubic(t)));
        }
    }

    static float EaseOutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f,
            c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
    }
}
