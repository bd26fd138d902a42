/*
 * Checks the gun facade's look-ups by fragment name and by gun name against a small registered gun
 * table. Two guns share one fragment, which shows that single-value look-ups answer from the first
 * row while the row look-up returns the whole group.
 */
using Corvane.Game.Hub;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tests.Storage;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Facades;

public sealed class GunFacadeTests
{
    [Fact]
    public void FragmentLookUpsTakeTheFirstRowOfTheFragment()
    {
        using var scope = new StorageScope();
        // The rows differ in name and rarity, so an answer taken from the second one would fail
        // the asserts.
        GunConfig
            .FromRows([
                new()
                {
                    index = 1,
                    GunName = "AR_1",
                    FragmentName = "FRAG_AR",
                    GunType = GUN_TYPE.UNKNOWN + 1,
                    Rarity = RARITY_TYPE.BLUE_RARITY,
                    Description = "GUN_AR_1_DES",
                },
                new()
                {
                    index = 2,
                    GunName = "AR_2",
                    FragmentName = "FRAG_AR",
                    Rarity = RARITY_TYPE.GREEN_RARITY,
                },
            ])
            .Singleton();

        Assert.Equal("AR_1", MainGameGun.GetGunNameFromFragmentName("FRAG_AR"));
        Assert.Equal(RARITY_TYPE.BLUE_RARITY, MainGameGun.GetRarityGunFromFragmentName("FRAG_AR"));
        Assert.Equal(2, MainGameGun.GetGunConfigDataFromFragmentName("FRAG_AR")!.Length);
        Assert.Equal("GUN_AR_1_DES", MainGameGun.GetGunDesFromGunName("AR_1"));
        Assert.Equal(GUN_TYPE.UNKNOWN + 1, MainGameGun.GetGunTypeFromGunName("AR_1"));

        // Misses do not throw: texts come back empty and enums as UNKNOWN. The row look-up gives
        // null and not an empty array, so its callers have to check before reading Length.
        Assert.Equal("", MainGameGun.GetGunNameFromFragmentName("FRAG_NONE"));
        Assert.Null(MainGameGun.GetGunConfigDataFromFragmentName("FRAG_NONE"));
        Assert.Equal(RARITY_TYPE.UNKNOWN, MainGameGun.GetRarityGunFromFragmentName("FRAG_NONE"));
        Assert.Equal("", MainGameGun.GetGunDesFromGunName("NONE"));
        Assert.Equal(GUN_TYPE.UNKNOWN, MainGameGun.GetGunTypeFromGunName("NONE"));
    }
}
