using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// The main tutorial's spends and grants, each killed (or quit) a second after the screen shows it done, then started
/// again on the same data folder. While the main tutorial runs only its checkpoints (and the first battle's win) write the
/// save, so a kill between two checkpoints takes the player back to the last one: the next start must hold either
/// what the screen showed or, with the lesson that paid it to play again, what the checkpoint held, never a mix of
/// the two; and the lesson it resumes at must still be able to pay.
/// </summary>
public sealed class TutorialKillTests : DataFolderTest
{
    /// <summary>A new player's opening battle, won, its result on screen with the reward paid.</summary>
    const string Opening = $"""
        seed 5
        start
        {OpeningBattle}
        """;

    /// <summary>The opening battle from its first screen to its result.</summary>
    const string OpeningBattle = """
        wait view BtnOpeningFire
        click BtnOpeningFire
        wait view GroupGuideline
        aim
        wait seconds 1
        aim
        wait seconds 1
        expect scene.tutorial.step == TutFire
        aim
        fire 1.5
        wait seconds 2
        expect scene.tutorial.step == TutReload
        press R
        wait seconds 3
        press Q
        fight 150
        expect scene.battle.won == true
        wait view BtnOK
        wait seconds 2
        expect scene.tutorial.step == ClickResultOK
        """;

    /// <summary>From the result to the weapons lesson's UPGRADE ALL on screen.</summary>
    const string ToUpgrade = $"""
        {Opening}
        click BtnOK
        wait seconds 4
        expect scene.tutorial.step == ClickMapHome
        click BtnBack
        wait seconds 2
        expect scene.tutorial.step == ClickWeapons
        click BtnWeapons
        wait view BtnUpgradeAll
        wait seconds 2
        expect scene.tutorial.step == ClickUpgrade
        """;

    /// <summary>From the upgrade to the quests lesson's CLAIM on screen.</summary>
    const string ToClaim = $"""
        {ToUpgrade}
        click BtnUpgradeAll
        wait seconds 2
        expect scene.tutorial.step == ClickWeaponsHome
        click BtnBack
        wait view BtnQuest
        wait seconds 2
        expect scene.tutorial.step == ClickQuest
        click BtnQuest
        wait view QuestCollectFirstReward
        wait seconds 1
        expect scene.tutorial.step == TutQuestInfo
        """;

    /// <summary>From the claim to the map lesson's Play on the main mission's card.</summary>
    const string ToMapPlay = $"""
        {ToClaim}
        click QuestCollectFirstReward
        wait seconds 1
        click BtnBack
        wait view BtnCampaign
        wait seconds 2
        expect scene.tutorial.step == ClickCampaign
        click BtnCampaign
        wait view BtnContinue
        click BtnContinue
        wait seconds 1
        wait view BtnContinue
        click BtnContinue
        wait seconds 2
        expect scene.tutorial.step == ClickMapMission
        """;

    /// <summary>Marks the moment before a spend or grant and prints what the player holds then.</summary>
    const string Before = """
        log before
        expect scene.cash >= 0
        expect scene.gold >= 0
        """;

    const string Resume = """
        start
        wait view Start
        click Start
        """;

    const string QuestsLessonClaimed = $"""
        {ToClaim}
        {Before}
        click QuestCollectFirstReward
        wait seconds 1
        expect scene.quests.daily.rewarded == 1
        """;

    /// <summary>The lesson asks for QUESTS and the CLAIM again, which pays what it showed once.</summary>
    const string QuestsLessonClaimAskedAgain = $"""
        {Resume}
        wait view BtnQuest
        wait seconds 2
        expect scene.tutorial.step == ClickQuest
        expect scene.gold == $BEFORE_GOLD
        expect scene.cash == $BEFORE_CASH
        click BtnQuest
        wait view QuestCollectFirstReward
        wait seconds 1
        expect scene.quests.daily.rewarded == 0
        click QuestCollectFirstReward
        wait seconds 1
        expect scene.gold == $SHOWN_GOLD
        expect scene.quests.daily.rewarded == 1
        expect scene.quests.claim_not_due == 0
        expect scene.tutorial.step == ClickQuestHome
        """;

    /// <summary>
    /// Site; the killed run, up to the spend or grant (after the <see cref="Before"/> mark when the next start asks
    /// for the values before it); and what the next start must find, where $BEFORE_X and $SHOWN_X stand for the
    /// killed run's value X (CASH, GOLD) at the mark and a second after the spend shows.
    /// </summary>
    public static TheoryData<string, string, string> Sites =>
        new()
        {
            {
                // The win and its reward are saved at the result; before the first checkpoint the battle plays again,
                // and its second win pays nothing more: the reward it showed was paid and kept.
                "the first battle's reward (result)",
                Opening,
                $"""
                    start
                    wait view BtnOpeningFire
                    expect scene.battle.mission == 1002001
                    expect scene.missions.won == 1
                    expect scene.cash == $SHOWN_CASH
                    expect scene.gold == $SHOWN_GOLD
                    {OpeningBattle}
                    expect scene.cash == $SHOWN_CASH
                    expect scene.gold == $SHOWN_GOLD
                    click BtnOK
                    wait seconds 4
                    expect scene.tutorial.step == ClickMapHome
                    """
            },
            {
                "the weapons lesson's UPGRADE ALL",
                $"""
                    {ToUpgrade}
                    {Before}
                    click BtnUpgradeAll
                    wait seconds 1
                    expect scene.weapon.level == 2
                    """,
                $"""
                    {Resume}
                    wait view BtnWeapons
                    wait seconds 2
                    expect scene.tutorial.step == ClickWeapons
                    expect scene.cash == $BEFORE_CASH
                    click BtnWeapons
                    wait view BtnUpgradeAll
                    wait seconds 2
                    expect scene.weapon.level == 1
                    click BtnUpgradeAll
                    wait seconds 1
                    expect scene.weapon.level == 2
                    expect scene.cash == $SHOWN_CASH
                    """
            },
            { "the quests lesson's CLAIM", QuestsLessonClaimed, QuestsLessonClaimAskedAgain },
            {
                // The last checkpoint: from here on everything the tutorial paid and spent is the player's.
                "the map lesson's Play, which completes the tutorial",
                $"""
                    {ToMapPlay}
                    {Before}
                    click Btn
                    wait view GoPlay
                    wait seconds 1
                    expect scene.tutorial.complete == true
                    """,
                $"""
                    {Resume}
                    wait view BtnCampaign
                    wait seconds 2
                    expect scene.tutorial.complete == true
                    expect scene.tutorial.waits_click == false
                    expect scene.cash == $SHOWN_CASH
                    expect scene.gold == $SHOWN_GOLD
                    expect scene.gold > 0
                    expect scene.quests.daily.rewarded == 1
                    """
            },
        };

    [Theory]
    [MemberData(nameof(Sites))]
    public void A_lesson_killed_a_second_after_it_pays_resumes_with_nothing_lost_or_doubled(
        string site,
        string killedRun,
        string kept
    )
    {
        var killed = GameRun.Play(Folder, $"{killedRun}\n{Shown}\ncrash\n");
        Assert.True(killed.Crashed, site + "\n" + killed.Describe());
        ResumesAsKept(site, killed, kept);
    }

    /// <summary>
    /// A quit (SIGTERM, as a logout sends it) saves nothing more than a kill while the lessons run: the quests
    /// lesson's CLAIM, quit a second after it pays, goes back with its lesson as a killed one does.
    /// </summary>
    [Fact]
    public void The_quests_lesson_quit_a_second_after_its_claim_resumes_as_a_killed_one()
    {
        const string Quit = "quit now";
        var quit = GameRun.Play(
            Folder,
            $"{QuestsLessonClaimed}\n{Shown}\nlog {Quit}\nwait seconds 100000\n",
            (line, process) =>
            {
                if (line.Contains(Quit, StringComparison.Ordinal))
                    GameRun.Terminate(process);
            }
        );
        Assert.True(quit.ExitCode == 143, quit.Describe());
        ResumesAsKept("the quests lesson's CLAIM, quit", quit, QuestsLessonClaimAskedAgain);
    }

    /// <summary>A second after the spend or grant shows: the mark and what the player holds then.</summary>
    const string Shown = """
        wait seconds 1
        log shown
        expect scene.cash >= 0
        expect scene.gold >= 0
        """;

    /// <summary>Plays the next start's checks, with the stopped run's values at its marks put in.</summary>
    void ResumesAsKept(string site, GameRun stopped, string kept)
    {
        string after = kept;
        foreach (var mark in new[] { "before", "shown" })
        foreach (var resource in new[] { "cash", "gold" })
        {
            string token = $"${mark.ToUpperInvariant()}_{resource.ToUpperInvariant()}";
            if (after.Contains(token, StringComparison.Ordinal))
                after = after.Replace(
                    token,
                    ValueAfter(stopped.Output, mark, $"scene.{resource}").ToString(CultureInfo.InvariantCulture),
                    StringComparison.Ordinal
                );
        }
        var next = GameRun.Play(Folder, $"{after}\nexpect log.errors == 0\n");
        Assert.True(next.ExitCode == 0, site + "\n" + next.Describe());
    }

    /// <summary>The value that the first check of <paramref name="path"/> after the `log` mark printed.</summary>
    static long ValueAfter(string output, string mark, string path)
    {
        var marked = Regex.Match(output, $@"^\s*{mark}$", RegexOptions.Multiline);
        Assert.True(marked.Success, $"no '{mark}' mark in the run\n{output}");
        var match = new Regex($@"ok: {Regex.Escape(path)} = (\d+)").Match(output, marked.Index);
        Assert.True(match.Success, $"no value of {path} after '{mark}'");
        return long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
