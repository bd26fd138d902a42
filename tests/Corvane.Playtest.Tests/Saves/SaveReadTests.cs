using Newtonsoft.Json.Linq;

namespace Corvane.Playtest.Tests.Saves;

/// <summary>
/// A save that the real game wrote (a gun bought with gold, then a clean quit, so that the current file and its
/// backup both hold it), damaged on disk the ways a disk or a hand can, and the game started on it again.
/// </summary>
public sealed class SaveReadTests(SaveReadTests.GoodSave good) : DataFolderTest, IClassFixture<SaveReadTests.GoodSave>
{
    const string Current = "preferences.json";
    const string Backup = "preferences.json.bak";

    /// <summary>Played once for the class: 600 gold left and the gold rifle owned, in both files.</summary>
    public sealed class GoodSave : DataFolderTest
    {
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
            if (run.ExitCode != 0)
                throw new InvalidOperationException(run.Describe());
            Path = Folder;
        }

        public string Path { get; }
    }

    void CopyGoodSave()
    {
        Directory.CreateDirectory(Folder);
        foreach (string file in Directory.GetFiles(good.Path))
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
    }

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
                save["STORAGE"] = ((string)save["STORAGE"]!).Replace(":600", ":6\"0", StringComparison.Ordinal);
                break;
            case "a number":
                save["STORAGE"] = 5;
                break;
            case "null":
                save["STORAGE"] = "null";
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

    [Fact]
    public void Both_files_damaged_start_anew_and_say_so_once_keeping_both_aside()
    {
        CopyGoodSave();
        File.WriteAllText(Path.Combine(Folder, Current), """{"MISS""");
        File.WriteAllText(Path.Combine(Folder, Backup), "garbage");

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
        string[] kept =
        [
            .. Directory.GetFiles(Folder, Current + ".damaged*").Select(File.ReadAllText).Order(StringComparer.Ordinal),
        ];
        Assert.Equal(["garbage", """{"MISS"""], kept);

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
}
