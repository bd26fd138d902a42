/*
 * Checks how a condition, given by name, number or enum value together with a text parameter, is
 * judged against the player's mission record. Each test first writes wins or losses through the
 * fixture, then asks the static MainGameConditionCheckersManager, which takes no record as an
 * argument and so depends on the one the fixture published. xUnit builds a new instance per case,
 * so counts start from nothing each time, and Dispose hands the clean-up to the fixture. The last
 * two tests need no history and call the parameter helpers directly.
 */
using Corvane.Game.Hub;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Tests.HubServices;

public sealed class ConditionCheckerTests : IDisposable
{
    readonly MissionFixture campaign = new();

    public void Dispose() => campaign.Dispose();

    [Theory]
    [InlineData("102", true)]
    [InlineData("101", false)]
    [InlineData("0", false)]
    [InlineData("-102", false)]
    [InlineData("abc", false)]
    [InlineData("", false)]
    public void MissionIdConditions(string param, bool expected)
    {
        // 102 gets one win and one loss, so a single expected value serves both conditions; 101
        // has neither and fails both.
        campaign.Wins(102, 1);
        campaign.Losses(102, 1);
        // Puts a real loss under id 0. Without it "0" would be false merely for want of an entry;
        // with it, the false shows that the id itself is refused.
        campaign.Record.MissionCountFailed[0] = 1;
        Assert.Equal(expected, MainGameConditionCheckersManager.IsConditionMet("COMPLETE_MISSION_CODENAME", param));
        Assert.Equal(expected, MainGameConditionCheckersManager.IsConditionMet("LOSE_MISSION_CODENAME", param));
    }

    /// <summary>
    /// The parameter reads region, type filter, count. A missing or non-numeric part gives false
    /// rather than an exception, and a fourth part is ignored.
    /// </summary>
    [Theory]
    [InlineData("R2|Main|3", true)]
    [InlineData("r2|main|3", true)]
    [InlineData("R2|Main|4", false)]
    [InlineData("R2|SG|1", true)]
    [InlineData("R2|SpecOps|1", false)]
    [InlineData("R2|All|3", true)]
    [InlineData("R2||3", false)]
    [InlineData("R3|Main|1", false)]
    [InlineData("R2|Main", false)]
    [InlineData("2|Main|1", false)]
    [InlineData("Rx|Main|1", false)]
    [InlineData("R2|Main|three", false)]
    [InlineData("R2|Main|3|extra", true)]
    [InlineData("", false)]
    public void WinsCountedOverTheRegionsMatchingMissions(string param, bool expected)
    {
        // Region 2 then holds 2 + 1 = 3 Main wins, so a count of 3 is met and 4 is not. SG sees
        // only the one win of 202, and SpecOps sees none because 203 is never won.
        campaign.Wins(201, 2);
        campaign.Wins(202, 1);
        // Five wins in region 1 act as a decoy: if regions were mixed, "R2|Main|4" would come out
        // true with a total of 8.
        campaign.Wins(101, 5);
        Assert.Equal(
            expected,
            MainGameConditionCheckersManager.IsConditionMet(CONDITION_CHECKER.WIN_MISSION_TYPE_COUNT_REGION, param)
        );
    }

    [Fact]
    public void ACountOfZeroNeedsSomeMissionOfTheTableInTheMap()
    {
        // The total for region 3 stays 0 throughout, so 0 >= 0 alone does not decide the result;
        // the three steps differ only in which missions have a recorded loss.
        const string param = "R3|Main|0";
        Assert.False(
            MainGameConditionCheckersManager.IsConditionMet(CONDITION_CHECKER.LOSE_MISSION_TYPE_COUNT_REGION, param)
        );
        campaign.Losses(999, 1); // not in the table: skipped
        Assert.False(
            MainGameConditionCheckersManager.IsConditionMet(CONDITION_CHECKER.LOSE_MISSION_TYPE_COUNT_REGION, param)
        );
        campaign.Losses(101, 1); // another region, but a mission of the table
        Assert.True(
            MainGameConditionCheckersManager.IsConditionMet(CONDITION_CHECKER.LOSE_MISSION_TYPE_COUNT_REGION, param)
        );
    }

    /// <summary>
    /// The parameter's last two numbers are offset and period: with 2 and 3 the condition holds at
    /// totals 2, 5 and 8, and not in between.
    /// </summary>
    [Fact]
    public void RecurringConditionFiresEveryPeriodAfterTheOffset()
    {
        var seen = new List<bool>();
        for (int losses = 1; losses <= 8; losses++)
        {
            // Alternates between two region 1 missions of different types, so the sequence comes
            // out right only if their losses are added together: after five rounds 103 has 3 and
            // 101 has 2.
            campaign.Losses(losses % 2 == 0 ? 101 : 103, 1);
            seen.Add(
                MainGameConditionCheckersManager.IsConditionMet(
                    CONDITION_CHECKER.MISSION_TYPE_LOSE_COUNT_DURATION,
                    "R1|All|2|3"
                )
            );
        }
        Assert.Equal([false, true, false, false, true, false, false, true], seen);
        // Wins are counted apart from losses: eight losses leave the win total at 0, which is
        // below the offset of 2.
        Assert.False(
            MainGameConditionCheckersManager.IsConditionMet(
                CONDITION_CHECKER.MISSION_TYPE_WIN_COUNT_DURATION,
                "R1|All|2|3"
            )
        );
    }

    /// <summary>
    /// A period of 0 must not be used as a divisor; the total has to equal the offset, so with
    /// offset 2 a third win makes the condition false again.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void APeriodOfZeroHoldsOnlyAtTheOffset(int wins, bool expected)
    {
        campaign.Wins(201, wins);
        Assert.Equal(
            expected,
            MainGameConditionCheckersManager.IsConditionMet("MISSION_TYPE_WIN_COUNT_DURATION", "R2|Main_AR|2|0")
        );
    }

    [Fact]
    public void NamesAndNumbersReachTheSameCachedChecker()
    {
        campaign.Wins(201, 3);
        Assert.True(MainGameConditionCheckersManager.IsConditionMet("WIN_MISSION_TYPE_COUNT_REGION", "R2|Main|3"));
        // The digit text resolves to the same enum value as the name above it, so both spellings
        // give the same answer.
        Assert.True(MainGameConditionCheckersManager.IsConditionMet("2", "R2|Main|3"));
        // Names are matched with their exact case, unlike the region and filter parts of the
        // parameter.
        Assert.False(MainGameConditionCheckersManager.IsConditionMet("win_mission_type_count_region", "R2|Main|3"));
        // Enum parsing in .NET accepts a comma-separated list and combines the values, so this
        // text has to be turned down explicitly or by its outcome; either way the answer is false.
        Assert.False(
            MainGameConditionCheckersManager.IsConditionMet(
                "WIN_MISSION_TYPE_COUNT_REGION, LOSE_MISSION_CODENAME",
                "R2|Main|3"
            )
        );
        Assert.Same(
            MainGameConditionCheckersManager.GetConditionLogic(CONDITION_CHECKER.WIN_MISSION_TYPE_COUNT_REGION),
            MainGameConditionCheckersManager.GetConditionLogic(CONDITION_CHECKER.WIN_MISSION_TYPE_COUNT_REGION)
        );
        // Names that do not resolve are answered with false and no log entry, in contrast to a
        // number that has no checker.
        Assert.Empty(campaign.Errors);
    }

    [Fact]
    public void AValueWithoutACheckerIsLoggedAndFalse()
    {
        Assert.False(MainGameConditionCheckersManager.IsConditionMet("9", "R1|All|1"));
        Assert.Equal(["Game condition 9 does not exist!"], campaign.Errors);
        Assert.Null(MainGameConditionCheckersManager.GetConditionLogic((CONDITION_CHECKER)9));
    }

    /// <summary>
    /// A filter matches on a part of the type's name regardless of case, so "SG" takes in Main,
    /// SpecOps and Farm alike. "All" accepts even Trial_MG, while an empty filter accepts nothing.
    /// </summary>
    [Theory]
    [InlineData("Main", MissionType.Main_SG, true)]
    [InlineData("SG", MissionType.SpecOps_SG, true)]
    [InlineData("sg", MissionType.Farm_SG, true)]
    [InlineData("SG", MissionType.Main_AR, false)]
    [InlineData("aLL", MissionType.Trial_MG, true)]
    [InlineData("", MissionType.Main_AR, false)]
    public void MissionTypeFilter(string filter, MissionType type, bool expected) =>
        Assert.Equal(expected, MainGameConditionCheckersManager.CheckParamMatchedMissionType(filter, type));

    /// <summary>
    /// The part must be an R in either case followed by a number, which may have several digits. On
    /// failure the out value is 0, so callers must look at the returned flag.
    /// </summary>
    [Theory]
    [InlineData("R3", true, 3)]
    [InlineData("r12", true, 12)]
    [InlineData("R", false, 0)]
    [InlineData("X3", false, 0)]
    [InlineData("", false, 0)]
    public void RegionPart(string part, bool ok, int region)
    {
        Assert.Equal(ok, MainGameConditionCheckersManager.TryParseRegionFromParam(part, out int parsed));
        Assert.Equal(region, parsed);
    }
}
