using System.Numerics;
using Corvane.Desktop;

namespace Corvane.Playtest.Tests.Desktop;

/// <summary>
/// A locked cursor in a window without the input focus, on an X desktop with no window manager: a 1280x720 window at
/// 320,240 on a 1920x1200 screen. The window system does not capture the pointer, which stops only at the screen's
/// edge; the window reports its motion only while it is inside.
/// </summary>
public sealed class HeldPointerTests
{
    static readonly Vector2 Centre = new(640, 360);
    static readonly Vector2 ScreenMin = new(-320, -240);
    static readonly Vector2 ScreenMax = new(1599, 959);

    sealed class Desktop(Vector2 pointer, bool warps = true) : IPointerWarp
    {
        public Vector2 Pointer = pointer;
        public Vector2 Reported;

        bool OnWindow(Vector2 at) => at.X >= 0 && at.Y >= 0 && at.X < 1280 && at.Y < 720;

        public bool IsOnWindow => OnWindow(Pointer);

        public void Move(Vector2 hand)
        {
            var to = Vector2.Clamp(Pointer + hand, ScreenMin, ScreenMax);
            // The window sees the way from the last point it saw inside to the point where the pointer stops.
            if (OnWindow(to))
                Reported += to - Pointer;
            Pointer = to;
        }

        public bool TryQuery(out Vector2 at)
        {
            at = Pointer;
            return true;
        }

        public bool TryWarp(Vector2 to)
        {
            // The host's own warp is no motion of the hand: the window's report is not read for it.
            if (warps)
                Pointer = to;
            return true;
        }
    }

    static Vector2 Frame(Desktop desktop, HeldPointer held, FreePointerMotion free)
    {
        var motion = held.Motion(Centre, desktop.Reported, desktop.IsOnWindow, free);
        desktop.Reported = Vector2.Zero;
        return motion;
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(-100, 0)]
    [InlineData(100, 0)]
    public void Ten_moves_of_a_hand_all_reach_the_aim_and_the_pointer_stays_at_the_centre(float dx, float dy)
    {
        // The lock begins where the loadout's Start was clicked, lower right.
        var desktop = new Desktop(new Vector2(1120, 662));
        var held = new HeldPointer(desktop);
        var free = new FreePointerMotion();
        // The lock's first frame, before the hand moves, brings the pointer to the centre.
        var total = Frame(desktop, held, free);
        for (int i = 0; i < 10; i++)
        {
            desktop.Move(new Vector2(dx, dy));
            total += Frame(desktop, held, free);
            Assert.Equal(Centre, desktop.Pointer);
        }
        Assert.Equal(new Vector2(dx, dy) * 10, total);
    }

    [Fact]
    public void The_way_to_the_centre_counts_nothing_and_a_still_hand_turns_nothing()
    {
        var desktop = new Desktop(new Vector2(1120, 662));
        var held = new HeldPointer(desktop);
        var free = new FreePointerMotion();
        Assert.Equal(Vector2.Zero, Frame(desktop, held, free));
        Assert.Equal(Vector2.Zero, Frame(desktop, held, free));
        desktop.Move(new Vector2(-30, 20));
        Assert.Equal(new Vector2(-30, 20), Frame(desktop, held, free));

        // A switch of the capture and back: the stretch starts again from wherever the pointer was left.
        held.Release();
        desktop.Pointer = new Vector2(200, 100);
        Assert.Equal(Vector2.Zero, Frame(desktop, held, free));
        desktop.Move(new Vector2(5, 5));
        Assert.Equal(new Vector2(5, 5), Frame(desktop, held, free));
    }

    [Fact]
    public void Where_the_pointer_cannot_be_put_back_the_windows_report_is_taken_as_before()
    {
        var desktop = new Desktop(Centre, warps: false);
        var held = new HeldPointer(desktop);
        var free = new FreePointerMotion();
        var total = Vector2.Zero;
        for (int i = 0; i < 10; i++)
        {
            desktop.Move(new Vector2(0, 100));
            total += Frame(desktop, held, free);
        }
        // Never counted again from the centre: the moves inside the window reach the aim, the one out of it and
        // those beyond are lost, as they were.
        Assert.Equal(new Vector2(0, 300), total);
    }
}
