/*
 * Checks that the haze behind the head-shot tip's zombie keeps to the picture's drawn size. The
 * tip is built under a canvas, its portrait is given the brute's sprite by hand, and the
 * portrait's slot is then set to two heights in turn. After each change the haze's scaled rect is
 * compared with the size the image is really rendered at.
 */
using Corvane.Content.Screens.Loading;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Shell.Widgets.SceneUtils;

namespace Corvane.Content.Tests.Screens;

public sealed class LoadingTipHazeTests : IDisposable
{
    public void Dispose()
    {
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
    }

    // The head-shot tip's haze is drawn for a square frame; a frame later it hugs the area that the brute's
    // portrait really covers in its slot, and follows the slot when the layout gives it another size.
    [Fact]
    public void TheHazeRoundTheBruteHugsThePortraitAsItIsDrawn()
    {
        Assets.Reset();
        ContentCatalogue.RegisterAll();
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var canvas = new SceneObject(world, "Canvas");
        canvas.AddComponent<Canvas>();
        var tip = Assets.Load<Template>(LoadingLayouts.TipHeadShotsPath)!.Instantiate(world, canvas.Transform);
        var portrait = tip.GetComponentInChildren<LoadingTipZombie>(true)!.imgZombie!;
        var pictures = Assets.Load<Resource2DZombieBundle>(ZombiePictures.Path)!;
        // Single throws when the name is missing or listed twice, so the test cannot go on with a
        // wrong picture.
        portrait.Sprite = pictures.ListZombieNameAndResourceCDNs.Single(z => z.Name == "zombiebrute_01").Sprite;
        var haze = portrait.SceneObject.GetComponentInChildren<VFXScaleWithFrame>()!;

        // The second height shows that the haze follows a later change and is not fitted only
        // once.
        foreach (var height in (float[])[145, 260])
        {
            portrait.RectTransform.SizeDelta = portrait.RectTransform.SizeDelta with { Y = height };
            host.Step();
            host.Step();
            Framework.Utils.StaticUtil.GetImageRenderedWidthHeight(portrait, out float w, out float h);
            Assert.True(w > 10 && h > 10, $"{w} x {h}");
            var drawn = RectTransform.Of(haze.SceneObject).Rect;
            var s = haze.Transform.LocalScale;
            // The rect itself may keep its size, so it is multiplied by the local scale before
            // comparing; half a unit of difference is allowed.
            Assert.Equal(w, drawn.Width * s.X, 0.5f);
            Assert.Equal(h, drawn.Height * s.Y, 0.5f);
        }
    }
}
