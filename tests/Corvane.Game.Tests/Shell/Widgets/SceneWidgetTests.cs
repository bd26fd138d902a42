/*
 * Drives scene widgets for sound, sorting order, listener position, icon size and delayed
 * appearance through a headless world. Most widgets react to a tick, so tests change a setting or
 * a component, run a frame and then read the result. Widgets that read their fields on activation
 * are built on an inactive object, filled in and only then switched on. The effects switch and the
 * time scale are static, so Dispose restores both for the tests that follow.
 */
using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.Images;
using Corvane.Game.Shell.Widgets.Motions;
using Corvane.Game.Shell.Widgets.SceneUtils;
using Corvane.Game.Shell.Widgets.Sounds;

namespace Corvane.Game.Tests.Shell.Widgets;

public sealed class SceneWidgetTests : IDisposable
{
    readonly ShellWorld world = new();

    public void Dispose()
    {
        SettingDataStatic.IsSoundEffectOn = true;
        Time.TimeScale = 1;
        world.Dispose();
    }

    [Fact]
    public void A_scene_sound_follows_the_effects_switch_in_the_next_frame_and_a_loop_the_time_scale()
    {
        var o = world.Make("Loop");
        var source = o.AddComponent<AudioSource>();
        var assist = o.AddComponent<AudioInScenePlayAssist>();
        assist.Source = source;
        var loop = o.AddComponent<AudioLoopAssistant>();
        loop.Source = source;

        world.Frame();
        Assert.True(assist.IsCanPlay, "without a sound manager the switch is applied in the first frame");
        SettingDataStatic.IsSoundEffectOn = false;
        world.Frame();
        Assert.False(source.Enabled);
        SettingDataStatic.IsSoundEffectOn = true;
        world.Frame();
        Assert.True(source.Enabled);

        // The loop's pitch takes the value of the time scale: 0 while the game is stopped and 1 at
        // normal speed, each after one frame.
        Time.TimeScale = 0;
        world.Frame();
        Assert.Equal(0, source.Pitch);
        Time.TimeScale = 1;
        world.Frame();
        Assert.Equal(1, source.Pitch);
    }

    [Fact]
    public void The_first_screen_to_register_a_music_section_keeps_it()
    {
        var first = new AudioClip("clan a", new float[10], 1, 44100);
        var second = new AudioClip("clan b", new float[10], 1, 44100);
        // Each object stays inactive until its section and clip are set, so activation registers
        // complete values. The clips register in array order, and the second finds the section
        // already taken.
        foreach (var clip in new[] { first, second })
        {
            var o = world.Make("Screen");
            o.SetActive(false);
            var music = o.AddComponent<MusicByUIDependence>();
            (music.SectionUI, music.BGMAudio) = ("ClanMusicTest", clip);
            o.SetActive(true);
        }
        // The dictionary is static and the first entry wins, so this section name has to be one
        // that nothing else in the process registers.
        Assert.Same(first, Game.Shell.SoundManager.DicSectionBGMAudio["ClanMusicTest"]);
    }

    [Fact]
    public void A_sort_adder_sorts_above_its_root_canvas_and_follows_a_change()
    {
        var root = world.Make("Root");
        root.AddComponent<Canvas>().SortOrder = 10;
        var child = world.Make("Child", root.Transform);
        child.AddComponent<Canvas>();
        var adder = child.AddComponent<CanvasSortOrderAdder>();
        // The order is worked out from the root canvas at the moment of assignment, with no frame
        // needed: 10 + 2 = 12. The later change to 5 gives 10 + 5 = 15, not 17, so the earlier
        // addition is not kept in the sum.
        adder.AddSortOrder = 2;
        Assert.Equal(12, child.GetComponent<Canvas>()!.SortOrder);
        Assert.True(child.GetComponent<Canvas>()!.OverrideSorting);
        adder.AddSortOrder = 5;
        Assert.Equal(15, child.GetComponent<Canvas>()!.SortOrder);
    }

    [Fact]
    public void The_listener_sits_at_the_marker_enabled_last_and_goes_back_when_it_is_disabled()
    {
        var listener = world.Make("Listener").AddComponent<ListenerMainBase>();
        var a = world.Make("A");
        a.Transform.Position = new Vector3(1, 0, 0);
        a.AddComponent<ListenerMainBaseMine>();
        var b = world.Make("B");
        b.Transform.Position = new Vector3(5, 0, 0);
        b.AddComponent<ListenerMainBaseMine>();
        world.Frame();
        Assert.Equal(b.Transform.Position, listener.Transform.Position);
        // Disabling the newest marker hands the listener back to A, which is still enabled. Once A
        // is off too there is no marker left, and the listener returns to local zero.
        b.SetActive(false);
        world.Frame();
        Assert.Equal(a.Transform.Position, listener.Transform.Position);
        a.SetActive(false);
        world.Frame();
        Assert.Equal(Vector3.Zero, listener.Transform.LocalPosition);
    }

    [Fact]
    public void A_native_size_icon_shrinks_into_its_parent_but_is_never_enlarged()
    {
        var parent = world.Make("Slot");
        RectTransform.Of(parent).SizeDelta = new Vector2(50, 50);
        // The tighter side sets the scale: 50 / 200 = 0.25 against 50 / 100 = 0.5, so 200 x 100
        // becomes 50 x 25 and keeps its proportions.
        var big = Icon(parent, new Vector2(200, 100));
        Assert.Equal(new Vector2(50, 25), RectTransform.Of(big.SceneObject).SizeDelta);
        // This one could grow by 50 / 40 = 1.25 and still fit, but the scale stops at 1 and the
        // size stays 20 x 40.
        var small = Icon(parent, new Vector2(20, 40));
        Assert.Equal(new Vector2(20, 40), RectTransform.Of(small.SceneObject).SizeDelta);
    }

    /// <summary>
    /// Builds an icon whose native size is the texture's pixel size. The object is inactive until
    /// the sprite and fitParent are set, because the fitting happens on activation and the callers
    /// read the size without running a frame.
    /// </summary>
    AutoNativeSizeImage Icon(SceneObject parent, Vector2 pixels)
    {
        var o = world.Make("Icon", parent.Transform);
        o.SetActive(false);
        var texture = new Engine.Rendering.Texture2D((int)pixels.X, (int)pixels.Y);
        o.AddComponent<Image>().Sprite = Sprite.Create(texture);
        var fit = o.AddComponent<AutoNativeSizeImage>();
        fit.fitParent = true;
        o.SetActive(true);
        return fit;
    }

    [Fact]
    public void A_zero_delay_plays_hide_at_once_and_show_on_the_next_frame()
    {
        var delay = world.Make("Item").AddComponent<UIAnimationDelay>();
        delay.PlayAnimWithDelay(0);
        Assert.Equal(UIAnimationDelay.STATE.HIDE, delay.State);
        world.Frame();
        Assert.Equal(UIAnimationDelay.STATE.SHOW, delay.State);
    }

    [Fact]
    public void Siblings_appear_one_after_the_other_by_their_place_in_the_list()
    {
        var list = world.Make("List");
        var items = new SceneObject[3];
        // Creation order gives the sibling index, so the items are due at 0, 0.2 and 0.4 seconds.
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = world.Make("Item " + i, list.Transform);
            items[i].AddComponent<Engine.Animation.Animator>();
            items[i].AddComponent<AnimatorActiveDelayBySibling>().TimeMultiply = 0.2f;
        }
        var shownAt = new double?[items.Length];
        // Forty frames of 0.02 s cover 0.8 s, well past the last item's 0.4 s. Only the first
        // frame in which an item is active is recorded.
        for (int frame = 1; frame <= 40; frame++)
        {
            world.Frame(0.02);
            for (int i = 0; i < items.Length; i++)
                if (shownAt[i] is null && items[i].ActiveSelf)
                    shownAt[i] = frame * 0.02;
        }
        // By the end the items no longer carry the delay component and the list carries three, one
        // for each item.
        Assert.All(items, item => Assert.Null(item.GetComponent<AnimatorActiveDelayBySibling>()));
        Assert.Equal(3, list.GetComponents<AnimatorActiveDelayBySibling>().Count());
        // Each item shows within a couple of frames of its place times 0.2 s.
        for (int i = 0; i < items.Length; i++)
        {
            Assert.NotNull(shownAt[i]);
            // The margin is three frames of 0.02 s plus 0.001 for rounding. The last item, for
            // example, may appear from frame 20 (0.40 s) to frame 23 (0.46 s).
            Assert.InRange(shownAt[i]!.Value, i * 0.2, i * 0.2 + 0.061);
        }
    }
}
