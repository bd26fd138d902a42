/*
 * Checks how MainGame turns a GeneralResourceData record, made of a kind, a name and a quantity,
 * into changes of the player's store: granting, spending, unlocking, merging lists and opening
 * offers. A test opens a StorageScope first, because its constructor resets the process and
 * empties the records and the live store that MainGame writes to. The test then calls MainGame and
 * reads the result through UserStorage, the scope's live dictionary or its captured log lines. The
 * offer tests install their own OfferSettings rows before the call. The merge test works on a
 * plain list and needs no scope.
 */
using Corvane.Game.Hub;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Tests.Storage;

public sealed class RewardDispatchTests
{
    static GeneralResourceData Reward(GAME_TYPE type, string name, long quantity) => new(type, name, quantity);

    /// <summary>
    /// Installs the rows as the table that MainGame looks offers up in. Callers do this after
    /// opening the StorageScope, since the scope's constructor resets the framework process.
    /// </summary>
    static void Offers(params OfferSettingsData[] rows) => OfferSettings.FromRows(rows).Singleton();

    static OfferSettingsData Offer(string name, GAME_TYPE type, string resource, int quantity, string extra = "") =>
        new()
        {
            OfferName = name,
            GameType = type,
            ResourceName = resource,
            Quantity = quantity,
            AdditionalData = extra,
        };

    /// <summary>
    /// 3,000,000,000 is above int.MaxValue (2,147,483,647), so a cast to int anywhere on the way
    /// would store -1,294,967,296. For these three kinds the store key is the resource name itself.
    /// </summary>
    [Theory]
    [InlineData(GAME_TYPE.RESOURCE_TYPE, "GOLD")]
    [InlineData(GAME_TYPE.GUN_ITEM_FRAGMENT, "FRAG_AK47")]
    [InlineData(GAME_TYPE.HERO_SKIN_FRAGMENT, "SKIN_A")]
    public void AGrantKeepsAllSixtyFourBitsOfTheQuantity(GAME_TYPE type, string name)
    {
        using var scope = new StorageScope();

        Assert.True(MainGame.AddGeneralResourceToUserData(Reward(type, name, 3_000_000_000), "test"));

        Assert.Equal(3_000_000_000, UserStorage.Get(name));
    }

    [Fact]
    public void APriceKeepsAllSixtyFourBitsOfTheQuantity()
    {
        using var scope = new StorageScope();
        UserStorage.Add("GOLD", 5_000_000_000, "test");

        // The price is 2^32 + 1. Cut to 32 bits it would be 1 and leave 4,999,999,999, while the
        // full price leaves 5,000,000,000 - 4,294,967,297 = 705,032,703.
        MainGame.UseGeneralResourceFromUserData(Reward(GAME_TYPE.RESOURCE_TYPE, "GOLD", 4_294_967_297), "buy", "item");

        Assert.Equal(705_032_703, UserStorage.Get("GOLD"));
        Assert.Equal(4_294_967_297, scope.Single.TotalGoldSpend);
    }

    [Fact]
    public void DroneFragmentsGoToTheDronesOwnKey()
    {
        using var scope = new StorageScope();
        // The record carries the bare drone id, and the dispatch builds the store key from the
        // kind and that id: "7" becomes DRONE_FRAGMENT7.
        var reward = Reward(GAME_TYPE.DRONE_FRAGMENT, "7", 30);

        MainGame.AddGeneralResourceToUserData(reward, "test");
        Assert.Equal(30, UserStorage.Get("DRONE_FRAGMENT7"));

        MainGame.UseGeneralResourceFromUserData(reward, "use", "drone");
        // Spending all 30 removes the key instead of leaving it at zero, and an empty store also
        // shows that no second key was written under "7".
        Assert.Empty(scope.Live);
    }

    /// <summary>
    /// The id must be plain decimal digits: a name that already carries the key prefix, a signed
    /// number and a word are all refused. The refusal returns false, logs one error and leaves the
    /// store untouched.
    /// </summary>
    [Theory]
    [InlineData(GAME_TYPE.DRONE_FRAGMENT, "DRONE_FRAGMENT7")]
    [InlineData(GAME_TYPE.DRONE_FRAGMENT, "-7")]
    [InlineData(GAME_TYPE.DRONE, "seven")]
    public void ADroneRecordWithoutADecimalIdIsRefusedBeforeAnyChange(GAME_TYPE type, string name)
    {
        using var scope = new StorageScope();

        Assert.False(MainGame.AddGeneralResourceToUserData(Reward(type, name, 30), "test"));

        Assert.Empty(scope.Live);
        Assert.Single(scope.Errors);
    }

    [Fact]
    public void MergingFoldsLaterRecordsIntoTheFirstInPlace()
    {
        var gold10 = Reward(GAME_TYPE.RESOURCE_TYPE, "GOLD", 10);
        var cash5 = Reward(GAME_TYPE.RESOURCE_TYPE, "CASH", 5);
        var gold20 = Reward(GAME_TYPE.RESOURCE_TYPE, "GOLD", 20);
        var gun = Reward(GAME_TYPE.GUN_NAME, "AK47", 1);
        // Shares the name GOLD with the two resource records but has another kind, so its 4 must
        // not be added to them: records merge on kind and name together.
        var fragment = Reward(GAME_TYPE.GUN_ITEM_FRAGMENT, "GOLD", 4);
        var list = new List<GeneralResourceData?>
        {
            gold10,
            null,
            gun,
            cash5,
            gold20,
            Reward(GAME_TYPE.RESOURCE_TYPE, "", 9),
            fragment,
        };

        MainGame.MergeGeneralResourceData(list);

        // The null entry and the record with an empty name are dropped, and cash5 now stands ahead
        // of gun, although gun came first in the list.
        Assert.Equal([gold10, cash5, gun, fragment], list);
        // The first GOLD record is changed itself, 10 + 20 = 30, and the folded one is drained to
        // 0, so code that still holds gold20 sees an empty record.
        Assert.Equal((30L, 0L, 4L), (gold10.Quantity, gold20.Quantity, fragment.Quantity));
    }

    [Fact]
    public void UnlockingAHeroFragmentIsSilentlyRefusedAndAnUnhandledKindWarns()
    {
        using var scope = new StorageScope();

        Assert.False(MainGame.UnlockItemFromGeneralResource(Reward(GAME_TYPE.HERO_EVOL_FRAGMENT, "FRAG_HERO", 1)));
        // Both kinds return false, so only the log tells a refusal that is expected from a kind
        // the unlock does not handle.
        Assert.Empty(scope.Warnings);

        Assert.False(MainGame.UnlockItemFromGeneralResource(Reward(GAME_TYPE.GUN_TYPE, "AR", 1)));
        Assert.Equal(["Khong ho tro Unlock doi voi gameType = GUN_TYPE, resourceName = AR"], scope.Warnings);
    }

    [Fact]
    public void AnOfferGrantsItsRowAndAnUnknownOrNestedOfferGrantsNothing()
    {
        using var scope = new StorageScope();
        // LOOP is an offer whose content is another offer. It must not be followed, or offers that
        // name each other could recurse without end.
        Offers(
            Offer("PACK_GOLD", GAME_TYPE.RESOURCE_TYPE, "GOLD", 500),
            Offer("LOOP", GAME_TYPE.OFFERS, "PACK_GOLD", 1)
        );

        // True does not mean that something was granted: the unknown and the nested offer both
        // return it and leave the store empty.
        Assert.True(MainGame.AddGeneralResourceToUserData(Reward(GAME_TYPE.OFFERS, "NO_SUCH_OFFER", 1), "iap"));
        Assert.True(MainGame.AddGeneralResourceToUserData(Reward(GAME_TYPE.OFFERS, "LOOP", 1), "iap"));
        Assert.Empty(scope.Live);

        // One unit of the offer gives the quantity in its row, so 1 becomes 500 gold.
        MainGame.AddGeneralResourceToUserData(Reward(GAME_TYPE.OFFERS, "PACK_GOLD", 1), "iap", fromIap: "PACK_GOLD");
        Assert.Equal(500, UserStorage.Get("GOLD"));

        // Spending an offer takes its row's content back out, here the same 500 gold, which
        // empties the store.
        MainGame.UseGeneralResourceFromUserData(Reward(GAME_TYPE.OFFERS, "PACK_GOLD", 1), "buy", "pack");
        Assert.Empty(scope.Live);
    }

    [Fact]
    public void AStarterPackAddsUpEqualItemsAndSkipsUnknownOnes()
    {
        using var scope = new StorageScope();
        const string content = """
            {"Items":[
              {"GameType":1,"ResourceName":"GOLD","Quantity":100},
              {"GameType":1,"ResourceName":"NOT_A_RESOURCE","Quantity":7},
              {"GameType":17,"ResourceName":"3","Quantity":1},
              {"GameType":1,"ResourceName":"GOLD","Quantity":100},
              {"GameType":1,"ResourceName":"CASH","Quantity":20}
            ],"ValuePercent":300}
            """;
        // The row's own quantity is 0: what the pack gives comes from the JSON in AdditionalData.
        Offers(Offer("STARTER_PACK", GAME_TYPE.RESOURCE_TYPE, "STARTER_PACK", 0, content));

        var pack = MainGame.BuildStarterPack();

        // The two GOLD items add up to 200 at the place of the first one, and the items that are
        // not recognised are left out without stopping the rest.
        Assert.Equal([("GOLD", 200L), ("CASH", 20L)], pack.Select(r => (r.ResourceName, r.Quantity)));

        MainGame.AddGeneralResourceToUserData(Reward(GAME_TYPE.OFFERS, "STARTER_PACK", 1), "iap");
        // 200 and not 400, so building the pack above only read the content and credited nothing.
        Assert.Equal(200, UserStorage.Get("GOLD"));
        Assert.Equal(20, UserStorage.Get("CASH"));
        // The result screen reads the granted list from the UI session.
        var shown = Assert.IsType<List<GeneralResourceData>>(
            Corvane.Framework.Views.UISystem.Instance.GetSession().GetSession("STARTER_PACK_BUY_REWARDS")
        );
        Assert.Equal([("GOLD", 200L), ("CASH", 20L)], shown.Select(r => (r.ResourceName, r.Quantity)));
    }

    [Fact]
    public void AStarterPackWhoseContentDoesNotParseGrantsNothingAndSaysSo()
    {
        using var scope = new StorageScope();
        // The JSON breaks off in the middle of an item. The pack then comes back as an empty list
        // with one logged error, not as an exception.
        Offers(Offer("STARTER_PACK", GAME_TYPE.UNKNOWN, "STARTER_PACK", 0, "{\"Items\":[{\"GameType\":"));

        Assert.Empty(MainGame.BuildStarterPack());
        Assert.Single(scope.Errors);
    }

    [Fact]
    public void AGunFragmentOfNoKnownGunGetsNoCard()
    {
        using var scope = new StorageScope();

        var card = MainGame.AddGeneralResourceToReceiveUI(
            Reward(GAME_TYPE.GUN_ITEM_FRAGMENT, "FRAG_NONE", 3),
            0,
            new Corvane.Game.Shop.ShopCrateItemController()
        );

        // The caller gets null in place of a card, so it has to allow for a reward that shows
        // nothing.
        Assert.Null(card);
        Assert.Equal(["Tang qua Gun Item Fragment bi sai roi, FRAG_NONE"], scope.Errors);
    }
}
