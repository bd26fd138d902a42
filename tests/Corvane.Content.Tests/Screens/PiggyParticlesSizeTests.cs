/*
 * Checks that the piggy bank's particles scale with the figure they belong to, on the main base
 * tile and in the dialog. In both, a helper component follows the transform named FigureFrame and
 * sets the particles' scale from it. The tile test calls Resize itself, while the dialog test
 * relies on the helper doing its work when the motes are switched on.
 */
using System.Numerics;
using Corvane.Content.Screens.Shell;
using Corvane.Content.Screens.Shop;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Shell.Widgets.SceneUtils;
using Corvane.Game.Shop;

namespace Corvane.Content.Tests.Screens;

/// <summary>The piggy bank's sparks and motes, on the shipped main base tile and piggy bank dialog.</summary>
public sealed class PiggyParticlesSizeTests : ShippedContentTest
{
    /// <summary>
    /// One host serves each test, which starts it for its own world.
    /// </summary>
    readonly HeadlessHost host = new(1);

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheTilesSparksTakeTheFiguresSizeAsTheyAreMadeFor()
    {
        var world = host.Start();
        MainBaseLayout.Register();
        var root = Assets.Load<Template>(ShellTemplates.PathOf(MainBaseLayout.ViewName))!.Instantiate(world);
        var tile = root.GetComponentInChildren<PiggyBankBtn>(includeInactive: true)!;
        var size = tile.SceneObject.GetComponentInChildren<InterfaceParticleHelperScaleByParent>(true)!;
        var frame = size.TransformFollow!;
        Assert.Equal("FigureFrame", frame.SceneObject.Name);
        Assert.True(size.Particles!.Transform.IsChildOf(tile.Transform));
        // On the tile the figure is as large as the sparks were made for: they stand at their own size.
        Assert.Equal(Vector3.One, size.Particles.Transform.LocalScale);

        frame.LocalScale = new Vector3(1.28f, 1.28f, 1);
        size.Resize();
        // A frame at 1.28 doubles the sparks, so in proportion their own size belongs to 0.64. All
        // three axes become 2 although the frame's Z is 1.
        Assert.Equal(new Vector3(2), size.Particles.Transform.LocalScale);
    }

    [Fact]
    public void TheDialogsMotesTakeTheFiguresSizeEachTimeTheyShow()
    {
        var world = host.Start();
        var dialog = OfferDialogLayouts.PiggyBank().Instantiate(world);
        var view = dialog.GetComponent<DialogPiggyBankView>()!;
        var motes = view.vfxPiggy!;
        var size = motes.GetComponent<InterfaceParticle2HelperScaleByParent>()!;
        Assert.True(size.IsActiveOnEnable);
        var frame = size.TransformFollow!;
        Assert.Equal("FigureFrame", frame.SceneObject.Name);
        Assert.Equal(OfferDialogLayouts.MotesMadeFor / 100, frame.LocalScale.X, 0.001f);

        frame.LocalScale = new Vector3(0.95f, 0.95f, 1); // a figure half as large
        // Resize is not called here: switching the motes off and on is what must make them read
        // the new frame scale. With 0.95 giving 0.5, full size belongs to 1.9.
        motes.SceneObject.SetActive(false);
        motes.SceneObject.SetActive(true);
        Assert.Equal(0.5f, motes.Transform.LocalScale.X, 0.001f);
    }
}
