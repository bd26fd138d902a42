/*
 * Checks how Resource2DCDNManager takes over pictures, clips, effect templates and view links from
 * downloaded bundles and answers lookups for them afterwards. A test usually builds a bundle with
 * Loaded, which registers an asset factory and marks the bundle's record as downloaded under a
 * chosen hash. It then calls OnDownloadComplete, InitDataBundle or InitSpriteCampaignInBundle and
 * reads the result through the static getters or the manager's dictionaries. The hash on the
 * record acts as the bundle's version: a repeated call under the same hash takes nothing over.
 * Each test instance gets its own world, bundle system, cache and manager.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Bundles;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Loading.Bundles;

public sealed class Resource2DCDNManagerTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;
    /// <summary>
    /// Holds the per-bundle records, looked up by name; tests edit these directly to act out a
    /// download or a new version.
    /// </summary>
    readonly BundleSystem bundles;
    readonly Resource2DCDNManager manager;
    /// <summary>
    /// Static because xUnit creates a new instance of this class for each test, and an instance
    /// counter would hand out the same bundle names and asset paths again.
    /// </summary>
    static int unique;

    public Resource2DCDNManagerTests()
    {
        run = new HubWorld(folder.Path);
        run.World.MakeCurrent();
        bundles = new BundleSystem();
        var holder = new SceneObject(run.World, "Resources");
        // The manager works together with the object cache, so both sit in the world before a test
        // makes its first call.
        holder.AddComponent<ResourceBundleCachedCDN>();
        manager = holder.AddComponent<Resource2DCDNManager>();
        // Empty tables keep rows registered by another test from showing up here; a test that
        // needs rows registers its own.
        ConfigBundles.FromRows([]).Singleton();
        ConfigDynamicBundles.FromRows([]).Singleton();
        // One frame runs with both components in place, since components finish setting themselves
        // up during a frame.
        run.Frame();
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Each call gives a distinct object, so Assert.Same can tell exactly which picture a lookup
    /// returned.
    /// </summary>
    static Sprite NewSprite() => new(new Texture2D(4, 4), new RectangleF(0, 0, 4, 4));

    /// <summary>A loaded network bundle whose one object is made by <paramref name="make"/>, saved under a hash.</summary>
    string Loaded(Func<DataAsset> make, Hash128 hash, out string path)
    {
        string name = $"art_{unique++}";
        path = "Test2D/" + name;
        // The factory runs when the asset is loaded, not here. After Assets.Unload it runs again,
        // so a factory that reads a captured local can return different content the second time.
        Assets.Register(path, make);
        var record = bundles.GetBundleData(name);
        // The record is filled in by hand to the state of a finished download: an online bundle,
        // its asset list, success, and the hash that serves as its version.
        record.BundleInfo = new BundleInfo { StoreType = BundleStoreType.ONLINE };
        record.AssetBundle = new AssetBundle(name, [path], []);
        record.DownloadState = BundleDownloadState.SUCCESS;
        record.CachedHash = hash;
        return name;
    }

    static Resource2DGunBundle Guns(Sprite picture, Sprite icon) =>
        new()
        {
            ListGunNameAndResourceCDN = [new GunNameAndResourceCDN { Name = "RIFLE_V01", Sprite = picture }],
            ListIconPerkInBundle =
            [
                new IconPerkInBundle
                {
                    // A perk icon is looked up by gun effect and visual group together, here 1 and
                    // 3.
                    ForGunEffect = (GUN_EFFECT)1,
                    GroupVisual = 3,
                    IconPerk = icon,
                },
            ],
        };

    [Fact]
    public void A_bundle_is_taken_over_once_per_version_and_again_under_a_new_hash()
    {
        Sprite first = NewSprite(),
            second = NewSprite(),
            icon = NewSprite();
        // The factory captures this variable, not its value, so assigning it later changes what
        // the next load produces.
        var current = first;
        string name = Loaded(() => Guns(current, icon), new Hash128(1, 2, 3, 4), out string path);

        manager.OnDownloadComplete(name);
        Assert.Same(first, Resource2DCDNManager.GetGunSpriteOnCDN("RIFLE_V01"));
        Assert.Same(icon, Resource2DCDNManager.GetIconPerk((GUN_EFFECT)1, 3));
        // The two lookups fail differently: a missing perk icon gives the shared SpNull sprite, a
        // missing gun picture gives null. Callers have to test for the right one.
        Assert.Same(Resource2DCDNManager.SpNull, Resource2DCDNManager.GetIconPerk((GUN_EFFECT)1, 99));
        Assert.Null(Resource2DCDNManager.GetGunSpriteOnCDN("UNKNOWN_GUN"));

        // The same version again takes nothing over, even though the bundle's object would now differ.
        current = second;
        Assets.Unload(path);
        manager.OnDownloadComplete(name);
        Assert.Same(first, Resource2DCDNManager.GetGunSpriteOnCDN("RIFLE_V01"));

        // Only the hash changes here, and that alone makes the next call read the bundle again and
        // overwrite the picture stored for RIFLE_V01.
        bundles.GetBundleData(name).CachedHash = new Hash128(9, 9, 9, 9);
        manager.OnDownloadComplete(name);
        Assert.Same(second, Resource2DCDNManager.GetGunSpriteOnCDN("RIFLE_V01"));
    }

    [Fact]
    public void Hero_bundles_keep_the_first_perk_icon_and_a_missing_level_falls_back_to_the_skins_own_pictures()
    {
        Sprite baseFull = NewSprite(),
            levelTwoFull = NewSprite(),
            firstIcon = NewSprite(),
            laterIcon = NewSprite();
        // The record has an empty hero name and is found by its skin fragment. It carries a base
        // picture and one for level 2 only, and no card picture at all.
        string a = Loaded(
            () =>
                new Resource2DHeroBundle
                {
                    ListHeroNameAndResourceCDN =
                    [
                        new HeroNameAndResourceCDN
                        {
                            Name = "",
                            FragmentSkinHero = "SKIN_A",
                            Sprite_Full = baseFull,
                            EvolveData = [new HeroNameAndResourceCDNEvolve { Evolve = 2, Sprite_Full = levelTwoFull }],
                        },
                    ],
                    ListIconActivePerks =
                    [
                        new IconActiveSkinPerkInBundle { ForHeroSkin = "SKIN_A", IconPerk = firstIcon },
                    ],
                },
            new Hash128(0, 0, 0, 1),
            out _
        );
        // Names the same skin again but brings only an icon, so the order of the two downloads
        // decides which icon is kept.
        string b = Loaded(
            () =>
                new Resource2DHeroBundle
                {
                    ListIconActivePerks =
                    [
                        new IconActiveSkinPerkInBundle { ForHeroSkin = "SKIN_A", IconPerk = laterIcon },
                    ],
                },
            new Hash128(0, 0, 0, 2),
            out _
        );

        manager.OnDownloadComplete(a);
        manager.OnDownloadComplete(b);

        // For active perk icons the bundle taken over first wins; a later one does not replace it.
        Assert.Same(firstIcon, Resource2DCDNManager.GetIconActiveSkinPerkCDN("SKIN_A"));
        Assert.Same(levelTwoFull, Resource2DCDNManager.GetSkinHeroSpriteByFrag(HERO_SPRITE_TYPE.FULL, "SKIN_A", 2));
        // Level 5 has no entry in EvolveData, so the skin's own full picture answers instead of
        // null.
        Assert.Same(baseFull, Resource2DCDNManager.GetSkinHeroSpriteByFrag(HERO_SPRITE_TYPE.FULL, "SKIN_A", 5));
        // The fallback stays within the requested picture kind: neither level 2 nor the base
        // record has a card, so the result is null and not the full picture.
        Assert.Null(Resource2DCDNManager.GetSkinHeroSpriteByFrag(HERO_SPRITE_TYPE.CARD, "SKIN_A", 2));
        // The record's empty Name must not become a key, or every hero without a name would get
        // this skin's picture.
        Assert.Null(Resource2DCDNManager.GetHeroSpriteCDN(HERO_SPRITE_TYPE.FULL, ""));
    }

    [Fact]
    public void Loading_lists_the_bundles_of_the_2D_kinds_once_and_the_gun_view_refresh_is_sent_once()
    {
        // art_gun stands in both tables but may be listed for loading once only; scene_x is left
        // out by its game type.
        ConfigBundles
            .FromRows([
                new()
                {
                    BundleName = "art_gun",
                    GameType = "2DCDN_RESOURCE",
                    Groups = "gun_2d_ui",
                    Path = [],
                },
                new()
                {
                    BundleName = "scene_x",
                    GameType = "SCENE",
                    Groups = "",
                    Path = [],
                },
            ])
            .Singleton();
        ConfigDynamicBundles
            .FromRows([
                new()
                {
                    BundleName = "art_gun",
                    GameType = "2DCDN_RESOURCE",
                    Groups = "",
                    Path = "",
                },
            ])
            .Singleton();
        var loader = new SceneObject(run.World, "Loader").AddComponent<LoadingDependencyBundle>();
        loader.IsOutControl = true;
        manager.LoadingDependencyBundle = loader;
        // The mode is static, so the finally block puts it back even when an assertion fails. In
        // this mode loading counts as done right after the call, with no frame run.
        MainGame.CDNDebugType = CDN_DEBUG_TYPE.EDITOR_DIRECT_ACCESS;
        try
        {
            manager.Loading(true, false, null);
            Assert.Equal(["art_gun"], loader.bundleList);
            Assert.True(manager.IsLoadingDone());

            // Emptied so that anything the second call adds would be seen. The first argument is
            // the force flag; without it, a manager that has loaded once does nothing.
            loader.bundleList.Clear();
            manager.Loading(false, false, null); // loaded once already: nothing without force
            Assert.Empty(loader.bundleList);
        }
        finally
        {
            MainGame.CDNDebugType = CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN;
        }

        // Asking uses up the answer: the first call returns true and the second false, so a caller
        // must act on the first true.
        Assert.True(manager.CheckIs2DUINeedRefresh("art_gun"));
        Assert.False(manager.CheckIs2DUINeedRefresh("art_gun"));
        Assert.False(manager.CheckIs2DUINeedRefresh("scene_x"));
    }

    [Fact]
    public void Drone_images_and_view_links_are_taken_over_and_outlive_their_bundles()
    {
        var picture = NewSprite();
        // The scene object stands for a view that a bundle supplies; it is looked up by the path
        // given as its Name.
        var link = new SceneObject(run.World, "LinkedView");
        string drones = Loaded(
            () =>
                new Corvane.Game.Actors.Drones.DroneImageCF
                {
                    Record = new() { ID = 4, Image = picture },
                },
            new Hash128(0, 0, 1, 0),
            out string dronePath
        );
        string views = Loaded(
            () =>
                new Corvane.Framework.Views.DataAssetWithTemplateUI
                {
                    ListUILinkObjectData = [new() { Name = "UI/Linked/Linked", GoUI = link }],
                },
            new Hash128(0, 0, 2, 0),
            out _
        );
        manager.InitDataBundle(drones);
        manager.InitDataBundle(views);
        // The link ends up in ViewManager and not in the manager under test, so views are found by
        // path without knowing their bundle.
        Assert.Same(link, Corvane.Framework.Views.ViewManager.GetGoUIByPath("UI/Linked/Linked"));

        // Its bundle gone under a new version, the object cache no longer answers for it, the taken-over asset does;
        // an unknown name gets the empty asset.
        bundles.GetBundleData(drones).AssetBundle = null;
        bundles.GetBundleData(drones).CachedHash = new Hash128(0, 0, 1, 1);
        Assets.Unload(dronePath);
        Assert.Same(picture, ResourceBundleCachedCDN.GetDroneImageCF(drones).GetDroneImageCFStructByID(4).Image);
        // Even for an unknown bundle or ID the chain of calls returns objects and not null; only
        // the Image at its end is null.
        Assert.Null(ResourceBundleCachedCDN.GetDroneImageCF("nowhere").GetDroneImageCFStructByID(4).Image);
        // The link dictionary is static, so the entry is removed by hand to keep it from outliving
        // this test.
        Corvane.Framework.Views.ViewManager.DicUILinkObjectData.Remove("UI/Linked/Linked");
    }

    [Fact]
    public void Perk_bundles_file_their_effect_templates_by_group_and_name_each_perks_child()
    {
        var burn = (GUN_EFFECT)5;
        var spark = (GUN_EFFECT)6;
        string name = Loaded(
            () =>
                new ResourceGunPerkEffectBundle
                {
                    ListEffectTypeTemplate =
                    [
                        new()
                        {
                            // Both templates share effect ID 40 and group 2 and differ only in
                            // their gun effect, so they compete for one place.
                            EffectID = (Corvane.Game.Battle.EffectID)40,
                            GroupVisual = 2,
                            ForGunEffect = burn,
                        },
                        new()
                        {
                            EffectID = (Corvane.Game.Battle.EffectID)40,
                            GroupVisual = 2,
                            ForGunEffect = spark,
                        },
                    ],
                    GunPerkBornInfor = new()
                    {
                        GroupVisual = 2,
                        ListGunPerkBorn =
                        [
                            new() { GUN_EFFECT_FATHER = burn, GUN_EFFECT_SON = burn }, // itself is no child
                            new() { GUN_EFFECT_FATHER = burn, GUN_EFFECT_SON = spark },
                        ],
                    },
                },
            new Hash128(0, 3, 0, 0),
            out _
        );
        manager.InitDataBundle(name);
        // The outer key is the visual group and the inner key is the effect ID.
        var group = manager.GetDicGroupVisualEffectTypeTemplate()[2];
        Assert.Equal(spark, Assert.Single(group.Values).ForGunEffect); // the later template of an id wins
        // The first pair names burn as its own child and is passed over, so the next pair supplies
        // spark.
        Assert.Equal(spark, manager.GetChildEffectInBundle(burn, 2));
        // Children are filed per visual group: nothing is known for group 3, and the answer is
        // UNKNOWN rather than the child from group 2.
        Assert.Equal(GUN_EFFECT.UNKNOWN, manager.GetChildEffectInBundle(burn, 3));
    }

    [Fact]
    public void Pictures_of_a_bundle_with_an_atlas_come_from_its_page_by_the_records_sprite_name()
    {
        var atlas = new SpriteAtlas(64, "gun_page");
        // Reserve returns the sprite on the atlas page, and the identity checks below use it to
        // tell a page sprite from a record's own.
        var packed = atlas.Reserve("rifle_art", 8, 8);
        var zombiePacked = atlas.Reserve("brute_art", 8, 8);
        // The sprite's name is what links a loose picture to its place on the page; not_in_page
        // has no counterpart there.
        Sprite loose = new(new Texture2D(8, 8), new RectangleF(0, 0, 8, 8), name: "rifle_art"),
            looseZombie = new(new Texture2D(8, 8), new RectangleF(0, 0, 8, 8), name: "brute_art"),
            unpacked = new(new Texture2D(8, 8), new RectangleF(0, 0, 8, 8), name: "not_in_page");
        // Two names are in play: callers ask by record name, such as RIFLE_V01, and the page is
        // searched by the name of that record's sprite, rifle_art.
        string guns = Loaded(
            () =>
                new Resource2DGunBundle
                {
                    SpriteAtlas = atlas,
                    ListGunNameAndResourceCDN =
                    [
                        new GunNameAndResourceCDN { Name = "RIFLE_V01", Sprite = loose },
                        new GunNameAndResourceCDN { Name = "SG_V01", Sprite = unpacked },
                    ],
                },
            new Hash128(7, 0, 0, 1),
            out _
        );
        string zombies = Loaded(
            () =>
                new Resource2DZombieBundle
                {
                    SpriteAtlas = atlas,
                    ListZombieNameAndResourceCDNs =
                    [
                        new ZombieNameAndResourceCDN { Name = "brute", Sprite = looseZombie },
                    ],
                },
            new Hash128(7, 0, 0, 2),
            out _
        );
        manager.OnDownloadComplete(guns);
        manager.OnDownloadComplete(zombies);

        Assert.Same(packed, Resource2DCDNManager.GetGunSpriteOnCDN("RIFLE_V01"));
        Assert.Same(zombiePacked, Resource2DCDNManager.GetZombieSpriteOnCDN("brute"));
        // The page lacks that name: the record's own sprite stands in.
        Assert.Same(unpacked, Resource2DCDNManager.GetGunSpriteOnCDN("SG_V01"));
        // Once taken, the sprite is kept: the name is not needed and a later one changes nothing.
        Assert.Same(packed, manager.GetSpriteOnCDN("RIFLE_V01", ""));
        // The second argument is the name to look for on the page; it no longer matters once the
        // record's sprite has been taken.
        Assert.Same(packed, manager.GetSpriteOnCDN("RIFLE_V01", "other"));
        // The record name is checked first, so an unknown one gives null although rifle_art is on
        // the page.
        Assert.Null(manager.GetSpriteOnCDN("UNKNOWN", "rifle_art"));

        // The page's bundle is gone: the records' own sprites answer.
        atlas.Release();
        // The page sprites were already kept by the lookups above, yet they must not be returned
        // after the release, so a kept sprite is good only while its atlas is.
        Assert.Same(loose, Resource2DCDNManager.GetGunSpriteOnCDN("RIFLE_V01"));
        Assert.Same(looseZombie, Resource2DCDNManager.GetZombieSpriteOnCDN("brute"));
    }

    [Fact]
    public void A_campaign_atlas_keeps_the_first_picture_of_a_region_and_a_coming_soon_picture_it_lacks_shows_none()
    {
        var atlas = new SpriteAtlas(64, "campaign_page");
        var packedBack = atlas.Reserve("back_r2", 8, 8);
        var packedIcon = atlas.Reserve("mission_01", 8, 8);
        Sprite Named(string name) => new(new Texture2D(4, 4), new RectangleF(0, 0, 4, 4), name: name);
        // Only back_r2 is on the page; the other three names are missing from it, which exercises
        // the fallback for each kind of picture.
        Sprite looseBack = Named("back_r2"),
            notPacked = Named("back_r3"),
            laterBack = Named("back_r2_later"),
            lockArt = Named("lock_r4");
        string name = Loaded(
            () =>
                new Resource2DCampaignMissionBundle
                {
                    SpriteAtlas = atlas,
                    RegionListIconMission = new() { ListIconMission = [Named("mission_01")] },
                    ArrRegionBGMission =
                    [
                        new() { RegionNum = 2, Sprite2D = looseBack },
                        new() { RegionNum = 2, Sprite2D = laterBack },
                        new() { RegionNum = 3, Sprite2D = notPacked },
                    ],
                    ArrRegionBGLockRegion = [new() { RegionNum = 4, Sprite2D = lockArt }],
                },
            new Hash128(0, 5, 0, 0),
            out _
        );
        manager.InitSpriteCampaignInBundle(name);

        Assert.Same(packedIcon, manager.DicIconMissionCDN["mission_01"]);
        // The first entry for region 2 is resolved through the page. The second entry for that
        // region is ignored, so back_r2_later does not replace it.
        Assert.Same(packedBack, manager.DicBGMission[2]);
        // An ordinary background that the page lacks falls back to the record's own sprite.
        Assert.Same(notPacked, manager.DicBGMission[3]);
        // A lock picture has no such fallback: region 4 gets a key with a null value. Code reading
        // this dictionary must check the value and not only the key.
        Assert.True(manager.DicBGLockRegion.ContainsKey(4));
        Assert.Null(manager.DicBGLockRegion[4]);
    }

    [Fact]
    public void Two_hero_bundles_naming_one_skins_intro_clip_keep_the_last()
    {
        // The delegates return null because the test compares only which clip object comes back.
        VideoClip first = new("first", () => null),
            last = new("last", () => null);
        string a = Loaded(
            () =>
                new Resource2DHeroBundle
                {
                    ListSkinActivePerkVideoIntroCDNs = [new() { ForHeroSkin = "SKIN_A", VideoIntro = first }],
                },
            new Hash128(0, 6, 0, 1),
            out _
        );
        string b = Loaded(
            () =>
                new Resource2DHeroBundle
                {
                    ListSkinActivePerkVideoIntroCDNs =
                    [
                        new() { ForHeroSkin = "", VideoIntro = first },
                        new() { ForHeroSkin = "SKIN_A", VideoIntro = last },
                    ],
                },
            new Hash128(0, 6, 0, 2),
            out _
        );
        manager.OnDownloadComplete(a);
        manager.OnDownloadComplete(b);

        // Intro clips follow the opposite rule to active perk icons: the bundle taken over last
        // replaces the earlier clip.
        Assert.Same(last, Resource2DCDNManager.GetVideoIntroActiveSkinPerkCDN("SKIN_A"));
        Assert.Same(last, MainGameHeroSkin.GetVideoIntroActivePerk("SKIN_A"));
        // The second bundle has an entry with an empty skin name; it is not stored, so asking with
        // an empty name gives null.
        Assert.Null(Resource2DCDNManager.GetVideoIntroActiveSkinPerkCDN(""));
        Assert.Null(Resource2DCDNManager.GetVideoIntroActiveSkinPerkCDN("SKIN_B"));
    }

    [Fact]
    public void A_campaign_bundle_is_taken_over_once_and_its_region_zero_entries_are_unused()
    {
        // This sprite needs a name because mission icons are filed under the name of their sprite.
        Sprite icon = new(new Texture2D(4, 4), new RectangleF(0, 0, 4, 4), name: "mission_07"),
            first = NewSprite(),
            later = NewSprite(),
            unused = NewSprite();
        var current = first;
        string name = Loaded(
            () =>
                new Resource2DCampaignMissionBundle
                {
                    RegionListIconMission = new() { ListIconMission = [icon] },
                    ArrRegionBGMission =
                    [
                        new() { RegionNum = 0, Sprite2D = unused },
                        new() { RegionNum = 2, Sprite2D = current },
                    ],
                },
            new Hash128(0, 4, 0, 0),
            out string path
        );
        manager.InitSpriteCampaignInBundle(name);
        // With the asset unloaded, a second takeover would run the factory again and store the
        // later picture. The hash is unchanged, so the first one has to stay.
        current = later;
        Assets.Unload(path);
        manager.InitSpriteCampaignInBundle(name);

        Assert.Same(icon, manager.DicIconMissionCDN["mission_07"]);
        Assert.Same(first, manager.DicBGMission[2]);
        // Region 0 marks an entry that is not used, so it gets no key at all.
        Assert.False(manager.DicBGMission.ContainsKey(0));
        // The bundle has no loadout pictures, which leaves an empty dictionary and not a null one.
        Assert.Empty(manager.DicBGLoadout);
    }

    [Fact]
    public void A_skin_perk_bundle_hands_its_hero_animation_and_art_tuning_to_their_controllers()
    {
        // The controllers are added before the download, because the handover happens inside
        // OnDownloadComplete and the checks follow without another frame.
        var perks = new SceneObject(run.World, "SkinPerks");
        var anims = perks.AddComponent<Game.Heroes.SkinPerkAnimController>();
        var visuals = perks.AddComponent<Game.Heroes.SkinPerkVisualValuesController>();
        var clip = new Engine.Animation.Clips.AnimationClip("Overheat");
        var tuning = new Game.Heroes.SkinPerkVisualValue { GroupVisual = 4, Description = "Overheating" };
        string name = Loaded(
            () =>
                new ResourceSkinPerkEffectBundle
                {
                    SkinPerkAnimOnHeroMesh = new SkinPerkAnim { AnimationClip = clip, GroupVisual = 4 },
                    ListSkinEffectValues = [tuning],
                },
            new Hash128(5, 6, 7, 8),
            out _
        );

        manager.OnDownloadComplete(name);

        // Both the animation and the tuning are filed by visual group, here 4, so each is found
        // under the group its own record names.
        Assert.Same(clip, anims.dicGroupVisualPerkAnimOnHero[4]);
        Assert.Same(tuning, visuals.GetSkinPerkVisualValue(4));
    }
}
