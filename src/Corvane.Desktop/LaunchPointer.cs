using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>
/// Where the pointer really is until it first moves over the window. Opening the window, its library puts the
/// pointer at the window's centre and learns of any other place only from a motion event, so a click made without
/// moving after launch (the hand resting on a button) would land at the centre. The pointer goes back where it was
/// before the window opened, and until the first motion the window system is asked each frame where it is. Where
/// the window system cannot be asked (no X display), nothing changes.
/// </summary>
static partial class LaunchPointer
{
    static nint display;
    static nint root;
    static bool done;
    static Vector2? before; // on the screen, before the window opened
    static int frames; // the library's first frames report its own jump to the centre as motion

    /// <summary>Notes where the pointer is on the screen, before the window opens.</summary>
    public static void Remember() => before = Open() ? Query() : null;

    /// <summary>
    /// Puts the window library's pointer where the window system says it is (the first time, where it was before
    /// the window opened), until the pointer has moved (<paramref name="moved"/>) or the cursor is held for aiming
    /// (<paramref name="locked"/>).
    /// </summary>
    public static void Update(bool moved, bool locked)
    {
        if (done)
            return;
        frames++;
        if ((moved && frames > 3) || locked || !Open())
        {
            Close();
            return;
        }
        var onScreen = before ?? Query();
        before = null;
        if (onScreen is not { } screenAt)
            return;
        var at = screenAt - Raylib.GetWindowPosition();
        if (at.X < 0 || at.Y < 0 || at.X >= Raylib.GetScreenWidth() || at.Y >= Raylib.GetScreenHeight())
            return;
        if (Raylib.GetMousePosition() != at)
            Raylib.SetMousePosition((int)at.X, (int)at.Y);
    }

    static bool Open()
    {
        if (done)
            return false;
        if (display != 0)
            return true;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                display = XOpenDisplay(null);
            }
            catch (DllNotFoundException) { }
        }
        if (display == 0)
        {
            done = true;
            return false;
        }
        root = XDefaultRootWindow(display);
        return true;
    }

    static Vector2? Query() =>
        XQueryPointer(display, root, out _, out _, out int x, out int y, out _, out _, out _) != 0
            ? new Vector2(x, y)
            : null;

    static void Close()
    {
        done = true;
        if (display != 0)
            XCloseDisplay(display);
        display = 0;
    }

    const string X11 = "libX11.so.6";

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XQueryPointer(
        nint display,
        nint window,
        out nint rootReturn,
        out nint childReturn,
        out int rootX,
        out int rootY,
        out int windowX,
        out int windowY,
        out uint mask
    );
}
