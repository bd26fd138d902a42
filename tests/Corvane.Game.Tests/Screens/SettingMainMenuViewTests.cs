/*
 * Covers two parts of the settings screen: stepping the graphics tier up and down, and the
 * preference that decides whether network time is used. Stepping depends on two static values, the
 * active tier and the measured device class, which Screen() sets and Dispose restores. The step
 * only changes the view's currentPerformance, and the arrow and restart buttons follow from it.
 */
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Device;
using Corvane.Game.Hub;
using Corvane.Game.Screens;

namespace Corvane.Game.Tests.Screens;

public sealed class SettingMainMenuViewTests : IDisposable
{
    readonly World world = EngineSetup.CreateWorld(
        new HostContext
        {
            Clock = new ManualHostClock(),
            DataFolder = Path.Combine(Path.GetTempPath(), "corvane-settings-" + Guid.NewGuid().ToString("N")),
            IsHeadless = true,
        }
    );
    /// <summary>
    /// Both values are static and shared by the whole process, so they are saved before a test
    /// overwrites them.
    /// </summary>
    readonly GPU_PERFORMANCE savedTier = SystemInstall.Performance;
    readonly GPUPerformance savedClass = LightweightRPSystem.gpuPerformanceStt;

    public void Dispose()
    {
        SystemInstall.Performance = savedTier;
        LightweightRPSystem.gpuPerformanceStt = savedClass;
    }

    /// <summary>
    /// The view starts on the active tier, so the restart button is due only once a step has moved
    /// away from it.
    /// </summary>
    SettingMainMenuView Screen(GPU_PERFORMANCE active, GPUPerformance measured)
    {
        SystemInstall.Performance = active;
        LightweightRPSystem.gpuPerformanceStt = measured;
        var view = new SceneObject(world, "Settings").AddComponent<SettingMainMenuView>();
        view.GOBtnPrev = new SceneObject(world, "Prev");
        view.GOBtnNext = new SceneObject(world, "Next");
        view.GOBtnGraphicRestart = new SceneObject(world, "Restart");
        view.currentPerformance = active;
        return view;
    }

    /// <summary>
    /// With MEDIUM active on a Low device, the step to HIGH is stopped. From LOW, the step back to
    /// MEDIUM passes although it is also above the Low class, because MEDIUM is the tier already in
    /// use.
    /// </summary>
    [Fact]
    public void A_weak_device_is_warned_above_its_class_but_steps_back_up_to_its_own_tier_freely()
    {
        var view = Screen(GPU_PERFORMANCE.MEDIUM, GPUPerformance.Low);

        view.OnBtnNext();
        Assert.Equal(GPU_PERFORMANCE.MEDIUM, view.currentPerformance); // the warning stops the step

        view.OnBtnPrev();
        Assert.Equal(GPU_PERFORMANCE.LOW, view.currentPerformance);
        Assert.True(view.GOBtnGraphicRestart!.ActiveSelf);
        Assert.False(view.GOBtnPrev!.ActiveSelf);

        view.OnBtnNext();
        Assert.Equal(GPU_PERFORMANCE.MEDIUM, view.currentPerformance);
        Assert.False(view.GOBtnGraphicRestart.ActiveSelf); // the active tier again: nothing to apply
    }

    [Fact]
    public void A_strong_device_steps_up_to_high_and_the_up_button_goes()
    {
        var view = Screen(GPU_PERFORMANCE.MEDIUM, GPUPerformance.High);
        view.OnBtnNext();
        Assert.Equal(GPU_PERFORMANCE.HIGH, view.currentPerformance);
        Assert.False(view.GOBtnNext!.ActiveSelf);
        Assert.True(view.GOBtnGraphicRestart!.ActiveSelf);
    }

    /// <summary>
    /// A missing key counts as 1, and of the stored values tried here only 1 turns network time on;
    /// 2 behaves like 0.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Network_time_follows_the_developer_preference(int? stored, bool expected)
    {
        var prefs = world.GetService<Preferences>();
        Assert.NotNull(prefs);
        // The key is deleted first so that the null case really reads a missing preference.
        prefs!.DeleteKey(SettingMainMenuView.CheatNotSyncTimeKey);
        if (stored is { } value)
            prefs.SetInt(SettingMainMenuView.CheatNotSyncTimeKey, value);
        // IsSyncTime is static and takes no world, so the world holding these preferences is made
        // current before it is read.
        world.MakeCurrent();
        Assert.Equal(expected, SettingMainMenuView.IsSyncTime);
    }
}
