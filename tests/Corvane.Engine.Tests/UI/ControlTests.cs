/*
 * Works the UI controls as a user would, with pointer, keys and text fed into a UiFixture, and
 * checks the state they end in. Input set on f.Input is seen by the controls when f.Frame runs, so
 * a test sets input, runs a frame and then asserts. A frame also comes before the first click, so
 * that the elements have been laid out. The last class checks that a copied button is independent
 * of the one it came from.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// The middle of the fixture's 1280 x 800 screen, where an element given no offset is placed,
    /// so a click here hits it.
    /// </summary>
    static readonly Vector2 Centre = new(640, 400);

    [Fact]
    public void ButtonTintsFollowHoverPressAndDisable()
    {
        var f = new UiFixture();
        var image = f.Image("b", new Vector2(200, 80));
        var button = image.SceneObject.AddComponent<Button>();
        f.Frame();
        Assert.Equal(SelectionState.Normal, button.CurrentState);
        f.PointerTo(Centre);
        f.Frame();
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        f.Input.SetMouseButton(MouseButton.Left, true);
        f.Frame();
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        // The button does not draw; it passes the colour for its state to the image beside it.
        Assert.Equal(button.Colors.Pressed, image.StateTint);
        f.Input.SetMouseButton(MouseButton.Left, false);
        // The button spans 540 to 740 across, so this release happens well off it and hover ends
        // in the same frame.
        f.PointerTo(new Vector2(10, 10));
        f.Frame();
        Assert.Equal(SelectionState.Normal, button.CurrentState);
        button.Interactable = false;
        // Disabling shows at once, with no frame in between.
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void ToggleGroupKeepsOneOn()
    {
        var f = new UiFixture();
        var group = f.Element("group", Vector2.Zero).SceneObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            // Offsets of -200, 0 and 200 put the middle toggle under Centre.
            toggles[i] = f.Image("t" + i, new Vector2(100, 50), new Vector2(-200 + i * 200, 0))
                .SceneObject.AddComponent<Toggle>();
            toggles[i].Group = group;
        }
        // Switched on before the listener is added, so the list holds only what the clicks cause.
        toggles[0].IsOn = true;
        var changes = new List<bool>();
        toggles[0].OnValueChanged.AddListener(changes.Add);
        f.Frame();
        f.Click(Centre);
        // Turning the middle toggle on makes the group turn the first off, which reports that one
        // change.
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Assert.Equal([false], changes);
        f.Click(Centre); // the only one on stays on
        Assert.True(toggles[1].IsOn);
        group.AllowSwitchOff = true;
        f.Click(Centre);
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void SliderFollowsThePointerAndClampsItsValue()
    {
        var f = new UiFixture();
        var track = f.Image("track", new Vector2(400, 40));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 10;
        var fill = f.Image("fill", Vector2.Zero, parent: track.Transform);
        // The fill lies over the track, and as a raycast target it would take the pointer away
        // from the slider.
        fill.RaycastTarget = false;
        slider.FillRect = fill.RectTransform;
        f.Frame();
        f.Drag(Centre + new Vector2(-100, 0), Centre + new Vector2(100, 0));
        // The track runs from 440 to 840 and the drag ends at 740: 300 / 400 = 0.75 of the range 0
        // to 10.
        Assert.Equal(7.5f, slider.Value, 2);
        Assert.Equal(new Vector2(0.75f, 1), fill.RectTransform.AnchorMax);
        // Turning this on rounds the value already held, 7.5 to 8, without a new assignment.
        slider.WholeNumbers = true;
        Assert.Equal(8, slider.Value);
        slider.Value = 99;
        Assert.Equal(10, slider.Value);
        // NaN fails every comparison, so a plain clamp could let it through; the slider must fall
        // back to 0, its minimum here.
        slider.Value = float.NaN;
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void TextFieldTakesTypingWhileFocused()
    {
        var f = new UiFixture();
        var box = f.Image("name", new Vector2(300, 50));
        var field = box.SceneObject.AddComponent<InputField>();
        var label = f.Element("label", Vector2.Zero, parent: box.Transform).SceneObject.AddComponent<Text>();
        label.RectTransform.Stretch();
        // The label covers the box, so it has to let the click through to the field.
        label.RaycastTarget = false;
        field.TextComponent = label;
        field.CharacterLimit = 8;
        string? ended = null;
        field.OnEndEdit.AddListener(s => ended = s);
        f.Frame();

        // Text typed while nothing has focus must be dropped, not kept until the field is clicked.
        f.Input.AddText("ignored");
        f.Frame();
        Assert.Equal("", field.Text);

        f.Click(Centre);
        Assert.True(field.IsFocused);
        f.Input.AddText("Zoë 北");
        f.Frame();
        Assert.Equal("Zoë 北", field.Text);
        f.Input.SetKey(Key.Backspace, true);
        f.Frame();
        // Each key is released before the next step, so that it acts once and is not still held in
        // a later frame.
        f.Input.SetKey(Key.Backspace, false);
        f.Input.SetKey(Key.Left, true);
        f.Frame();
        f.Input.SetKey(Key.Left, false);
        // "Zoë " already holds 4 of the 8 characters, so only the first four of these fit.
        f.Input.AddText("<b>#1234");
        f.Frame();
        // Backspace took the 北, Left put the caret before the space, and typing stopped at 8 characters.
        Assert.Equal("Zoë<b># ", field.Text);
        Assert.Equal(field.Text, label.PlainText); // shown as typed, tags and all

        f.Click(new Vector2(10, 10)); // a press elsewhere ends the edit
        f.Frame();
        Assert.False(field.IsFocused);
        Assert.Equal(field.Text, ended);
    }

    [Fact]
    public void DropdownOpensAListAndAScriptPicksAnItemByName()
    {
        var f = new UiFixture();
        var box = f.Image("quality", new Vector2(300, 50));
        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.Options.AddRange(["Low", "Medium", "High"]);
        var caption = f.Element("caption", Vector2.Zero, parent: box.Transform).SceneObject.AddComponent<Text>();
        caption.RaycastTarget = false;
        dropdown.CaptionText = caption;
        // The caption was attached after the options were filled in, so it is brought up to date
        // by hand.
        dropdown.RefreshShownValue();
        // No option has the index -1, so a listener that was not called would show.
        int chosen = -1;
        dropdown.OnValueChanged.AddListener(v => chosen = v);
        f.Frame();

        f.Click(Centre);
        Assert.True(dropdown.IsExpanded);
        // The list's items need a frame of layout before their screen position can be asked for.
        f.Frame();
        // An item's name holds its index from 0 and its text, which is how a script can find it.
        var item = f.Ui.FindControl("Item 2: High")!;
        Assert.True(f.Ui.IsClickable(item));
        f.Click(UiSystem.ScreenCenter(item)!.Value);
        Assert.Equal(2, chosen);
        Assert.Equal("High", caption.Value);
        Assert.False(dropdown.IsExpanded);

        f.Frame();
        f.Click(Centre);
        f.Frame();
        f.Click(new Vector2(20, 780)); // the blocker closes it without a choice
        f.Frame();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
    }
}

public class CopyTests
{
    /// <summary>
    /// Counts clicks per object, so the test can tell whether the first button's target or the
    /// copy's was called.
    /// </summary>
    sealed class Counter : Corvane.Engine.Scenes.Behaviour
    {
        public int Clicks;

        public void Count() => Clicks++;
    }

    [Fact]
    public void ACopiedButtonDrawsItsOwnMeshAndCallsItsCopiedTarget()
    {
        var f = new UiFixture();
        var image = f.Image("button", new Vector2(200, 80), new Vector2(-300, 0));
        var counter = image.SceneObject.AddComponent<Counter>();
        var button = image.SceneObject.AddComponent<Button>();
        // The call holds a reference to this counter. Instantiate has to point it at the copy's
        // own counter, or clicks on the copy would count here.
        button.OnClick.AddCall(counter, nameof(Counter.Count));
        var label = f.Element("label", Vector2.Zero, parent: image.Transform).SceneObject.AddComponent<Text>();
        label.RectTransform.Stretch();
        label.Value = "Go";
        f.Frame();
        int alone = f.Ui.DrawList.VertexCount;

        var copy = f.World.Instantiate(image.SceneObject, f.Canvas.Transform);
        RectTransform.Of(copy).AnchoredPosition = new Vector2(300, 0);
        f.Frame();
        // Both buttons have the same content, so twice the vertices means that neither lost its
        // mesh to the other.
        Assert.Equal(2 * alone, f.Ui.DrawList.VertexCount);

        // The copy was moved 300 right of the centre, the first button sits 300 left.
        f.Click(new Vector2(640 + 300, 400));
        Assert.Equal(0, counter.Clicks);
        Assert.Equal(1, copy.GetComponent<Counter>()!.Clicks);
    }
}
