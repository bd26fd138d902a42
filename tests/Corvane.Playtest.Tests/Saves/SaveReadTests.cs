/*
 * Starts the game on saves damaged in different ways and checks what it loads, what it writes back
 * and which damaged files it sets aside. One played game supplies a good save for the whole class.
 * Every test first copies that save into its own fresh folder, then alters the copy on disk and
 * runs the game on it. The checks come from two sides: `expect` steps inside the script, which
 * show in the exit code, and the files or log lines that the run leaves behind.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// A save that the real game wrote (a gun bought with gold, then a clean quit, so that the current file and its
/// backup both hold it), damaged on disk the ways a disk or a hand can, and the game started on it again.
/// </summary>
public sealed class SaveReadTests(SaveReadTests.GoodSave good) : DataFolderTest, IClassFixture<SaveReadTests.GoodSave>
{
    /// <summary>
    /// Names within a data folder; the tests look for a file set aside by adding `.damaged` to this
    /// one.
    /// </summary>
    const string Current = "preferences.json";
    const string Backup = "preferences.json.bak";

    /// <summary>Played once for the class: 600 gold left and the gold rifle owned, in both files.</summary>
    public sealed class GoodSave : DataFolderTest
    {
        /// <summary>
        /// xUnit builds a class fixture once, before the first test, and disposes it after the
        /// last, so the folder stays there to copy from. The 1000 gold granted less the rifle's
        /// price of 400 gives the 600 that the tests look for.
        /// </summary>
        public GoodSave()
        {
            var run = GameRun.Play(
                Folder,
                $"""
                {GameRun.ToMainBase}
                grant GOLD 1000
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
                wait seconds 2
                restart
                wait view Start
                wait seconds 2
                """
            );
            // Throwing here fails the tests of the class with the game's own output, rather than
            // letting them run on a save without the purchase.
            if (run.ExitCode != 0)
                throw new InvalidOperationException(run.Describe());
            Path = Folder;
        }

        /// <summary>
        /// Opens the protected `Folder` to the tests. Within this nested class the name hides
        /// `System.IO.Path`; the outer class still gets the framework's type.
        /// </summary>
        public string Path { get; }
    }

    void CopyGoodSave()
    {
        // The base class only makes up a path, so the folder must be created before anything is
        // copied. `File.Copy` without overwrite throws if a file is already there, so this can run
        // only once per test.
        Directory.CreateDirectory(Folder);
        foreach (string file in Directory.GetFiles(good.Path))
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
    }

    /// <summary>
    /// Gives the save's text with one kind of damage and leaves the file as it is. The result
    /// always parses as JSON, so the damage lies in missing records or in what STORAGE holds, not
    /// in the file's syntax.
    /// </summary>
    static string Damaged(string file, string how)
    {
        var save = JObject.Parse(File.ReadAllText(file));
        switch (how)
        {
            case "empty object":
                return "{}";
            case "another shape":
                return """{"hello":"world"}""";
            case "a changed byte":
                // STORAGE is JSON text kept as a string within the file's JSON. A balance of
                // `:600` becomes `:6"0`, which breaks the inner text, while `ToString` escapes the
                // quote and keeps the outer file well formed.
                save["STORAGE"] = ((string)save["STORAGE"]!).Replace(":600", ":6\"0", StringComparison.Ordinal);
                break;
            case "a number":
                save["STORAGE"] = 5;
                break;
            case "null":
                // The four-letter text, not a JSON null: the entry is still a string, but its
                // content parses to nothing.
                save["STORAGE"] = "null";
                break;
            case "a negative balance":
                // Well formed at both levels; just the value is wrong, -4600 in place of 600.
                save["STORAGE"] = ((string)save["STORAGE"]!).Replace(":600", ":-4600", StringComparison.Ordinal);
                break;
        }
        return save.ToString();
    }

    [Theory]
    [InlineData("empty object")]
    [InlineData("another shape")]
    [InlineData("a changed byte")]
    [InlineData("a number")]
    [InlineData("null")]
    [InlineData("a negative balance")]
    public void A_damaged_save_gives_way_to_the_last_good_one_whole_and_is_kept_aside(string how)
    {
        CopyGoodSave();
        string current = Path.Combine(Folder, Current);
        string damaged = Damaged(current, how);
        File.WriteAllText(current, damaged);

        var run = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            expect scene.gold == 600
            expect scene.guns.usable == RIFLEV01;RIFLEV01_GOLD
            expect scene.view.topmost != DialogMessage
            expect log.errors == 0
            """
        );

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Equal(damaged, File.ReadAllText(current + ".damaged"));
        // Neither file took the damage: both hold the purchase.
        foreach (string file in new[] { Current, Backup })
            Assert.Contains("600", (string)JObject.Parse(File.ReadAllText(Path.Combine(Folder, file)))["STORAGE"]!);
    }

    /// <summary>The current file and the backup as the disk left them; null for a file that is not there.</summary>
    [Theory]
    [InlineData("""{"MISS""", "garbage")]
    [InlineData("{}", "garbage")]
    [InlineData("garbage", "{}")]
    [InlineData(null, "garbage")]
    public void Both_files_damaged_start_anew_and_say_so_once_keeping_both_aside(string? current, string backup)
    {
        CopyGoodSave();
        if (current is null)
            File.Delete(Path.Combine(Folder, Current));
        else
            File.WriteAllText(Path.Combine(Folder, Current), current);
        File.WriteAllText(Path.Combine(Folder, Backup), backup);

        // The script ends without clicking Start, so nothing it does can close or cover the
        // message before the check.
        var first = GameRun.Play(
            Folder,
            """
            popups off
            start
            wait seconds 10
            expect scene.view.topmost == DialogMessage
            expect scene.gold == 0
            """
        );
        Assert.True(first.ExitCode == 0, first.Describe());
        // Both damaged files are expected under the current file's name; one kept as
        // `preferences.json.bak.damaged` would not match the pattern.
        string[] kept =
        [
            .. Directory.GetFiles(Folder, Current + ".damaged*").Select(File.ReadAllText).Order(StringComparer.Ordinal),
        ];
        // `OfType` drops the null of a missing current file, leaving one text to find. Sorting
        // both sides makes it irrelevant which file got which suffix: `{}` and `garbage` compare
        // as `garbage`, `{}` either way.
        Assert.Equal(new[] { current, backup }.OfType<string>().Order(StringComparer.Ordinal), kept);

        // Plays on the folder as the first run left it, so the message would return if the fresh
        // start had not been saved.
        var second = GameRun.Play(
            Folder,
            """
            popups off
            start
            wait seconds 10
            expect scene.view.topmost != DialogMessage
            expect log.errors == 0
            """
        );
        Assert.True(second.ExitCode == 0, second.Describe());
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_record_damaged_in_both_files_is_one_log_line_and_said_once()
    {
        CopyGoodSave();
        foreach (string file in new[] { Current, Backup })
        {
            string at = Path.Combine(Folder, file);
            // Each file still parses as a whole, so the failure is in the one record and the
            // backup has no good copy of it.
            File.WriteAllText(at, Damaged(at, "a changed byte"));
        }

        // In the game's window, whose log is its error stream.
        using var desktop = new Desktop.VirtualDesktop();
        var run = Desktop.GameProcess.Run(
            desktop.Display,
            TimeSpan.FromMinutes(4),
            "--data",
            Folder,
            "--frames",
            "300"
        );

        Assert.True(run.ExitCode == 0, run.Describe());
        string[] lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // `Assert.Single` fails on none as well as on two, and returns the match, whose end must
        // name the record.
        string invalid = Assert.Single(lines, line => line.Contains("Invalide data: ", StringComparison.Ordinal));
        Assert.EndsWith("(STORAGE)", invalid);
        Assert.Single(lines, line => line.Contains("could not be read and starts anew", StringComparison.Ordinal));
        // Lines of a .NET stack trace start with "at" after their indent, so this shows that the
        // damage is logged without one.
        Assert.DoesNotContain(lines, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_entry_of_300_MiB_is_damage_not_a_hang_and_the_game_saves_again()
    {
        CopyGoodSave();
        string current = Path.Combine(Folder, Current);
        var save = JObject.Parse(File.ReadAllText(current));
        save["padding"] = "LONG"; // a key the game itself never writes: it would stay at every save
        // Splitting at the placeholder gives the JSON before and after the long value. The value
        // is then streamed between them in 300 pieces of 1,048,576 characters, so the test never
        // builds it as one string.
        string[] around = save.ToString().Split("LONG");
        using (var file = new StreamWriter(current))
        {
            file.Write(around[0]);
            var run1MiB = new string('x', 1 << 20);
            for (int i = 0; i < 300; i++)
                file.Write(run1MiB);
            file.Write(around[1]);
        }
        long size = new FileInfo(current).Length;

        var run = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            expect scene.gold == 600
            grant GOLD 5
            wait seconds 1
            restart
            wait view Start
            click Start
            wait view BtnQuest
            expect scene.gold == 605
            expect log.errors == 0
            """
        );

        Assert.True(run.ExitCode == 0, run.Describe());
        // Comparing lengths shows the oversized file was set aside in full without reading it into
        // memory.
        Assert.Equal(size, new FileInfo(current + ".damaged").Length);
        Assert.True(new FileInfo(current).Length < Engine.Device.Preferences.MaxFileBytes);
    }

    [Fact]
    public void A_save_that_is_a_link_is_written_through_it()
    {
        CopyGoodSave();
        string elsewhere = Path.Combine(Folder, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        string target = Path.Combine(elsewhere, "my-save.json");
        string current = Path.Combine(Folder, Current);
        // The real file moves to a subfolder and a link takes its place, so a save that renamed a
        // new file over the link would leave a plain file there.
        File.Move(current, target);
        File.CreateSymbolicLink(current, target);

        var run = GameRun.Play(
            Folder,
            $"""
            {GameRun.ToMainBase}
            grant GOLD 5
            wait seconds 1
            restart
            wait view Start
            click Start
            wait view BtnQuest
            expect scene.gold == 605
            """
        );

        Assert.True(run.ExitCode == 0, run.Describe());
        // The link must survive with its target, and the new balance must be in the file it points
        // to.
        Assert.Equal(target, new FileInfo(current).LinkTarget);
        Assert.Contains("605", (string)JObject.Parse(File.ReadAllText(target))["STORAGE"]!);
        // Moving the link itself to the backup's name would make the backup a second link to the
        // same file, not a separate copy.
        Assert.Null(new FileInfo(Path.Combine(Folder, Backup)).LinkTarget);
    }
}
