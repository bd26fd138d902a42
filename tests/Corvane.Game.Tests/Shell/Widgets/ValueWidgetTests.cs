/*
 * Checks the widgets that move a number or a bar to its target over time, and the smoothing
 * function behind the scroll glide. A run is started with Init and advanced by frames, while a
 * forced value shows without any frame. Tests look at a run before, during and after its time,
 * since a second call in the middle is where the rules differ.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Shell.Widgets.Values;

namespace Corvane.Game.Tests.Shell.Widgets;

public sealed class ValueWidgetTests : IDisposable
{
    readonly ShellWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The text is added before the counter and on the same object; a counter that has no text
    /// ignores its calls.
    /// </summary>
    TextAutoAnimNumber Counter(bool roundToInt = false)
    {
        var o = world.Make("Counter");
        RectTransform.Of(o);
        o.AddComponent<Text>();
        var counter = o.AddComponent<TextAutoAnimNumber>();
        counter.IsRoundToInt = roundToInt;
        return counter;
    }

    [Fact]
    public void A_run_waits_one_frame_then_counts_up_to_its_target_while_the_game_is_paused()
    {
        var counter = Counter(roundToInt: true);
        counter.ForceSetCurrentValue(100);
        // Stopping the game time shows that the run goes by unscaled time. The scale is static, so
        // the finally block restores it even when an assertion fails.
        Time.TimeScale = 0;
        try
        {
            counter.Init(0, 100, 600, false);
            world.Frame();
            Assert.Equal(TextAutoAnimNumber.MyState.Run, counter.State);
            Assert.Equal(100, counter.CurrentValue);

            // The first frame only enters the Run state with the value still at 100; this second
            // one moves it, but not yet to the target.
            world.Frame();
            Assert.InRange(counter.CurrentValue, 100.5, 599);
            world.Frames(40);
            Assert.Equal("600", counter.Text!.Value);
            Assert.False(counter.IsInAnim());
        }
        finally
        {
            Time.TimeScale = 1;
        }
    }

    [Fact]
    public void A_forced_value_shows_at_once_and_holds_while_the_run_finishes()
    {
        var counter = Counter(roundToInt: true);
        counter.Init(0, 1000, true);
        world.Frames(5);
        // Forcing a value does not end the run. Its clock goes on and IsInAnim stays true, but the
        // run no longer writes over the 42.
        counter.ForceSetCurrentValue(42);
        Assert.Equal("42", counter.Text!.Value);
        world.Frames(10);
        Assert.Equal("42", counter.Text.Value);
        Assert.True(counter.IsInAnim(), "the run's time is not over yet");
        world.Frames(30);
        Assert.False(counter.IsInAnim());
        Assert.Equal(System.Numerics.Vector3.One, counter.Transform.LocalScale);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 shows 2 and 3.5 shows 4; rounding halves up would
    /// show 3 for the first. A format of spaces only would blank out the number if it were applied.
    /// </summary>
    [Theory]
    [InlineData(2.5, "", "2")]
    [InlineData(3.5, "", "4")]
    [InlineData(7, "   ", "7")]
    [InlineData(7, "x{0} kills", "x7 kills")]
    public void Whole_numbers_round_to_even_and_a_blank_format_is_ignored(double value, string format, string shown)
    {
        var counter = Counter(roundToInt: true);
        counter.ForceSetCurrentValue(value, format);
        Assert.Equal(shown, counter.Text!.Value);
    }

    [Fact]
    public void A_counter_without_a_text_ignores_every_call()
    {
        var counter = world.Make("Bare").AddComponent<TextAutoAnimNumber>();
        // Neither the forced 5 nor the run to 9 is stored, so the value is still 0 after five
        // frames.
        counter.ForceSetCurrentValue(5);
        counter.Init(0, 9, true);
        world.Frames(5);
        Assert.Equal(0, counter.CurrentValue);
        Assert.False(counter.IsInAnim());
    }

    [Fact]
    public void A_bar_ignores_a_second_run_to_its_own_target_even_before_it_arrives()
    {
        var o = world.Make("Bar");
        RectTransform.Of(o);
        var slider = o.AddComponent<Slider>();
        var bar = o.AddComponent<SliderAutoAnimValue>();
        bar.Init(0, 0.8f, false);
        world.Frames(3);
        float partway = slider.Value;
        // The target is the same 0.8, so the call is dropped and the bar does not jump to the new
        // start of 0.5; the first run carries on from where it was.
        bar.Init(0.5f, 0.8f, false);
        Assert.Equal(SliderAutoAnimValue.MyState.Run, bar.State);
        world.Frames(40);
        Assert.True(slider.Value > partway);
        Assert.Equal(0.8f, slider.Value, 3);
        Assert.False(bar.IsInAnim());
    }

    [Fact]
    public void The_scroll_glide_settles_on_its_goal_without_passing_it()
    {
        float velocity = 0,
            position = 0;
        for (int i = 0; i < 60; i++)
        {
            // The velocity is carried from one step to the next through the ref argument. Sixty
            // steps make one second, 25 times the smoothing time of 0.04, which is enough to
            // settle within four decimals.
            position = ScrollRectAutoAnimValue.MySmoothDamp(position, 1, ref velocity, 0.04f, float.MaxValue, 1f / 60);
            Assert.True(position <= 1);
        }
        Assert.Equal(1, position, 4);
    }
}
