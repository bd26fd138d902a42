using System.Globalization;

namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// A whole session (a gun bought with gold, a pack bought, the quest screen's daily reward claimed, a battle won and
/// the daily quest that its win completed claimed on the quest screen),
/// the real game killed at seeded random moments through it, then started again: every grant and spend that the game
/// had shown as done is on disk, and the one in hand at the kill is there whole or not at all (its dialog was still
/// open), never paid without its goods or granted twice.
/// </summary>
public sealed class SessionKillTests
{
    /// <summary>A step of the session; <c>log DONE name</c> marks where the game shows a grant or spend as done.</summary>
    static readonly string[] Session =
    [
        .. Lines(
            """
            grant GOLD 1000
            log DONE grant
            wait seconds 1
            click BtnWeapons
            wait view BtnUpgradeAll
            wait seconds 1.5
            click RIFLEV01_GOLD
            wait seconds 0.5
            click BtnBuyGun
            wait view BtnCancel
            click BtnBuy
            wait view BtnEquip
            log DONE gun
            click BtnEquip
            wait seconds 1
            click BtnBack
            wait view BtnQuest
            wait seconds 1
            """
        ),
        .. Lines(
            """
            store buy corvane.skip_ads.10
            wait view BtnBuy
            click BtnBuy
            wait view BtnOK
            log DONE pack
            wait seconds 1
            click BtnOK
            wait seconds 1
            """
        ),
        .. Lines(
            """
            click BtnQuest
            wait view BtnClaim
            wait seconds 1
            click BtnClaim
            wait view BtnOK
            log DONE claim
            wait seconds 1
            click BtnOK
            wait seconds 1
            """
        ),
        .. Lines(
            """
            loadout 1002002
            wait view GoPlay
            wait seconds 1
            click GoPlay
            wait battle past story
            fight 150
            wait view StoryNext
            press Escape
            wait view BtnOK
            log DONE battle
            wait seconds 2
            click BtnOK
            wait view Mission_Main
            wait seconds 2
            """
        ),
        // The win has completed today's "Win 1 battle", and the map's quests' lesson opens on it: its CLAIM on the
        // quest screen pays at the click.
        .. Lines(
            """
            click BtnQuest
            wait view QuestCollectFirstReward
            wait seconds 2
            click QuestCollectFirstReward
            log DONE quest
            wait seconds 2
            """
        ),
    ];

    /// <summary>The values read after the restart, with nothing played: the delivered purchases handed over first.</summary>
    const string Check = $"""
        {GameRun.ToMainBase}
        store resume
        wait seconds 2
        list
        crash
        """;

    /// <summary>The cash of a first win of mission 1002002 (its row's RewardCash).</summary>
    const long MissionCash = 150;

    /// <summary>The daily quest that a won battle completes (QuestDailyConfig's EXPLORER), its gold and pass points.</summary>
    const int WinQuestId = 1;
    const long WinQuestGold = 5;
    const long WinQuestPassExp = 20;

    const int Seed = 28;

    /// <summary>Kill points besides the moments right after each act shows as done.</summary>
    const int OtherKills = 1;

    [Fact]
    public void Every_grant_and_spend_shown_as_done_survives_a_kill_at_any_moment()
    {
        var random = new Random(Seed);
        // Each act killed within a third of a second of showing as done, when a save that comes later loses it;
        // and a few moments anywhere.
        var afterDone = Enumerable
            .Range(0, Session.Length)
            .Where(i => Session[i].StartsWith("log DONE ", StringComparison.Ordinal) && Session[i] != "log DONE grant")
            .Select(i => i + 1);
        var anywhere = Enumerable.Range(1, Session.Length - 1).OrderBy(_ => random.Next()).Take(OtherKills);
        foreach (int point in afterDone.Concat(anywhere).Distinct().Order().ToArray())
        {
            string folder = Path.Combine(Path.GetTempPath(), "session-kill-" + Guid.NewGuid().ToString("N"));
            try
            {
                int frames = random.Next(0, 20);
                string script = string.Join(
                    '\n',
                    [GameRun.ToMainBase, .. Session[..point], $"wait frames {frames}", "crash"]
                );
                var killed = GameRun.Play(folder, script);
                Assert.True(killed.Crashed, $"killed after line {point}: {killed.Describe()}");
                var done = killed
                    .Output.Split('\n')
                    .Where(static l => l.StartsWith("  DONE ", StringComparison.Ordinal))
                    .Select(static l => l[7..].Trim())
                    .ToHashSet();

                var check = GameRun.Play(folder, Check);
                Assert.True(check.Crashed, check.Describe());
                var v = Values(check.Output);
                string at = $"killed {frames} frames after '{Session[point - 1]}' (done: {string.Join(", ", done)})";
                AssertWhole(v, done, at);
            }
            finally
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException) { }
            }
        }
    }

    static void AssertWhole(IReadOnlyDictionary<string, string> v, HashSet<string> done, string at)
    {
        long Number(string key) => long.Parse(v[key], CultureInfo.InvariantCulture);
        bool won = Number("missions.won") == 1;
        bool gun = v["guns.usable"].Split(';').Contains("RIFLEV01_GOLD");
        bool claimed = Number("login.claimed") >= 1;
        bool quest = v["quests.daily"].Split(';').Contains($"{WinQuestId}:REWARDED:1");
        long gold = Number("gold") - (claimed ? 10 : 0) - (quest ? WinQuestGold : 0);
        long packs = Number("iap.done");

        // The battle's win and its cash come together.
        Assert.True(Number("cash") == (won ? MissionCash : 0), $"{at}: cash {v["cash"]}, won {won}");
        // The gun is paid for exactly once, and only with the gun; gold is granted whole or not at all.
        Assert.True(gun ? gold == 600 : gold is 0 or 1000, $"{at}: gold {v["gold"]}, gun {gun}, claimed {claimed}");
        // The quest's reward comes whole with its claim, and only after the win that completed it.
        Assert.True(!quest || won, $"{at}: quest claimed without the win");
        Assert.True(
            Number("pass.exp") == (quest ? WinQuestPassExp : 0),
            $"{at}: pass points {v["pass.exp"]}, quest {v["quests.daily"]}"
        );
        // A pack delivered is granted once and confirmed.
        Assert.True(packs <= 1 && Number("skip_ads") == 10 * packs, $"{at}: packs {packs}, tickets {v["skip_ads"]}");
        Assert.True(Number("store.unconfirmed") == 0, $"{at}: unconfirmed {v["store.unconfirmed"]}");

        Assert.True(!done.Contains("battle") || won, $"{at}: the win is gone");
        Assert.True(!done.Contains("grant") || gold >= 600, $"{at}: the granted gold is gone");
        Assert.True(!done.Contains("gun") || gun, $"{at}: the bought gun is gone");
        Assert.True(!done.Contains("pack") || packs == 1, $"{at}: the bought pack is gone");
        Assert.True(!done.Contains("claim") || claimed, $"{at}: the claimed reward is gone");
        Assert.True(!done.Contains("quest") || quest, $"{at}: the claimed quest is gone");
    }

    /// <summary>The <c>scene.KEY = VALUE</c> lines that the `list` step prints.</summary>
    static Dictionary<string, string> Values(string output)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string line in output.Split('\n'))
        {
            string l = line.Trim();
            int eq = l.IndexOf(" = ", StringComparison.Ordinal);
            if (l.StartsWith("scene.", StringComparison.Ordinal) && eq > 0)
                values[l[6..eq]] = l[(eq + 3)..];
        }
        return values;
    }

    static string[] Lines(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
