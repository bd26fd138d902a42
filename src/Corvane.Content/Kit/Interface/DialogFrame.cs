using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tweens;

namespace Corvane.Content.Kit.Interface;

/// <summary>
/// Eases a dialog in when it opens: the backdrop fades up and the frame rises from a little below, growing from
/// 94 % of its size with a slight overshoot. The growth is the frame's own tween group (<see cref="Motion"/>, an
/// authored scale animation); the fades and the rise follow the same clock. It uses real time, so a dialog opened
/// over a paused battle still moves.
/// </summary>
public sealed class DialogFrame : Behaviour
{
    public const float Duration = 0.24f; // s

    /// <summary>The frame's size when the entrance starts, as a share of its full size.</summary>
    public const float StartScale = 0.94f;

    /// <summary>How far below its place the frame starts, pixels.</summary>
    public const float Rise = 18;

    float elapsed;
    bool growthDue;

    public CanvasGroup? Backdrop { get; set; }

    public RectTransform? Frame { get; set; }

    public CanvasGroup? FrameGroup { get; set; }

    /// <summary>The frame's tween group; its scale animation grows the frame back to full size.</summary>
    public AnimationControl? Motion { get; set; }

    /// <summary>0 when just opened, 1 once settled.</summary>
    public float Progress => Math.Clamp(elapsed / Duration, 0, 1);

    /// <summary>Starts the entrance again (a dialog shown a second time).</summary>
    public void Replay()
    {
        elapsed = 0;
        // The growth starts at the next update: when the dialog is made, the frame's scale animation may not have
        // joined its group yet. Until then the frame is still clear.
        growthDue = true;
        Apply();
    }

    protected override void OnEnable() => Replay();

    protected override void Update()
    {
        if (growthDue)
            Grow();
        if (elapsed >= Duration)
            return;
        elapsed += Time.UnscaledDeltaTime;
        Apply();
    }

    void Grow()
    {
        growthDue = false;
        if (Motion is null || Frame is null)
            return;
        // Each play of the group appends fresh tweens from the frame's current size, so start clean at full size: a
        // dialog shown again mid-entrance still settles at 1.
        Motion.ResetAll();
        Frame.Transform.LocalScale = Vector3.One;
        Motion.Play();
    }

    void Apply()
    {
        float t = Progress;
        if (Backdrop is not null)
            Backdrop.Alpha = MathF.Min(1, t * 1.6f);
        if (FrameGroup is not null)
            FrameGroup.Alpha = MathF.Min(1, t * 2.2f);
        if (Frame is not null)
            Frame.AnchoredPosition = new Vector2(0, -Rise * (1 - EasingFunction.EaseOutCubic(0, 1, t)));
    }
}
