/*
 * Drives a video player through a world's ticks and checks when it plays, loops and stops. The
 * clip gets its frames from a delegate, which lets one test count the openings and the other
 * supply no frames. A world is made current before components are added, and playback time
 * advances only through Tick.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.Rendering;

public class VideoPlayerTests
{
    [Fact]
    public void A_prepared_clip_plays_onto_its_surface_reports_each_loop_point_and_stops_clean()
    {
        var world = new World();
        world.MakeCurrent();
        var frames = new RenderTarget(8, 8, "film");
        int opened = 0;
        var o = new SceneObject(world, "Video");
        var surface = o.AddComponent<RawImage>();
        var player = o.AddComponent<VideoPlayer>();
        // At 0.5 s a loop lasts about 30 ticks of 1/60 s, so 70 ticks pass the ends near 30 and 60
        // but not 90.
        player.Clip = new VideoClip(
            "intro",
            () =>
            {
                opened++;
                return frames;
            },
            length: 0.5f
        );
        player.TargetImage = surface;
        int loops = 0;
        // Playback is asserted straight after Prepare with no tick between, so this handler has to
        // run inside that call.
        player.Prepared += static p => p.Play();
        player.LoopPointReached += _ => loops++;

        player.Prepare();
        Assert.True(player.IsPlaying);
        Assert.Same(frames, surface.RenderTarget);
        for (int i = 0; i < 70; i++) // 70 frames of 1/60 s: past two loop points
            world.Tick(1 / 60f);
        Assert.Equal(2, loops);
        Assert.Equal(1, opened);
        Assert.True(Time.FrameCount - frames.PlayedFrame <= 1); // the source knows it is played

        player.Stop();
        Assert.False(player.IsPlaying);
        Assert.Null(surface.RenderTarget);
        // These 40 ticks would pass the loop end near tick 90 if playback went on, so an unchanged
        // count proves the stop.
        for (int i = 0; i < 40; i++)
            world.Tick(1 / 60f);
        Assert.Equal(2, loops);
    }

    [Fact]
    public void A_clip_without_frames_never_prepares_nor_plays()
    {
        var world = new World();
        world.MakeCurrent();
        var o = new SceneObject(world, "Video");
        var player = o.AddComponent<VideoPlayer>();
        player.Clip = new VideoClip("none", () => null, 1);
        bool prepared = false;
        player.Prepared += _ => prepared = true;
        player.Play();
        Assert.False(prepared);
        Assert.False(player.IsPlaying);
    }
}
