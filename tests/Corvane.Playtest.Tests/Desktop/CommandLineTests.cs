namespace Corvane.Playtest.Tests.Desktop;

/// <summary>
/// The game's command line refuses what it cannot run with a usage error, before any window opens: a negative
/// frame count (which ran for ever) and a window size beyond what a window system takes (which died on an X error).
/// </summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--frames -5 --screenshot shot.png", "--frames -5: the count of frames is 0 or more.")]
    [InlineData("--size 100000x100000", "--size 100000x100000 is too large: the window is at most 16384x16384.")]
    [InlineData("--size 1280x0", "--size 1280x0: the width and height are more than 0.")]
    [InlineData("--size 1280", "--size 1280: give it as WIDTHxHEIGHT.")]
    public void A_value_it_cannot_run_with_is_a_usage_error(string line, string said)
    {
        var run = GameProcess.Run(display: null, TimeSpan.FromMinutes(1), line.Split(' '));

        Assert.True(run.ExitCode == 2, run.Describe());
        Assert.StartsWith("Corvane: " + said + " usage: Corvane ", run.Errors);
    }
}
