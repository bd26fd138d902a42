/*
 * Shows the shipped waiting screen in a headless world, lets unscaled time run past three seconds
 * and compares the clock's text with the game's own formatting of 3, then hides and shows the
 * screen to see the count start from zero. The screen is held in a field so that Dispose can take
 * it down even after a failed assertion.
 */
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Shell.Waiting;

namespace Corvane.Content.Tests.Screens;

/// <summary>The clock of the shipped waiting screen.</summary>
public sealed class WaitingClockTests : ShippedContentTest
{
    readonly HeadlessHost host = new(1);
    SceneObject? screen;

    public override void Dispose()
    {
        // The screen's flags are the game's own statics: a screen left showing would hold every later push back.
        if (screen is not null)
        {
            screen.SetActive(false);
            host.World.DestroyImmediate(screen);
        }
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheScreenCountsHowLongTheWaitHasLastedAndStartsAgainWhenShownAgain()
    {
        var world = host.Start();
        ShellNoticeViews.Register();
        screen = Assets.Load<Template>(WaitingScreenView.Path)!.Instantiate(world);
        screen.SetActive(true);
        var clock = screen.GetComponent<WaitingScreenView>()!.TimeWaited!;
        var text = clock.GetComponent<Text>()!;
        Assert.Same(text, clock.TxtCounter);
        Assert.True(clock.SceneObject.ActiveInHierarchy);

        // Stopping just past 3.2 leaves a margin on both sides: whole seconds still read 3 if the
        // count began a few frames after the world's clock.
        while (world.Clock.UnscaledTime < 3.2)
            host.Step();
        Assert.Equal(MainGame.GetFormatClockFromSeconds(3, false), text.Value);

        screen.SetActive(false);
        screen.SetActive(true); // a new wait
        host.Step();
        Assert.Equal(MainGame.GetFormatClockFromSeconds(0, false), text.Value);
    }
}
