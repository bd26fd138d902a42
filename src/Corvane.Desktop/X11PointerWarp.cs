/*
 * Reads and moves the desktop pointer by calling Xlib directly, converting between root-window
 * coordinates and positions relative to the game window. TryQuery and TryWarp both go through
 * Open, which connects on first use and keeps the connection for later calls. Dispose closes it.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>
/// The real pointer on an X desktop, through a connection of its own. The window library moves the pointer only for
/// a focused window; the X server moves it for any client.
/// </summary>
public sealed partial class X11PointerWarp : IPointerWarp, IDisposable
{
    /// <summary>
    /// Connection handle from Xlib; 0 means not connected, and Open and Dispose both test for that.
    /// </summary>
    nint display;
    nuint root;
    /// <summary>
    /// Set when a connection attempt fails, so later calls return false without trying again.
    /// </summary>
    bool unavailable;

    bool Open()
    {
        if (display != 0)
            return true;
        if (unavailable || !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null)
            return false;
        try
        {
            // A null name makes Xlib take the server from DISPLAY, which is why that variable is
            // checked first.
            display = XOpenDisplay(null);
            if (display != 0)
                root = XDefaultRootWindow(display);
        }
        catch (DllNotFoundException)
        {
            // A missing library counts as a failed connection, so callers get false instead of an
            // exception.
            display = 0;
        }
        unavailable = display == 0;
        return !unavailable;
    }

    public bool TryQuery(out Vector2 at)
    {
        at = default;
        if (!Open())
            return false;
        // Xlib returns 0 when the pointer is on another screen than this root window.
        if (XQueryPointer(display, root, out _, out _, out int x, out int y, out _, out _, out _) == 0)
            return false;
        // With the window at (100, 50), a pointer at (500, 300) on the root becomes (400, 250).
        at = new Vector2(x, y) - Raylib.GetWindowPosition();
        return true;
    }

    public bool TryWarp(Vector2 to)
    {
        if (!Open())
            return false;
        var on = Raylib.GetWindowPosition() + to;
        // With no source window the move is absolute in the root's coordinates, and the source
        // rectangle is ignored.
        XWarpPointer(display, 0, root, 0, 0, 0, 0, (int)MathF.Round(on.X), (int)MathF.Round(on.Y));
        return true;
    }

    public void Dispose()
    {
        if (display != 0)
            XCloseDisplay(display);
        // Clearing the handle makes a second Dispose do nothing.
        display = 0;
    }

    const string X11 = "libX11.so.6";

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XQueryPointer(
        nint display,
        nuint window,
        out nuint rootReturn,
        out nuint childReturn,
        out int rootX,
        out int rootY,
        out int windowX,
        out int windowY,
        out uint mask
    );

    [LibraryImport(X11)]
    private static partial int XWarpPointer(
        nint display,
        nuint source,
        nuint destination,
        int sourceX,
        int sourceY,
        uint sourceWidth,
        uint sourceHeight,
        int destinationX,
        int destinationY
    );
}
