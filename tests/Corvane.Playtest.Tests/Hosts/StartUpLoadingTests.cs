/*
 * Boots the real game headless, one frame at a time, and checks that the screen reports loading
 * while the boot logo or the unfinished splash is up, and stops reporting it after the splash is
 * done.
 */
using Corvane.Desktop;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Framework.Views;
using Corvane.Game.Loading.Logo;
using Corvane.Game.Shell;
using Corvane.Playtest.Commands;

namespace Corvane.Playtest.Tests.Hosts;

public class StartUpLoadingTests
{
    [Fact]
    public void Start_up_counts_as_loading_while_the_boot_logo_or_the_splash_bar_shows_and_not_once_the_splash_is_done()
    {
        using var host = new HeadlessHost(seed: 3);
        var world = host.Start(static w =>
        {
            HeadlessScriptHost.ResetProcess(); // a game started earlier in this process left its statics
            GameBoot.Start(w);
        });
        Corvane.Playtest.Scenes.GameScene.AddTutorialDoneMarker(world); // a returning player: the splash loads the main base
        var screen = Screen.Of(world);
        bool loadingUnderLogo = false,
            idleUnderLogo = false;
        SplashView? splash = null;
        // At 60 steps a second the bound is 120 s of game time, so a start-up that hangs fails the
        // check after the loop instead of blocking the run.
        for (int frame = 0; frame < 60 * 120 && splash is not { IsLoadingDone: true }; frame++)
        {
            host.Step();
            if (BootLogo.Current is { ActiveInHierarchy: true })
            {
                // Both flags accumulate over the logo's frames: the first proves the logo was seen
                // while loading, the second catches a single idle frame.
                loadingUnderLogo |= screen.IsLoading;
                idleUnderLogo |= !screen.IsLoading;
            }
            // Keeps the first splash found, so its IsLoadingDone can still be read if another view
            // becomes the current one.
            splash ??= ViewManager.GetInstance()?.GetCurrentView(ViewLayerType.Main) as SplashView;
            if (splash is { IsLoadingDone: false })
                Assert.True(screen.IsLoading, $"frame {frame}: the splash's bar shows but start-up is not loading");
        }
        Assert.True(splash is { IsLoadingDone: true }, "the splash never finished loading");
        Assert.True(loadingUnderLogo);
        Assert.False(idleUnderLogo);
        host.Run(30);
        // The title that takes input runs at the game's own frame rate.
        Assert.False(screen.IsLoading);
    }
}
