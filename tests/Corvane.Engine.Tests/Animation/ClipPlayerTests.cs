/*
 * Checks clip playback by a ClipPlayer over simulated frames, and weighted blending by a ClipMixer
 * evaluated by hand. Setup builds a dialog whose clips move a child card, feed a bound alpha
 * callback and write a field on a behaviour. The tests start clips, step the kit's clock and read
 * those three outputs back. Sixty ticks make one second, and the first tick after Play applies the
 * starting pose, hence counts such as 31 for half a second.
 */
using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Animation;

public class ClipPlayerTests
{
    sealed class Panel : Behaviour
    {
        /// <summary>
        /// Starts at -1, a value no key in the clips holds, so an untouched field can be told from
        /// one driven to 0.
        /// </summary>
        public float Glow = -1; // written by the clip through reflection
        public int Done;

        /// <summary>
        /// Reached by name from the clip's "Shown" event at 1 s; no code here calls it directly.
        /// </summary>
        void Shown() => Done++;
    }

    /// <summary>
    /// Halfway through, the tracks read Y 5, alpha 0.5 and Glow 2, the numbers the tests below
    /// expect.
    /// </summary>
    static AnimationClip Show() =>
        new ClipBuilder("Show")
            .MovePath(0, "Card", Vector3.Zero)
            .MovePath(1, "Card", new Vector3(0, 10, 0))
            .Float(0, "Alpha", 0)
            .Float(1, "Alpha", 1)
            .Float(0, "Panel.Glow", 0)
            .Float(1, "Panel.Glow", 4)
            .Event(1, "Shown")
            .Build(1);

    /// <summary>
    /// Alpha comes back as a function because the callback keeps writing the captured local; a
    /// plain float would stay at the -1 it had on return.
    /// </summary>
    static (AnimTestKit kit, ClipPlayer player, Transform card, Panel panel, Func<float> alpha) Setup()
    {
        var kit = new AnimTestKit();
        var root = new SceneObject(kit.World, "Dialog");
        var card = new SceneObject(kit.World, "Card").Transform;
        card.SetParent(root.Transform, false);
        var panel = root.AddComponent<Panel>();
        float alpha = -1;
        var player = root.AddComponent<ClipPlayer>();
        // "Alpha" has no component behind it, so it needs a callback, while "Panel.Glow" finds its
        // field by component and field name.
        player.BindFloat("Alpha", v => alpha = v);
        player.AddClip(Show());
        player.AddClip(
            new ClipBuilder("Hide")
                .MovePath(0, "Card", new Vector3(0, 10, 0))
                .MovePath(0.5f, "Card", new Vector3(5, 0, 0))
                .Build(0.5f)
        );
        return (kit, player, card, panel, () => alpha);
    }

    [Fact]
    public void PlayingDrivesTransformsAlphaAndFieldsThenEndsWithEvents()
    {
        var (kit, player, card, panel, alpha) = Setup();
        var ended = new List<string>();
        player.Ended += s => ended.Add(s.Name);
        Assert.True(player.Play("Show"));
        // An unknown name returns false and leaves the running clip alone, as the checks on "Show"
        // below confirm.
        Assert.False(player.Play("Missing"));
        kit.Tick(31); // starts, then half a second
        Assert.True(player.IsPlaying);
        Assert.Equal(5, card.LocalPosition.Y, 2);
        Assert.Equal(0.5f, alpha(), 2);
        Assert.Equal(2, panel.Glow, 2);
        // 71 ticks in all pass the 60 the clip needs, and the event at the very end must still
        // fire, exactly once.
        kit.Tick(40);
        Assert.False(player.IsPlaying);
        Assert.Equal(10, card.LocalPosition.Y, 3); // the end pose stays
        Assert.Equal(["Show"], ended);
        Assert.Equal(1, panel.Done);
    }

    [Fact]
    public void NegativeSpeedPlaysFromTheEndBackToTheStart()
    {
        var (kit, player, card, _, alpha) = Setup();
        // Speed belongs to the clip's entry in the player and is set before Play, so that playback
        // begins at the end.
        player["Show"]!.Speed = -2;
        player.Play("Show");
        kit.Tick(1);
        Assert.Equal(10, card.LocalPosition.Y, 3);
        kit.Tick(15); // a quarter second at double speed backwards
        Assert.Equal(5, card.LocalPosition.Y, 2);
        // Half a second of clip is left, and 20 ticks at double speed cover 0.67 s, enough to stop
        // at the first key.
        kit.Tick(20);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, alpha(), 3);
    }

    [Fact]
    public void QueuedClipStartsWhenTheOthersFinish()
    {
        var (kit, player, card, _, alpha) = Setup();
        player.Play("Show");
        player.PlayQueued("Hide");
        Assert.True(player.IsPlayingClip("Show"));
        Assert.False(player.IsPlayingClip("Hide"));
        // "Show" takes about 60 of these ticks, so "Hide", 30 ticks long, has started but not
        // finished.
        kit.Tick(70);
        Assert.True(player.IsPlayingClip("Hide"));
        kit.Tick(40);
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(5, 0, 0), card.LocalPosition);
        Assert.Equal(1, alpha()); // "Hide" does not animate the alpha, so it keeps the end of "Show"
    }

    [Fact]
    public void CrossFadeBlendsFromTheOldClipToTheNew()
    {
        var (kit, player, card, _, _) = Setup();
        // One looped key gives a constant Z of 8 that never ends by itself, so a lower Z or a stop
        // must come from the fade.
        var hold = new ClipBuilder("Hold", loop: true).MovePath(0, "Card", new Vector3(0, 0, 8)).Build(1);
        player.AddClip(hold);
        player.Play("Hold");
        kit.Tick(2);
        Assert.Equal(8, card.LocalPosition.Z, 3);
        player.CrossFade("Hide", 0.2f);
        kit.Tick(6); // 0.1 s of the fade: half and half
        // "Hide" keeps Z at 0, so Z shows the weight left to "Hold": 8 * 0.5 = 4. The range is
        // narrower than two fade steps of 8 / 12 = 0.67.
        Assert.InRange(card.LocalPosition.Z, 3.5f, 4.5f);
        kit.Tick(20);
        Assert.False(player.IsPlayingClip("Hold"));
        Assert.Equal(0, card.LocalPosition.Z, 3);
    }

    [Fact]
    public void DefaultClipPlaysWhenEnabledAndMixerWeightsAreRelative()
    {
        var kit = new AnimTestKit();
        var root = new SceneObject(kit.World, "Spinner");
        // Inactive while the component and its clip are set, so that activation is the moment the
        // default clip starts, before any tick.
        root.SetActive(false);
        var player = root.AddComponent<ClipPlayer>();
        player.Clip = new ClipBuilder("Spin", loop: true).TurnPath(0, "", new Vector3(0, 90, 0)).Build(1);
        root.SetActive(true);
        Assert.True(player.IsPlaying);

        var mixer = new ClipMixer(new SceneObject(kit.World, "Mixed").Transform);
        int a = mixer.Add(new ClipBuilder("A").MovePath(0, "", new Vector3(2, 0, 0)).Build(1), 3);
        mixer.Add(new ClipBuilder("B").MovePath(0, "", new Vector3(0, 4, 0)).Build(1), 1);
        mixer.Evaluate();
        // Weights 3 and 1 are divided by their sum of 4: X = 2 * 3/4 = 1.5 and Y = 4 * 1/4 = 1.
        Assert.Equal(new Vector3(1.5f, 1, 0), mixer.Root.LocalPosition);
        mixer.SetWeight(a, 0);
        mixer.SetWeight(1, 0.5f); // below 1 in total: the rest keeps the rest pose
        mixer.Evaluate();
        // Y = 4 * 0.5 plus half of the rest pose at zero. Blending with the previous result
        // instead would leave X at 0.75.
        Assert.Equal(new Vector3(0, 2, 0), mixer.Root.LocalPosition);
    }

    [Fact]
    public void ACopyPlaysItsOwnClipsOnItsOwnTransformsAndLeavesTheOriginalStill()
    {
        var (kit, player, card, panel, _) = Setup();
        player.UseUnscaledTime = true;
        var copy = kit.World.Instantiate(player.SceneObject);
        var copied = copy.GetComponent<ClipPlayer>()!;
        Assert.Equal(2, copied.ClipCount);
        Assert.True(copied.UseUnscaledTime);
        Assert.True(copied.Play("Show"));
        kit.Tick(31);
        Assert.Equal(5, copy.Transform.Find("Card")!.LocalPosition.Y, 2);
        Assert.Equal(2, copy.GetComponent<Panel>()!.Glow, 2);
        // The copy has moved its own card and panel, so a binding still pointing at the source
        // objects would show up here.
        Assert.Equal(0, card.LocalPosition.Y);
        Assert.Equal(-1, panel.Glow);
        Assert.False(player.IsPlaying);
    }
}
