/*
 * Drives KeyCapButton with simulated keys on a 1280 by 800 canvas and counts the clicks of the
 * engine button beside it. Button and Element place 200 by 80 widgets on that canvas. Tests set
 * keys and then call Frame, which begins an input frame before it ticks the world; Tap spends one
 * frame on the press and one on the release.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views.Widgets;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Framework.Tests.Views.Widgets;

public sealed class KeyCapButtonTests
{
    readonly World world = new();
    readonly InputDevice input = new();
    readonly Canvas canvas;

    public KeyCapButtonTests()
    {
        world.MakeCurrent();
        world.SetService(input);
        UiModule.Install(world).ScreenSize = new Vector2(1280, 800);
        var o = new SceneObject(world, "Canvas");
        canvas = o.AddComponent<Canvas>();
        o.AddComponent<CanvasScaler>();
    }

    (EngineButton Button, List<string> Clicks) Button(string name, Vector2 position, Key key = Key.Enter)
    {
        var rt = Element(name, position);
        rt.SceneObject.AddComponent<Image>();
        var button = rt.SceneObject.AddComponent<EngineButton>();
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add(name));
        // Sits on the same object as the engine button, whose OnClick is where the key press has
        // to arrive.
        rt.SceneObject.AddComponent<KeyCapButton>().Key = key;
        return (button, clicks);
    }

    RectTransform Element(string name, Vector2 position)
    {
        var o = new SceneObject(world, name);
        o.Transform.SetParent(canvas.Transform, false);
        var rt = RectTransform.Of(o);
        rt.SizeDelta = new Vector2(200, 80);
        rt.AnchoredPosition = position;
        return rt;
    }

    void Frame()
    {
        // Input moves on before the tick, so the widgets read the key state set just before this
        // frame.
        input.BeginFrame();
        world.Tick(1 / 60.0);
    }

    void Tap(Key key)
    {
        input.SetKey(key, true);
        Frame();
        input.SetKey(key, false);
        Frame();
    }

    [Fact]
    public void TheKeyPressesTheButtonOnceOnRelease()
    {
        var (_, clicks) = Button("Start", Vector2.Zero);
        Frame();
        input.SetKey(Key.Enter, true);
        Frame();
        Assert.Empty(clicks); // held, not yet released
        input.SetKey(Key.Enter, false);
        Frame();
        Assert.Equal(["Start"], clicks);
        Frame();
        Tap(Key.Space); // another key
        Assert.Single(clicks);
    }

    [Fact]
    public void TheKeyGoesNowhereAFingerCouldNotReach()
    {
        var (button, clicks) = Button("Start", Vector2.Zero);
        var cover = Element("Dialog", Vector2.Zero);
        cover.SceneObject.AddComponent<Image>(); // drawn after the button, over it
        Frame();
        Tap(Key.Enter);
        Assert.Empty(clicks);

        cover.SceneObject.SetActive(false);
        // The cover is gone now, so the disabled button is the only reason left for the key to do
        // nothing.
        button.Interactable = false;
        Frame();
        Tap(Key.Enter);
        Assert.Empty(clicks);

        button.Interactable = true;
        // Exactly one click is expected, so the two earlier taps must not have been saved up.
        Tap(Key.Enter);
        Assert.Equal(["Start"], clicks);
    }

    [Fact]
    public void TwoButtonsWithOneKeyGoOneAtATime()
    {
        // The centres lie 600 apart and each button is 200 wide, so neither covers the other and
        // both could take the key.
        var (_, first) = Button("Left", new Vector2(-300, 0));
        var (_, second) = Button("Right", new Vector2(300, 0));
        Frame();
        Tap(Key.Enter);
        // Only the sum is checked; which of the two wins is left open.
        Assert.Equal(1, first.Count + second.Count);
    }
}
