/*
 * Checks that the canvas held by BGLoadingManager catches taps over the booted screens while it is
 * locked, and only then. UiSystem.Raycast tells what a tap at a point would hit, and the test asks
 * before, during and after the lock. A frame is run after each change before asking again.
 */
using System.Numerics;
using Corvane.Engine.UI;
using Corvane.Game.Loading;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Loading;

public sealed class LoadingLockTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public LoadingLockTests() => run = new HubWorld(folder.Path);

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void WhileTheBackgroundsOfALoadAreFetchedTheLockTakesEveryTapOverTheScreens()
    {
        run.Boot();
        var backgrounds = run.World.FindObjectsOfType<BGLoadingManager>().Single(); // this world's, not an earlier test's
        var ui = run.World.RequireService<UiSystem>();
        var centre = ui.ScreenSize / 2;
        var lockCanvas = backgrounds.CanvasLockForWaitingLoad;
        Assert.NotNull(lockCanvas);
        run.Frame();
        // The starting state matters: a canvas that always covered the screen would pass the
        // locked checks too.
        Assert.NotSame(lockCanvas, ui.Raycast(centre)?.SceneObject.GetComponentInParent<Canvas>());

        backgrounds.LockUIForLoading();
        run.Frame();
        Assert.Same(lockCanvas, ui.Raycast(centre)?.SceneObject.GetComponentInParent<Canvas>());
        Assert.Same(lockCanvas, ui.Raycast(new Vector2(2, 2))?.SceneObject.GetComponentInParent<Canvas>()); // the whole screen

        backgrounds.FreeUILockForLoading();
        run.Frame();
        Assert.NotSame(lockCanvas, ui.Raycast(centre)?.SceneObject.GetComponentInParent<Canvas>());
    }
}
