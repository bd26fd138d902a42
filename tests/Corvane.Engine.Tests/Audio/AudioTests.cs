/*
 * Checks audio sources, one-shots, group volumes and positional sound without an audio device. The
 * constructor gives each test a fresh world with a mixer installed. Time and sound are separate
 * paths: ticking the world or calling Advance moves playback on, while Render fills a buffer of
 * interleaved stereo samples from the current state and moves nothing the game can see. Tones hold
 * one constant value, so a rendered sample is that value times the gain.
 */
using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Audio;

public class AudioTests
{
    const int Rate = 1000; // frames per second, so seconds and frames read alike

    readonly World world;
    readonly AudioMixer mixer;

    public AudioTests()
    {
        world = new World();
        world.MakeCurrent();
        mixer = AudioModule.Install(world);
    }

    /// <summary>
    /// The array holds frames times channels: one second of stereo at this rate is 2000 samples.
    /// </summary>
    static AudioClip Tone(float seconds, float value = 0.5f, int channels = 1) =>
        new("tone", Enumerable.Repeat(value, (int)(seconds * Rate) * channels).ToArray(), channels, Rate);

    AudioSource Source(AudioClip? clip, Vector3 position = default)
    {
        var o = new SceneObject(world, "speaker");
        o.Transform.Position = position;
        var s = o.AddComponent<AudioSource>();
        s.Clip = clip;
        return s;
    }

    /// <summary>
    /// Ticks in fixed steps. Ten additions of 0.05 come out just under 0.5, and the 1e-9 margin
    /// keeps that rounding from adding an eleventh tick.
    /// </summary>
    void Run(double seconds, double step = 0.05)
    {
        for (double t = 0; t < seconds - 1e-9; t += step)
            world.Tick(step);
    }

    [Fact]
    public void PlaybackTimeAdvancesAndAClipEnds()
    {
        var s = Source(Tone(1));
        s.Play();
        Assert.True(s.IsPlaying);
        Run(0.5);
        Assert.Equal(0.5f, s.Time, 2);
        // 1.1 s in all passes the end of the one-second clip; a finished source goes back to time
        // 0.
        Run(0.6);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);

        s.Loop = true;
        s.Play();
        Run(1.25);
        Assert.True(s.IsPlaying);
        // Looping wraps the time: 1.25 s into a one-second clip reads 0.25.
        Assert.Equal(0.25f, s.Time, 2);
    }

    [Fact]
    public void ADelayedStartCountsAsPlaying()
    {
        var s = Source(Tone(1));
        s.PlayDelayed(0.5f);
        Assert.True(s.IsPlaying);
        Assert.Equal(AudioSourceState.Delayed, s.State);
        Run(0.4);
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);
        Run(0.2);
        Assert.Equal(AudioSourceState.Playing, s.State);
        // Of the 0.6 s run so far, 0.5 went to the delay, which leaves 0.1 s of playback.
        Assert.Equal(0.1f, s.Time, 2);
    }

    [Fact]
    public void PitchZeroIsSilentAndHoldsTime()
    {
        var s = Source(Tone(1));
        // Pitch scales how fast the clip advances. At 0 it stands still yet still counts as
        // playing, and at 2 a quarter second covers 0.5 s of clip.
        s.Pitch = 0;
        s.Play();
        Run(0.5);
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);
        var buffer = new float[64];
        mixer.Render(buffer, 48000);
        Assert.All(buffer, v => Assert.Equal(0f, v));

        s.Pitch = 2;
        Run(0.25);
        Assert.Equal(0.5f, s.Time, 2);
    }

    [Fact]
    public void PauseHoldsAndStopRewinds()
    {
        var s = Source(Tone(2));
        s.Play();
        Run(0.5);
        s.Pause();
        Assert.False(s.IsPlaying);
        Run(0.5);
        Assert.Equal(0.5f, s.Time, 2);
        s.UnPause();
        Run(0.5);
        Assert.Equal(1f, s.Time, 2);

        s.PlayDelayed(1);
        s.Pause();
        // Two seconds exceed the one-second delay, so without the pause the source would have
        // started by now.
        Run(2); // a paused delay does not run out
        s.UnPause();
        Assert.Equal(AudioSourceState.Delayed, s.State);

        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void NothingToPlayIsNotPlaying()
    {
        var none = Source(null);
        none.Play();
        Assert.False(none.IsPlaying);
        // A clip without samples is treated like no clip at all, for Play and for one-shots.
        var empty = Source(new AudioClip("empty", [], 1, Rate));
        empty.Play();
        Assert.False(empty.IsPlaying);
        empty.PlayOneShot(empty.Clip);
        Assert.False(empty.IsPlaying);
    }

    [Fact]
    public void OneShotsPlayOverTheSourceAndEnd()
    {
        var s = Source(Tone(1));
        s.PlayOneShot(Tone(0.3f));
        Assert.True(s.IsPlaying);
        // State follows the source's main clip, while IsPlaying also counts one-shots, so the two
        // differ here.
        Assert.Equal(AudioSourceState.Stopped, s.State);
        Run(0.4);
        Assert.False(s.IsPlaying);

        s.PlayOneShot(Tone(1));
        s.SceneObject.SetActive(false); // disabling stops everything
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void FlatSourcesMixThroughGroupVolumes()
    {
        var music = mixer.AddGroup("Music");
        var s = Source(Tone(1, 0.5f));
        s.Output = music;
        s.Volume = 0.5f;
        s.Play();
        // 32 stereo frames, rendered at the clip's own rate so that no resampling affects the
        // values.
        var buffer = new float[2 * 32];
        mixer.Render(buffer, Rate);
        // Clip value 0.5 times source volume 0.5 gives 0.25. The group and master volumes below
        // multiply on top: 0.25 * 0.5 * 0.5 = 0.0625.
        Assert.All(buffer, v => Assert.Equal(0.25f, v, 5));

        music.Volume = 0.5f;
        mixer.Master.Volume = 0.5f;
        // New volumes apply in full from the first sample of the next render, with no ramp and no
        // tick needed.
        mixer.Render(buffer, Rate);
        Assert.All(buffer, v => Assert.Equal(0.0625f, v, 5));

        music.Muted = true;
        mixer.Render(buffer, Rate);
        Assert.All(buffer, v => Assert.Equal(0f, v));
        Assert.Throws<InvalidOperationException>(() => mixer.AddGroup("Music"));
    }

    [Fact]
    public void PositionedSourcesFadeWithDistanceAndPanByTheListener()
    {
        var ears = new SceneObject(world, "ears");
        ears.AddComponent<AudioListener>();
        // A tone of 1 makes each sample equal to the gain of that ear.
        var right = Source(Tone(1, 1f), new Vector3(5, 0, 0));
        right.SpatialBlend = 1;
        right.MinDistance = 1;
        right.MaxDistance = 9;
        right.Play();
        var buffer = new float[2 * 8];
        mixer.Render(buffer, Rate);
        Assert.Equal(0f, buffer[0], 4); // hard right: nothing in the left ear
        // Gain falls in a straight line between the two distances: (9 - 5) / (9 - 1) = 0.5.
        Assert.Equal(0.5f, buffer[1], 4); // halfway from min to max distance

        // Turn the listener to face +X: the source is now straight ahead, in both ears.
        ears.Transform.Rotation = Corvane.Engine.Maths.EulerAngles.ToQuaternion(0, 90, 0);
        mixer.Render(buffer, Rate);
        // Straight ahead, both ears get the full distance gain; it is not split between them.
        Assert.Equal(0.5f, buffer[0], 3);
        Assert.Equal(0.5f, buffer[1], 3);

        right.Transform.Position = new Vector3(20, 0, 0); // beyond max distance
        mixer.Render(buffer, Rate);
        Assert.All(buffer, v => Assert.Equal(0f, v));

        right.SpatialBlend = 0; // flat ignores distance
        mixer.Render(buffer, Rate);
        Assert.All(buffer, v => Assert.Equal(1f, v, 4));
    }

    [Fact]
    public void RenderingNeverChangesWhatTheGameSees()
    {
        var s = Source(Tone(1));
        s.Play();
        var buffer = new float[2 * 4096];
        // Five buffers of 4096 frames are about 20 s of sound at this rate, far past the end of
        // the one-second clip, yet its time must stay at 0.
        for (int i = 0; i < 5; i++)
            mixer.Render(buffer, Rate);
        Assert.Equal(0f, s.Time);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void MixingAllocatesNothing()
    {
        // Even sources are mono and flat, odd ones stereo and positioned, each with a loop and a
        // one-shot, so the measured loop runs through all these mixing paths.
        for (int i = 0; i < 16; i++)
        {
            var s = Source(Tone(1, 0.1f, channels: 1 + i % 2), new Vector3(i, 0, 0));
            s.SpatialBlend = i % 2;
            s.Loop = true;
            s.Play();
            s.PlayOneShot(Tone(0.5f));
        }
        new SceneObject(world, "ears").AddComponent<AudioListener>();
        var buffer = new float[2 * 1024];
        // One warm-up round lets first-use allocations happen before the count is taken.
        mixer.Render(buffer, 48000);
        mixer.Advance(0.016);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 100 steps of 0.016 s make 1.6 s, so the half-second one-shots also end inside the
        // measured stretch.
        for (int i = 0; i < 100; i++)
        {
            mixer.Render(buffer, 48000);
            mixer.Advance(0.016);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
