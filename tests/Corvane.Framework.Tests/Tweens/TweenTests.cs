/*
 * Checks the tween layers from the bottom up: single value tracks, whole tweens, the control that
 * drives them, wait states and easing curves. Tracks are stepped by passing a delta straight to
 * UpdateAnim, whereas tweens take their time from the world, so Tick must come before Update. A
 * tween added to a control is advanced by Tick alone, but a free-standing one needs its own Update
 * call after each tick.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tweens;
using static Corvane.Framework.Tweens.EasingFunction;

namespace Corvane.Framework.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a linear track from 0 to 10, so the expected value is ten times the elapsed share of
    /// the duration. It finishes only after delay, duration and end delay have all passed.
    /// </summary>
    static AnimationEffect.ValueAnimation Track(float delay, float duration, float endDelay) =>
        new()
        {
            Function = new EasingFunctionAnimation(Ease.Linear),
            ValueFrom = 0,
            ValueTo = 10,
            Delay = delay,
            Duration = duration,
            EndDelay = endDelay,
        };

    [Fact]
    public void A_track_holds_its_start_then_its_end_until_the_end_delay_passes()
    {
        var track = Track(0.2f, 0.5f, 0.3f);
        var seen = new List<(float Value, bool Finished)>();
        for (int i = 0; i < 11; i++)
        {
            // Entry i is recorded after i + 1 steps, so seen[6] is the state at 0.7 s, when delay
            // and duration (0.2 + 0.5) are just over.
            track.UpdateAnim(false, false, 0.1f);
            seen.Add((track.Value, track.IsFinishAnim));
        }

        Assert.Equal(0, seen[1].Value, 3); // 0.2 s
        Assert.Equal(10, seen[6].Value, 3); // 0.7 s
        Assert.False(seen[8].Finished); // 0.9 s
        // Ten float additions of 0.1 may land on either side of 1.0, so the finish may show one
        // step later.
        Assert.True(seen[9].Finished || seen[10].Finished); // first update at or after 1.0 s
    }

    [Fact]
    public void A_zero_duration_keeps_the_start_and_inverse_runs_backwards()
    {
        // With no duration the value stays at ValueFrom even after the delay, and never jumps to
        // 10. The second step brings the time to 0.25 s, past the 0.2 s total.
        var flat = Track(0.1f, 0, 0.1f);
        flat.UpdateAnim(false, false, 0.15f);
        Assert.Equal(0, flat.Value);
        flat.UpdateAnim(false, false, 0.1f);
        Assert.True(flat.IsFinishAnim);

        // An inverse reset starts at ValueTo, and a quarter of the duration takes off a quarter of
        // the range: 10 - 2.5 = 7.5.
        var back = Track(0, 1, 0);
        back.Reset(isInverse: true);
        Assert.Equal(10, back.Value);
        back.UpdateAnim(true, false, 0.25f);
        Assert.Equal(7.5f, back.Value, 3);
    }

    [Fact]
    public void A_looping_track_never_finishes()
    {
        var track = Track(0, 0.2f, 0);
        for (int i = 0; i < 20; i++)
            track.UpdateAnim(false, true, 0.1f);
        Assert.False(track.IsFinishAnim);
    }

    [Fact]
    public void A_control_calls_its_finish_callbacks_at_every_update_once_all_tweens_finish()
    {
        var o = new SceneObject(world.World, "Panel");
        var control = o.AddComponent<AnimationControl>();
        int finishes = 0;
        // An empty control counts as finished, so both updates invoke the callback.
        control.OnFinish += _ => finishes++;
        ((IAnimationControl)control).Update();
        ((IAnimationControl)control).Update();
        Assert.Equal(2, finishes);

        // Adding a control to itself returns it unchanged and leaves the list empty, so it can't
        // end up updating itself.
        Assert.Same(control, control.Add(control, false));
        Assert.Empty(control.Animations);

        var tween = TransformAnimation.Position(
            new EngineTransform(o.Transform),
            new Vector3(10, 0, 0),
            0.5f,
            new EasingFunctionAnimation(Ease.Linear)
        );
        control.Add(tween, false);
        control.Play();
        finishes = 0;
        Assert.True(control.IsPlaying());
        // Sixty ticks make one second, twice the tween's length. The spare updates each raise
        // OnFinish again, hence more than one call.
        world.Tick(60, 1.0 / 60);
        Assert.Equal(new Vector3(10, 0, 0), o.Transform.LocalPosition);
        Assert.True(control.IsFinish());
        Assert.True(finishes > 1);

        control.ResetAll();
        Assert.Null(control.OnFinish);
        Assert.Empty(control.Animations);
    }

    [Fact]
    public void A_tween_runs_on_unscaled_time_and_replays_from_its_captured_start()
    {
        var o = new SceneObject(world.World, "Icon");
        o.Transform.LocalScale = Vector3.One;
        var tween = TransformAnimation.Scale(
            new EngineTransform(o.Transform),
            new Vector3(2, 2, 1),
            0.2f,
            new EasingFunctionAnimation(Ease.Linear)
        );
        int finished = 0;
        tween.OnFinish += _ => finished++;
        // TimeScale is global, so the finally block must restore it or later tests would run with
        // time stopped.
        Time.TimeScale = 0;
        try
        {
            tween.Play();
            for (int i = 0; i < 5; i++)
            {
                world.Tick(1, 0.1);
                tween.Update();
            }
        }
        finally
        {
            Time.TimeScale = 1;
        }
        Assert.Equal(new Vector3(2, 2, 1), o.Transform.LocalScale);
        // Five ticks cover 0.5 s of a 0.2 s tween, yet the tween reports its finish once, unlike a
        // control.
        Assert.Equal(1, finished);

        // The replay starts from the captured scale of 1, giving about 1.25 after a quarter of the
        // duration. Had it started from the current scale, X would stay at 2.
        tween.Play();
        world.Tick(1, 0.05);
        tween.Update();
        Assert.True(o.Transform.LocalScale.X < 2);
    }

    [Fact]
    public void An_empty_multi_wait_is_stopped_and_finished()
    {
        var waits = new MultiAnimationWait();
        Assert.True(waits.IsStop() && waits.IsFinish() && !waits.IsPlaying());
        var playing = new AnimationWait();
        playing.SetState(AnimationWaitState.Playing);
        waits.Add(playing);
        // The null entry is tolerated and does not alter the combined state.
        waits.Add(null);
        Assert.True(waits.IsPlaying() && !waits.IsFinish());
    }

    /// <summary>
    /// The exponential curves miss their ends by 2^-10, about 0.000977. Linear clamps t to 0..1,
    /// but EaseInQuad does not: 10 * 1.5^2 = 22.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.EaseOutBounce, 0, 1, 1, 1)]
    [InlineData(Ease.EaseInBounce, 0, 1, 0, 0)]
    [InlineData(Ease.EaseInExpo, 0, 1, 0, 0.000977)]
    [InlineData(Ease.EaseOutExpo, 0, 1, 1, 0.999023)]
    [InlineData(Ease.EaseInElastic, 5, 10, 1, 10)]
    [InlineData(Ease.EaseInElastic, 5, 10, 0, 5)]
    [InlineData(Ease.Linear, 0, 10, 1.5, 10)]
    [InlineData(Ease.Linear, 0, 10, -1, 0)]
    [InlineData(Ease.EaseInQuad, 0, 10, 1.5, 22.5)]
    [InlineData(Ease.Spring, 0, 1, 1, 1)]
    [InlineData(Ease.EaseInOutCubic, 0, 1, 0.5, 0.5)]
    [InlineData(Ease.EaseInOutElastic, 0, 1, 1, 1)]
    public void Easing_curves_hit_their_known_points(Ease ease, float start, float end, float t, float expected) =>
        Assert.Equal(expected, GetEasingFunction(ease)!(start, end, t), 4);

    [Fact]
    public void Back_curves_overshoot_and_unknown_eases_have_no_function()
    {
        Assert.True(EaseOutBack(0, 1, 0.7f) > 1);
        Assert.True(EaseInBack(0, 1, 0.2f) < 0);
        Assert.Null(GetEasingFunction((Ease)32));
        var pulse = new SinFunctionAnimation();
        // The pulse peaks at the target halfway through and is back at its start value at t = 1.
        Assert.Equal(1.2f, pulse.GetValue(1, 1.2f, 0.5f), 4);
        Assert.Equal(1f, pulse.GetValue(1, 1.2f, 1), 4);
    }
}
