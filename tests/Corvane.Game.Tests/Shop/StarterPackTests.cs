/*
 * Compares what the starter pack dialog promises with what buying the offer adds to the player's
 * storage. The constructor resets the player data and installs three guns with different prices,
 * Pack writes the offer row with its contents as JSON, and Open shows the dialog. A test must call
 * Pack and mark owned guns before Open, because the dialog works out its totals and owned marks
 * from that state.
 */
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Screens;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Shop;

/// <summary>The starter pack's dialog shows exactly what the purchase pays, owned guns included.</summary>
public sealed class StarterPackTests : IDisposable
{
    /// <summary>
    /// This gun has both a gold and a cash price, which makes it the one that shows which currency
    /// is paid when both are possible.
    /// </summary>
    const string Owned = "RIFLE_OWNED";
    const string Fresh = "RIFLE_FRESH";
    const string CashOnly = "SMG_CASH";

    readonly DialogWorld world = new();

    public StarterPackTests()
    {
        // Fresh user data leaves all guns unowned, so a gun is owned only when a test adds it.
        UserData.SINGLE.Value = new SingleUserData();
        UserData.GUN.Value = new GunUserData();
        UserData.STORAGE.Value = new UserStorageData();
        GunConfig
            .FromRows([
                new()
                {
                    index = 1,
                    GunName = Owned,
                    Region = 1,
                    Buy_Gold = 800,
                    Buy_Cash = 30,
                },
                new()
                {
                    index = 2,
                    GunName = Fresh,
                    Region = 1,
                    Buy_Gold = 500,
                },
                new()
                {
                    index = 3,
                    GunName = CashOnly,
                    Region = 1,
                    Buy_Cash = 30,
                },
            ])
            .Singleton();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Needs at least one gun: with none, the Items array would begin with a comma and would not be
    /// valid JSON.
    /// </summary>
    static void Pack(params string[] guns)
    {
        // In a raw string opened with two dollar signs, single braces are plain text and only
        // double braces insert a value, so the JSON needs no escaping.
        string items = string.Join(",", guns.Select(g => $$"""{"GameType":13,"ResourceName":"{{g}}","Quantity":1}"""));
        string content = $$"""
            {"Items":[{{items}},
              {"GameType":1,"ResourceName":"GOLD","Quantity":1000},
              {"GameType":1,"ResourceName":"CASH","Quantity":50}],"ValuePercent":400}
            """;
        OfferSettings
            .FromRows([
                new()
                {
                    // The purchase below names the offer "STARTER_PACK", so this name must stay
                    // the same in both places.
                    DummyIndex = 1,
                    OfferName = "STARTER_PACK",
                    IAPID_Android = "corvane.offer.starter",
                    Price = 1.99f,
                    GameType = GAME_TYPE.OFFERS,
                    ResourceName = "STARTER_PACK",
                    Quantity = 1,
                    AdditionalData = content,
                },
            ])
            .Singleton();
    }

    DialogStarterPackView Open()
    {
        var view = world.Push<DialogStarterPackView>(DialogStarterPackView.Path, ViewLayerType.Top);
        world.Frames(2);
        return view;
    }

    [Theory]
    [InlineData(Owned, "1,800", "50")] // paid as 800 gold only, so 30 cash is not promised
    [InlineData(CashOnly, "1,000", "80")] // a cash-only gun adds its cash
    [InlineData(Fresh, "1,000", "50")] // a gun not owned is granted as the gun
    public void The_shown_gold_and_cash_are_what_the_purchase_pays(string gun, string gold, string cash)
    {
        Pack(gun);
        if (gun != Fresh)
            GunManager.AddGunCanUse(gun);

        var view = Open();
        // Read before the purchase, so that the differences below hold only what the pack paid.
        long goldBefore = UserStorage.Get("GOLD"),
            cashBefore = UserStorage.Get("CASH");
        MainGame.AddGeneralResourceToUserData(new GeneralResourceData(GAME_TYPE.OFFERS, "STARTER_PACK", 1), "iap");

        // The pack itself holds 1000 gold and 50 cash. An owned gun adds its 800 gold to make
        // 1,800, while the cash-only gun adds its 30 cash to make 80.
        Assert.Equal((gold, cash), (view.TxtRewardGold!.Value, view.TxtRewardCash!.Value));
        // The difference is formatted with the invariant culture, so 1800 becomes "1,800" on a
        // machine of any locale and can be compared with the label.
        Assert.Equal(
            gold,
            (UserStorage.Get("GOLD") - goldBefore).ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
        );
        Assert.Equal(
            cash,
            (UserStorage.Get("CASH") - cashBefore).ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    [Fact]
    public void An_owned_gun_is_marked_and_a_slot_without_a_gun_stays_hidden()
    {
        // Two guns leave the third slot without one, and only the first is owned, so one dialog
        // covers the marked, unmarked and hidden cases.
        Pack(Owned, Fresh);
        GunManager.AddGunCanUse(Owned);

        var view = Open();

        Assert.True(view.GoOwnedGuns[0].ActiveSelf);
        Assert.False(view.GoOwnedGuns[1].ActiveSelf);
        Assert.False(view.ImgGuns[2].SceneObject.ActiveSelf);
        // The price label shows the gold price, although this gun has a cash price of 30 as well.
        Assert.Equal("800", view.TxtPriceGuns[0].Value);
        Assert.Equal("400%", view.TxtValue!.Value);
        Assert.NotEqual("", view.TxtDescConvert!.Value);
    }
}
