/*
 * Checks the stored drone record and the MainGameDrone facade over it: slots per region,
 * ownership, evolution, region offers and the timed pass. Each test opens Scope first, which
 * supplies storage, a table of three drones and region 1 as the selected region. Tests then change
 * the data through Record and read results from it or from the facade. The tables and the selected
 * region are static, so a value set by one test can outlive it until something sets it again.
 */
using Corvane.Engine.Maths;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tests.Storage;
using Corvane.Game.Utils;

namespace Corvane.Game.Tests.Facades;

public sealed class DroneFacadeTests
{
    /// <summary>
    /// Region 1 has one drone of each kind, so slot order can be checked there; region 2 has a
    /// single normal drone.
    /// </summary>
    const int Normal = 101,
        Premium = 102,
        OtherRegion = 201;

    /// <summary>
    /// Evaluated at each use, so it follows the record that storage holds at that moment and never
    /// a cached one.
    /// </summary>
    static DroneUserData Record => UserData.DRONE.Value;

    /// <summary>
    /// The caller owns the returned scope and has to dispose it, which is why the tests take it
    /// with a using declaration.
    /// </summary>
    static StorageScope Scope()
    {
        var scope = new StorageScope();
        ConfigDrone
            .FromRows([
                new ConfigDroneData
                {
                    ID = Normal,
                    Region = 1,
                    Name = "",
                },
                new ConfigDroneData
                {
                    ID = Premium,
                    Region = 1,
                    IsPremium = true,
                    Name = "",
                },
                new ConfigDroneData
                {
                    ID = OtherRegion,
                    Region = 2,
                    Name = "",
                },
            ])
            .Singleton();
        // Unequipping and the equipped checks work on the selected region, so the tests need a
        // known one to start from.
        TotalMaxPowerAll.CurRegionSelect = 1;
        return scope;
    }

    [Fact]
    public void SlotsFollowTheKindOfDroneInItsOwnRegion()
    {
        using var scope = Scope();

        Record.AddDrone(Premium);
        // The premium drone belongs at position 1, so position 0 is padded with 0, which stands
        // for an empty normal slot.
        Assert.Equal([0, Premium], Record.DroneEquippedByRegion[1]);

        Record.AddDrone(Normal);
        // The normal drone replaces the 0 at position 0 and the premium one keeps its place.
        Assert.Equal([Normal, Premium], Record.DroneEquippedByRegion[1]);
        Assert.Equal(Normal, Record.DroneOfferRegion[1].NormalDrone);
        Assert.Equal(Premium, Record.DroneOfferRegion[1].PremiumDrone);

        // Selected region 1, yet the drone of region 2 goes into region 2's list.
        Record.AddDrone(OtherRegion);
        Assert.Equal([OtherRegion], Record.DroneEquippedByRegion[2]);
        // Owned drones are listed in the order they were gained, across regions, not sorted by id.
        Assert.Equal([Premium, Normal, OtherRegion], Record.DroneOwned);
    }

    [Fact]
    public void GainingAnOwnedDroneReequipsItWithoutASecondEntry()
    {
        using var scope = Scope();
        Record.AddDrone(Normal);
        Record.UnEquipDrone(Normal);
        // Unequipping writes 0 into the slot and keeps the list's length; the drone remains owned.
        Assert.Equal([0], Record.DroneEquippedByRegion[1]);
        // With the offer data emptied, the last assert can only pass if the second AddDrone
        // records the drone there again.
        Record.DroneOfferRegion.Clear();

        Record.AddDrone(Normal);

        Assert.Equal([Normal], Record.DroneOwned);
        Assert.Equal([Normal], Record.DroneEquippedByRegion[1]);
        Assert.Equal(Normal, Record.DroneOfferRegion[1].NormalDrone);
    }

    [Fact]
    public void AnIdTheTableDoesNotHoldChangesNothing()
    {
        using var scope = Scope();

        Record.AddDrone(999);
        Record.EquipDrone(999);

        Assert.False(MainGameDrone.UnlockDroneByFragment(999, false, null));
        Assert.Empty(Record.DroneOwned);
        Assert.Empty(Record.DroneEquippedByRegion);
        Assert.Empty(Record.DroneOfferRegion);
        // An unknown drone reads as gray here, while the gun and hero look-ups give UNKNOWN for a
        // missing fragment.
        Assert.Equal(RARITY_TYPE.GRAY_RARITY, MainGameDrone.GetRarity(999));
    }

    [Fact]
    public void UnequipTouchesOnlyTheSelectedRegion()
    {
        using var scope = Scope();
        Record.AddDrone(OtherRegion);

        // Region 1 is selected but the drone sits in region 2's list, so nothing is cleared. For
        // the same reason IsDroneEquipped answers false below although the drone still fills its
        // slot.
        Record.UnEquipDrone(OtherRegion);

        Assert.Equal([OtherRegion], Record.DroneEquippedByRegion[2]);
        Assert.True(MainGameDrone.IsOwnedDrone(OtherRegion));
        Assert.False(MainGameDrone.IsDroneEquipped(OtherRegion));
    }

    [Fact]
    public void NoSelectedRegionGivesAnEmptyListThatIsNotStored()
    {
        using var scope = Scope();
        TotalMaxPowerAll.CurRegionSelect = 0;

        // For region 0 the property hands out a list that is not kept in the record, so the added
        // id is lost and the next read is empty again.
        MainGameDrone.DroneEquipped.Add(Normal);

        Assert.Empty(MainGameDrone.DroneEquipped);
        Assert.Empty(Record.DroneEquippedByRegion);
        Assert.Equal(0, Record.GetDroneEquiped(0));
        // The selection is static, so it is put back for whatever runs next.
        TotalMaxPowerAll.CurRegionSelect = 1;
    }

    [Fact]
    public void EvolutionRunsFromOneToTenForOwnedDronesOnly()
    {
        using var scope = Scope();
        // Evolution 0 means the drone is not owned. Raising it in that state must not create an
        // entry in the live store.
        Assert.Equal(0, Record.GetDroneEvolution(Normal));
        Record.EvolutionDrone(Normal);
        Assert.Empty(LiveResourceStore.Instance.DicDroneEvolution);

        Record.AddDrone(Normal);
        Assert.Equal(1, Record.GetDroneEvolution(Normal));
        Assert.Equal(Colour.White, MainGameDrone.GetColorName(Normal));

        // Starting from 1, twelve raises would reach 13 without the cap; the value stops at 10.
        for (int i = 0; i < 12; i++)
            Record.EvolutionDrone(Normal);

        Assert.Equal(10, Record.GetDroneEvolution(Normal));
        Assert.Equal(MainGameDrone.ColorName6Star, MainGameDrone.GetColorName(Normal));
        Assert.Equal(Colour.White, MainGameDrone.GetColorNameByEvol(5));
    }

    /// <summary>
    /// Registers four offer rows for region 1. Index 1 is not a drone, index 2 is the first normal
    /// drone row but its "x" is no number, index 3 is the premium drone, and index 4 is a valid
    /// normal drone that the search does not get to.
    /// </summary>
    static void Offers()
    {
        ConfigDroneOfferRegion
            .FromRows([
                new()
                {
                    index = 1,
                    Region = 1,
                    GameType = GAME_TYPE.GUN_ITEM_FRAGMENT,
                    ResourceType = "5",
                },
                new()
                {
                    index = 2,
                    Region = 1,
                    GameType = GAME_TYPE.DRONE,
                    ResourceType = "x",
                },
                new()
                {
                    index = 3,
                    Region = 1,
                    GameType = GAME_TYPE.DRONE,
                    IsPremium = true,
                    ResourceType = "102",
                },
                new()
                {
                    index = 4,
                    Region = 1,
                    GameType = GAME_TYPE.DRONE,
                    ResourceType = "101",
                },
            ])
            .Singleton();
    }

    [Fact]
    public void TheOfferedDroneIsTheFirstDroneRowOfItsKind()
    {
        using var scope = Scope();
        Offers();

        // The first normal drone row does not parse: the search stops there.
        Assert.False(MainGameDrone.TryGetDroneTechIDInRegion(1, false, out int normal));
        // A failed search leaves -1 in the out value, even though the row with index 4 holds a
        // usable 101.
        Assert.Equal(-1, normal);
        Assert.True(MainGameDrone.TryGetDroneTechIDInRegion(1, true, out int premium));
        Assert.Equal(Premium, premium);
        Assert.False(MainGameDrone.TryGetDroneTechIDInRegion(9, true, out _));
    }

    /// <summary>
    /// Three of the offer rows are not premium (index 1, 2 and 4), which gives three normal steps.
    /// Step 3 is therefore complete by itself, step 2 only with the drone owned, and step 1 is
    /// incomplete even then.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    [InlineData(1, true, false)]
    public void NormalStepsAreCompleteAtTheCountOrOneShortWithTheDroneOwned(int step, bool owned, bool complete)
    {
        using var scope = Scope();
        Offers();
        // The progress is written directly, not through AddDrone, which would also make the drone
        // owned and spoil the cases that need it unowned.
        Record.DroneOfferRegion[1] = new DroneOfferRegionData { NormalDrone = Normal, NormalStep = step };
        if (owned)
            Record.DroneOwned.Add(Normal);

        Assert.Equal(complete, MainGameDrone.IsCompletedAllNormalDroneSteps(1));
    }

    [Fact]
    public void NoOfferProgressIsNeverComplete()
    {
        using var scope = Scope();
        Offers();

        // No drone was added, so the record has no offer entry for region 1, and the answer is
        // false instead of an exception.
        Assert.False(MainGameDrone.IsCompletedAllPremiumDroneSteps(1));
    }

    /// <summary>
    /// The case with long.MaxValue matters most: it is beyond what a file time conversion accepts
    /// and would throw, so the length has to be looked at before the start is converted.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L)]
    [InlineData(long.MaxValue, 0L)]
    [InlineData(0L, -5L)]
    public void NoPassWhileTheLengthIsNotPositive(long start, long duration)
    {
        using var scope = Scope();
        Record.LastVipPassActivate = start;
        Record.VipPassDuration = duration;

        Assert.Equal((default(DateTime), TimeSpan.Zero), MainGameDrone.GetVipPassActivateUTC());
    }

    [Fact]
    public void APassStartIsReadAsAUtcFileTime()
    {
        using var scope = Scope();
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        Record.LastVipPassActivate = start.ToFileTimeUtc();
        // The length is in seconds: 3600 comes back as one hour.
        Record.VipPassDuration = 3600;

        Assert.Equal((start, TimeSpan.FromHours(1)), MainGameDrone.GetVipPassActivateUTC());
    }

    [Fact]
    public void TheRecordKeepsItsFieldsThroughJson()
    {
        using var scope = Scope();
        Record.AddDrone(Premium);
        Record.DicDroneLevel[Premium] = 4;

        // JSON object keys are text, so the dictionaries keyed by region and drone id must come
        // back with their integer keys for the look-ups below to work.
        var copy = Newtonsoft.Json.JsonConvert.DeserializeObject<DroneUserData>(
            Newtonsoft.Json.JsonConvert.SerializeObject(Record)
        )!;

        Assert.Equal([0, Premium], copy.DroneEquippedByRegion[1]);
        Assert.Equal(Premium, copy.DroneOfferRegion[1].PremiumDrone);
        Assert.Equal(4, copy.GetDroneLevel(Premium));
        // A drone without a stored level reads as level 1.
        Assert.Equal(1, copy.GetDroneLevel(Normal));
    }
}
