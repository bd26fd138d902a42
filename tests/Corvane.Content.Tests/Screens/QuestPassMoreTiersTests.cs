/*
 * Builds the quest pass screen in a headless world, raises its tier row's scroll event by hand and
 * reads the alpha of the arrow's images after each call. The asset registry is static, so the
 * constructor resets it before the host starts and Dispose resets it again after the host is gone.
 */
using System.Numerics;
using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.QuestPass;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Progression;

namespace Corvane.Content.Tests.Screens;

/// <summary>The quest pass's tier row: an arrow at its right edge while tiers lie beyond, gone at the row's end.</summary>
public sealed class QuestPassMoreTiersTests : IDisposable
{
    readonly World world;
    readonly HeadlessHost host;

    public QuestPassMoreTiersTests()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
        host = new HeadlessHost(1);
        // Start passes the world to a callback, so a local catches it first and the readonly field
        // is set from that.
        World built = null!;
        host.Start(w => built = w);
        host.Step();
        world = built;
    }

    public void Dispose()
    {
        host.Dispose();
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
    }

    [Fact]
    public void TheArrowFadesAtTheRowsEndAndComesBackWhenThePlayerScrollsBack()
    {
        QuestPassLayouts.Register();
        var screen = Assets.Load<Template>(QuestPassView.Path)!.Instantiate(world);
        var scroll = screen.GetComponent<QuestPassView>()!.scrollTier!;
        var images = screen.Transform.FindDeep("MoreTiers")!.SceneObject.GetComponentsInChildren<Image>();
        Assert.NotEmpty(images);
        // ToArray takes the alphas now; a lazy query would read the images again at each
        // comparison and match itself.
        var shown = images.Select(i => i.Color.W).ToArray();
        Assert.All(shown, a => Assert.True(a > 0));

        scroll.OnValueChanged.Invoke(new Vector2(0.5f, 0));
        Assert.Equal(shown, images.Select(i => i.Color.W));
        scroll.OnValueChanged.Invoke(new Vector2(1, 0));
        Assert.All(images, i => Assert.Equal(0, i.Color.W));
        scroll.OnValueChanged.Invoke(new Vector2(0.6f, 0));
        Assert.Equal(shown, images.Select(i => i.Color.W));
    }
}
