using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Loading;

namespace Corvane.Content.Tests.Screens;

public sealed class KitBatchingTests : IDisposable
{
    public KitBatchingTests()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
    }

    public void Dispose()
    {
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
    }

    /// <summary>
    /// The kit's frames and icons lie on the interface's first page with the glyphs, so a shipped dialog's frame,
    /// title, text and button draw as one batch over its frosted backdrop, not one per change between the kit's
    /// page and the text's.
    /// </summary>
    [Fact]
    public void AMessageDrawsItsFrameTextAndButtonInOneBatch()
    {
        using var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        ContentCatalogue.RegisterAll();
        var ui = world.Instantiate(Assets.Load<SceneObject>(FirstScene.InterfaceRootPath)!);
        var views = ui.AddComponent<ViewManager>();
        host.Run(2);
        Assert.NotNull(views.PushView(MainGame.DialogMessagePath, ViewLayerType.Topmost));
        host.Run(30);

        Assert.Same(UiAtlas.Shared.WhiteTexture, KitSprites.Panel.Texture);
        Assert.Same(UiAtlas.Shared.WhiteTexture, Kit.Icons.IconSet.Get(Kit.Icons.IconId.Gold).Texture);
        var batches = world.RequireService<UiSystem>().DrawList.Batches;
        var drawn = batches.Where(b => b.Shading != UiShading.Blur).ToList();
        Assert.True(drawn.Sum(b => b.IndexCount) > 300, "the dialog is drawn");
        Assert.Single(drawn);
        world.DestroyImmediate(ui); // the view manager is a first-wins singleton: no later test meets this one
    }
}
