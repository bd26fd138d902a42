using System.Numerics;
using Corvane.Desktop;

namespace Corvane.Playtest.Tests.Desktop;

/// <summary>
/// An aim read from a pointer that is not captured: moves inside the window count as they come; the way back in
/// after the pointer left the window counts nothing, so a hand moving left never turns the aim right.
/// </summary>
public sealed class FreePointerMotionTests
{
    [Fact]
    public void The_way_back_into_the_window_is_no_move()
    {
        var motion = new FreePointerMotion();

        Assert.Equal(new Vector2(90, 0), motion.Take(new Vector2(90, 0), onWindow: true));
        // Out past the right edge: nothing reaches the window.
        Assert.Equal(Vector2.Zero, motion.Take(Vector2.Zero, onWindow: false));
        // A hand moving 500 px left comes back in 200 px right of the last point seen inside.
        Assert.Equal(Vector2.Zero, motion.Take(new Vector2(200, 0), onWindow: true));
        Assert.Equal(new Vector2(-50, 0), motion.Take(new Vector2(-50, 0), onWindow: true));
    }

    [Fact]
    public void A_pointer_that_left_while_captured_or_free_comes_back_without_a_jump()
    {
        var motion = new FreePointerMotion();

        motion.Track(onWindow: false);
        Assert.Equal(Vector2.Zero, motion.Take(new Vector2(300, -120), onWindow: true));
        Assert.Equal(new Vector2(20, 5), motion.Take(new Vector2(20, 5), onWindow: true));
    }
}
