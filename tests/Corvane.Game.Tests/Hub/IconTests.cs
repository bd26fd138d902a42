/*
 * Checks which picture the hub shows for a catalogue item, quest, shop entry or gun, and what it
 * falls back to when there is none. Each picture is a separate Sprite made by Art, and the checks
 * compare references, so they tell exactly which entry was chosen. Catalogue, quest and shop icons
 * come from lists set on a booted hub. Gun icons come from MainGameGun, whose data is static:
 * Initiation has to run before the look-ups and is called with null at the end to clear it.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tests.Storage;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Hub;

public sealed class IconTests
{
    static Sprite Art(string name) => new(new Texture2D(4, 4, name), new RectangleF(0, 0, 4, 4), default, name);

    [Fact]
    public void CatalogueIconsFallBackByKindAndGoldAndCashTakeTheirMediumIcons()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var hub = run.Boot();
        Sprite goldSmall = Art("gold"),
            goldOld = Art("gold-old"),
            goldMedium = Art("gold-medium");
        Sprite general = Art("missing"),
            gunMissing = Art("missing-gun"),
            cashMedium = Art("cash-medium");
        // Gold is listed twice to show which entry wins. Cash has no entry among the resource
        // icons, so its medium icon can only come from the list of named sprites.
        hub.IconResourceAllManager = new IconResourceAllManager
        {
            ResourceSpriteList = [new(RESOURCE_TYPE.GOLD, goldOld), new(RESOURCE_TYPE.GOLD, goldSmall)],
            MissingIconList = [new(GAME_TYPE.UNKNOWN, general), new(GAME_TYPE.GUN_ITEM_FRAGMENT, gunMissing)],
            StringSpriteList = [new("ICON_GOLD_MEDIUM", goldMedium), new("ICON_CASH_MEDIUM", cashMedium)],
        };

        Assert.Same(goldSmall, MainGame.GetResourceSpriteGeneral(GAME_TYPE.RESOURCE_TYPE, "GOLD")); // the last match
        Assert.Same(
            goldMedium,
            MainGame.GetResourceSpriteGeneralWithHighQuality(GAME_TYPE.RESOURCE_TYPE, "GOLD", true)
        );
        Assert.Same(
            cashMedium,
            MainGame.GetResourceSpriteGeneralWithHighQuality(GAME_TYPE.RESOURCE_TYPE, "CASH", true)
        );
        Assert.Same(gunMissing, MainGame.GetResourceSpriteGeneral(GAME_TYPE.GUN_ITEM_FRAGMENT, "NO_SUCH_FRAGMENT"));
        // Skins have no missing icon of their own, so they take the one listed under UNKNOWN.
        Assert.Same(general, MainGame.GetResourceSpriteGeneral(GAME_TYPE.HERO_SKIN, "NO_SUCH_SKIN"));
        Assert.Null(MainGame.GetResourceSpriteGeneral(GAME_TYPE.HERO_SKIN, "NO_SUCH_SKIN", useMissingIcon: false));

        hub.IconResourceAllManager.MissingIconList.RemoveAt(1); // one entry is no fallback at all
        Assert.Null(MainGame.GetResourceSpriteGeneral(GAME_TYPE.HERO_SKIN, "NO_SUCH_SKIN"));

        Sprite first = Art("quest-first"),
            kill = Art("quest-kill");
        // The first and last values are taken from the enum, so the test depends on no particular
        // quest kind; it does need the enum to have at least two values.
        var kinds = Enum.GetValues<QUEST_ICON_TYPE>();
        hub.QuestResourceData = new QuestResourceData
        {
            ResourceIconSpriteList = [new(kinds[0], first), new(kinds[^1], kill)],
        };
        Assert.Same(kill, MainGame.GetQuestIconSprite(kinds[^1]));
        // The value -7 has no entry in the list, so it takes the icon of the first one instead of
        // giving null.
        Assert.Same(first, MainGame.GetQuestIconSprite((QUEST_ICON_TYPE)(-7)));
        Sprite crate = Art("crate");
        hub.ShopResourceData = new ShopResourceData { ShopSpriteList1 = [new("Crate", crate)] };
        Assert.Same(crate, MainGame.GetShopSpriteFromName("Crate"));
        // Shop names are matched with their case.
        Assert.Null(MainGame.GetShopSpriteFromName("crate"));
    }

    [Fact]
    public void AGunIconFallsBackToItsSmallPictureThenToThePlaceholderThatDownloadedArtLaterReplaces()
    {
        using var scope = new StorageScope();
        // The gun table supplies the type of each name, and the type picks the placeholder when a
        // gun has no picture. A name that is not in the table therefore has no placeholder either.
        GunConfig
            .FromRows([
                new()
                {
                    index = 1,
                    GunName = "AR_ART",
                    GunType = GUN_TYPE.ASSAULT_RIFLE,
                },
                new()
                {
                    index = 2,
                    GunName = "AR_MINI",
                    GunType = GUN_TYPE.ASSAULT_RIFLE,
                },
                new()
                {
                    index = 3,
                    GunName = "SG_NONE",
                    GunType = GUN_TYPE.SHOTGUN,
                },
                new()
                {
                    index = 4,
                    GunName = "UW_NONE",
                    GunType = GUN_TYPE.ULTIMATE_WEAPON,
                },
            ])
            .Singleton();
        Sprite full = Art("ar"),
            mini = Art("ar-mini"),
            shotgun = Art("sg-default"),
            rifle = Art("ar-default");
        var tint = new Vector4(0.5f, 0.5f, 0.5f, 1f);
        MainGameGun.Initiation(
            new GunResourceData
            {
                GunSpriteList1 =
                [
                    new()
                    {
                        Name = "AR_ART",
                        Sprite = full,
                        MiniSprite = mini,
                    },
                    new() { Name = "AR_MINI", MiniSprite = mini },
                ],
                ColorDefaultGun = tint,
                SpGunDefaultAR = rifle,
                SpGunDefaultSG = shotgun,
                GunAttachmentIcon = [Art("scope")],
            }
        );
        var world = new World(() => 0);
        var image = new SceneObject(world, "Icon").AddComponent<Image>();

        // With both pictures present the full one wins and is drawn in plain white; the small one
        // below is used only where the full one is missing, and takes the tint.
        Assert.Same(full, MainGameGun.GetGunSpriteFromGunName("AR_ART", out var colour, image));
        Assert.Equal(Vector4.One, colour);
        Assert.Same(mini, MainGameGun.GetGunSpriteFromGunName("AR_MINI", out colour, image));
        Assert.Equal(tint, colour);
        // An ultimate weapon without art takes the shotgun's placeholder. No image is passed here,
        // so there is nothing for a later refresh to update.
        Assert.Same(shotgun, MainGameGun.GetGunSpriteFromGunName("UW_NONE", out colour));
        Assert.Null(MainGameGun.GetGunSpriteFromGunName("UNKNOWN_GUN", out colour, image));
        Assert.Equal(Vector4.One, colour);
        Assert.Equal("scope", MainGameGun.GetGunAttachmentIcon("scope")!.Name);

        // Only the shotgun's image was recorded; the refresh puts its icon back where the placeholder still shows.
        image.Sprite = MainGameGun.GetGunSpriteFromGunName("SG_NONE", out _, image);
        Assert.Same(shotgun, image.Sprite);
        var other = new SceneObject(world, "Other").AddComponent<Image>();
        other.Sprite = MainGameGun.GetGunSpriteFromGunName("SG_NONE", out _, other);
        var chosen = Art("chosen");
        other.Sprite = chosen; // the player's screen gave it another picture meanwhile
        // Adding to the live list plays the part of art that arrives after the icons were drawn.
        // Nothing changes on screen until ImageMissingRefresh is called.
        MainGameGun.GetGunResourceData()!.GunSpriteList1.Add(new() { Name = "SG_NONE", Sprite = full });
        MainGameGun.ImageMissingRefresh();
        Assert.Same(full, image.Sprite);
        // This image was remembered too, but it shows another picture by now, so the refresh must
        // leave it alone.
        Assert.Same(chosen, other.Sprite);
        MainGameGun.Initiation(null);
    }
}
