using Corvane.Content.Screens.Loading;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Loading.InGameLoading;

namespace Corvane.Content.Tests.Screens;

public sealed class LoadingTipPicturesTests : IDisposable
{
    // The catalogue's registrations are process-wide; later tests build their own.
    public void Dispose()
    {
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
    }

    [Fact]
    public void The_head_shot_tip_shows_the_brute_that_the_zombie_pictures_render()
    {
        Assets.Reset();
        ContentCatalogue.RegisterAll();
        using var host = new HeadlessHost(1);
        var world = host.Start();

        var zombieTip = Assets.Load<Template>(LoadingLayouts.TipHeadShotsPath)!.Instantiate(world);
        var zombie = zombieTip.GetComponentInChildren<LoadingTipZombie>(true);
        Assert.NotNull(zombie);
        Assert.NotNull(zombie!.imgZombie);
        var pictures = Assets.Load<Resource2DZombieBundle>(ZombiePictures.Path)!;
        var brute = Assert.Single(pictures.ListZombieNameAndResourceCDNs, z => z.Name == zombie.ZombieName);
        Assert.NotNull(brute.Sprite);
    }
}
