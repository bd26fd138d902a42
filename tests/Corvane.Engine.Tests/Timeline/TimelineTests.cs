/*
 * Builds small timelines in code, plays them and checks what they do to scene objects. Make fills
 * an asset through a callback and hands it to a player. A test that needs bindings keeps the track
 * objects it added, because SetBinding looks a target up by track. Most tests then move time with
 * Advance, so positions are exact sums of the steps, while the scaled and unscaled test goes
 * through world.Tick. The tests share only the world field.
 */
using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Timeline;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Timeline;

public class TimelineTests
{
    readonly World world;

    /// <summary>
    /// xUnit constructs the class anew for each test, so every test starts with an empty world of
    /// its own, made current before any object is created.
    /// </summary>
    public TimelineTests()
    {
        world = new World();
        world.MakeCurrent();
    }

    /// <summary>
    /// Receives signals by method name: a signal called "Roar" ends up in Roar, and the count shows
    /// how often it fired.
    /// </summary>
    sealed class SignalProbe : Behaviour
    {
        public int Roars;

        public void Roar() => Roars++;
    }

    (TimelinePlayer player, TimelineAsset asset) Make(
        Action<TimelineAsset> build,
        TimelineWrap wrap = TimelineWrap.None
    )
    {
        var asset = new TimelineAsset();
        // The callback runs before the player sees the asset, so tracks and duration are in place
        // when Asset is assigned.
        build(asset);
        var player = new SceneObject(world, "director").AddComponent<TimelinePlayer>();
        player.Asset = asset;
        player.Wrap = wrap;
        return (player, asset);
    }

    [Fact]
    public void TracksActOnTheirBindings()
    {
        Corvane.Engine.Animation.AnimationModule.Install(world);
        var door = new SceneObject(world, "door");
        var actor = new SceneObject(world, "actor");
        var hand = new SceneObject(world, "Hand");
        // The clip addresses its target by the path "Hand", so the hand has to be a child of the
        // object that carries the clip player.
        hand.Transform.SetParent(actor.Transform, false);
        var clipPlayer = actor.AddComponent<ClipPlayer>();
        // The hand rises 4 units in 4 seconds, so its height equals the clip's time and the pose
        // checks below can read one as the other.
        clipPlayer.AddClip(
            new ClipBuilder("Wave").MovePath(0, "Hand", Vector3.Zero).MovePath(4, "Hand", new Vector3(0, 4, 0)).Build(4)
        );
        ActivationTrack? show = null;
        TransformTrack? walk = null;
        ClipTrack? clips = null;
        var (player, _) = Make(a =>
        {
            // A start and a length: the door is on from 1 up to 2.
            show = a.Add(new ActivationTrack("door").Active(1, 1));
            walk = a.Add(new TransformTrack("walk").Key(0, Vector3.Zero).Key(2, new Vector3(4, 0, 0)));
            // Wave occupies 0.5 to 1.5 and runs at double speed. No clip called Unknown was added,
            // so its item also checks that a missing name does not break playback.
            clips = a.Add(new ClipTrack("anim").Clip("Wave", 0.5, 1, speed: 2).Clip("Unknown", 1.5, 0.2));
        });
        player.SetBinding(show!, door);
        player.SetBinding(walk!, actor.Transform);
        player.SetBinding(clips!, actor);
        // The length comes from the tracks, as no duration was set: the door's span and the last
        // walk key both end at 2, the clip items at 1.7.
        Assert.Equal(2, player.Duration);

        player.Play();
        // Play applies time 0 by itself, and the door's span has not begun there, so the door is
        // off before any Advance.
        Assert.False(door.ActiveSelf);
        Assert.False(clipPlayer.IsPlaying);
        player.Advance(1.25);
        Assert.True(door.ActiveSelf);
        // The walk covers 4 units in 2 seconds, so at 1.25 it has reached 2.5.
        Assert.Equal(2.5f, actor.Transform.Position.X, 4);
        Assert.True(clipPlayer.IsPlayingClip("Wave"));
        // The item started at 0.5 and plays at speed 2: (1.25 - 0.5) * 2 = 1.5.
        Assert.Equal(1.5f, clipPlayer["Wave"]!.Time, 4);
        Assert.Equal(1.5f, hand.Transform.LocalPosition.Y, 3); // posed at once, not a frame later
        player.Pause();
        world.Tick(0.1); // the clip player's own steps must not run a paused timeline's clip on
        world.Tick(0.1);
        Assert.True(clipPlayer.IsPlayingClip("Wave"));
        Assert.Equal(1.5f, clipPlayer["Wave"]!.Time, 4);
        player.Play();
        player.Time = 0.75; // a seek poses the clip too
        // (0.75 - 0.5) * 2 = 0.5, posed by the setter without an Advance.
        Assert.Equal(0.5f, hand.Transform.LocalPosition.Y, 3);
        player.Advance(0.9); // past the item: the clip is let go
        Assert.False(clipPlayer.IsPlayingClip("Wave"));
        // The item played Wave at speed 2; letting go must give the clip its own speed back.
        Assert.Equal(1f, clipPlayer["Wave"]!.Speed);
        player.Advance(0.75); // to the end, 2
        Assert.False(door.ActiveSelf); // end exclusive
        // A track that is not in the player's asset is refused.
        Assert.Throws<ArgumentException>(() => player.SetBinding(new ActivationTrack("stray"), door));
    }

    [Fact]
    public void SignalsFireOncePerPassAndNotOnSeek()
    {
        var zombie = new SceneObject(world, "zombie");
        var probe = zombie.AddComponent<SignalProbe>();
        SignalTrack? cues = null;
        var (player, _) = Make(
            a => cues = a.Add(new SignalTrack("cues").Signal(0, "Roar").Signal(1, "Roar")),
            TimelineWrap.Loop
        );
        // The last signal is at 1, so the loop length of 2 is set by hand.
        player.Asset!.Duration = 2;
        player.SetBinding(cues!, zombie);
        var heard = new List<string>();
        // Subscribed before Play, otherwise the signal at 0 would be missed and the count below
        // would be 2.
        player.Signalled += heard.Add;

        player.Play(); // a signal at 0 fires at the start
        Assert.Equal(1, probe.Roars);
        player.Advance(0.5);
        player.Advance(0.5); // lands exactly on 1
        Assert.Equal(2, probe.Roars);
        // This step begins at 1, where the last one ended, and must not fire that signal again.
        player.Advance(0.5);
        Assert.Equal(2, probe.Roars);
        // 1.5 + 1 wraps to 0.5, which passes the signal at 0 but not the one at 1.
        player.Advance(1); // wraps past 2 and through 0
        Assert.Equal(3, probe.Roars);
        Assert.Equal(3, heard.Count);

        player.Time = 1.5; // seeking back over a signal fires nothing
        player.Time = 0.5;
        Assert.Equal(3, probe.Roars);
        // From 0.5 to 1.25 the signal at 1 is crossed again and fires, so the seeks did not use it
        // up.
        player.Advance(0.75);
        Assert.Equal(4, probe.Roars);
    }

    [Theory]
    [InlineData(TimelineWrap.None, false, 3.0)]
    [InlineData(TimelineWrap.Hold, true, 3.0)]
    [InlineData(TimelineWrap.Loop, true, 0.5)]
    public void WrapModesAndTheEndEvent(TimelineWrap wrap, bool playingAfter, double timeAfter)
    {
        var (player, _) = Make(a => a.Duration = 3, wrap);
        int finished = 0;
        player.Finished += _ => finished++;
        player.Play();
        player.Advance(2);
        Assert.Equal(0, finished);
        // 2 + 1.5 overshoots 3 by 0.5: None stops at 3, Hold stays at 3 still playing, Loop
        // carries the 0.5 into the next pass.
        player.Advance(1.5);
        // A further step at the end must not raise Finished a second time.
        player.Advance(0);
        Assert.Equal(wrap == TimelineWrap.Loop ? 0 : 1, finished);
        Assert.Equal(playingAfter, player.IsPlaying);
        Assert.Equal(timeAfter, player.Time, 6);
    }

    [Fact]
    public void PauseStopAndZeroDuration()
    {
        var (player, _) = Make(a => a.Duration = 2);
        player.Play();
        player.Advance(0.5);
        player.Pause();
        player.Advance(1);
        Assert.Equal(0.5, player.Time, 6);
        player.Play(); // resumes
        player.Advance(0.25);
        Assert.Equal(0.75, player.Time, 6);
        // Unlike Pause, which kept 0.5, Stop also rewinds to 0.
        player.Stop();
        Assert.False(player.IsPlaying);
        Assert.Equal(0, player.Time);

        // With no tracks and no duration the length is zero, so the first Advance must finish the
        // timeline once instead of dividing by zero or running on.
        var (empty, _) = Make(_ => { });
        int finished = 0;
        empty.Finished += _ => finished++;
        empty.Play();
        empty.Advance(0.016);
        Assert.Equal(1, finished);
        Assert.False(empty.IsPlaying);
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        var actor = new SceneObject(world, "actor");
        TransformTrack? walk = null;
        ActivationTrack? show = null;
        var (player, _) = Make(
            a =>
            {
                walk = a.Add(new TransformTrack("walk").Key(0, Vector3.Zero).Key(5, Vector3.One));
                show = a.Add(new ActivationTrack("show").Active(0, 2).Active(3, 1));
                a.Add(new SignalTrack("cues").Signal(1, "Nothing"));
            },
            TimelineWrap.Loop
        );
        // The walk track takes a scene object here and took a Transform in the binding test; both
        // are accepted.
        player.SetBinding(walk!, actor);
        player.SetBinding(show!, actor);
        player.Play();
        for (int i = 0; i < 400; i++) // a full loop first, so every path has run once
            player.Advance(1 / 60.0);
        // The measured 100 steps run from about 1.67 to 3.33, so they include the show track
        // switching off at 2 and on at 3. The counter is per thread, which keeps tests on other
        // threads out of it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            player.Advance(1 / 60.0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ScaledAndUnscaledTime()
    {
        var (scaled, _) = Make(a => a.Duration = 10);
        var (unscaled, _) = Make(a => a.Duration = 10);
        unscaled.UnscaledTime = true;
        scaled.Play();
        unscaled.Play();
        world.Tick(0.1); // start hooks run
        world.Clock.TimeScale = 0;
        world.Tick(0.1);
        world.Tick(0.1);
        // Only the first tick ran at normal scale, so the scaled player stops at 0.1 while the
        // unscaled one gets the full three ticks.
        Assert.Equal(0.1, scaled.Time, 4);
        Assert.Equal(0.3, unscaled.Time, 4);
    }
}
