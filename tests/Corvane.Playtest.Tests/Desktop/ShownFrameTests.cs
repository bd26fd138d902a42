/*
 * Checks when ShownFrame reports that the last drawn picture still stands and when it asks for a
 * new one. Still builds a small world, ticks it once and records that frame with Drew. A test then
 * changes something or nothing, ticks again through Frame, and asks Shows whether the world at a
 * given size matches the record.
 */
using System.Numerics;
using Corvane.Desktop.Rendering;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Playtest.Tests.Desktop;

public class ShownFrameTests
{
    /// <summary>A world with an interface of one textured image, as a loading screen is, drawn once.</summary>
    sealed class Still
    {
        public readonly World World = new();
        public readonly InputDevice Input = new();
        public readonly Image Image;
        public readonly Texture2D Texture = new(8, 8);
        public readonly ShownFrame Shown = new();

        public Still()
        {
            // Every Still makes its own world current, so the tests finish with one instance
            // before they build the next.
            World.MakeCurrent();
            World.SetService(Input);
            UiModule.Install(World).ScreenSize = new Vector2(1280, 800);
            RenderingModule.Install(World);
            var canvas = new SceneObject(World, "Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            var o = new SceneObject(World, "Logo");
            o.Transform.SetParent(canvas.Transform, false);
            RectTransform.Of(o).SizeDelta = new Vector2(400, 100);
            Image = o.AddComponent<Image>();
            Image.Sprite = Sprite.Create(Texture);
            Frame();
            // Leaves each new Still with its first frame recorded at 1280x800, so a test can go
            // straight to a change.
            Shown.Drew(World, 1280, 800);
        }

        public void Frame()
        {
            Input.BeginFrame();
            World.Tick(1 / 60.0);
        }
    }

    [Fact]
    public void A_frame_that_draws_what_was_drawn_repeats_and_any_change_draws_again()
    {
        var still = new Still();
        still.Frame();
        Assert.True(still.Shown.Shows(still.World, 1280, 800));
        // Nothing has ticked since the line above, so the size alone turns the answer to false.
        Assert.False(still.Shown.Shows(still.World, 1024, 768)); // the window was resized

        var changes = new (string What, Action<Still> Change)[]
        {
            ("moved", s => RectTransform.Of(s.Image.SceneObject).AnchoredPosition = new Vector2(0, 12)),
            ("recoloured", s => s.Image.Color = new Vector4(1, 0.5f, 0.5f, 1)),
            ("new pixels", s => s.Texture.Apply()),
            ("hidden", s => s.Image.SceneObject.SetActive(false)),
        };
        foreach (var (what, change) in changes)
        {
            // A fresh world per case keeps changes apart; after "hidden", for example, a later
            // change to the same image would not be visible.
            var s = new Still();
            change(s);
            s.Frame();
            Assert.False(s.Shown.Shows(s.World, 1280, 800), what);
            // Once the changed picture is recorded, an untouched tick must match it, so a change
            // costs one new drawing and not one per frame.
            s.Shown.Drew(s.World, 1280, 800);
            s.Frame();
            Assert.True(s.Shown.Shows(s.World, 1280, 800), what + ", then held still");
        }
    }

    [Fact]
    public void A_camera_view_or_a_frame_not_drawn_never_repeats()
    {
        var still = new Still();
        new SceneObject(still.World, "Camera").AddComponent<Camera>();
        still.Frame();
        still.Shown.Drew(still.World, 1280, 800);
        still.Frame();
        Assert.False(still.Shown.Shows(still.World, 1280, 800));

        var minimised = new Still();
        // Drops the record the constructor made; without this, the unchanged world at the same
        // size would match, as in the test above.
        minimised.Shown.Forget();
        minimised.Frame();
        Assert.False(minimised.Shown.Shows(minimised.World, 1280, 800));
    }
}
