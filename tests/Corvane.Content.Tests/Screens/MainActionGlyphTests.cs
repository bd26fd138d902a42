using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Tests.Screens;

/// <summary>
/// The main action's button on the shipped main base: its map glyph is the white icon of the other buttons,
/// inverted to ink on its first frame.
/// </summary>
public sealed class MainActionGlyphTests : ShippedContentTest
{
    readonly HeadlessHost host = new(1);

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    static Image IconOf(SceneObject root, string button, IconId icon) =>
        root.Transform.FindDeep(button)!.FindDeep("Icon " + icon)!.SceneObject.GetComponent<Image>()!;

    // The mean colour and the count of the pixels that the picture covers (alpha over a half).
    static (Vector3 Mean, int Count) Covered(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.PixelRect;
        var sum = Vector3.Zero;
        int n = 0;
        for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
        for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
        {
            int i = (y * t.Width + x) * 4;
            if (t.Pixels[i + 3] < 128)
                continue;
            sum += new Vector3(t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2]);
            n++;
        }
        return (n > 0 ? sum / n : Vector3.Zero, n);
    }

    [Fact]
    public void TheCampaignButtonShowsTheInvertedMapGlyphWhileTheOtherButtonsKeepTheWhiteIcons()
    {
        var world = host.Start();
        GameLayers.Register();
        MainBaseLayout.Register();
        var root = Assets.Load<Template>(ShellTemplates.PathOf(MainBaseLayout.ViewName))!.Instantiate(world);
        var glyph = IconOf(root, "BtnCampaign", IconId.Map);
        var white = glyph.Sprite!;
        host.Run(2);

        var shown = glyph.Sprite!;
        Assert.NotSame(white, shown);
        Assert.Equal(Vector4.One, glyph.Color); // the picture carries the ink, not a tint
        // The copy is of the icon's own texture, not of the kit's whole page.
        Assert.Equal((IconSet.Pixels, IconSet.Pixels), (shown.Texture.Width, shown.Texture.Height));
        var (ink, inked) = Covered(shown);
        var (paper, papered) = Covered(white);
        Assert.True(inked > 200, $"the glyph covers {inked} pixels");
        Assert.Equal(papered, inked); // the same shape, cut-outs and all
        Assert.True(ink.X < 40 && ink.Y < 40 && ink.Z < 40, $"the glyph's mean colour is {ink}");
        Assert.True(paper.X > 215, $"the white icon's mean colour is {paper}");

        // A second call puts the white icon back.
        glyph.SceneObject.GetComponent<Game.Shell.Widgets.Images.InverseImage>()!.InvertSprite();
        Assert.Same(IconSet.Alone(IconId.Map), glyph.Sprite);

        // A secondary button draws the kit's packed white icon, tinted, as before.
        var quests = IconOf(root, "BtnQuest", IconId.Quests);
        Assert.Same(IconSet.Get(IconId.Quests), quests.Sprite);
        Assert.Null(quests.SceneObject.GetComponent<Game.Shell.Widgets.Images.InverseImage>());
    }

    // The lessons light a button up by putting a working copy of it over the screen: the copy of the main action,
    // made once its glyph is inked, shows the same ink, and its own second call brings back the white icon.
    [Fact]
    public void ACopyOfTheInkedMainActionKeepsItsInk()
    {
        var world = host.Start();
        GameLayers.Register();
        MainBaseLayout.Register();
        var root = Assets.Load<Template>(ShellTemplates.PathOf(MainBaseLayout.ViewName))!.Instantiate(world);
        var real = root.Transform.FindDeep("BtnCampaign")!.SceneObject;
        host.Run(2);
        var ink = IconOf(root, "BtnCampaign", IconId.Map).Sprite!;
        Assert.NotSame(IconSet.Alone(IconId.Map), ink);

        var copy = world.Instantiate(real, real.Transform.Parent);
        host.Run(2);
        var glyph = copy.Transform.FindDeep("Icon " + IconId.Map)!.SceneObject.GetComponent<Image>()!;
        Assert.Same(ink, glyph.Sprite);

        glyph.SceneObject.GetComponent<Game.Shell.Widgets.Images.InverseImage>()!.InvertSprite();
        Assert.Same(IconSet.Alone(IconId.Map), glyph.Sprite);
    }
}
