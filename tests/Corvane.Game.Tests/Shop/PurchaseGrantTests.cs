/*
 * Checks which entries of a bought pack reach the player, by giving hand-built packs straight to
 * the manager's grant methods, past the store and the catalogue. The world starts with an empty
 * resource store, so the balance read afterwards is exactly what was granted.
 */
using Corvane.Game.Hub;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;
using static Corvane.Game.Tests.Shop.PurchaseWorld;

namespace Corvane.Game.Tests.Shop;

/// <summary>What a bought pack grants, by its group and shop type and by the kind of each entry.</summary>
public sealed class PurchaseGrantTests : IDisposable
{
    readonly PurchaseWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The id is in no table, so the outcome rests on the group, shop type and entries passed in.
    /// </summary>
    static IAPResourceData Pack(IAP_GROUP_TYPE group, string shopType, params GeneralResourceData[] content) =>
        new()
        {
            ProductID = "test.grant",
            GroupType = group,
            ShopType = shopType,
            GeneralResourceDataList = [.. content],
        };

    [Theory]
    [InlineData(IAP_GROUP_TYPE.GROUP_SHOP_IAP, nameof(IAP_SHOP_TYPE.IAP_PIGGY_BANK), 0)]
    [InlineData(IAP_GROUP_TYPE.GROUP_SHOP_IAP, nameof(IAP_SHOP_TYPE.IAP_UNLOCK_BANK), 30)]
    [InlineData(IAP_GROUP_TYPE.GROUP_SHOP_IAP, nameof(IAP_SHOP_TYPE.IAP_SKIP_ADS), 30)]
    [InlineData(IAP_GROUP_TYPE.GROUP_GENERAL, "IAP_GENERAL", 0)]
    [InlineData(IAP_GROUP_TYPE.GROUP_UNKNOWN, "IAP_UNKNOWN", 30)]
    public void A_pack_grants_by_its_group_and_shop_type(IAP_GROUP_TYPE group, string shopType, long gold)
    {
        // A piggy bank or general pack leaves these 30 gold ungranted here, while an unknown group
        // still grants them.
        world.Manager.Pri_ApplyPurchasedResource(
            Pack(group, shopType, new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "GOLD", 30))
        );
        Assert.Equal(gold, Get(RESOURCE_TYPE.GOLD));
    }

    [Fact]
    public void Entries_for_clan_members_and_hero_evolution_parts_are_not_granted()
    {
        var shared = new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "GOLD", 5, "RESOURCE_SHARE_CLAN_MEMBER");
        Assert.Contains(RESOURCE_PROPERTIES.RESOURCE_SHARE_CLAN_MEMBER, shared.ResourceProperties);
        // Of 5 shared gold, 7 plain gold and 3 evolution parts only the 7 arrives; a total of 12
        // would mean the clan share had been paid to the buyer.
        world.Manager.CheckOfferResourceProperties(
            Pack(
                IAP_GROUP_TYPE.GROUP_OFFER,
                nameof(IAP_SHOP_TYPE.IAP_OFFER),
                shared,
                new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "GOLD", 7),
                new GeneralResourceData(GAME_TYPE.HERO_EVOL_FRAGMENT, "HERO_EVOL_TEST", 3)
            )
        );
        Assert.Equal(7, Get(RESOURCE_TYPE.GOLD));
        Assert.DoesNotContain("HERO_EVOL_TEST", LiveResourceStore.Instance.Storage.Keys);
    }
}
