namespace Corvane.Playtest.Tests.Desktop;

/// <summary>
/// A display that is not there, or one whose graphics driver offers no OpenGL 3.3, is said in one line before any
/// window opens, and the game exits; the window library would otherwise end the process in its first draw call. A
/// failure that only the library meets while it opens the window is said the same way.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DisplayStartTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "display-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }

    static void AssertOneLine(GameProcess run, int exitCode, string said)
    {
        Assert.True(run.ExitCode == exitCode, run.Describe());
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Corvane: " + said, line);
    }

    [Fact]
    public void A_display_that_is_not_there_is_one_line_and_an_exit()
    {
        // No X server listens on so high a number.
        var run = GameProcess.Run(":9876", TimeSpan.FromMinutes(1), "--data", data);
        AssertOneLine(run, 2, "cannot open the display :9876");
    }

    [Fact]
    public void A_Wayland_session_with_no_X_display_is_one_line_and_an_exit()
    {
        // The window library speaks X only: with no DISPLAY it fails to start, and drawing on past that failure
        // ended the process with a segmentation fault.
        var run = GameProcess.Run(
            null,
            TimeSpan.FromMinutes(1),
            new Dictionary<string, string> { ["WAYLAND_DISPLAY"] = "wayland-0" },
            "--data",
            data
        );
        AssertOneLine(run, 2, "no X display to open a window on: DISPLAY is not set");
    }

    [Theory]
    [InlineData("3.0")]
    [InlineData("2.1")]
    public void OpenGL_below_3_3_is_one_line_and_an_exit(string version)
    {
        using var desktop = new VirtualDesktop();
        var run = GameProcess.Run(
            desktop.Display,
            TimeSpan.FromMinutes(1),
            new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = version },
            "--data",
            data,
            "--frames",
            "30"
        );
        AssertOneLine(run, 3, "needs OpenGL 3.3, but the graphics driver of " + desktop.Display + " offers only");
    }
}
