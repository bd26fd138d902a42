/*
 * Each test registers the quest pass layouts, loads the screen's template by the view's path and
 * instantiates it in the inherited world, so registration has to come before the load. One test
 * reads the star and its grey child as built, with no frame run. The other raises the tier row's
 * scroll event and compares the arrow's alphas with the ones it was built with.
 */
using System.Numerics;
using Corvane.Content.Screens.QuestPass;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Progression;
using Corvane.Game.Shell.Widgets.Images;

namespace Corvane.Content.Tests.Screens;

/// <summary>
/// The quest pass screen: its star grey until the premium pass is bought, and the tier row's arrow at its right edge
/// while tiers lie beyond, gone at the row's end.
/// </summary>
public sealed class QuestPassScreenTests : HeadlessWorldTest
{
    [Fact]
    public void ThePassStarIsGreyUntilThePremiumPassIsBought()
    {
        QuestPassLayouts.Register();
        var view = Assets.Load<Template>(QuestPassView.Path)!.Instantiate(world).GetComponent<QuestPassView>()!;
        var star = view.imgCurPaidPass!;
        var grey = star.Transform.Find("ImgPassNotBought")!.SceneObject;
        // No purchase is made here: the grey child's place in this list is what is checked.
        Assert.Contains(grey, view.goHideOnPassBought);
        var image = grey.GetComponent<Image>()!;
        Assert.True(grey.GetComponent<GrayScaleImage>()!.isGrayScale);
        Assert.True(image.Grey);
        Assert.False(star.Grey);
        // Both images hold one sprite instance, so the grey child and the star have the same
        // outline.
        Assert.Same(star.Sprite, image.Sprite);
    }

    [Fact]
    public void TheArrowFadesAtTheRowsEndAndComesBackWhenThePlayerScrollsBack()
    {
        QuestPassLayouts.Register();
        var screen = Assets.Load<Template>(QuestPassView.Path)!.Instantiate(world);
        var scroll = screen.GetComponent<QuestPassView>()!.scrollTier!;
        var images = screen.Transform.FindDeep("MoreTiers")!.SceneObject.GetComponentsInChildren<Image>();
        Assert.NotEmpty(images);
        var shown = images.Select(i => i.Color.W).ToArray();
        Assert.All(shown, a => Assert.True(a > 0));

        scroll.OnValueChanged.Invoke(new Vector2(0.5f, 0));
        Assert.Equal(shown, images.Select(i => i.Color.W));
        scroll.OnValueChanged.Invoke(new Vector2(1, 0));
        Assert.All(images, i => Assert.Equal(0, i.Color.W));
        // The exact starting alphas must return after a 0, so the fade cannot work by scaling the
        // current alpha.
        scroll.OnValueChanged.Invoke(new Vector2(0.6f, 0));
        Assert.Equal(shown, images.Select(i => i.Color.W));
    }
}
