using Corvane.Content.Kit.Interface;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;

namespace Corvane.Content.Tests.Screens;

public sealed class KitBatchingTests : ShippedScreenTest
{
    /// <summary>
    /// The kit's frames and icons lie on the interface's first page with the glyphs, so a shipped dialog's frame,
    /// title, text and button draw as one batch over its frosted backdrop, not one per change between the kit's
    /// page and the text's.
    /// </summary>
    [Fact]
    public void AMessageDrawsItsFrameTextAndButtonInOneBatch()
    {
        var views = BuildInterface();
        Assert.NotNull(views.PushView(MainGame.DialogMessagePath, ViewLayerType.Topmost));
        host.Run(30);

        Assert.Same(UiAtlas.Shared.WhiteTexture, KitSprites.Panel.Texture);
        Assert.Same(UiAtlas.Shared.WhiteTexture, Kit.Icons.IconSet.Get(Kit.Icons.IconId.Gold).Texture);
        var batches = world.RequireService<UiSystem>().DrawList.Batches;
        var drawn = batches.Where(b => b.Shading != UiShading.Blur).ToList();
        Assert.True(drawn.Sum(b => b.IndexCount) > 300, "the dialog is drawn");
        Assert.Single(drawn);
    }
}
