/*
 * Checks the rules for progress through the campaign: when a region is finished, how wins and
 * losses are stored, which mission comes next and whether a gun offers a trial. The tests play
 * missions through the fixture and then query the record or the static MainGameMission methods,
 * which read the same published record and table. The expected ids follow from the fixture's rows,
 * so changing those rows changes the results here. The gun tests also register their own
 * GunConfig, which the fixture does not supply.
 */
using Corvane.Game.Hub;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.HubServices;

public sealed class MissionTests : IDisposable
{
    readonly MissionFixture campaign = new();

    public void Dispose() => campaign.Dispose();

    [Fact]
    public void ARegionIsFinishedByItsSpecOpsMissionsOnly()
    {
        // Region 0 counts as finished although the table has no missions for it, whereas an
        // unknown region 9 does not.
        Assert.True(campaign.Record.IsRegionFinish(0));
        Assert.False(campaign.Record.IsRegionFinish(9)); // not grouped by the table
        Assert.True(campaign.Record.IsRegionFinish(3)); // no info-ops missions
        campaign.Wins(102, 1);
        // 104 is the second SpecOps mission of region 1 and still open. Once it is won the region
        // is finished, although 101, 103, 105 and 106 were never played.
        Assert.False(campaign.Record.IsRegionFinish(1));
        campaign.Wins(104, 1);
        Assert.True(campaign.Record.IsRegionFinish(1));
    }

    [Fact]
    public void WinsAndLossesAreCountedAndTakenBack()
    {
        campaign.Wins(201, 3);
        // Taking back one win lowers the count from 3 to 2 but removes the id from the finished
        // set altogether, so a positive count does not imply that the mission is finished.
        campaign.Record.UnFinishCurMission(201);
        Assert.Equal(2, campaign.Record.MissionCountFinished[201]);
        Assert.DoesNotContain(201, campaign.Record.MissionFinished);
        // The last-played entry stays as it was; taking back a win does not restore an earlier
        // one.
        Assert.Equal([201], campaign.Record.DicLastPlayedMissionUIType_MissionID.Values);

        campaign.Losses(106, 1); // a trial mission
        // A trial has no view kind of its own, so it is remembered under Unknown, next to the
        // entry for 201.
        Assert.Equal(106, campaign.Record.DicLastPlayedMissionUIType_MissionID[MissionUIType.Unknown]);
        campaign.Losses(999, 2); // not in the table: counted, not remembered
        Assert.Equal(2, campaign.Record.MissionCountFailed[999]);
        // Still the two entries of 201 and 106, which shows that the losses of 999 left no trace
        // here.
        Assert.Equal(2, campaign.Record.DicLastPlayedMissionUIType_MissionID.Count);
    }

    /// <summary>
    /// The search goes back to the nearest mission of the same kind, whatever its weapon: 104
    /// passes over 103 to reach 102, and 103 passes over 102 to reach 101.
    /// </summary>
    [Fact]
    public void PreviousMissionSkipsOtherViewKinds()
    {
        Assert.True(MainGameMission.TryGetPreviousMissionID(104, out int previous));
        Assert.Equal(102, previous);
        Assert.True(MainGameMission.TryGetPreviousMissionID(103, out previous));
        Assert.Equal(101, previous);
        // The first of its kind has no predecessor; the out value is then reset to 0 and does not
        // keep the 101 from the call before.
        Assert.False(MainGameMission.TryGetPreviousMissionID(101, out previous));
        Assert.Equal(0, previous);
        Assert.False(MainGameMission.TryGetPreviousMissionID(999, out _));
    }

    /// <summary>
    /// A mission is playable when its region is reached, it is not yet won and its predecessor of
    /// the same kind, if there is one, is won.
    /// </summary>
    [Fact]
    public void NextPlayableMissionFollowsRegionAndPredecessor()
    {
        campaign.Record.CurRegion = 1;
        Assert.True(MainGameMission.IsAtMission(101));
        Assert.False(MainGameMission.IsAtMission(103));
        Assert.False(MainGameMission.IsAtMission(201)); // region 2 not reached
        campaign.Wins(101, 1);
        Assert.False(MainGameMission.IsAtMission(101)); // finished
        Assert.True(MainGameMission.IsAtMission(103));
        campaign.Record.CurRegion = 2;
        // 201 is the first Main mission of region 2, so reaching the region is enough.
        Assert.True(MainGameMission.IsAtMission(201));
        Assert.False(MainGameMission.IsAtMission(999));
    }

    [Fact]
    public void CurrentRegionIsAtLeastOne()
    {
        // A fresh record already reports region 1, so callers can use the result without a check
        // of their own.
        Assert.Equal(1, MainGame.GetCurRegion());
        campaign.Record.CurRegion = 4;
        Assert.Equal(4, MainGame.GetCurRegion());
    }

    /// <summary>
    /// The trial is found by the gun's type and the region: a machine gun in region 1 leads to 106,
    /// but region 2 has no trial row and assault rifles have none at all. An unknown gun name is
    /// treated like a gun without a trial.
    /// </summary>
    [Theory]
    [InlineData("MG1", 1, true)]
    [InlineData("MG1", 2, false)]
    [InlineData("AR1", 1, false)]
    [InlineData("nope", 1, false)]
    public void TrialMissionOfAGun(string gun, int region, bool hasTrial)
    {
        GunConfig
            .FromRows([
                new()
                {
                    index = 1,
                    GunName = "MG1",
                    GunType = GUN_TYPE.MACHINE_GUN,
                    Region = 1,
                },
                new()
                {
                    index = 2,
                    GunName = "AR1",
                    GunType = GUN_TYPE.ASSAULT_RIFLE,
                    Region = 1,
                },
            ])
            .Singleton();
        MainGameMission.GetTrialMissionInfo(gun, region, out _, out bool has, out var row);
        Assert.Equal(hasTrial, has);
        // The row can be read even when there is no trial; its Id is then 0.
        Assert.Equal(hasTrial ? 106 : 0, row.Id);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)] // the loadout suggests a gun: no trial offered
    [InlineData(false, true, false)] // already tried
    public void ATrialGunCanBeTriedUntilTriedOrSuggested(bool suggested, bool tried, bool canTry)
    {
        GunConfig
            .FromRows([
                new()
                {
                    index = 1,
                    GunName = "MG1",
                    GunType = GUN_TYPE.MACHINE_GUN,
                    Region = 1,
                },
            ])
            .Singleton();
        // Starts from empty gun data; the loadout asked for next is created or supplied from it,
        // and changes to the returned object are seen by the later trial lookup.
        Corvane.Game.Player.UserData.GUN.Value = new Corvane.Game.Player.GunUserData();
        var loadout = GunManager.GetGunUserEquippedByMissionData(1, Corvane.Game.Utils.LoadoutMissionType.MG);
        loadout.IsSuggestGun = suggested;
        if (tried)
            loadout.ListGunTry.Add("MG1");
        // The sniper loadout of the region is a different record and does not count.
        GunManager.GetGunUserEquippedByMissionData(1, Corvane.Game.Utils.LoadoutMissionType.SR).ListGunTry.Add("MG1");
        MainGameMission.GetTrialMissionInfo("MG1", 1, out bool result, out _, out _);
        Assert.Equal(canTry, result);
    }
}
