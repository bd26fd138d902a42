/*
 * Checks how values written to a DataBindContext reach the binder components on the objects below
 * its root. A test builds objects with Child or Label, sets the fields of the binder and then
 * writes context[key]; the write updates the binders before it returns, so the result can be read
 * on the next line. Property copies are different, as they run only when UpdateBindProperty is
 * called. Removed objects are checked after world.Tick. xUnit makes a new instance of the class
 * for each test, so world, root and context are not shared between tests.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Binding;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;
using Corvane.Framework.Views.Widgets;

namespace Corvane.Framework.Tests.Binding;

public sealed class DataBindContextTests : IDisposable
{
    readonly TestWorld world = new();
    readonly SceneObject root;
    readonly DataBindContext context;

    public DataBindContextTests()
    {
        root = new SceneObject(world.World, "Root");
        context = new DataBindContext(root);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Without a parent the object goes directly under root, where the context looks for binders.
    /// </summary>
    SceneObject Child(string name, SceneObject? parent = null)
    {
        var child = new SceneObject(world.World, name);
        child.Transform.SetParent((parent ?? root).Transform, false);
        return child;
    }

    /// <summary>
    /// The template has to be in the text before the first write to the context, because the binder
    /// keeps the form it finds then and renders from it later.
    /// </summary>
    Text Label(string template, SceneObject? parent = null)
    {
        var o = Child("Label", parent);
        var text = o.AddComponent<Text>();
        text.Value = template;
        o.AddComponent<BindText>();
        return text;
    }

    [Fact]
    public void A_text_without_placeholders_returns_to_its_first_bound_form_at_any_write()
    {
        var title = Label("Armoury");
        context["anything"] = 1;
        // The first write has already bound "Armoury" as the template, so this change is lost at
        // the next write, even though the text names no key.
        title.Value = "changed by code";

        context["other"] = "x";

        Assert.Equal("Armoury", title.Value);
    }

    /// <summary>
    /// A missing key shows as nothing once another key of the template is present, but a text with
    /// none of its keys present is left alone. A second colon voids the format, so 3.5 appears
    /// unformatted, and a string ignores F2.
    /// </summary>
    [Theory]
    [InlineData("{{A}} and {{B}}!", true, "1 and !")]
    [InlineData("{{A}} and {{B}}!", false, "untouched")]
    [InlineData("Price {{Price:F2}}", true, "Price 3.50")]
    [InlineData("Price {{Price:F2:x}}", true, "Price 3.5")]
    [InlineData("Name {{Name:F2}}", true, "Name Scout")]
    public void Placeholders_show_present_keys_with_their_format(string template, bool store, string expected)
    {
        // The expected texts have a decimal point, which a culture with a decimal comma would not
        // give. The old culture is put back in the finally block so that later tests do not
        // inherit this one.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        try
        {
            var text = Label(template);
            // Any write binds the template. Replacing the text afterwards shows whether the writes
            // below render it again.
            context["unrelated"] = 0;
            text.Value = "untouched";
            if (store)
            {
                context["A"] = 1;
                context["Price"] = 3.5f;
                context["Name"] = "Scout";
            }
            else
                context["C"] = 2;
            Assert.Equal(expected, text.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Writing_null_changes_nothing_and_binds_nothing()
    {
        var text = Label("{{Gold}}");
        context["Gold"] = 5;
        text.Value = "set by code";

        // Null is not stored, so the 5 stays, and no text is refreshed, so the value set by code
        // stays too.
        context["Gold"] = null;

        Assert.Equal("set by code", text.Value);
        Assert.Equal(5, context["Gold"]);
    }

    [Fact]
    public void A_nested_view_root_is_bound_by_the_outer_context_but_not_its_insides()
    {
        var nested = Child("Nested");
        // The View makes this object a border: binders on the object itself still belong to the
        // outer context, while those on its children do not.
        nested.AddComponent<View>();
        var rootText = nested.AddComponent<Text>();
        rootText.Value = "{{Gold}}";
        nested.AddComponent<BindText>();
        var inner = Label("{{Gold}}", nested);

        context["Gold"] = 7;

        Assert.Equal("7", rootText.Value);
        // The raw placeholder shows that the inner text was never bound.
        Assert.Equal("{{Gold}}", inner.Value);
        Assert.Equal(["Gold"], context.GetAllKeys());
    }

    [Fact]
    public void Only_the_first_binder_of_an_object_is_bound()
    {
        var o = Child("Both");
        var text = o.AddComponent<Text>();
        text.Value = "{{Shown}}";
        o.AddComponent<BindText>();
        // This binder comes second and stays unbound. If it were bound, the false below would hide
        // the object.
        o.AddComponent<BindVisible>().key = "Shown";

        context["Shown"] = false;

        Assert.True(o.ActiveSelf);
        Assert.Equal("False", text.Value);
    }

    /// <summary>
    /// The object is shown when flag and inverse differ. Texts are read without regard to case or
    /// outer spaces, and of the numbers 0 counts as false and 3 as true. An ignored value leaves
    /// the object active, as it was created.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(" TRUE ", false, true)]
    [InlineData("yes", true, true)] // not a flag: ignored
    [InlineData(0, false, false)]
    [InlineData(3, false, true)]
    public void Visibility_follows_the_flag_exclusive_or_the_inverse(object value, bool inverse, bool shown)
    {
        var o = Child("Badge");
        var binder = o.AddComponent<BindVisible>();
        binder.key = "Show";
        binder.inverseVisible = inverse;

        context["Show"] = value;

        Assert.Equal(shown, o.ActiveSelf);
    }

    [Fact]
    public void Wrong_kinds_fail_the_write_that_bound_them()
    {
        var o = Child("Slider");
        o.AddComponent<Engine.UI.Controls.Slider>();
        o.AddComponent<BindSlider>().key = "Volume";

        // The literal 0.5 is a boxed double, which cannot be unboxed as a float, and the exception
        // comes out of the write itself. The float written next still gets through.
        Assert.Throws<InvalidCastException>(() => context["Volume"] = 0.5);
        context["Volume"] = 0.25f;
        Assert.Equal(0.25f, o.GetComponent<Engine.UI.Controls.Slider>()!.Value);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData("0.5", 0.5f)]
    public void A_progress_bar_target_is_clamped(object value, float target)
    {
        var o = Child("Bar");
        var bar = o.AddComponent<ProgressBar>();
        o.AddComponent<BindProgressBar>().key = "Fill";

        context["Fill"] = value;
        // A text that is no number is ignored, so the target from the first write must still
        // stand.
        context["Fill"] = "not a number";

        Assert.Equal(target, bar.Target);
    }

    [Fact]
    public void Animation_commands_follow_the_control_state_and_repeat()
    {
        var o = Child("Pulse");
        var control = o.AddComponent<AnimationControl>();
        var tween = new CountingTween();
        control.Add(tween, false);
        o.AddComponent<BindAnimation>().key = "Anim";

        context["Anim"] = "Play";
        // The second Play finds the tween already playing, so the count stays at 1.
        context["Anim"] = "Play";
        Assert.Equal(1, tween.Plays);

        int resets = 0;
        control.OnFinish += _ => resets++;
        // Reset drops the finish handler and the list of animations, so a tween has to be added
        // again before the control can play it.
        context["Anim"] = "Reset";
        Assert.Null(control.OnFinish);
        Assert.Empty(control.Animations);
    }

    /// <summary>
    /// Keeps all its state in one flag, so Stop and Pause act alike and IsFinish is true even
    /// before the first Play.
    /// </summary>
    sealed class CountingTween : IAnimationControl
    {
        public int Plays;
        bool playing;

        public OnAnimationPlay? OnPlay { get; set; }
        public OnAnimationFinish? OnFinish { get; set; }

        public void Play()
        {
            Plays++;
            playing = true;
        }

        public void Stop() => playing = false;

        public void Pause() => playing = false;

        public void Resume() => playing = true;

        public void SetInverseMode(bool inverse) { }

        public void SetLoopMode(bool loop) { }

        public bool IsInverseSupport() => true;

        public bool IsPauseSupport() => true;

        public bool IsLoopSupport() => true;

        public void Update() { }

        public bool IsStop() => !playing;

        public bool IsPlaying() => playing;

        public bool IsFinish() => !playing;
    }

    sealed class Row : Model
    {
        public string Title { get; set; } = "";
    }

    [Fact]
    public void A_list_rebuilds_only_when_its_models_change_identity_or_order()
    {
        // The placeholder starts with Row although the list's key is Rows, because each item is
        // bound to a single model. No BindText is added here, and the text is filled all the same.
        var template = new Template("Row", o => o.AddComponent<Text>().Value = "{{Row.Title}}");
        var list = Child("List").AddComponent<BindList>();
        list.key = "Rows";
        list.itemTemplate = template;
        Row a = new() { Title = "A" },
            b = new() { Title = "B" };

        context["Rows"] = new List<Row> { a, b };
        var first = list.Transform.GetChild(0).SceneObject;
        Assert.Equal("A", first.GetComponent<Text>()!.Value);

        a.Title = "A2";
        // This is a new list object with the same models in the same order, so the items are kept,
        // yet their texts are refreshed to A2.
        context["Rows"] = new List<Row> { a, b };
        Assert.Same(first, list.Transform.GetChild(0).SceneObject);
        Assert.Equal("A2", first.GetComponent<Text>()!.Value);

        // Swapping the two models is enough to have the items built anew.
        context["Rows"] = new List<Row> { b, a };
        Assert.Equal([b, a], list.data);
        // The old items are checked only after a tick, and then the first child is the new item
        // for B.
        world.Tick();
        Assert.True(first.IsDestroyed);
        Assert.Equal("B", list.Transform.GetChild(0).SceneObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_model_binder_given_something_else_empties_itself()
    {
        var template = new Template("Row", o => o.AddComponent<Text>().Value = "{{Card.Title}}");
        var binder = Child("Card").AddComponent<BindModel>();
        binder.key = "Card";
        binder.itemKey = "Card";
        binder.itemTemplate = template;

        context["Card"] = new Row { Title = "Shotgun" };
        var item = binder.Transform.GetChild(0).SceneObject;
        Assert.Equal("Shotgun", item.GetComponent<Text>()!.Value);

        // A string is not a model, so the binder removes the item it had made; the child count is
        // read after the tick.
        context["Card"] = "nothing";
        world.Tick();
        Assert.Equal(0, binder.Transform.ChildCount);
    }

    sealed class Counter : Behaviour
    {
        public int Count { get; set; } = 42;
    }

    sealed class Sink : Behaviour
    {
        public string Shown { get; set; } = "";
    }

    /// <summary>
    /// The int 42 arrives in the string property as "42". The misspelt name matches no property, so
    /// the sink keeps its initial empty text and nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData("Count", "42")]
    [InlineData("Cuont", "")]
    public void A_property_copy_writes_the_text_form_and_ignores_unknown_names(string name, string shown)
    {
        var o = Child("Copy");
        var copy = o.AddComponent<BindProperty>();
        copy.source = o.AddComponent<Counter>();
        var sink = Child("Sink").AddComponent<Sink>();
        copy.destination = sink;
        copy.sourceProperty = name;
        copy.destinationProperty = nameof(Sink.Shown);

        // No key is written in this test, so this call alone triggers the copy.
        context.UpdateBindProperty();

        Assert.Equal(shown, sink.Shown);
    }
}
