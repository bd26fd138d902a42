/*
 * Builds the live trailer scene for an ad view and follows it through the view's life: drawn while
 * shown, camera off while hidden, gone once the view is destroyed. The holder object carries the
 * view, and the stage is found through the world because Build returns only the picture and the
 * muzzle's place in it.
 */
using Corvane.Content.Screens.Ads;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Ads;

namespace Corvane.Content.Tests.Screens;

public sealed class AdClipStageTests : IDisposable
{
    /// <summary>
    /// Keeps a content root that is already set and otherwise uses the test's output folder.
    /// </summary>
    public AdClipStageTests() => Assets.ContentRoot ??= AppContext.BaseDirectory;

    public void Dispose() => Assets.Reset();

    [Fact]
    public void The_trailer_plays_live_with_its_muzzle_in_the_picture_and_goes_with_its_view()
    {
        var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        host.Step();
        var holder = new SceneObject(world, "AdClip");
        var view = holder.AddComponent<AdClipView>();
        var picture = AdClipStage.Build(world, view, 560, 235, out var muzzle);
        Assert.InRange(muzzle.X, 0, 560 / 2f); // the hero fires from the left half
        // For a picture 235 high this means 70.5 to 235.
        Assert.InRange(muzzle.Y, 235 * 0.3f, 235f);

        var stage = world.FindFirstObjectOfType<AdClipStage>()!;
        var camera = stage.SceneObject.GetComponentInChildren<Camera>()!;
        Assert.Same(picture, camera.TargetTexture);
        for (int i = 0; i < 5; i++)
            host.Step();
        Assert.True(camera.Enabled, "the scene is drawn every frame, not kept as a still");
        // With no clip to follow, the runner stands where the trailer ends: hit, short of the hero.
        Assert.InRange(stage.Runner!.LocalPosition.X, 1.5f, 4f);
        Assert.Equal(0, stage.RunnerRun!.Speed);

        holder.SetActive(false);
        host.Step();
        Assert.False(camera.Enabled, "a view off screen costs no frames");

        world.Destroy(holder);
        // The stage is looked for only after two steps, so its removal need not be immediate.
        host.Step();
        host.Step();
        Assert.Null(world.FindFirstObjectOfType<AdClipStage>());
    }
}
