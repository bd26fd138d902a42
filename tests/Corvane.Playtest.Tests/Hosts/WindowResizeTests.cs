using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.UI;
using Corvane.Playtest.Commands;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Tests.Hosts;

/// <summary>
/// The real game's main base in a window that is made narrower than 16:9 while it runs, as the window host feeds a
/// resize into the screen: the top bar lays itself out again, so the gold counter and its store button stay on
/// screen and take clicks.
/// </summary>
public sealed class WindowResizeTests
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    public void The_top_bar_keeps_the_gold_counter_on_screen_after_a_resize(int width, int height)
    {
        using var host = new HeadlessHost(seed: 1);
        host.Start();
        var scriptHost = new HeadlessScriptHost(host);
        Play(scriptHost, host, "tutorial done\npopups off\nstart\nwait view Start\nclick Start\nwait view BtnQuest");
        // The window opens at 16:9, where the bar is laid out wider than the 1280 units of the reference width.
        Screen.Of(host.World).Resize(1280, 720);
        Play(scriptHost, host, "wait frames 3");

        Screen.Of(host.World).Resize(width, height);
        Play(scriptHost, host, "wait frames 3\nclick ChipGold\nwait frames 3");

        var ui = host.World.RequireService<UiSystem>();
        var chip = ui.FindControl("ChipGold")!;
        var centre = UiSystem.ScreenCenter(chip);
        Assert.True(centre is { } c && c.X > 0 && c.X < width, $"the gold chip's centre is at {centre}");
    }

    // The script's own checks decide; a second game started in one test process logs the ads tables' set-up again.
    static void Play(HeadlessScriptHost scriptHost, HeadlessHost host, string script)
    {
        var runner = new ScriptRunner(scriptHost, ScriptParser.Parse(script), 1, TextWriter.Null);
        runner.AfterFrame();
        for (int frame = 0; !runner.Finished && frame < 60 * 120; frame++)
        {
            host.Step();
            runner.AfterFrame();
        }
        Assert.True(runner.Finished && runner.Failure is null, runner.Failure ?? "the script did not finish");
    }
}
