using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvane.Playtest.Tests.Desktop;

/// <summary>
/// A virtual screen with a window manager on it, as a player's desktop has: the game's window is framed, can be
/// minimised (iconified) and gets close requests as a title bar's close button sends them. Needs Xvfb, twm and
/// xdotool (./test.sh installs them). Disposing ends the window manager and the screen.
/// </summary>
sealed class VirtualDesktop : IDisposable
{
    /// <summary>Generous bounds that only a screen or a window manager that never came up reaches.</summary>
    static readonly TimeSpan StartBound = TimeSpan.FromSeconds(30);

    // The virtual screen has only its built-in core fonts; twm gives up at start on its own default ones.
    const string WindowManagerSettings = """
        RandomPlacement
        UsePPosition "on"
        NoGrabServer
        TitleFont "fixed"
        ResizeFont "fixed"
        MenuFont "fixed"
        IconFont "fixed"
        IconManagerFont "fixed"
        """;

    readonly Process screen;
    Process? windowManager;
    readonly string settingsFile = Path.Combine(Path.GetTempPath(), "twmrc-" + Guid.NewGuid().ToString("N"));

    /// <summary>The display's name, as DISPLAY takes it (":N").</summary>
    public string Display { get; }

    public VirtualDesktop()
    {
        foreach (string tool in (string[])["Xvfb", "twm", "xdotool"])
            if (FindTool(tool) is null)
                throw new InvalidOperationException(
                    $"{tool} is not installed: ./test.sh installs what the window tests need."
                );

        // The screen takes the first free display and says which on its standard output: no race with another.
        screen = Start("Xvfb", null, "-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp");
        var number = screen.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartBound) || !int.TryParse(number.Result, out int display))
        {
            // Read before the process is put away: a disposed one can no longer say how it ended.
            string why = Errors(screen);
            Dispose();
            throw new InvalidOperationException("the virtual screen did not start: " + why);
        }
        Display = ":" + display;

        File.WriteAllText(settingsFile, WindowManagerSettings);
        // twm opens its icon manager once it has taken the screen's windows over. On a loaded machine it now and
        // then gives up at once (exit 1) just after the screen came up: it is started again, a few times at most.
        for (int attempt = 1; ; attempt++)
        {
            var manager = windowManager = Start("twm", Display, "-f", settingsFile);
            bool up = WaitUntil(() => manager.HasExited || FindWindow("^TWM Icon Manager$") is not null, StartBound);
            if (up && !manager.HasExited)
                break;
            if (attempt == 3 || !manager.HasExited)
            {
                string why = Errors(manager);
                Dispose();
                throw new InvalidOperationException($"the window manager did not start ({attempt} tries): " + why);
            }
            manager.Dispose();
            windowManager = null;
            Thread.Sleep(500);
        }
    }

    /// <summary>The id of the first window whose name matches the regular expression, or null.</summary>
    public long? FindWindow(string namePattern)
    {
        var (status, output) = Run("xdotool", "search", "--name", namePattern);
        return status == 0 && long.TryParse(output.Split('\n')[0], out long id) ? id : null;
    }

    /// <summary>Asks the window manager to minimise the window, as its title bar's button does (ICCCM WM_CHANGE_STATE).</summary>
    public void Minimise(long window)
    {
        var (status, output) = Run("xdotool", "windowminimize", window.ToString());
        if (status != 0)
            throw new InvalidOperationException("xdotool windowminimize failed: " + output);
    }

    /// <summary>Whether the window manager shows the window as an icon (its WM_STATE is Iconic).</summary>
    public bool IsIconic(long window) => Run("xprop", "-id", window.ToString(), "WM_STATE").Output.Contains("Iconic");

    /// <summary>
    /// Sends the close request that a title bar's close button sends: a WM_PROTOCOLS client message with
    /// WM_DELETE_WINDOW to the window itself.
    /// </summary>
    public void RequestClose(long window)
    {
        nint display = X11.XOpenDisplay(Display);
        if (display == 0)
            throw new InvalidOperationException($"could not open {Display}");
        try
        {
            var message = new X11.ClientMessage
            {
                Type = X11.ClientMessageType,
                SendEvent = 1,
                Display = display,
                Window = (nint)window,
                MessageType = X11.XInternAtom(display, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = X11.XInternAtom(display, "WM_DELETE_WINDOW", false),
                Data1 = 0, // CurrentTime
            };
            if (X11.XSendEvent(display, (nint)window, false, 0, ref message) == 0)
                throw new InvalidOperationException("the close request could not be sent");
            X11.XFlush(display);
        }
        finally
        {
            X11.XCloseDisplay(display);
        }
    }

    public static bool WaitUntil(Func<bool> condition, TimeSpan bound)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > bound)
                return false;
            Thread.Sleep(100);
        }
        return true;
    }

    public void Dispose()
    {
        foreach (var process in (Process?[])[windowManager, screen])
        {
            if (process is null)
                continue;
            try
            {
                // Asked to end first, so that the screen takes its lock file and socket away with it.
                if (!process.HasExited)
                    Saves.GameRun.Terminate(process);
                if (!process.WaitForExit(5000))
                    process.Kill();
                process.WaitForExit(5000);
            }
            catch (InvalidOperationException) { }
            process.Dispose();
        }
        File.Delete(settingsFile);
    }

    static string? FindTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);

    static Process Start(string tool, string? display, params string[] args)
    {
        var info = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        if (display is not null)
            info.Environment["DISPLAY"] = display;
        var process = Process.Start(info)!;
        // twm writes a warning per missing character set; read it away so that a full pipe never holds it.
        if (display is not null)
            process.BeginOutputReadLine();
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    static string Errors(Process? process) =>
        process is null ? ""
        : process.HasExited ? $"exit {process.ExitCode}"
        : "still running";

    (int Status, string Output) Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        info.Environment["DISPLAY"] = Display;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(StartBound))
        {
            process.Kill();
            return (-1, $"{tool} did not finish");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>The few calls of the X client library that a window manager's close button makes.</summary>
    static class X11
    {
        public const int ClientMessageType = 33;

        /// <summary>XClientMessageEvent on a 64-bit system, padded to the size of the XEvent union (24 longs).</summary>
        [StructLayout(LayoutKind.Explicit, Size = 192)]
        public struct ClientMessage
        {
            [FieldOffset(0)]
            public int Type;

            [FieldOffset(8)]
            public nuint Serial;

            [FieldOffset(16)]
            public int SendEvent;

            [FieldOffset(24)]
            public nint Display;

            [FieldOffset(32)]
            public nint Window;

            [FieldOffset(40)]
            public nint MessageType;

            [FieldOffset(48)]
            public int Format;

            [FieldOffset(56)]
            public nint Data0;

            [FieldOffset(64)]
            public nint Data1;
        }

        [DllImport("libX11.so.6")]
        public static extern nint XOpenDisplay(string name);

        [DllImport("libX11.so.6")]
        public static extern int XCloseDisplay(nint display);

        [DllImport("libX11.so.6")]
        public static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

        [DllImport("libX11.so.6")]
        public static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, ref ClientMessage e);

        [DllImport("libX11.so.6")]
        public static extern int XFlush(nint display);
    }
}
