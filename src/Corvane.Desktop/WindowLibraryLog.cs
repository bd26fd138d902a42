using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>
/// Takes the window library's log lines. They go to the console as the library printed them, but a failure while it
/// opens the window ends the game with one line of why: the library does not stop there, and its next step draws
/// with no graphics context, which ends the process with a segmentation fault and nothing said.
/// </summary>
static unsafe class WindowLibraryLog
{
    static bool opening;
    static string? lastError;

    public static void Listen() => Raylib.SetTraceLogCallback(&OnLine);

    /// <summary>Runs <paramref name="open"/> (the library's window opening) with its failures turned into an exit.</summary>
    public static void WhileOpening(Action open)
    {
        opening = true;
        lastError = null;
        try
        {
            open();
        }
        finally
        {
            opening = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLine(int level, sbyte* format, sbyte* args)
    {
        string line = Logging.GetLogMessage((nint)format, (nint)args);
        if (level >= (int)TraceLogLevel.Warning)
            Console.WriteLine(((TraceLogLevel)level).ToString().ToUpperInvariant() + ": " + line);
        if (!opening)
            return;
        const string ErrorPrefix = "GLFW: Error: ";
        if (line.StartsWith(ErrorPrefix, StringComparison.Ordinal))
        {
            int description = line.IndexOf("Description: ", StringComparison.Ordinal);
            lastError = (description < 0 ? line[ErrorPrefix.Length..] : line[(description + 13)..]).Trim();
            return;
        }
        if (Failure(line, lastError, Environment.GetEnvironmentVariable("DISPLAY")) is not { } failure)
            return;
        Console.Error.WriteLine("Corvane: " + failure.Message);
        Console.Error.Flush();
        Environment.Exit(failure.ExitCode);
    }

    /// <summary>
    /// The player's line and exit code for a library line that says the window could not be opened, else null: 2 for
    /// a display that would not take the game, 3 for the graphics, as the checks before the window use.
    /// </summary>
    static (string Message, int ExitCode)? Failure(string line, string? windowSystemSaid, string? display)
    {
        string said = windowSystemSaid is null ? "" : $" (the window system said: {windowSystemSaid})";
        return line switch
        {
            "GLFW: Failed to initialize GLFW" when string.IsNullOrEmpty(display) => (
                "no X display to open a window on: DISPLAY is not set, and the game's window needs X (a Wayland "
                    + "desktop gives one through XWayland).",
                2
            ),
            "GLFW: Failed to initialize GLFW" => ($"cannot open the display {display}{said}.", 2),
            "GLFW: Failed to initialize Window" => ($"could not open a window with OpenGL 3.3{said}.", 3),
            "GLAD: Cannot load OpenGL extensions" => (
                "needs OpenGL 3.3, but the graphics driver gave none of its functions.",
                3
            ),
            _ => null,
        };
    }
}
