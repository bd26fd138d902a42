/*
 * Drives a slider through three states: Init stores the target and enters Delay, then Update
 * counts off the delay and moves the bar in Run until RunTime has passed. The counter serves both
 * phases and is reset between them, so even a zero delay takes one Update before the bar moves.
 * Without a slider, nothing runs.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Game.Shell.Widgets.Values;

/// <summary>Slides a bar to a new fill value over half a second of unscaled time, with an effect for a gun upgrade.</summary>
public sealed class SliderAutoAnimValue : Behaviour
{
    public enum MyState
    {
        None = 0,
        Delay = 1,
        Run = 2,
    }

    /// <summary>
    /// Tied to the factor 2 in Run: 2 x 0.5 = 1, so the last step closes the whole gap. A shorter
    /// time would stop the bar before its target.
    /// </summary>
    const float RunTime = 0.5f; // seconds

    [MayBeEmpty("optional: a bar that shows no sparks while an upgrade fills it")]
    public UiParticles? effectIncreasing;

    [NotCopied]
    MyState myState;

    public Slider? slider;

    [NotCopied]
    float delay,
        target,
        counter;

    [NotCopied]
    bool upgradeGun;

    public float Target => target;

    public MyState State => myState;

    protected override void Awake() => slider ??= GetComponent<Slider>();

    /// <summary>Starts a run to <paramref name="value"/>, unless that is already the target.</summary>
    public void Init(float delay, float value, bool upgradeGun)
    {
        // Compared with the last target, not with the bar; target starts at 0, so a first run to 0
        // does nothing.
        if (slider is null || Approximately(value, target))
            return;
        this.delay = delay;
        target = value;
        counter = 0;
        this.upgradeGun = upgradeGun;
        myState = MyState.Delay;
    }

    public void ForceSetCurrentValue(float value)
    {
        if (slider is null)
            return;
        target = value;
        slider.Value = value;
    }

    public bool IsInAnim() => myState != MyState.None;

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude; the tiny floor lets two zeros pass the
    /// strict comparison.
    /// </summary>
    static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    protected override void Update()
    {
        if (slider is null)
            return;
        float dt = Time.UnscaledDeltaTime;
        switch (myState)
        {
            case MyState.Delay:
                counter += dt;
                if (counter >= delay)
                {
                    counter = 0;
                    myState = MyState.Run;
                    if (effectIncreasing is not null && upgradeGun)
                    {
                        effectIncreasing.SceneObject.SetActive(true);
                        effectIncreasing.Playing = true;
                    }
                }
                break;
            case MyState.Run:
                counter += dt;
                float v = slider.Value;
                // Each frame closes a growing share of the gap that is left. With frames of 0.1 s,
                // a run from 0 to 1 gives 0.2, then 0.2 + 0.8 x 0.4 = 0.52.
                slider.Value = v + (target - v) * Math.Clamp(2 * counter, 0, 1);
                if (counter >= RunTime)
                {
                    myState = MyState.None;
                    if (effectIncreasing is not null)
                        effectIncreasing.Playing = false;
                }
                break;
        }
    }
}
