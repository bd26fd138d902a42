/*
 * Checks how the render size and frame rate are derived from the screen size and the GPU tier.
 * On() sizes the screen and adds the component, ReInit computes the targets for a tier, and the
 * next frame applies them to the renderer and the host's frame cap. The theory reads the targets
 * straight after ReInit, while the other tests run frames to see them take effect. Several inputs
 * are statics, so they are set to known values before and after each case.
 */
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Screens;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.HubServices;

public sealed class ReduceResolutionTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public ReduceResolutionTests()
    {
        run = new HubWorld(folder.Path);
        // The remembered screen size outlives a test; zero makes each case start without the size
        // of the one before.
        ReduceResolution.OriginalScreenWidth = 0;
        ReduceResolution.OriginalScreenHeight = 0;
        ReduceResolution.ResultBiasScale = 1f;
        MainGame.IsBattle = false;
    }

    public void Dispose()
    {
        MainGame.IsBattle = false;
        SettingMainMenuView.TargetFSP = 0;
        ReduceResolution.OriginalScreenWidth = 0;
        ReduceResolution.OriginalScreenHeight = 0;
        // The world goes before the folder because it was created on that folder's path.
        run.Dispose();
        folder.Dispose();
    }

    ReduceResolution On(int width, int height)
    {
        // Resized before the component exists, so it starts with the screen size of the case.
        Screen.Of(run.World).Resize(width, height);
        return new SceneObject(run.World, "Resolution").AddComponent<ReduceResolution>();
    }

    /// <summary>
    /// At 1080 lines, LOW gives 720 and MEDIUM 900, with the width scaled alike: 2400 * 720 / 1080
    /// = 1600. LOW in battle takes off another 1%: 1584 by 712.8, rounded to 713. HIGH leaves 1080
    /// lines alone, reduces 1440 and does not enlarge 720. UNKNOWN is treated as MEDIUM, and a
    /// value outside the enum gives the HIGH figures here.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, GPU_PERFORMANCE.MEDIUM, false, 2000, 900, 50)]
    [InlineData(2400, 1080, GPU_PERFORMANCE.UNKNOWN, false, 2000, 900, 50)]
    [InlineData(2400, 1080, GPU_PERFORMANCE.HIGH, false, 2400, 1080, 65)]
    [InlineData(2400, 1080, GPU_PERFORMANCE.LOW, false, 1600, 720, 45)]
    [InlineData(2400, 1080, GPU_PERFORMANCE.LOW, true, 1584, 713, 45)]
    [InlineData(3200, 1440, GPU_PERFORMANCE.HIGH, false, 2849, 1282, 65)]
    [InlineData(1280, 720, GPU_PERFORMANCE.HIGH, false, 1280, 720, 65)]
    [InlineData(2400, 1080, (GPU_PERFORMANCE)7, false, 2400, 1080, 65)]
    public void RenderSizeAndFrameRateByTier(
        int screenWidth,
        int screenHeight,
        GPU_PERFORMANCE tier,
        bool battle,
        int width,
        int height,
        int fps
    )
    {
        var reduce = On(screenWidth, screenHeight);
        // Set before ReInit, which already takes the battle state into account.
        MainGame.IsBattle = battle;
        reduce.ReInit(tier);
        Assert.Equal((width, height, fps), (reduce.widthBattle, reduce.heightBattle, reduce.newFPS));
    }

    [Fact]
    public void TheSceneIsDrawnSmallerAndTheLowTierFollowsTheBattleState()
    {
        var reduce = On(2400, 1080);
        var rendering = run.World.RequireService<RenderingWorld>();
        reduce.ReInit(GPU_PERFORMANCE.LOW);
        run.Frame();
        Assert.Equal(720f / 1080f, rendering.RenderScale, 4);
        Assert.Equal(1600f / 2400f, ReduceResolution.ResultBiasScale, 4);

        // No ReInit follows: the running component notices the changed state by itself within one
        // frame.
        MainGame.IsBattle = true;
        run.Frame();
        Assert.Equal(1584, reduce.curNewWidth);
        Assert.Equal(713f / 1080f, rendering.RenderScale, 4);
        Assert.True(reduce.isBattle);

        reduce.ReInit(GPU_PERFORMANCE.HIGH);
        run.Frame();
        // The battle is still on, yet the scale is a full 1, so the extra 1% does not apply to
        // HIGH.
        Assert.Equal(1f, rendering.RenderScale);
        Assert.Equal(65, reduce.curFPSTarget);
        // The request raised for the new tier is cleared once a frame has applied it.
        Assert.False(reduce.forceUpdate);
    }

    [Fact]
    public void TheHostsFrameCapFollowsTheTierUnlessTheDeveloperSetsOne()
    {
        var reduce = On(2400, 1080);
        var screen = Screen.Of(run.World);
        reduce.ReInit(GPU_PERFORMANCE.MEDIUM);
        run.Frame();
        Assert.Equal(50, screen.TargetFrameRate);

        // A value above 0 replaces the tier's rate, so MEDIUM now gives 30 instead of 50; 0 hands
        // control back to the tier.
        SettingMainMenuView.TargetFSP = 30;
        reduce.ReInit(GPU_PERFORMANCE.MEDIUM);
        run.Frame();
        Assert.Equal(30, screen.TargetFrameRate);

        SettingMainMenuView.TargetFSP = 0;
        reduce.ReInit(GPU_PERFORMANCE.HIGH);
        run.Frame();
        Assert.Equal(65, screen.TargetFrameRate);
    }
}
