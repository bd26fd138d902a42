/*
 * Checks the pictures on the loading tips: the zombie of the head-shot tip, with and without a
 * sprite to show, and the guns of the armoury and rifle deal tips. The tests register the whole
 * content catalogue after a reset and instantiate the tips in a headless world. The gun test also
 * depends on process-wide state, the gun table singleton and the current region, which it sets
 * before building the tips and clears afterwards.
 */
using Corvane.Content.Screens.Loading;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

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
        // The name comes from the tip itself, so the tip and the picture list must agree on it,
        // and exactly one entry may carry it.
        var brute = Assert.Single(pictures.ListZombieNameAndResourceCDNs, z => z.Name == zombie.ZombieName);
        Assert.NotNull(brute.Sprite);
    }

    // A new player's first load goes straight into the opening battle, before the main base takes the zombie
    // pictures over: the tip has no picture at creation, and an image without a sprite draws a white plate.
    [Fact]
    public void The_head_shot_tip_without_the_brutes_picture_shows_no_white_plate()
    {
        Assets.Reset();
        ContentCatalogue.RegisterAll();
        using var host = new HeadlessHost(1);
        var world = host.Start();

        var image = Assets
            .Load<Template>(LoadingLayouts.TipHeadShotsPath)!
            .Instantiate(world)
            .GetComponentInChildren<LoadingTipZombie>(true)!
            .imgZombie!;
        // The check comes before the step, so frame 0 is the tip just as created, before any frame
        // has run.
        for (int frame = 0; frame < 5; frame++)
        {
            Assert.Null(image.Sprite);
            Assert.False(image.Enabled, $"a blank plate is drawn on frame {frame}");
            host.Step();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_armoury_tip_shows_the_regions_first_buyable_gun_of_each_kind_as_rendered(int region)
    {
        Assets.Reset();
        // A content root that is already set is kept; the test's own directory only fills an empty
        // one.
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ContentCatalogue.RegisterAll();
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var guns = GunConfig.Load();
        guns.Singleton();
        // The region is static and must be set before the tips are instantiated; the finally block
        // puts it back to -1 even when an assertion fails, so later tests do not inherit it.
        CampaignMissionsView.CurIDRegion = region;
        try
        {
            var armoury = Assets.Load<Template>(LoadingLayouts.TipArmouryPath)!.Instantiate(world);
            var tip = armoury.GetComponentInChildren<LoadingTipAllGuns>(true)!;
            var rows = guns.Group_Region[region];
            foreach (
                var (image, type) in new[]
                {
                    (tip.imgGunAR, GUN_TYPE.ASSAULT_RIFLE),
                    (tip.imgGunSG, GUN_TYPE.SHOTGUN),
                    (tip.imgGunMG, GUN_TYPE.MACHINE_GUN),
                    (tip.imgGunSR, GUN_TYPE.SNIPER_RIFLE),
                }
            )
            {
                Assert.NotNull(image);
                // First takes table order, so the expected gun is the earliest buyable row of its
                // kind, not the cheapest or strongest. A region without such a row throws here.
                var first = rows.First(r => r.GunType == type && LoadingTipGun.IsBuyable(r));
                Assert.NotNull(image!.Sprite);
                // Compared by reference: the tip must show the very sprite the main base's lookup
                // gives for that gun name.
                Assert.Same(MainGameGunPicture(first.GunName), image.Sprite);
                // The picture keeps its own size, scaled down to its slot.
                var slot = Engine.UI.RectTransform.Of(image.Transform.Parent!.SceneObject);
                // A picture 400 wide at scale 0.5 takes up 200 and fits a slot of 200; the extra
                // 0.5 absorbs rounding.
                Assert.True(image.RectTransform.SizeDelta.X * image.Transform.LocalScale.X <= slot.Rect.Width + 0.5f);
            }

            // The rifle deal tip is built while the region and gun table are still in place, and
            // must end up visible with both a picture and a name.
            var deal = Assets.Load<Template>(LoadingLayouts.TipRifleDealPath)!.Instantiate(world);
            var gun = deal.GetComponentInChildren<LoadingTipGun>(true)!;
            Assert.True(gun.SceneObject.ActiveInHierarchy);
            Assert.NotNull(gun.imgGun!.Sprite);
            Assert.False(string.IsNullOrEmpty(gun.txtGunName!.Value));
        }
        finally
        {
            CampaignMissionsView.CurIDRegion = -1;
            Corvane.Framework.Systems.FrameworkProcess.Reset(); // the gun table singleton
        }
    }

    static Engine.UI.Sprite? MainGameGunPicture(string name) =>
        Game.Hub.MainGameGun.GetGunSpriteFromGunName(name, out _);
}
