/*
 * Lays one plain image over the screen, changes a single thing about it and reads CoversScreen
 * from the draw list after a frame. The image sits in a full-size holder, so that a group, a mask
 * or a sibling can be added around it. A second test checks that the answer is worked out anew
 * each frame.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.UI;

/// <summary>
/// The draw list says when an opaque plain colour hides every pixel, so that the renderer may leave the scene
/// undrawn; anything that lets a pixel of the scene through must keep it drawn.
/// </summary>
public class CoverTests
{
    /// <summary>
    /// The names are matched by the switch in the test. One without a case there runs the unchanged
    /// arrangement, as the first entry does on purpose, so a new name needs its own case.
    /// </summary>
    public static TheoryData<string, bool> Cases =>
        new()
        {
            { "opaque over the whole screen", true },
            { "larger than the screen", true },
            { "under another opaque element", true },
            { "see-through colour", false },
            { "faded group", false },
            { "with a sprite", false },
            { "a pixel short", false },
            { "turned", false },
            { "inside a mask", false },
            { "filled part way", false },
            { "hidden", false },
            { "a material", false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyAnUprightOpaquePlainColourOverEveryPixelCoversTheScreen(string arrangement, bool covers)
    {
        var f = new UiFixture(1280, 800);
        var holder = f.Element("holder", new Vector2(1280, 800));
        holder.Stretch();
        var image = f.Image("cover", Vector2.Zero, parent: holder.Transform);
        image.RectTransform.Stretch();
        // Alpha 1 makes it opaque; how dark the colour is plays no part.
        image.Color = new Vector4(0.02f, 0.03f, 0.05f, 1);
        switch (arrangement)
        {
            case "larger than the screen":
                // On a stretched element this adds to the parent's size: 1320 x 840, a margin of
                // 20 on each side. The shift by 5 and 3 still leaves at least 15.
                image.RectTransform.SizeDelta = new Vector2(40, 40);
                image.RectTransform.AnchoredPosition = new Vector2(5, -3);
                break;
            case "under another opaque element":
                // Added after the cover and so drawn on top of it; the cover need not be the last
                // element.
                f.Image("panel", new Vector2(300, 200), parent: holder.Transform);
                break;
            case "see-through colour":
                image.Color = new Vector4(0.02f, 0.03f, 0.05f, 0.9f);
                break;
            case "faded group":
                // The fade sits on the parent, so the image's own alpha of 1 is not enough to
                // decide by.
                holder.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
                break;
            case "with a sprite":
                image.Sprite = Sprite.Create(new Texture2D(8, 8), Vector4.Zero);
                break;
            case "a pixel short":
                // 1279 units wide, which leaves part of the scene visible at the edge.
                image.RectTransform.SizeDelta = new Vector2(-1, 0);
                break;
            case "turned":
                // At 2080 x 1600 it still reaches past the screen's corners after the turn; it is
                // refused because it is not upright.
                image.RectTransform.SizeDelta = new Vector2(800, 800);
                image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
                break;
            case "inside a mask":
                // The mask is as large as the screen and cuts nothing off, yet a masked element
                // does not count.
                holder.SceneObject.AddComponent<RectMask>();
                break;
            case "filled part way":
                image.Type = ImageType.Filled;
                image.FillAmount = 0.5f;
                break;
            case "hidden":
                image.SceneObject.SetActive(false);
                break;
            case "a material":
                image.Material = new Material(Material.InterfaceScope);
                break;
        }
        f.Frame();
        Assert.Equal(covers, f.Ui.DrawList.CoversScreen);
    }

    [Fact]
    public void TheCoverIsTheCurrentFramesOwn()
    {
        var f = new UiFixture();
        var image = f.Image("cover", Vector2.Zero);
        image.RectTransform.Stretch();
        f.Frame();
        // Must be true first, or the false below would not prove that the flag was reset.
        Assert.True(f.Ui.DrawList.CoversScreen);
        // The frame it goes is drawn with the scene: a frame late would show the cover's colour in its place.
        image.SceneObject.SetActive(false);
        f.Frame();
        Assert.False(f.Ui.DrawList.CoversScreen);
    }
}
