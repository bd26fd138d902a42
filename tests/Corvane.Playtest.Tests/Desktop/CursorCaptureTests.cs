using System.Numerics;
using Corvane.Desktop;

namespace Corvane.Playtest.Tests.Desktop;

/// <summary>
/// The capture of the pointer for the aim, against a window system that behaves as the window library does on X11:
/// the capture's end puts the pointer back where the capture began, the library then centres it, and the report of
/// the first of those moves arrives after the second. The game reads the library's pointer.
/// </summary>
public sealed class CursorCaptureTests
{
    static readonly Vector2 Centre = new(640, 360);

    /// <summary>A 1280x720 window's pointer: where it really is, and where the library reports it.</summary>
    sealed class X11Window(Vector2 pointer) : ICursorWindow
    {
        public Vector2 Real = pointer;
        public Vector2 Reported = pointer;
        Vector2 restore;
        bool captured;

        public void CentrePointer() => Real = Reported = Centre;

        public void Capture()
        {
            restore = Real;
            Real = Reported = Centre;
            captured = true;
        }

        public void Release()
        {
            captured = false;
            // Back where the capture began, then centred by the library; the first move's report comes in last.
            Real = Centre;
            Reported = restore;
        }

        public void Hide() { }

        public void Show() { }

        /// <summary>The hand moves the mouse; the motion the library reports.</summary>
        public Vector2 Move(Vector2 hand)
        {
            var before = Reported;
            if (captured)
                Reported += hand; // raw motion, whatever the pointer does
            else
                Reported = Real = Real + hand;
            return Reported - before;
        }
    }

    [Fact]
    public void The_first_move_after_the_capture_ends_is_the_hands_move()
    {
        // The battle starts where the loadout's Start was clicked, lower right.
        var window = new X11Window(new Vector2(1120, 662));
        CursorCapture.Switch(window, CursorMode.Free, CursorMode.Captured);
        Assert.Equal(new Vector2(300, -50), window.Move(new Vector2(300, -50)));

        // The pause frees the pointer; the hand does not move; the battle runs again, and in the frame before the
        // capture takes the pointer again the hand's small move is read.
        CursorCapture.Switch(window, CursorMode.Captured, CursorMode.Free);
        Assert.Equal(window.Real, window.Reported);
        Assert.Equal(new Vector2(-40, 70), window.Move(new Vector2(-40, 70)));
        CursorCapture.Switch(window, CursorMode.Free, CursorMode.Captured);
        Assert.Equal(new Vector2(5, 5), window.Move(new Vector2(5, 5)));
    }

    [Theory]
    [InlineData(CursorMode.Hidden, CursorMode.Captured)]
    [InlineData(CursorMode.Captured, CursorMode.Hidden)]
    public void Every_way_into_and_out_of_the_capture_leaves_the_pointer_where_the_library_says(
        CursorMode from,
        CursorMode to
    )
    {
        var window = new X11Window(new Vector2(100, 600));
        if (from != CursorMode.Free)
            CursorCapture.Switch(window, CursorMode.Free, from);
        window.Move(new Vector2(-30, 20));
        CursorCapture.Switch(window, from, to);
        CursorCapture.Switch(window, to, CursorMode.Free);
        Assert.Equal(window.Real, window.Reported);
    }
}
