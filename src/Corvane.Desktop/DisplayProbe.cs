using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>
/// Asks the X server, before any window opens, whether it lets the game in and can give it an OpenGL 3.3 core
/// context. The window library does not stop when either fails, and would end the process in the first draw call;
/// asked here, the player reads one line instead. The probe's connection stays open until the window stands
/// (<see cref="Release"/>): an X server resets when its last client leaves and turns away whoever comes during the
/// reset, so closing it first left the window's own connection to a race that a loaded machine lost.
/// </summary>
static partial class DisplayProbe
{
    /// <summary>Why the display named by DISPLAY cannot take the game's window, or null when it can (or cannot be asked).</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return null; // a Wayland session: its own library says why it fails
        try
        {
            return Probe(name);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // no X or GL library to ask: the window library finds out for itself
        }
    }

    /// <summary>The probe's connection to a display that passed, held until <see cref="Release"/>.</summary>
    static nint held;

    /// <summary>Lets go of the connection that the probe held open for the window.</summary>
    public static void Release()
    {
        if (held == 0)
            return;
        XCloseDisplay(held);
        held = 0;
    }

    const int GlxDrawableType = 0x8010;
    const int GlxWindowBit = 0x1;
    const int GlxRenderType = 0x8011;
    const int GlxRgbaBit = 0x1;
    const int GlxDoubleBuffer = 5;
    const int GlxContextMajorVersion = 0x2091;
    const int GlxContextMinorVersion = 0x2092;
    const int GlxContextProfileMask = 0x9126;
    const int GlxContextCoreProfileBit = 0x1;

    static int xErrors;

    // Kept in a field: the X library holds the pointer while the probe runs.
    static readonly XErrorHandler OnXError = static (_, _) =>
    {
        xErrors++;
        return 0;
    };

    static string? Probe(string name)
    {
        nint display = XOpenDisplay(null);
        if (display == 0)
            return $"cannot open the display {name} (no X server there, or it does not let the game in).";
        bool passed = false;
        try
        {
            string? problem = Ask(display, name);
            passed = problem is null;
            return problem;
        }
        finally
        {
            if (passed)
                held = display;
            else
                XCloseDisplay(display);
        }
    }

    static string? Ask(nint display, string name)
    {
        int screen = XDefaultScreen(display);
        int[] attributes = [GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0];
        nint configs = glXChooseFBConfig(display, screen, attributes, out int count);
        if (configs == 0 || count == 0)
            return $"needs OpenGL 3.3, but the display {name} offers no OpenGL at all.";
        try
        {
            nint create = glXGetProcAddressARB("glXCreateContextAttribsARB");
            if (create == 0)
                return $"needs OpenGL 3.3, but the graphics driver of {name} cannot make an OpenGL 3 context.";
            int[] context =
            [
                GlxContextMajorVersion,
                3,
                GlxContextMinorVersion,
                3,
                GlxContextProfileMask,
                GlxContextCoreProfileBit,
                0,
            ];
            var createContext = Marshal.GetDelegateForFunctionPointer<CreateContextAttribs>(create);
            xErrors = 0;
            nint previous = XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(OnXError));
            nint made;
            try
            {
                made = createContext(display, Marshal.ReadIntPtr(configs), 0, 1, context);
                XSync(display, 0);
            }
            finally
            {
                XSetErrorHandler(previous);
            }
            if (made == 0 || xErrors > 0)
            {
                if (made != 0)
                    glXDestroyContext(display, made);
                return $"needs OpenGL 3.3, but the graphics driver of {name} offers only an older version.";
            }
            glXDestroyContext(display, made);
            return null;
        }
        finally
        {
            XFree(configs);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int XErrorHandler(nint display, nint errorEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint CreateContextAttribs(nint display, nint config, nint share, int direct, int[] attributes);

    const string X11 = "libX11.so.6";
    const string Gl = "libGL.so.1";

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Gl)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int[] attributes, out int count);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);
}
