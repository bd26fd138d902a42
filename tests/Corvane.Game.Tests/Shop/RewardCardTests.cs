/*
 * Opens the real rewards dialog in a DialogWorld and inspects the cards it builds. The constructor
 * installs one drone and one gun for the rewards to refer to; Show then opens the dialog, runs
 * frames so that it can fill its list, and returns the card components in reward order. Most tests
 * read texts and visibility from those cards, while the last two use the open dialog only to reach
 * a working list and add further cards to it directly.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Dialogs.Rewards;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Shop;

/// <summary>Reward cards as the rewards dialog shows them: its real card template, copied once per reward.</summary>
public sealed class RewardCardTests : IDisposable
{
    const int Drone = 7;
    readonly DialogWorld world = new();

    public RewardCardTests()
    {
        ConfigDrone
            .FromRows([
                new ConfigDroneData
                {
                    ID = Drone,
                    Region = 1,
                    DroneImageCF = "",
                    Name = "DRONE_7",
                },
            ])
            .Singleton();
        GunConfig
            .FromRows([
                new GunConfigData
                {
                    // Name, description and part name are three different strings, so a test can
                    // tell which of them a card used for its title or its lookup.
                    index = 1,
                    GunName = "TestRifle",
                    Description = "TestRifle_Name",
                    FragmentName = "TestRifle_Part",
                },
            ])
            .Singleton();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With no properties given, ResourceProperties is an empty list and not null.
    /// </summary>
    static GeneralResourceData Reward(GAME_TYPE type, string name, long quantity, params RESOURCE_PROPERTIES[] props) =>
        new()
        {
            GameType = type,
            ResourceName = name,
            Quantity = quantity,
            ResourceProperties = [.. props],
        };

    // The cards the dialog made, in list order; the hidden template is not one of them.
    List<ShopCrateItemMono> Show(params GeneralResourceData[] rewards)
    {
        DialogRewardsReceivedView.ShowDialog(rewards);
        // The cards are read only after these frames, because the dialog is opened and filled
        // while the world runs.
        world.Frames(2);
        var dialog = world.Manager.GetCurrentView(ViewLayerType.Top) as DialogRewardsReceivedView;
        Assert.NotNull(dialog);
        var list = dialog!.ShopCrateItemController!;
        // The template has to stay hidden beside its copies under the same parent; if it were
        // active, the player would see one card too many.
        Assert.False(list.GOItemTemplate!.ActiveSelf);
        Assert.Equal(list.GOItemTemplate.Transform.Parent, list.cachedItemList[0].Transform.Parent);
        return [.. list.cachedItemList.Select(o => o.GetComponent<ShopCrateItemMono>()!)];
    }

    /// <summary>
    /// Finds the list by walking up from a card, so the card must still be attached to the dialog.
    /// </summary>
    static ShopCrateItemController ListOf(ShopCrateItemMono card) =>
        card.GetComponentInParent<ShopCrateItemController>()!;

    /// <summary>
    /// A missing object counts as hidden, so a false result does not prove that the object exists.
    /// Only the object's own flag is read, not those of its parents.
    /// </summary>
    static bool Shown(SceneObject? o) => o is not null && o.ActiveSelf;

    [Fact]
    public void Currencies_show_their_amount_bare_and_other_items_show_a_count()
    {
        var cards = Show(Reward(GAME_TYPE.RESOURCE_TYPE, "GOLD", 1500), Reward(GAME_TYPE.RESOURCE_TYPE, "GRENADE", 3));

        Assert.Equal(2, cards.Count);
        Assert.All(cards, c => Assert.True(c.SceneObject.ActiveSelf));
        // The expected text comes from the game's own formatter, so this line checks that no count
        // prefix is added and does not fix how 1500 is written.
        Assert.Equal(MainGame.StringFormatManual(1500L), cards[0].TextTypeValueQuantityOnly!.Value);
        Assert.Equal("x3", cards[1].TextTypeValueQuantityOnly!.Value);
        Assert.All(
            cards,
            c =>
            {
                Assert.True(Shown(c.GOValueQuantityOnly));
                Assert.True(Shown(c.GOBGGroupItem));
                Assert.False(Shown(c.GOBGGroupGun));
                Assert.False(Shown(c.GOPercent));
            }
        );
        // The dialog asks for the coloured "much" pictures of gold.
        Assert.Same(ListOf(cards[0]).SpriteGoldMuch, cards[0].ImageResource!.Sprite);
    }

    [Fact]
    public void A_clan_gift_is_titled_as_one_whatever_its_kind()
    {
        // The same gun is shown with and without the clan property, so the property alone explains
        // the different titles.
        var cards = Show(
            Reward(GAME_TYPE.RESOURCE_TYPE, "CASH", 10, RESOURCE_PROPERTIES.RESOURCE_SHARE_CLAN_MEMBER),
            Reward(GAME_TYPE.GUN_NAME, "TestRifle", 1, RESOURCE_PROPERTIES.RESOURCE_SHARE_CLAN_MEMBER),
            Reward(GAME_TYPE.GUN_NAME, "TestRifle", 1)
        );

        Assert.Equal("CLAN_UI_CLAN_GIFT", cards[0].TextTitle!.Value);
        Assert.Equal("CLAN_UI_CLAN_GIFT", cards[1].TextTitle!.Value);
        Assert.Equal("TestRifle_Name", cards[2].TextTitle!.Value); // a gun is titled by its row's description
        Assert.True(Shown(cards[2].GOBGGroupGun));
        Assert.False(Shown(cards[2].GOValueQuantityOnly));
    }

    [Fact]
    public void A_drone_part_of_a_drone_not_yet_evolved_shows_one_star_and_the_part_count()
    {
        var card = Show(Reward(GAME_TYPE.DRONE_FRAGMENT, Drone.ToString(), 5)).Single();

        // The part count is written bare in the fragment field, unlike the "x3" of a counted
        // resource.
        Assert.Equal("5", card.TextTypeValueFragment!.Value);
        Assert.True(Shown(card.GOValueFragment));
        Assert.True(Shown(card.GODroneInfo));
        Assert.Equal("DRONE_7", card.TextTitle!.Value);
        Assert.Equal("FRAGMENTS_NEEDED_TO_UNLOCK_DES", card.TextDescription!.Value);
        var stars = card.DroneStarController!.StarList;
        // Comparing the whole array also fixes the number of stars at five, of which only the
        // first is lit.
        Assert.Equal([true, false, false, false, false], stars.Select(s => s.SceneObject.ActiveSelf).ToArray());
    }

    [Theory]
    [InlineData(12.5f, true, "12.50%")]
    [InlineData(-1f, false, null)]
    public void A_percent_above_zero_is_shown_with_two_decimals(float percent, bool shown, string? text)
    {
        var list = ListOf(Show(Reward(GAME_TYPE.RESOURCE_TYPE, "GOLD", 1))[0]);
        // The 4 passed here ends up as the name of the card's scene object, which is checked
        // below.
        var record = ShopCrateItemMono.Record(Reward(GAME_TYPE.RESOURCE_TYPE, "GOLD", 1), 4);
        record.Percent = percent;

        var card = list.Pub_AddGeneralCrateItem(record)!;

        Assert.Equal("4", card.SceneObject.Name);
        Assert.Equal(shown, Shown(card.GOPercent));
        // The hidden case has no expected text, so whatever the label holds is left unchecked.
        if (text is not null)
            Assert.Equal(text, card.TextPercentValue!.Value);
    }

    [Fact]
    public void A_gun_part_of_no_gun_gets_no_card()
    {
        var list = ListOf(Show(Reward(GAME_TYPE.RESOURCE_TYPE, "GOLD", 1))[0]);

        // A part is matched to its gun through FragmentName. "Nobody_Part" matches no row, so null
        // comes back and the list keeps only the gold card it was opened with.
        Assert.Null(
            MainGame.AddGeneralResourceToReceiveUI(Reward(GAME_TYPE.GUN_ITEM_FRAGMENT, "Nobody_Part", 2), 1, list)
        );
        Assert.Single(list.cachedItemList);

        // The same call with a known part name does make a card, which shows that the null above
        // was due to the name and not to the list.
        var part = MainGame.AddGeneralResourceToReceiveUI(
            Reward(GAME_TYPE.GUN_ITEM_FRAGMENT, "TestRifle_Part", 2),
            1,
            list
        )!;
        Assert.Equal("2", part.TextTypeValueFragment!.Value);
        Assert.True(Shown(part.GOBGGroupGun));
    }
}
