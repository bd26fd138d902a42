/*
 * Builds store cards by hand from bare scene objects, feeds them table rows and reads back their
 * texts, pictures and active flags. The constructor installs the pack and gun tables and an empty
 * gun record in shared static state, so a test changes that state first and loads its card
 * afterwards. PackCard and StarterCard fill the fields a card writes to, using Obj and TextOn for
 * the child objects. Pack cards go through a list section, which does the registering and
 * counting, while offer cards are loaded directly with a row, a remaining time and a flag.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Shop.Store;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Shop;

/// <summary>The store's pack and offer cards, built bare: what they register, show and count.</summary>
public sealed class StoreCardTests : IDisposable
{
    readonly DialogWorld world = new();

    /// <summary>
    /// The rows are chosen for their edges: pack 1 has a picture index past the end and both
    /// badges, pack 2 has a negative index and no bonus, and pack 3 names a resource that pack
    /// cards do not show.
    /// </summary>
    public StoreCardTests()
    {
        ShopIAPConfig
            .FromRows([
                Pack(1, IAP_SHOP_TYPE.IAP_GOLD, "GOLD", 500, icon: 7, bestValue: true, popular: true, bonus: 250),
                Pack(2, IAP_SHOP_TYPE.IAP_CASH, "CASH", 9000, icon: -1),
                Pack(3, IAP_SHOP_TYPE.IAP_GOLD, "GRENADE", 3),
            ])
            .Singleton();
        // The record is static and outlives a test, so each test starts from a new one. Otherwise
        // a rifle owned in one test would still be owned in the next.
        UserData.GUN.Value = new GunUserData();
        GunConfig
            .FromRows([
                new GunConfigData
                {
                    // Having both prices lets a test tell which one an owned gun is converted at;
                    // the shotgun below has only a cash price.
                    index = 1,
                    GunName = "OwnedRifle",
                    Buy_Gold = 500,
                    Buy_Cash = 2000,
                },
                new GunConfigData
                {
                    index = 2,
                    GunName = "NewShotgun",
                    Buy_Cash = 800,
                },
            ])
            .Singleton();
    }

    /// <summary>
    /// Only the scene world is torn down here. The static tables and records stay until the next
    /// test's constructor replaces those it sets.
    /// </summary>
    public void Dispose() => world.Dispose();

    /// <summary>
    /// The defaults give a plain row without badges or bonus, so a call names only what its test
    /// looks at. The product ID comes from the row ID, for example "pack.1".
    /// </summary>
    static ShopIAPConfigData Pack(
        int id,
        IAP_SHOP_TYPE type,
        string resource,
        int quantity,
        int icon = 0,
        bool bestValue = false,
        bool popular = false,
        int bonus = 0
    ) =>
        new()
        {
            ID = id,
            IAPShopType = type,
            ResourceName = resource,
            Quantity = quantity,
            IndexIcon = icon,
            IsBestValue = bestValue,
            IsMostPopular = popular,
            First_Time_Bonus_Amount = bonus,
            IAPID_Android = "pack." + id,
            Price = 4.99f,
            RegionMin = 1,
            RegionMax = 9,
        };

    /// <summary>
    /// Without a parent the object stands on its own in the test world, as the card roots do.
    /// </summary>
    SceneObject Obj(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(world.World, name);
        if (parent is not null)
            o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    Text TextOn(SceneObject parent, string name) => Obj(name, parent).AddComponent<Text>();

    /// <summary>
    /// The card is wired completely before any data reaches it, including the bonus and buy parts,
    /// which sit on child objects with texts of their own.
    /// </summary>
    IAPUI_GoldItem PackCard()
    {
        var card = Obj("Card");
        var item = card.AddComponent<IAPUI_GoldItem>();
        item.GroupGold = Obj("GroupGold", card);
        item.TagBestValue = Obj("TagBestValue", card);
        item.TagMostPopular = Obj("TagMostPopular", card);
        item.TagBestChoice = Obj("TagBestChoice", card);
        item.TxtGoldValue = TextOn(card, "TxtValue");
        var bonus = Obj("Bonus", card);
        item.FirstTimeBonus = bonus.AddComponent<IAPUI_GoldFirstTimeBonus>();
        item.FirstTimeBonus.TxtValue = TextOn(bonus, "TxtBonus");
        item.ImageGoldPile = Obj("Pile", card).AddComponent<Image>();
        var texture = new Corvane.Engine.Rendering.Texture2D(8, 8);
        // Each sprite is a separate object, so a reference comparison can tell which index was
        // picked. The gold, cash and skip-ads lists share this one array, so the index is what the
        // picture checks prove.
        var sprites = new[] { 0, 1, 2 }.Select(i => new Sprite(texture, new RectangleF(i, 0, 1, 1))).ToArray();
        item.GoldPackSprites = item.CashPackSprites = item.SkipAdsPackSprites = sprites;
        var buy = Obj("Buy", card);
        item.IAPBuyPackage = buy.AddComponent<IAPBuyPackage>();
        item.IAPBuyPackage.priceItem = TextOn(buy, "Price");
        return item;
    }

    [Fact]
    public void A_pack_card_registers_once_and_shows_its_row()
    {
        var section = Obj("IAP_GOLD").AddComponent<IAPUIListItem>();
        var card = PackCard();
        // The same card is handed over twice on purpose: the second call must refresh the entry
        // and not add another, or the total would be 2.
        section.Pub_SetData(1, card, card.SceneObject);
        section.Pub_SetData(1, card, card.SceneObject);
        Assert.Single(section.itemDataList);
        Assert.Equal(1, section.GetTotalItemCount());
        Assert.Equal("500", card.TxtGoldValue!.Value);
        Assert.Equal("$4.99", card.IAPBuyPackage!.priceItem!.Value);
        Assert.Equal("pack.1", card.IAPBuyPackage.productID);
        // The index is clamped to the last picture and does not wrap round: 7 becomes 2, where a
        // remainder of 7 by 3 would give picture 1.
        Assert.Same(card.GoldPackSprites[2], card.ImageGoldPile!.Sprite); // index 7 of three pictures
        // The row sets both flags and both badges show together; neither hides the other until the
        // card is marked as the best choice.
        Assert.True(card.TagBestValue!.ActiveSelf && card.TagMostPopular!.ActiveSelf);
        Assert.False(card.TagBestChoice!.ActiveSelf);
        Assert.Equal("+250", card.FirstTimeBonus!.TxtValue!.Value);

        card.Pub_SetData(1, isBestChoice: true); // the best choice shows only its own badge
        Assert.False(card.TagBestValue.ActiveSelf || card.TagMostPopular.ActiveSelf);
        Assert.True(card.TagBestChoice.ActiveSelf);

        var cash = PackCard();
        section.Pub_SetData(2, cash, cash.SceneObject);
        Assert.Same(cash.CashPackSprites[0], cash.ImageGoldPile!.Sprite); // a negative index shows the first
        Assert.False(cash.FirstTimeBonus!.SceneObject.ActiveSelf); // no bonus on the row

        var grenades = PackCard();
        // This card has a valid row, so it enters the list, but its GRENADE resource makes it hide
        // itself.
        section.Pub_SetData(3, grenades, grenades.SceneObject);
        Assert.False(grenades.SceneObject.ActiveSelf); // not gold, cash or skip tickets: registered, hidden, not counted
        // Gold and cash make 2. The list already holds three entries, so the total follows the
        // cards on show and not the length of the list.
        Assert.Equal(2, section.GetTotalItemCount());
        // No row has ID 99, so the call adds nothing and the list keeps its entries for packs 1, 2
        // and 3.
        section.Pub_SetData(99, PackCard(), Obj("Nothing"));
        Assert.Equal(3, section.itemDataList.Count);
    }

    /// <summary>
    /// The gun arrays run in parallel: index 0 of the pictures, owned marks, price icons and price
    /// texts is one slot. There are three slots, so a pack with two guns also shows what happens to
    /// an unused one.
    /// </summary>
    IAPUI_OfferStarterPackItem StarterCard()
    {
        var card = Obj("Starter");
        var item = card.AddComponent<IAPUI_OfferStarterPackItem>();
        // A known tint, set here so that the picture of an owned gun can be compared with it.
        item.colorGunOwned = new Vector4(0.5f, 0.5f, 0.5f, 1);
        item.ImgGuns =
        [
            Obj("Gun0", card).AddComponent<Image>(),
            Obj("Gun1", card).AddComponent<Image>(),
            Obj("Gun2", card).AddComponent<Image>(),
        ];
        item.GoOwnedGuns = [Obj("Owned0", card), Obj("Owned1", card), Obj("Owned2", card)];
        item.IconPriceGuns =
        [
            Obj("Icon0", card).AddComponent<Image>(),
            Obj("Icon1", card).AddComponent<Image>(),
            Obj("Icon2", card).AddComponent<Image>(),
        ];
        item.TxtPriceGuns = [TextOn(card, "Price0"), TextOn(card, "Price1"), TextOn(card, "Price2")];
        item.GoRewardGold = Obj("Gold", card);
        item.GoRewardCash = Obj("Cash", card);
        item.TxtRewardGold = TextOn(card, "TxtGold");
        item.TxtRewardCash = TextOn(card, "TxtCash");
        item.TxtDescConvert = TextOn(card, "TxtConvert");
        item.TxtValue = TextOn(card, "TxtValue");
        item.TxtExpireTime = TextOn(card, "TxtExpire");
        return item;
    }

    /// <summary>
    /// The argument is a run of JSON objects parted by commas, without the brackets, which are
    /// added here. A value of 400 is shown by the card as "400%".
    /// </summary>
    static OfferSettingsData Starter(string items) =>
        new()
        {
            DummyIndex = 1,
            OfferName = "STARTER_PACK",
            Price = 1.99f,
            AdditionalData = "{\"Items\":[" + items + "],\"ValuePercent\":400}",
        };

    [Fact]
    public void An_owned_gun_in_the_starter_pack_counts_as_the_one_currency_it_is_paid_in()
    {
        // Ownership goes by gun name and is read while the card loads, so it has to be recorded
        // before LoadingUI.
        UserData.GUN.Value!.gunsCanUse.Add("OwnedRifle");
        var card = StarterCard();
        card.LoadingUI(
            Starter(
                "{\"GameType\":13,\"ResourceName\":\"OwnedRifle\",\"Quantity\":1},"
                    + "{\"GameType\":13,\"ResourceName\":\"NewShotgun\",\"Quantity\":1},"
                    + "{\"GameType\":1,\"ResourceName\":\"GOLD\",\"Quantity\":1000}"
            ),
            0,
            true
        );

        // Paid as its gold price only: its cash price is neither paid nor shown.
        Assert.Equal("1,500", card.TxtRewardGold!.Value);
        // The gold text is the pack's own 1000 plus the rifle's 500. Adding the rifle's cash price
        // as well would have brought up this cash holder with 2,000.
        Assert.False(card.GoRewardCash!.ActiveSelf);
        Assert.True(card.GoOwnedGuns[0]!.ActiveSelf);
        Assert.False(card.GoOwnedGuns[1]!.ActiveSelf);
        Assert.Equal(card.colorGunOwned, card.ImgGuns[0].Color);
        Assert.Equal("500", card.TxtPriceGuns[0]!.Value);
        Assert.Equal("800", card.TxtPriceGuns[1]!.Value); // a gun without a gold price is priced in cash
        // The pack lists two guns, so everything in the third slot has to go: picture, owned mark
        // and price. A leftover would look like a third gun.
        Assert.False(card.ImgGuns[2].SceneObject.ActiveSelf);
        Assert.False(card.GoOwnedGuns[2]!.ActiveSelf);
        Assert.False(card.TxtPriceGuns[2]!.SceneObject.ActiveSelf);
        Assert.NotEqual("", card.TxtDescConvert!.Value);
        Assert.Equal("400%", card.TxtValue!.Value);
        Assert.False(card.TxtExpireTime!.SceneObject.ActiveSelf); // no time left to show
    }

    [Fact]
    public void The_card_and_the_starter_pack_dialog_tell_of_converted_guns_in_the_same_words()
    {
        // The wording is read from the shipped string table because the card and the dialog use
        // different keys, which could drift apart when one text is edited.
        var strings = Tests
            .Tables.ShippedContent.Load()
            .Get<Corvane.Game.Tables.Common.ConfigResourceString>()
            .Index_KeyString;
        Assert.Equal("OWNED GUN WERE CONVERTED INTO GOLD", strings[IAPUI_OfferStarterPackItem.OwnedConvertedKey].EN);
        Assert.Equal(
            strings["STARTER_PACK_OWNED_CONVERTED"].EN,
            strings[IAPUI_OfferStarterPackItem.OwnedConvertedKey].EN
        );
    }

    [Fact]
    public void The_grant_and_the_card_agree_on_an_owned_gun()
    {
        UserData.GUN.Value!.gunsCanUse.Add("OwnedRifle");
        var row = Starter(
            "{\"GameType\":13,\"ResourceName\":\"OwnedRifle\",\"Quantity\":1},{\"GameType\":1,\"ResourceName\":\"CASH\",\"Quantity\":300}"
        );
        // BuildStarterPack takes no row, so the same row must be installed as the offer table
        // before the grant is built, or the two sides would be working from different data.
        OfferSettings.FromRows([row]).Singleton();
        var card = StarterCard();
        card.LoadingUI(row, 3600, true);

        var granted = Corvane.Game.Hub.MainGame.BuildStarterPack();
        // Entries are summed by name, since the gold for a converted gun may stand beside other
        // gold. Here the rifle should give 500 gold, next to the pack's 300 cash.
        long Granted(string name) => granted.Where(g => g.ResourceName == name).Sum(g => g.Quantity);
        Assert.Equal(
            Granted("GOLD").ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            card.TxtRewardGold!.Value
        );
        Assert.Equal(
            Granted("CASH").ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            card.TxtRewardCash!.Value
        );
        // With time left the expiry text shows, the opposite of the earlier card loaded with 0.
        Assert.True(card.TxtExpireTime!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_offer_card_hides_once_its_offer_is_gone()
    {
        // Both the offer record and the offer table are empty, so the offer loaded below can be
        // found in neither, although its row is handed to the card directly.
        UserData.OFFER.Value = new OfferData();
        OfferSettings.FromRows([]).Singleton();
        var card = Obj("Offer").AddComponent<IAPUI_OfferItem>();
        card.TxtExpireTime = TextOn(card.SceneObject, "Expire");
        card.LoadingUI(new OfferSettingsData { DummyIndex = 5, OfferName = "GONE" }, 0, true);
        Assert.False(card.TxtExpireTime.SceneObject.ActiveSelf);
        // The card finds out that its offer is gone while frames run, and not inside LoadingUI. It
        // then hides itself and stops refreshing.
        world.Frames(2);
        Assert.False(card.SceneObject.ActiveSelf);
        Assert.False(card.updateRefreshOffer);
    }
}
