/*
 * Checks what MainGame reports for the player's profile and what ResetData leaves behind. The
 * profile tests fill static records and the live store inside a StorageScope, without booting a
 * world, then read the result through the GetProfile methods and GetDisplayName. The reset tests
 * boot a real HubWorld instead, because there the danger is old values surviving in memory and
 * being saved again. One of them opens a second world on the same folder to see what reached the
 * disk.
 */
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tests.Storage;
using Corvane.Game.Utils;

namespace Corvane.Game.Tests.Hub;

public sealed class ProfileAndResetTests
{
    /// <summary>
    /// Four is a minimum and not a cap: three equipped drones are padded to four entries, while
    /// five stay five. An id of 0 inside the list keeps its place, so slot numbers match positions
    /// in the equipped list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 0, 7 }, 4)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 5)]
    public void DroneSlotsAreFilledUpToFour(int[] equipped, int entries)
    {
        using var scope = new StorageScope();
        // The selected region picks which equipped list is read, so it must match the index 1
        // filled on the next line.
        TotalMaxPowerAll.CurRegionSelect = 1;
        UserData.DRONE.Value.DroneEquippedByRegion[1] = [.. equipped];
        LiveResourceStore.Instance.DicDroneEvolution[7] = 5;

        var drones = MainGame.GetProfileDrones();
        Assert.Equal(entries, drones.Count);
        Assert.Equal(Enumerable.Range(0, entries), drones.Select(d => d.Slot));
        Assert.Equal(equipped, drones.Take(equipped.Length).Select(d => d.DroneID));
        // Only the three-drone row has these cases: index 2 is drone 7, whose live evolution is 5,
        // and index 3 is the padding entry with id 0 and evolution 0.
        if (equipped.Length == 3)
        {
            Assert.Equal(5, drones[2].Evol);
            Assert.Equal(1, drones[0].Evol); // owned but never evolved
            Assert.Equal((0, 0), (drones[3].DroneID, drones[3].Evol));
        }
    }

    [Fact]
    public void TheProfileHeroCarriesItsLiveLevelAndTheSavedEvolutionOfItsWornSkin()
    {
        using var scope = new StorageScope();
        string hero = MainGame.DefaultHeroName;
        var bare = MainGame.GetProfileHero();
        // Without any saved hero the profile still names the default one, with level and evolution
        // 0 and an empty skin, but the skin's evolution starts at 1 and not 0.
        Assert.Equal((hero, "", 1, 0, 0), (bare.NameHero, bare.SkinHero, bare.SkinEvol, bare.Level, bare.Evol));

        LiveResourceStore.Instance.HeroesUserData[hero] = new()
        {
            HeroName = hero,
            Level = 7,
            LevelEvolve = 2,
        };
        UserData.SKINHERO.Value.HeroNameSkinName[hero] = "SKIN_A";
        Assert.Equal(1, MainGame.GetProfileHero().SkinEvol); // a worn skin with no saved entry
        UserData.SKINHERO.Value.SkinsHeroUserData["SKIN_A"] = new() { Evolution = 2 };
        var dressed = MainGame.GetProfileHero();
        // Two sources meet here: level 7 and evolution 2 come from the live store's hero entry,
        // while the skin name and its evolution come from the SKINHERO record, looked up first by
        // hero and then by skin.
        Assert.Equal(("SKIN_A", 2, 7, 2), (dressed.SkinHero, dressed.SkinEvol, dressed.Level, dressed.Evol));
    }

    [Fact]
    public void ConsumableSlotsListGrenadesFirstAndMeleeFromSlotThree()
    {
        using var scope = new StorageScope();
        UserData.CONSUMABLE_USER_DATA.Value = new ConsumableUserData();
        // The amount is put in the live amounts only, so the 4 in slot 0 shows that the number is
        // read from there and not from the consumable record. The machete gets no amount and is
        // listed with 0.
        scope.Live["GRENADE"] = 4;
        var defaults = MainGame.GetProfileConsumables();
        Assert.Equal(
            [(0, RESOURCE_TYPE.GRENADE, 4L), (1, 0, 0), (2, 0, 0), (3, RESOURCE_TYPE.MACHETE, 0), (4, 0, 0), (5, 0, 0)],
            defaults.Select(c => (c.Slot, c.Type, c.Number))
        );

        // A grenade selection that exists but is empty lists no grenades at all.
        UserData.CONSUMABLE_USER_DATA.Value.SelectedUserData[CONSUMABLE_TYPE.GRENADE] = [];
        // One melee choice gives one entry, without padding, and it still sits in slot 3 although
        // no grenade comes before it: the melee offset is fixed.
        UserData.CONSUMABLE_USER_DATA.Value.SelectedUserData[CONSUMABLE_TYPE.MELEE] = [RESOURCE_TYPE.MACHETE];
        var chosen = MainGame.GetProfileConsumables();
        Assert.Equal([(3, RESOURCE_TYPE.MACHETE)], chosen.Select(c => (c.Slot, c.Type)));
        UserData.CONSUMABLE_USER_DATA.Value = null!;
    }

    [Fact]
    public void TheDisplayNameIsTheChosenOneEvenWhenEmptyThenTheOwnersThenTheUserId()
    {
        using var scope = new StorageScope();
        // A null name means none was chosen and lets the lookup fall through to the owner's name
        // and then the user id. An empty string counts as a choice and ends the lookup.
        UserData.USERNAME.Value = null!;
        scope.Single.UserGameID = "abc";
        Assert.Equal("USER_abc", MainGame.GetDisplayName());
        scope.Single.DataSyncOwnerDisplayName = "Owner";
        Assert.Equal("Owner", MainGame.GetDisplayName());
        UserData.USERNAME.Value = "";
        Assert.Equal("", MainGame.GetDisplayName());
        UserData.USERNAME.Value = null!;
    }

    [Fact]
    public void AfterAResetAndTheNextSaveNothingOfTheOldGameComesBack()
    {
        using var folder = new TempFolder();
        using (var run = new HubWorld(folder.Path))
        {
            run.Boot();
            MainGame.AddGeneralResourceToUserData(
                new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "GOLD", 500),
                "test"
            );
            // These values go into the live store, while the second world checks the records. A
            // reset that cleared only the records could have them written back by a later save.
            LiveResourceStore.Instance.DicDroneEvolution[3] = 4;
            LiveResourceStore.Instance.SkinsHeroUserData["SKIN_X"] = new() { Evolution = 2 };
            UserData.SINGLE.Value.LangCurrent = LANGUAGE.DE;
            run.Frames(12);

            MainGame.ResetData();
            Assert.Equal(LANGUAGE.ACCEPT, UserData.SINGLE.Value.LangCurrent);
            // Running on after the reset and then closing the world gives later saves the chance
            // to write leftovers to disk, where the next boot would find them.
            run.Frames(12);
        }

        using var next = new HubWorld(folder.Path);
        next.Boot();
        Assert.Equal(0, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.Empty(UserData.DRONE.Value.DicDroneEvolution);
        Assert.Empty(UserData.SKINHERO.Value.SkinsHeroUserData);
        Assert.Equal([MainGame.DefaultHeroName], LiveResourceStore.Instance.HeroesUserData.Keys);
    }

    [Fact]
    public void AResetGameHasReachedNoCheckpointOfTheOldOne()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        ConfigFeatureUnlock
            .FromRows([
                new()
                {
                    Order = 10,
                    Feature = UnlockFeature.Quest,
                    UnlockAt = "9",
                    IgnoreCheckpointMissionIDs = [],
                },
                new()
                {
                    Order = 20,
                    Feature = UnlockFeature.CheckPointUnlock,
                    UnlockAt = "2||0",
                    IgnoreCheckpointMissionIDs = [],
                },
            ])
            .Singleton();
        // Region 2 meets the CheckPointUnlock row "2||0", and that is what unlocks Quest here, not
        // Quest's own "9". After the reset the same question must give false, so no reached
        // checkpoint may be remembered.
        UserData.MISSION.Value.CurRegion = 2;
        Assert.True(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Quest)); // the top checkpoint is reached

        MainGame.ResetData();
        Assert.False(UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Quest));
    }
}
