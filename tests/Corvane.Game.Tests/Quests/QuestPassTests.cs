/*
 * Tests the quest pass rules in QuestController: which tier an amount of experience reaches, what
 * spill tiers beyond the last row pay, what is claimable, and what happens when a season ends.
 * Season writes a running season into the shared tables and the daily record, and a test then
 * adjusts single fields before it calls the controller. Claims run as routines that are stepped by
 * hand, so a test can look at the state before the first wait. A second class repeats a claim in a
 * booted HubWorld to check what reaches the stored save.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Tests.Quests;

public sealed class QuestPassTests
{
    const int Set = 1;

    /// <summary>
    /// The paid reward is twice the free amount and in another resource by default, so a mix-up of
    /// the two sides shows in the totals.
    /// </summary>
    static ConfigQuestPassRewardData Tier(
        int tier,
        int exp,
        GAME_TYPE free = GAME_TYPE.RESOURCE_TYPE,
        string freeName = "GOLD",
        double amount = 10,
        GAME_TYPE paid = GAME_TYPE.RESOURCE_TYPE,
        string paidName = "CASH"
    ) =>
        new()
        {
            ID = tier,
            ConfigSetIndex = Set,
            Tier = tier,
            Exp = exp,
            FreeRewardGameType = free,
            FreeRewardResourceType = freeName,
            FreeRewardAmount = amount,
            PaidRewardGameType = paid,
            PaidRewardResourceType = paidName,
            PaidRewardAmount = amount * 2,
        };

    // A running season of the three tiers 100, 200, 300 and the given experience; spill tiers of 100 paying 50.
    static void Season(
        QuestWorld w,
        int exp,
        bool bought = false,
        int spillExp = 100,
        params ConfigQuestPassRewardData[] rows
    )
    {
        // Passing no rows gives an empty array, which selects the three default tiers; these cost
        // 600 experience together.
        ConfigQuestPassReward.FromRows(rows.Length > 0 ? rows : [Tier(1, 100), Tier(2, 200), Tier(3, 300)]).Singleton();
        QuestWorld.Params(
            ("QuestPassDuration", 86400 * 30, ""),
            ("QuestPassSpillTierExp", spillExp, ""),
            ("QuestPassSpillTierReward", 50, ""),
            ("PassConfigLoopSequence", 0, "1")
        );
        var d = w.Daily;
        d.QuestPassSetId = Set;
        // Starting today keeps the season inside its 30 days, so it does not end in the middle of
        // a test.
        d.QuestPassStartDate = w.Clock.UtcNow.Date;
        d.QuestPassExp = exp;
        d.QuestPassBought = bought;
        d.QuestPassStartRegion = 1;
        // Two slots per tier, free and paid. The size is read from the table, so the rows have to
        // be installed first.
        d.QuestPassRewardsClaimed = new GeneralResourceSaveData?[ConfigQuestPassReward.Instance!.dataArray.Length * 2];
        // A reward look-up for a set without such an entry resets the pass, which would wipe the
        // season prepared here.
        d.SetSpecialRewardData.Add(new QuestPassSetSpecialRewardData { SetId = Set });
    }

    /// <summary>
    /// The tiers end at 100, 300 and 600 experience. 250 passes tier 1 and leaves 150 of the 200
    /// for tier 2; 650 passes all three and leaves 50, with the last requirement of 300 still given
    /// as the next one.
    /// </summary>
    [Theory]
    [InlineData(250, 1, 150, 200)]
    [InlineData(600, 3, 0, 300)]
    [InlineData(650, 3, 50, 300)]
    public void TheReachedTierCountsRowsPassed(int exp, int tier, int rest, int next)
    {
        using var w = new QuestWorld();
        Season(w, exp);
        var status = QuestController.GetQuestPassTierStatus();
        Assert.Equal((tier, rest, next), (status.Tier, status.Remain, status.Next));
        Assert.Equal(w.Daily.QuestPassStartDate.AddDays(30), status.End);
    }

    [Fact]
    public void SpillGoldSkipsClaimedSpillTiers()
    {
        using var w = new QuestWorld();
        // 250 beyond the last row fills two spill tiers of 100, numbers 4 and 5, and leaves 50
        // unused. Tier 4 is marked as claimed, so only the 50 gold of tier 5 is due.
        Season(w, 600 + 250);
        w.Daily.QuestPassFreeRewardClaimed.Add(4);
        var (reward, last) = QuestController.GetQuestPassSpillReward();
        Assert.Equal((50L, 5), (reward!.Quantity, last));
    }

    [Fact]
    public void ASpillStepOfZeroEndsWithNoSpillTiers()
    {
        using var w = new QuestWorld();
        // A step of 0 cannot divide the 50 surplus experience into tiers. The reward is then a
        // quantity of 0 and the last tier stays 3, the last real row.
        Season(w, 650, bought: true, spillExp: 0);
        var (reward, last) = QuestController.GetQuestPassSpillReward();
        Assert.Equal((0L, 3), (reward!.Quantity, last));
        w.Daily.QuestPassFreeRewardClaimed.AddRange([1, 2, 3]);
        w.Daily.QuestPassPaidRewardClaimed.AddRange([1, 2, 3]);
        // With the real tiers claimed on both sides, the surplus alone must not light the badge.
        Assert.False(QuestController.IsAnyPassRewardClaimable());
    }

    [Fact]
    public void TheBadgeDoesNotPromiseSpillGoldBelowTheLastTier()
    {
        using var w = new QuestWorld();
        // Tier 1 is passed and claimed; 150 experience is left toward tier 2, far more than one spill step.
        Season(w, 250, bought: true);
        w.Daily.QuestPassFreeRewardClaimed.Add(1);
        w.Daily.QuestPassPaidRewardClaimed.Add(1);
        // Below the last row there is no spill reward at all, so it is null here, unlike the
        // reward of quantity 0 given once the last row is passed.
        Assert.Null(QuestController.GetQuestPassSpillReward().Reward);
        Assert.False(QuestController.IsAnyPassRewardClaimable());

        // The pass is bought, so the open paid side of tier 1 is enough to make something
        // claimable.
        w.Daily.QuestPassPaidRewardClaimed.Clear();
        Assert.True(QuestController.IsAnyPassRewardClaimable());
    }

    [Fact]
    public void AGunThatCannotBeUsedYetIsPaidAsTheGunNotAsGold()
    {
        using var w = new QuestWorld();
        Season(w, 100, rows: [Tier(1, 100, GAME_TYPE.GUN_NAME, "SHOTGUNV01", 1)]);
        GunConfig.FromRows([new() { GunName = "SHOTGUNV01", Buy_Gold = 300 }]).Singleton();
        UserData.GUN.Value = new GunUserData();
        UserData.GUN.Value.guns["SHOTGUNV01"] = new Gun(); // every gun has a record from the start

        // Having a record in guns does not count as owning the gun; the choice between gun and
        // gold depends on gunsCanUse.
        var reward = QuestController.GetQuestPassTierReward(1, true, -1)!;
        Assert.Equal((GAME_TYPE.GUN_NAME, "SHOTGUNV01", 1L), (reward.GameType, reward.ResourceName, reward.Quantity));

        // Once the gun is usable a second one would be worthless, so its Buy_Gold price of 300 is
        // paid instead.
        UserData.GUN.Value.gunsCanUse.Add("SHOTGUNV01");
        reward = QuestController.GetQuestPassTierReward(1, true, -1)!;
        Assert.Equal((GAME_TYPE.RESOURCE_TYPE, "GOLD", 300L), (reward.GameType, reward.ResourceName, reward.Quantity));
    }

    // Scaled first, then rounded up: 2.5 gold of a season begun in region 2 (the shipped factor 1.5) is 3.75, so 4;
    // rounding the amount up to 3 first would give 4.5, so 5.
    [Fact]
    public void AScaledRewardIsScaledBeforeItIsRoundedUp()
    {
        using var w = new QuestWorld();
        var row = Tier(1, 100, amount: 2.5);
        row.FreeRewardAmountScale = true;
        Season(w, 0, false, 100, row);
        ConfigResourceBaseValue
            .FromCsv(
                File.ReadAllText(
                    Path.Combine(Tables.ShippedContent.Root, "Data", "Tables", "ConfigResourceBaseValue.csv")
                ),
                "ConfigResourceBaseValue.csv"
            )
            .Singleton();
        // Set after Season, which writes region 1 and would otherwise undo it.
        w.Daily.QuestPassStartRegion = 2;
        Assert.Equal(4, QuestController.GetPassRewardInfo(Set, 1, isFreeReward: true).Quantity);
    }

    [Fact]
    public void ALookUpForASetWithoutEntryBeginsOneSeasonAndStops()
    {
        using var w = new QuestWorld();
        Season(w, 0);
        int errors = 0;
        // Set 99 has neither rows nor an entry in the record. The look-up resets the pass and
        // tries again, and must then give up with the empty reward.
        var info = QuestController.GetPassRewardInfo(setId: 99, tier: 1, isFreeReward: true);
        errors = w.Errors.Count(e => e.Contains("Try to reset pass"));
        Assert.Equal(PassRewardInfo.Empty, info);
        // Two messages and no more show that the retry is bounded and does not reset the pass over
        // and over.
        Assert.Equal(2, errors);
    }

    [Fact]
    public void ASeasonEndKeepsOpenRewardsAndAnEarlierSeasonsAreNotStranded()
    {
        using var w = new QuestWorld();
        Season(w, 300, bought: true); // tiers 1 and 2 reached
        w.Quests.ResetPass();
        var d = w.Daily;
        Assert.True(d.previousPassHaveUnclaimed);
        // Tiers 1 and 2 were open on both sides, so each list keeps two rewards; the paid ones are
        // 20 each, twice the free amount.
        Assert.Equal(["GOLD", "GOLD"], d.QuestPassFreeRewardsUnclaimed.Select(r => r.ResourceName));
        Assert.Equal([20L, 20L], d.QuestPassPaidRewardsUnclaimed.Select(r => r.Quantity));
        Assert.Equal((0, 0, false), (d.QuestPassExp, d.QuestPassFreeRewardClaimed.Count, d.QuestPassBought));
        // The new season gets a fresh array of two slots for each of the three tiers.
        Assert.Equal(6, d.QuestPassRewardsClaimed.Length);

        // The next season ends with nothing reached: what the first left must still wait to be granted.
        w.Quests.ResetPass();
        Assert.True(d.previousPassHaveUnclaimed);

        long before = UserData.STORAGE.Value is not null ? LiveGold() : 0;
        // Grants the two kept free rewards of 10 gold, hence the 20 below; the paid ones are in
        // CASH and do not show in this balance.
        w.Quests.QuestPassClaimAllPreviousPassRewards(null);
        Assert.Equal(before + 20, LiveGold());
        Assert.False(d.previousPassHaveUnclaimed);
        Assert.Empty(d.QuestPassFreeRewardsUnclaimed);
        // The kept rewards were removed with the first grant, so a repeated call finds nothing to
        // pay.
        w.Quests.QuestPassClaimAllPreviousPassRewards(null);
        Assert.Equal(before + 20, LiveGold());
    }

    static long LiveGold() => LiveResourceStore.Instance.Storage.GetValueOrDefault("GOLD");

    [Fact]
    public void TheLoopSequenceWrapsAround()
    {
        using var w = new QuestWorld();
        Season(w, 0);
        // Replaces the one-entry sequence that Season has just set, so it must come after that
        // call.
        QuestWorld.Params(("PassConfigLoopSequence", 0, "3;1;2"), ("QuestPassDuration", 100, ""));
        // The index names the entry to use next, counted from 0. Index 2 picks set 2 and is stored
        // as 3; the next reset wraps 3 round to the first entry, set 3, and stores 1.
        w.Daily.QuestPassLoopSetIndex = 2;
        w.Quests.ResetPass();
        Assert.Equal((2, 3), (w.Daily.QuestPassSetId, w.Daily.QuestPassLoopSetIndex));
        w.Quests.ResetPass();
        Assert.Equal((3, 1), (w.Daily.QuestPassSetId, w.Daily.QuestPassLoopSetIndex));
    }

    [Fact]
    public void ClaimAllGrantsFreeThenPaidAndMarksEveryTier()
    {
        using var w = new QuestWorld();
        LiveResourceStore.Instance.Reset();
        // 600 experience reaches the three tiers exactly, so no spill gold mixes into the 30
        // expected below.
        Season(w, 600, bought: true);
        var routine = w.Quests.DoQuestPassClaimAllRewards(null);
        // Nothing of the routine runs until this first step, and the later steps are not needed
        // for the checks.
        routine.MoveNext(); // grants and records happen before the first wait

        // Only the first three free entries are compared, so ids listed after the real tiers do
        // not matter here.
        Assert.Equal([1, 2, 3], w.Daily.QuestPassFreeRewardClaimed.Take(3));
        Assert.Equal([1, 2, 3], w.Daily.QuestPassPaidRewardClaimed);
        Assert.Equal(30, LiveGold());
        // All six slots are filled, three free and three paid, which keeps a record of what each
        // claim paid.
        Assert.All(w.Daily.QuestPassRewardsClaimed, r => Assert.NotNull(r));
        Assert.False(QuestController.IsAnyPassRewardClaimable());
    }
}

/// <summary>
/// Uses a fully booted game because the point is the order of saving, which the in-memory record
/// cannot show.
/// </summary>
public sealed class QuestPassSaveTests
{
    [Fact]
    public void AClaimIsSavedWithItsClaimedMark()
    {
        using var folder = new Hub.TempFolder();
        using var run = new Hub.HubWorld(folder.Path);
        run.Boot();
        // Lets the throttle from the start-up saves run out, so that it does not hold back the
        // save under test.
        run.Frames(MainGame.SaveThrottleFrames);
        ConfigQuestPassReward
            .FromRows([
                new()
                {
                    ID = 1,
                    ConfigSetIndex = 1,
                    Tier = 1,
                    Exp = 10,
                    FreeRewardGameType = GAME_TYPE.RESOURCE_TYPE,
                    FreeRewardResourceType = "GOLD",
                    FreeRewardAmount = 5,
                },
            ])
            .Singleton();
        var d = UserData.QUEST.Value.DAILY;
        d.QuestPassSetId = 1;
        d.QuestPassStartDate = QuestController.GetNowTime().Date;
        d.QuestPassExp = 10;
        // One tier needs two slots; the free reward goes into the first, which is read back at the
        // end.
        d.QuestPassRewardsClaimed = new GeneralResourceSaveData?[2];
        d.SetSpecialRewardData.Add(new QuestPassSetSpecialRewardData { SetId = 1 });

        // The grant's own save is written at the end of its frame, before anything is drawn; the claim's closing
        // save waits out the throttle. A crash in between must not find the gold paid and the tier still open.
        var routine = QuestController.Instance!.DoQuestPassClaimReward(null, 1, 1, true, false, null);
        // Runs the claim just up to its first wait. The routine is not stepped again, so the
        // closing save cannot be what makes the test pass.
        routine.MoveNext();
        run.Frames(1);

        // Reads back what was stored, not the live record, so both the claimed mark and the reward
        // must have been in place when the frame-end save was written.
        var saved = Newtonsoft.Json.JsonConvert.DeserializeObject<QuestUserData>(run.Prefs.GetString("QUEST"))!;
        Assert.Equal([1], saved.DAILY.QuestPassFreeRewardClaimed);
        Assert.Equal("GOLD", saved.DAILY.QuestPassRewardsClaimed[0]!.ResourceName);
    }
}
