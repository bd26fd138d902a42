/*
 * Builds drone cards by hand and through the store view, then checks their texts, marks, locks and
 * equip buttons against small known tables. xUnit makes a new instance for each test, so the
 * constructor resets the static tables, user data and selected region that the cards read, and
 * Dispose drops the world and the view template. Card tests go through the Card helper and read
 * the labels straight after Init; the store tests push the view and tick two frames before reading
 * its items. The last test swaps the three made-up rows for the shipped tables.
 */
using Corvane.Content.Screens.StoreDrone;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Screens.Drones;

/// <summary>The drone card's marks and texts, and the drone store that lists the cards and equips owned drones.</summary>
public sealed class StoreDroneTests : IDisposable
{
    /// <summary>
    /// Region 1 is open at every player region used here, and the upgrade rows in the constructor
    /// belong to this drone alone.
    /// </summary>
    static readonly ConfigDroneData Scout = new()
    {
        ID = 1,
        Name = "Scout",
        Region = 1,
        DroneType = GUN_TYPE.DRONE_ASSAULT_RIFLE,
        Rarity = RARITY_TYPE.GREEN_RARITY,
    };

    /// <summary>
    /// Its region 4 lies beyond the player's region 3, so only the premium flag can keep this card
    /// unlocked.
    /// </summary>
    static readonly ConfigDroneData Hornet = new()
    {
        ID = 2,
        Name = "Hornet",
        Region = 4,
        DroneType = GUN_TYPE.DRONE_MISSILE,
        Rarity = RARITY_TYPE.MAGENTA_RARITY,
        IsPremium = true,
    };

    /// <summary>
    /// The with expression copies Scout, so Sentry keeps the green rarity and rifle type; region 4
    /// without the premium flag makes it the row that locks.
    /// </summary>
    static readonly ConfigDroneData Sentry = Scout with { ID = 3, Name = "Sentry", Region = 4, IsPremium = false };

    /// <summary>
    /// Field initializers run before the constructor body, so the framework is already reset when
    /// the tables and user data are put in place.
    /// </summary>
    readonly DialogWorld world = new();

    public StoreDroneTests()
    {
        ConfigDrone.FromRows([Scout, Hornet, Sentry]).Singleton();
        // Each amount is the price of reaching that row's level: a level 1 drone is measured
        // against the 10 of level 2, a level 2 drone against the 25 of level 3. Level 3 is the top
        // because no row follows it.
        ConfigDroneUpgrade
            .FromRows([
                new()
                {
                    ID = 1,
                    IDDrone = 1,
                    Level = 1,
                },
                new()
                {
                    ID = 2,
                    IDDrone = 1,
                    Level = 2,
                    Upgrade_Require_Item_Amount = 10,
                },
                new()
                {
                    ID = 3,
                    IDDrone = 1,
                    Level = 3,
                    Upgrade_Require_Item_Amount = 25,
                },
            ])
            .Singleton();
        UserData.DRONE.Value = new DroneUserData();
        // Player region 3 opens regions 1 to 3 and leaves 4 locked. These values are static and
        // outlive a test, so each one starts from new objects with nothing owned or equipped.
        UserData.MISSION.Value = new MissionUserData { CurRegion = 3 };
        TotalMaxPowerAll.CurRegionSelect = 3;
        // A template left from another world must go before the layout is registered, since its
        // objects belong to the world that built them.
        Assets.Unload(StoreDroneView.Path);
        StoreDroneLayout.Register();
    }

    public void Dispose()
    {
        world.Dispose();
        Assets.Unload(StoreDroneView.Path);
    }

    /// <summary>
    /// Wires only the parts the tests read, and does so before Init, which fills them at once
    /// without a tick. User data must therefore be set before this call; a later change shows only
    /// after Refresh.
    /// </summary>
    StoreDroneItem Card(ConfigDroneData row)
    {
        var o = new SceneObject(world.World, "Card");
        var item = o.AddComponent<StoreDroneItem>();
        item.TxtLevel = Label(o, "Level");
        item.TxtPart = Label(o, "Part");
        item.TxtEquipped = Label(o, "Equipped");
        item.GoIconAwakened = new SceneObject(world.World, "Awakened");
        item.GoEquipped = new SceneObject(world.World, "EquippedMark");
        item.GoOwned = new SceneObject(world.World, "Owned");
        item.Init(row);
        return item;
    }

    static Text Label(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        return o.AddComponent<Text>();
    }

    [Fact]
    public void A_premium_drone_shows_no_level_is_awakened_and_never_locked_and_later_regions_lock()
    {
        // Hornet's region 4 is above the player's 3, yet the card is open, while RegionUnlock
        // still reports the 4.
        var premium = Card(Hornet);
        Assert.Equal("", premium.TxtLevel!.Value);
        Assert.True(premium.GoIconAwakened!.ActiveSelf);
        Assert.False(premium.IsLocked);
        Assert.Equal(4, premium.RegionUnlock);

        var later = Card(Sentry);
        Assert.True(later.IsLocked); // region 4 with the player in region 3
        Assert.False(later.GoIconAwakened!.ActiveSelf);
        // The lock compares with the player's region anew on Refresh, and a region equal to the
        // player's counts as open: 4 against 4 unlocks.
        UserData.MISSION.Value!.CurRegion = 4;
        later.Refresh();
        Assert.False(later.IsLocked);
    }

    [Fact]
    public void Fragments_count_against_the_next_level_until_the_top_level()
    {
        // No level is stored for Scout, so the card takes it as level 1 and shows 0 fragments out
        // of the 10 that level 2 asks.
        UserData.DRONE.Value!.DroneOwned.Add(Scout.ID);
        var card = Card(Scout);
        Assert.True(card.GoOwned!.ActiveSelf);
        Assert.Equal("0/10", card.TxtPart!.Value);
        Assert.EndsWith("1/3", card.TxtLevel!.Value); // the level out of the last upgrade row's

        UserData.DRONE.Value.DicDroneLevel[Scout.ID] = 3; // no row for level 4
        card.Refresh();
        Assert.Equal("0", card.TxtPart.Value);

        // Sentry has no upgrade rows, so its text is the bare fragment count, just as at the top
        // level.
        var notOwned = Card(Sentry);
        Assert.False(notOwned.GoOwned!.ActiveSelf);
        Assert.Equal("0", notOwned.TxtPart!.Value);
    }

    [Fact]
    public void A_card_shows_the_drone_picture_of_its_image_asset_untinted_and_keeps_the_drawn_drone_without_one()
    {
        // The lookup needs both the asset name as key and a record whose ID is the drone's. Scout
        // (1) matches its entry; Sentry (3) finds ID 99 under one name and no entry under the
        // other, so both of its cards keep the drawn sprite.
        var cache = new SceneObject(world.World, "Cache").AddComponent<ResourceBundleCachedCDN>();
        var picture = new Sprite(new Texture2D(6, 5), new RectangleF(0, 0, 6, 5));
        cache.dicCacheDroneImageCF["droneimage_scout"] = new DroneImageCF
        {
            Record = new() { ID = Scout.ID, Image = picture },
        };
        // An image asset of another drone answers no picture.
        cache.dicCacheDroneImageCF["droneimage_other"] = new DroneImageCF
        {
            Record = new() { ID = 99, Image = picture },
        };
        world.Frames(1);
        StoreDroneItem PictureCard(ConfigDroneData row)
        {
            var o = new SceneObject(world.World, "Card");
            var item = o.AddComponent<StoreDroneItem>();
            item.Icon = new SceneObject(world.World, "Icon").AddComponent<Image>();
            item.Icon.Sprite = drawn;
            item.Icon.Color = Tint;
            item.Init(row);
            return item;
        }

        // The copy made by with carries the image name, so the shared static row stays unchanged
        // for other tests.
        var scout = PictureCard(Scout with { DroneImageCF = "droneimage_scout" });
        Assert.Same(picture, scout.Icon!.Sprite);
        Assert.Equal(System.Numerics.Vector4.One, scout.Icon.Color);
        Assert.True(scout.Icon.PreserveAspect);

        foreach (var name in new[] { "droneimage_other", "nowhere" })
        {
            var other = PictureCard(Sentry with { DroneImageCF = name });
            Assert.Same(drawn, other.Icon!.Sprite);
            Assert.Equal(Tint, other.Icon.Color);
        }
    }

    /// <summary>
    /// Compared by reference, so one shared instance shows that the sprite was left alone. The tint
    /// differs from white, which makes a reset to white visible.
    /// </summary>
    static readonly Sprite drawn = new(new Texture2D(2, 2), new RectangleF(0, 0, 2, 2));
    static readonly System.Numerics.Vector4 Tint = new(0.3f, 0.6f, 1, 1);

    [Fact]
    public void The_equipped_line_names_the_slot_in_its_colour()
    {
        // The slot argument counts from zero and the text shows it plus one: slot 0 reads 1, slot
        // 1 reads 2, each in its own colour.
        Assert.Contains("<color=#D18431><b>", StoreDroneItem.EquippedLine(null, 0));
        Assert.EndsWith(" 1</b></color>", StoreDroneItem.EquippedLine(null, 0));
        Assert.Contains("<color=#C7BB35><b>", StoreDroneItem.EquippedLine(null, 1));
        Assert.EndsWith(" 2</b></color>", StoreDroneItem.EquippedLine(null, 1));

        // The array index is the slot, so Hornet at index 1 gets the second slot's colour. The key
        // 3 matches the region selected in the constructor.
        UserData.DRONE.Value!.DroneEquippedByRegion[3] = [0, Hornet.ID];
        var card = Card(Hornet);
        Assert.True(card.GoEquipped!.ActiveSelf);
        Assert.Contains("#C7BB35", card.TxtEquipped!.Value);
        Assert.False(Card(Scout).GoEquipped!.ActiveSelf);
    }

    [Fact]
    public void The_store_lists_every_drone_and_equips_only_an_owned_unlocked_one()
    {
        // Region 1 leaves Scout open and locks Sentry. The equip checks below read the entry of
        // region 1, although the constructor selected region 3.
        UserData.MISSION.Value!.CurRegion = 1;
        UserData.DRONE.Value!.DroneOwned.Add(Scout.ID);
        var view = world.Push<StoreDroneView>(StoreDroneView.Path, ViewLayerType.Navigation);
        world.Frames(2);

        Assert.Equal(["Scout", "Hornet", "Sentry"], view.Items.Select(i => i.ConfigDroneData.Name));
        // Distinct scene objects show that the rows do not share one card.
        Assert.Equal(3, view.Items.Select(i => i.SceneObject).Distinct().Count());
        Assert.Same(view.Items[0], view.Selected);
        Assert.True(view.GoBtnEquip!.ActiveSelf);
        Assert.False(view.GoBtnUnEquip!.ActiveSelf);
        Assert.False(view.GoBtnFind!.ActiveSelf);

        // Acts on the selected card, which is the first one until Select is called; marks and
        // buttons change within the call, without a tick.
        view.OnBtnEquip();
        Assert.Contains(Scout.ID, UserData.DRONE.Value.DroneEquippedByRegion[1]);
        Assert.True(view.Items[0].GoEquipped!.ActiveSelf);
        Assert.False(view.GoBtnEquip.ActiveSelf);
        Assert.True(view.GoBtnUnEquip.ActiveSelf);

        view.OnBtnUnEquip();
        Assert.DoesNotContain(Scout.ID, UserData.DRONE.Value.DroneEquippedByRegion[1]);

        // A drone the player does not own offers no equip at all, and a forced call changes nothing.
        view.Select(2);
        // Select takes a position in Items, not a drone ID: position 2 is Sentry, whose ID is 3.
        Assert.False(view.GoBtnEquip.ActiveSelf);
        Assert.False(view.GoBtnUnEquip.ActiveSelf);
        Assert.True(view.GoBtnFind.ActiveSelf); // the way to get one instead
        view.OnBtnEquip();
        Assert.DoesNotContain(Sentry.ID, UserData.DRONE.Value.DroneEquippedByRegion[1]);
        Assert.True(view.Items[2].IsLocked);
    }

    [Fact]
    public void In_the_shipped_store_the_top_rarity_wears_the_golden_frame_and_each_region_locks_its_own_offer_drone()
    {
        var tables = Tables.ShippedContent.Load(); // which resets the registry: the layout is registered again
        StoreDroneLayout.Register();
        // The shipped tables replace the constructor's rows as singletons, which has to happen
        // before the push because the view lists what is registered then.
        tables.Get<ConfigDrone>().Singleton();
        tables.Get<ConfigDroneUpgrade>().Singleton();
        var offers = tables.Get<ConfigDroneOfferRegion>().dataArray;
        UserData.MISSION.Value!.CurRegion = 1;
        var view = world.Push<StoreDroneView>(StoreDroneView.Path, ViewLayerType.Navigation);
        world.Frames(2);

        Assert.Equal(ConfigDrone.Instance!.dataArray.Length, view.Items.Count);
        foreach (var card in view.Items)
        {
            var row = card.ConfigDroneData;
            bool top = row.Rarity == RARITY_TYPE.MAGENTA_RARITY;
            // Assert.All passes on an empty list, so a card without golden parts has to be caught
            // first.
            Assert.NotEmpty(card.GoldenUIs);
            Assert.All(card.GoldenUIs, g => Assert.Equal(top, g!.ActiveSelf));
        }
        // Without at least one golden card, the loop above would hold even if the frame were never
        // switched on.
        Assert.Contains(view.Items, c => c.GoldenUIs[0]!.ActiveSelf);
        // Each region's normal offer drone is that region's: locked in region 1 from region 2 on.
        for (int region = 1; region <= 5; region++)
        {
            int r = region;
            // Single throws unless exactly one offer matches, so each region must have one normal
            // drone offer. Its ResourceType holds the drone's ID as text, hence the ToString in
            // the card lookup.
            var step = offers.Single(o => o.Region == r && !o.IsPremium && o.GameType == GAME_TYPE.DRONE);
            var card = view.Items.Single(c => c.ConfigDroneData.ID.ToString() == step.ResourceType);
            Assert.Equal(region, card.RegionUnlock);
            Assert.Equal(region > 1, card.IsLocked);
        }
    }
}
