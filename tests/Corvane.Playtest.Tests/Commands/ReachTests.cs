/*
 * Tests the reach command, which compares the methods the game defines with those that play
 * entered, and with a reviewed list that gives a reason for leaving a method unreached. The tests
 * cover four parts in turn: parsing the list and making the report, reading the list from a
 * folder, choosing which methods are counted, and turning a script file into a run. The first
 * works on made-up methods alone; the others use temp folders or the built assemblies beside the
 * tests.
 */
using System.Globalization;
using Corvane.Playtest.Commands;

namespace Corvane.Playtest.Tests.Commands;

public class ReachTests
{
    /// <summary>
    /// Assembly and namespace are fixed, so the token alone tells two methods apart. The set of
    /// entered methods below refers to them by it.
    /// </summary>
    static CountedMethod M(int token, string type, string name, string display) =>
        new(new MethodKey("Corvane.Game", token), type, "Corvane.Game.Shop", name, display);

    [Fact]
    public void TheListCoversATypeWithItsNestedTypesAndOneOverloadOrAllAndReportsStaleLines()
    {
        var counted = new[]
        {
            M(1, "Corvane.Game.Shop.Store", "Buy", "Buy(int)"),
            M(2, "Corvane.Game.Shop.Store+Row", "Show", "Show()"),
            // A type whose name begins with a listed type's name is another type.
            M(3, "Corvane.Game.Shop.StoreTab", "Open", "Open()"),
            M(4, "Corvane.Game.Shop.Offer", "Price", "Price(int)"),
            M(5, "Corvane.Game.Shop.Offer", "Price", "Price(int, bool)"),
            M(6, "Corvane.Game.Shop.Offer", "Show", "Show()"),
            M(7, "Corvane.Game.Shop.Offer", "Hide", "Hide()"),
        };
        var list = ReachList.Parse([
            "# the reviewed list",
            "Corvane.Game.Shop.Store | uncalled | by design nothing calls it",
            "Corvane.Game.Shop.Offer::Price(int, bool) | content | no shipped offer has a bonus",
            "Corvane.Game.Shop.Offer::Show | tool | the developer panel's",
            "Corvane.Game.Shop.Gone | platform | a type since removed",
            "Corvane.Game.Shop.Offer::Hide | failure | no test named",
            "Corvane.Game.Shop.Offer::Hide | failure: OfferTests.HideOnError | the server never refuses",
            "Corvane.Game.Shop.Offer | lazy | not a reason",
        ]);
        // Tokens 4 and 6 are Price(int) and Offer.Show(). Entering one Price overload does not
        // count for the other.
        var entered = new HashSet<MethodKey> { new("Corvane.Game", 4), new("Corvane.Game", 6) };

        var report = ReachCommand.Report.Make(counted, entered, list);

        Assert.Equal(2, list.Problems.Count);
        Assert.Equal("line 6: a failure names the unit test that drives it (failure: Class.Test)", list.Problems[0]);
        Assert.StartsWith("line 8: 'lazy' is not a reason", list.Problems[1], StringComparison.Ordinal);
        // The test's name is split off, leaving the bare reason.
        Assert.Equal("failure", list.Entries.Single(e => e.Line == "line 7").Reason);
        // Entered: Price(int) and Show(); listed and not entered: Store, Store+Row, Price(int, bool), Hide; left: StoreTab.
        Assert.Equal("reach: 2 of 7 methods entered; 1 unreached and unlisted", report.LastLine);
        Assert.Contains(
            "Corvane.Game.Shop.StoreTab\n  Open()",
            report.Text.ReplaceLineEndings("\n"),
            StringComparison.Ordinal
        );
        // Both are stale lines: one excuses a method that play does reach, the other names a type
        // that no counted method has. The lines refused by the parser are not repeated here.
        Assert.Equal(
            [
                "line 4: play enters Corvane.Game.Shop.Offer::Show(), which the list names",
                "line 5: Corvane.Game.Shop.Gone names no counted method",
            ],
            report.Problems
        );
        // Only StoreTab.Open() is left over. Its namespace, without the leading "Corvane.",
        // becomes the folder.
        Assert.Equal([("Game/Shop", 1)], report.ByFolder);
    }

    [Fact]
    public void TheListIsEveryTextFileOfItsFolderAndEachLineIsNamedByItsFile()
    {
        string folder = Directory.CreateTempSubdirectory("reach-list").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "Game.Shop.txt"), "Corvane.Game.Shop.Store | uncalled | none\n");
            File.WriteAllText(Path.Combine(folder, "Game.Hub.txt"), "# hub\nCorvane.Game.Hub.Main | lazy | none\n");
            File.WriteAllText(Path.Combine(folder, "README.md"), "Corvane.Game.Hub.Base | tool | not a list file\n");

            var list = ReachList.ReadFolder(folder);

            // The cut at 43 characters ends just after "is not a reason", so the rest of the
            // message can change freely. README.md also holds a well-formed line, which would show
            // up among the entries below if it were read.
            Assert.Equal(["Game.Hub.txt line 2: 'lazy' is not a reason"], list.Problems.Select(p => p[..43]));
            Assert.Equal(["Game.Shop.txt line 1"], list.Entries.Select(e => e.Line));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void OnlyMethodsWrittenForTheGameAreCounted()
    {
        var counted = ReachMethods.Read(AppContext.BaseDirectory);
        Assert.Contains(counted, m => m.Type == "Corvane.Content.ContentCatalogue" && m.Name == "UseDataFolder");
        // The schema compiler's messages, the compiler's lambdas, state machines and closures are not.
        Assert.DoesNotContain(counted, m => m.Namespace == "Corvane.Services.Protocol");
        Assert.DoesNotContain(counted, m => m.Type.Contains('<', StringComparison.Ordinal) || m.Name.StartsWith('<'));
        // Nor are methods with no body: an interface's.
        Assert.DoesNotContain(counted, m => m.Type == "Corvane.Framework.Systems.ISystem");
        // No key comes twice. The report matches methods by key, so a repeated one would be
        // counted twice in its totals.
        Assert.Equal(counted.Count, counted.Select(m => m.Key).Distinct().Count());
    }

    /// <summary>
    /// The {0} is filled with the script's full path. The part of the file name before ".txt" picks
    /// the extra arguments: ".window" asks for a window, ".slow" for 5 frames per second.
    /// </summary>
    [Theory]
    [InlineData("walk.txt", "run {0}", false)]
    [InlineData("walk.window.txt", "run {0} --window", true)]
    [InlineData("walk.slow.txt", "run {0} --fps 5", false)]
    public void AScriptPlaysAsTheTestRunPlaysItByItsName(string file, string args, bool window)
    {
        string folder = Directory.CreateTempSubdirectory("reach-script").FullName;
        try
        {
            string script = Path.Combine(folder, file);
            File.WriteAllText(script, "wait view Start\n");

            var play = ReachCommand.ScriptPlay(script);

            // Only the last extension goes, so "walk.window.txt" plays under the name
            // "walk.window" and stays distinct from "walk".
            Assert.Equal(file[..^".txt".Length], play.Name);
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, args, script), string.Join(' ', play.Args));
            Assert.Equal(window, play.Window);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
