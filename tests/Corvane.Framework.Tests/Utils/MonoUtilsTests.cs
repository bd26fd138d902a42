/*
 * Covers the delayed actions of MonoUtils and three components: a delayed event, a table of keyed
 * references and a holder for copied placements. Time moves only when a test calls Tick on its
 * world, so each delay is measured in a known number of ticks. Actions append to a shared list,
 * which shows both whether they ran and in what order. The component tests build small object
 * trees by hand and read the results back from them.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;

namespace Corvane.Framework.Tests.Utils;

public sealed class MonoUtilsTests
{
    /// <summary>
    /// One tick is 0.02 seconds, so 50 ticks make one second of unscaled time.
    /// </summary>
    const double Frame = 1.0 / 50;
    readonly World world = new();
    readonly List<string> ran = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so the world and the list start fresh.
    /// DelayAction is given no world, so this one has to be made current before any test body runs.
    /// </summary>
    public MonoUtilsTests() => world.MakeCurrent();

    [Fact]
    public void Next_frame_actions_run_in_call_order()
    {
        MonoUtils.DelayAction(() => ran.Add("a"));
        MonoUtils.DelayAction(() => ran.Add("b"));
        Assert.Empty(ran);
        world.Tick(Frame);
        Assert.Equal(["a", "b"], ran);
    }

    [Fact]
    public void Frame_counts()
    {
        MonoUtils.DelayAction(() => ran.Add("zero"), 0);
        Assert.Equal(["zero"], ran); // inside the call
        MonoUtils.DelayAction(() => ran.Add("three"), 3);
        world.Tick(Frame);
        world.Tick(Frame);
        // Two ticks are not enough for a delay of 3 frames; only the action with 0 frames has run
        // so far.
        Assert.Single(ran);
        world.Tick(Frame);
        Assert.Equal(["zero", "three"], ran);
        MonoUtils.DelayAction(null, 0); // a missing action is skipped
    }

    /// <summary>
    /// The type of the second argument picks the kind of delay: an int counts frames, a float
    /// counts seconds and a function is polled until it returns true.
    /// </summary>
    [Fact]
    public void Seconds_are_of_scaled_time_and_conditions_are_polled()
    {
        Time.TimeScale = 0;
        MonoUtils.DelayAction(() => ran.Add("late"), 1.5f);
        // 200 ticks are 4 seconds of unscaled time, well past the 1.5 asked for, so only the zero
        // time scale can be holding the action back.
        for (int i = 0; i < 200; i++)
            world.Tick(Frame);
        Assert.Empty(ran);
        Time.TimeScale = 1;
        // 80 ticks are 1.6 seconds, just over the delay. The 4 seconds spent at scale 0 must not
        // count towards it.
        for (int i = 0; i < 80; i++)
            world.Tick(Frame);
        Assert.Equal(["late"], ran);

        bool open = false;
        var handle = MonoUtils.DelayAction(() => ran.Add("open"), () => open);
        // This tick polls while the condition is still false. The next one sees it true, runs the
        // action and ends the handle.
        world.Tick(Frame);
        open = true;
        world.Tick(Frame);
        Assert.Equal("open", ran[^1]);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Delays_outlive_a_scene_load_and_can_be_stopped()
    {
        // Both delays are 2 frames, not seconds, which is why two ticks after the scene load are
        // enough for the one that was not stopped.
        var handle = MonoUtils.DelayAction(() => ran.Add("stopped"), 2);
        MonoUtils.DelayAction(() => ran.Add("kept"), 2);
        MonoUtils.StopDelay(handle);
        world.LoadScene("next");
        world.Tick(Frame);
        world.Tick(Frame);
        Assert.Equal(["kept"], ran);
    }

    [Fact]
    public void A_delayed_event_does_not_fire_once_its_object_is_off()
    {
        var holder = new SceneObject(world, "delay");
        var delay = holder.AddComponent<MonoDelayUtil>();
        int fired = 0;
        delay.EventDelayByTime!.AddListener(() => fired++);
        // 0.1 seconds is 5 ticks, so the 10 that follow leave a margin.
        delay.OnDelayByTime(0.1f);
        for (int i = 0; i < 10; i++)
            world.Tick(Frame);
        Assert.Equal(1, fired);
        delay.OnDelayByTime(0.1f);
        // Switched off before any tick, the holder must lose its pending event, so the count stays
        // at the 1 from the first round.
        holder.SetActive(false);
        for (int i = 0; i < 10; i++)
            world.Tick(Frame);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void References_by_key_and_overrides_by_entry_type()
    {
        var screen = new SceneObject(world, "screen");
        var title = new SceneObject(world, "title");
        var text = title.AddComponent<Text>();
        var icon = new SceneObject(world, "icon");
        var image = icon.AddComponent<Image>();
        var refs = screen.AddComponent<MonoReferences>();
        refs.Targets =
        [
            new()
            {
                Key = "  ",
                Type = MonoReferences.ReferenceType.SceneObject,
                Target = screen,
            },
            new()
            {
                Key = "Title",
                Type = MonoReferences.ReferenceType.Text,
                Target = title,
            },
            new()
            {
                Key = "Icon",
                Type = MonoReferences.ReferenceType.Image,
                Target = icon,
            },
        ];
        // An entry with this blank key does exist, yet a blank key finds nothing. The next line
        // shows that keys are case-sensitive.
        Assert.Null(refs.GetReferenceSceneObject("  "));
        Assert.Null(refs.GetReferenceSceneObject("title"));
        Assert.Same(text, refs.GetReference<Text>("Title"));
        // The key matches but the object carries a Text and no Image, so the typed lookup gives
        // null instead of failing.
        Assert.Null(refs.GetReference<Image>("Title"));

        var red = new Vector4(1, 0, 0, 1);
        // The flags say which values an entry carries, and the type of the matching target decides
        // which of them apply: a Text takes colour and string, an Image only the colour. The key
        // "Nobody" has no target and is passed over without an exception.
        var both = MonoReferences.ConfigDataType.Color | MonoReferences.ConfigDataType.String;
        refs.ApplyConfig([
            new()
            {
                Key = "Title",
                Type = both,
                Color = red,
                String = "Hello",
            },
            new()
            {
                Key = "Icon",
                Type = both,
                Color = red,
                String = "Ignored",
            },
            new()
            {
                Key = "Nobody",
                Type = both,
                String = "Skipped",
            },
        ]);
        Assert.Equal(("Hello", red), (text.Value, text.Color));
        Assert.Equal(red, image.Color);
    }

    [Fact]
    public void A_copied_cell_fills_its_own_children_and_still_reaches_outside_ones()
    {
        var cell = new SceneObject(world, "cell");
        var picture = new SceneObject(world, "picture");
        picture.Transform.SetParent(cell.Transform, false);
        picture.AddComponent<Image>();
        var shared = new SceneObject(world, "shared");
        var refs = cell.AddComponent<MonoReferences>();
        refs.Targets =
        [
            new()
            {
                Key = "Picture",
                Type = MonoReferences.ReferenceType.Image,
                Target = picture,
            },
            new()
            {
                Key = "Shared",
                Type = MonoReferences.ReferenceType.SceneObject,
                Target = shared,
            },
        ];

        var copy = world.Instantiate(cell).GetComponent<MonoReferences>()!;

        var own = copy.GetReferenceSceneObject("Picture");
        // A reference to an object inside the copied tree must point at the copied child.
        // Otherwise filling the copy would change the picture of the source cell.
        Assert.NotSame(picture, own);
        Assert.Same(copy.SceneObject, own!.Transform.Parent!.SceneObject);
        // An object outside the tree is not copied, so both cells share it.
        Assert.Same(shared, copy.GetReferenceSceneObject("Shared"));
        Assert.Same(picture, refs.GetReferenceSceneObject("Picture"));
    }

    [Fact]
    public void A_copied_placement_pastes_the_same_local_values()
    {
        var parent = new SceneObject(world, "parent");
        // The turned parent makes local and world rotation differ, so a mix-up of the two spaces
        // would show in the comparison below.
        parent.Transform.LocalRotation = EulerAngles.ToQuaternion(0, 30, 0);
        var from = new SceneObject(world, "from");
        from.Transform.SetParent(parent.Transform);
        from.Transform.LocalPosition = new Vector3(1, 2, 3);
        from.Transform.LocalRotation = EulerAngles.ToQuaternion(10, 200, 350);
        from.Transform.LocalScale = new Vector3(2, 2, 0.5f);
        var to = new SceneObject(world, "to");

        var helper = new SceneObject(world, "helper").AddComponent<TransformHelper>();
        helper.CopyDataFrom(from.Transform, Space.Self);
        Assert.InRange(helper.InnerData.Rotation.Y, 0, 360);
        helper.PasteDataTo(to.Transform, Space.Self);
        Assert.Equal(from.Transform.LocalPosition, to.Transform.LocalPosition);
        // A quaternion and its negative are the same rotation, and going through Euler angles may
        // flip the sign, so the absolute dot product is compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(from.Transform.LocalRotation, to.Transform.LocalRotation)) > 0.9999f);
        Assert.Equal(from.Transform.LocalScale, to.Transform.LocalScale);
    }
}
