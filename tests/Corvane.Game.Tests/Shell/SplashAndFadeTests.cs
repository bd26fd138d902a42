/*
 * Checks the splash screen's start button and percentage, and the full-screen fade, frame by frame
 * in a small test world. The constructor gives the Splash view a flow graph whose OnNext step
 * calls a registered counter, so a test can see how often the graph ran. The registered function
 * and the load percentage are static, so Dispose undoes both before the shell goes.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Actions;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Framework.Views.NodeData;
using Corvane.Game.Loading;
using Corvane.Game.Shell;

namespace Corvane.Game.Tests.Shell;

public sealed class SplashAndFadeTests : IDisposable
{
    readonly ShellWorld shell = new();
    int nexts;

    public SplashAndFadeTests()
    {
        var flow = new ViewFlowData();
        // The type and function named in this string must match the Register call below, or OnNext
        // finds nothing to run.
        flow.CreateGetView("Splash").SetList("OnNext", ["C#Function|type=Test.Splash;function=Next"]);
        shell.Manager.FlowData = flow;
        BaseGraphFunction.Register("Test.Splash", "Next", () => nexts++);
    }

    public void Dispose()
    {
        BaseGraphFunction.Unregister("Test.Splash", "Next");
        LoadingScreen.PercentLoad = 0;
        shell.Dispose();
    }

    void Tap(SplashView splash) => splash.OnEvent(null, UIEventType.ButtonClicked, SplashView.StartButtonEvent, null);

    [Fact]
    public void The_start_button_does_nothing_before_loading_is_done_and_runs_OnNext_once_after()
    {
        var splash = shell.Push<SplashView>(shell.View<SplashView>("Splash"), ViewLayerType.Main);
        shell.Tick();
        Tap(splash);
        shell.Tick(3);
        Assert.Equal(0, nexts);

        splash.LoadMainBaseDone();
        Assert.True(splash.IsLoadingDone);
        Tap(splash);
        // The second tap comes before any tick, so a button that only locked itself on a later
        // frame would count 2.
        Tap(splash);
        shell.Tick(3);
        Assert.Equal(1, nexts);
    }

    [Fact]
    public void The_shown_percentage_creeps_up_to_the_loading_screen_and_never_goes_down()
    {
        new SceneObject(shell.World, "Loading").AddComponent<LoadingScreen>();
        var splash = shell.Push<SplashView>(shell.View<SplashView>("Splash"), ViewLayerType.Main);
        shell.Tick(2); // the route sets its own first steps, then waits for the always-needed bundle
        LoadingScreen.PercentLoad = 50;
        shell.Tick(10);
        // Ten frames allow about 17 points, so the value has started but cannot have reached 50.
        Assert.InRange(splash.ShownPercent, 1, 49); // 100 % a second at 60 frames a second
        shell.Tick(40);
        Assert.Equal(50, splash.ShownPercent, 3);
        LoadingScreen.PercentLoad = 20;
        shell.Tick(10);
        Assert.Equal(50, splash.ShownPercent, 3);
    }

    /// <summary>
    /// Only a dialog or a name in ListViewNamesForceClose cuts the fade short; WeaponUI is neither,
    /// so its fade is still running after the push.
    /// </summary>
    [Theory]
    [InlineData("DialogRating", AutoFadeView.STATE.HIDE)]
    [InlineData("WeaponUI", AutoFadeView.STATE.FADING)]
    [InlineData("Listed", AutoFadeView.STATE.HIDE)]
    public void A_dialog_or_listed_view_ends_the_fade_and_a_screen_does_not(string name, AutoFadeView.STATE expected)
    {
        var o = new SceneObject(shell.World, "Fade");
        o.AddComponent<Image>();
        var fade = o.AddComponent<AutoFadeView>();
        fade.imgFade = o.GetComponent<Image>();
        fade.ListViewNamesForceClose.Add("Listed");
        AutoFadeView.PlayFadeIn(2);
        shell.Push<BaseView>(shell.View<BaseView>(name), ViewLayerType.Navigation);
        Assert.Equal(expected, fade.CurState);
    }

    [Fact]
    public void A_fade_waits_its_frames_then_runs_for_its_length_in_real_time()
    {
        var o = new SceneObject(shell.World, "Fade");
        var image = o.AddComponent<Image>();
        var fade = o.AddComponent<AutoFadeView>();
        fade.imgFade = image;
        // With game time stopped, only a fade driven by real time can get to its end.
        shell.World.Clock.TimeScale = 0;
        AutoFadeView.PlayFadeIn(2);
        shell.Tick(2);
        Assert.Equal(0, image.Color.W, 4);
        shell.Tick(3);
        Assert.True(image.Color.W > 0);
        shell.Tick(45);
        Assert.Equal(AutoFadeView.STATE.HIDE, fade.CurState);
        // The image is still fully opaque in HIDE, so the end of a fade shows in CurState and not
        // in the alpha.
        Assert.Equal(1, image.Color.W, 4);
    }
}
