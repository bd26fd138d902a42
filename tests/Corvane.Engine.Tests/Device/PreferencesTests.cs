/*
 * Drives Preferences through real files: values are set in memory, flushed, and read back by a
 * fresh Load. A flush keeps the file before it as a .bak copy, and the tests spoil or move files
 * by hand to settle which one a later Load uses. xUnit creates a new instance for each case, so
 * each has its own folder, which Dispose removes. The last test covers the lock that gives a data
 * folder to one holder at a time.
 */
using Corvane.Engine.Device;

namespace Corvane.Engine.Tests.Device;

public sealed class PreferencesTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, so one that was never created is skipped.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    string Current => Path.Combine(folder, Preferences.FileName);

    [Fact]
    public void ValuesLiveInMemoryUntilFlushedAndKeepTheirTypes()
    {
        var p = Preferences.Load(folder);
        // Quotes, a line break and letters outside ASCII must survive the text file's escaping and
        // encoding, and int.MinValue tests the lower end of the range.
        p.SetString("name", "Ana \"the\" \u0416\u3042\n");
        p.SetInt("level", int.MinValue);
        p.SetInt("gold", 42);
        Assert.False(File.Exists(Current));
        Assert.True(p.HasKey("gold"));
        // Asking for the wrong type gives the default, 0 here and the caller's fallback on the
        // next line, and leaves the stored entry as it was.
        Assert.Equal(0, p.GetInt("name")); // a text entry is no integer
        Assert.Equal("fallback", p.GetString("gold", "fallback"));
        p.Flush();

        var again = Preferences.Load(folder);
        Assert.Equal("Ana \"the\" \u0416\u3042\n", again.GetString("name"));
        Assert.Equal(int.MinValue, again.GetInt("level"));
        Assert.Equal(42, again.GetInt("gold"));
        Assert.False(again.IsDirty);
    }

    [Fact]
    public void DeleteAndDeleteAllReachTheFile()
    {
        var p = Preferences.Load(folder);
        p.SetInt("a", 1);
        p.SetInt("b", 2);
        p.Flush();
        p.DeleteKey("a");
        Assert.False(p.HasKey("a"));
        p.Flush();
        Assert.False(Preferences.Load(folder).HasKey("a"));
        Assert.True(Preferences.Load(folder).HasKey("b"));
        p.DeleteAll();
        p.Flush();
        // An empty current file is a valid one. If Load took it for damage it would turn to the
        // backup, and "b" would come back.
        Assert.Equal(0, Preferences.Load(folder).Count);
    }

    [Fact]
    public void KeysKeepInsertionOrderAfterARemoval()
    {
        var p = Preferences.Load(folder);
        // The order goes z a m b, then z m b once "a" is removed, and z m b a when it returns. A
        // container that reuses the freed slot would put "a" back in second place.
        foreach (var k in new[] { "z", "a", "m", "b" })
            p.SetInt(k, 1);
        p.DeleteKey("a");
        p.SetInt("z", 5); // an update keeps its place
        p.SetInt("a", 2);
        p.Flush();
        string text = File.ReadAllText(Current);
        int[] at =
        [
            .. new[] { "\"z\"", "\"m\"", "\"b\"", "\"a\"" }.Select(k => text.IndexOf(k, StringComparison.Ordinal)),
        ];
        // The positions are listed in the expected key order, so sorting them must change nothing.
        Assert.Equal(at.Order(), at);
    }

    // A crash can stop a flush anywhere. Each case leaves the files as that moment would, during a third flush that
    // would have set coins to 30, and gives what must load. A current file spoilt after the fact falls back to the
    // file kept from the flush before it.
    public static TheoryData<string, int, string> CrashPoints =>
        new()
        {
            { "temp half written", 20, "second" },
            { "between the renames", 20, "second" },
            { "current truncated", 10, "first" },
            { "current garbage", 10, "first" },
        };

    [Theory]
    [MemberData(nameof(CrashPoints))]
    public void ACrashMidFlushLosesNothingOfTheLastGoodFlush(string crash, int coins, string hero)
    {
        // After these two flushes the current file holds 20 and "second", the backup 10 and
        // "first". The expected values of each case tell which of the two was loaded.
        var p = Preferences.Load(folder);
        p.SetInt("coins", 10);
        p.SetString("hero", "first");
        p.Flush();
        p.SetInt("coins", 20);
        p.SetString("hero", "second");
        p.Flush();

        string temp = Current + ".tmp";
        string good = File.ReadAllText(Current);
        string third = good.Replace("20", "30", StringComparison.Ordinal);
        switch (crash)
        {
            case "temp half written":
                File.WriteAllText(temp, third[..(third.Length / 2)]);
                break;
            case "between the renames":
                // The old current file has become the backup and the new one still has its
                // temporary name, so there is no current file. The backup now holds 20, and that
                // must load, not the 30 in the complete temporary file.
                File.WriteAllText(temp, third);
                File.Move(Current, Current + ".bak", overwrite: true);
                break;
            case "current truncated":
                File.WriteAllText(Current, good[..(good.Length - 3)]);
                break;
            case "current garbage":
                File.WriteAllBytes(Current, [0xFF, 0x00, 0x7B]);
                break;
        }

        var loaded = Preferences.Load(folder);
        Assert.Equal(coins, loaded.GetInt("coins"));
        Assert.Equal(hero, loaded.GetString("hero"));

        // The next flush repairs the files, and what it wrote is what loads.
        loaded.SetInt("coins", 40);
        loaded.Flush();
        Assert.Equal(40, Preferences.Load(folder).GetInt("coins"));
        Assert.False(File.Exists(temp));
    }

    [Fact]
    public void ABadCurrentFileNeverReplacesTheGoodBackup()
    {
        var p = Preferences.Load(folder);
        p.SetInt("coins", 7);
        p.Flush();
        p.SetInt("coins", 8);
        p.Flush(); // backup now holds 7, current 8
        File.WriteAllText(Current, "{ not json");
        var loaded = Preferences.Load(folder); // falls back to 7
        Assert.Equal(7, loaded.GetInt("coins"));
        loaded.SetInt("other", 1);
        // A flush normally turns the current file into the backup. Here that file is unreadable,
        // and moving it would destroy the last good copy: after the second damage below neither
        // file would load.
        loaded.Flush();
        File.WriteAllText(Current, "{ broken again");
        Assert.Equal(7, Preferences.Load(folder).GetInt("coins"));
    }

    [Theory]
    [InlineData(Preferences.MaxEntryLength, true)]
    [InlineData(Preferences.MaxEntryLength + 1, false)] // one entry past the bound, in a file within it
    [InlineData(Preferences.MaxFileBytes, false)] // the file past its bound
    public void AnEntryOrAFilePastTheBoundDoesNotReadAndTheBackupIsUsed(int length, bool reads)
    {
        var p = Preferences.Load(folder);
        p.SetInt("coins", 7);
        p.Flush();
        p.SetInt("coins", 8);
        p.Flush();
        // The 9 exists only in this handwritten file, so reading 9 or 7 tells whether it or the
        // backup was used. In the last case the text alone fills the file bound and the JSON
        // around it goes past.
        File.WriteAllText(Current, "{\"coins\":9,\"long\":\"" + new string('x', length) + "\"}");

        var loaded = Preferences.Load(folder);

        Assert.Equal(reads ? 9 : 7, loaded.GetInt("coins")); // the backup holds the flush before the last
        Assert.Equal(!reads, loaded.UsedBackup);
    }

    [Fact]
    public void AnEntryPastTheBoundIsADiskFailureAtFlushAndTheLastFileStays()
    {
        var p = Preferences.Load(folder);
        p.SetInt("coins", 7);
        p.Flush();
        // Setting the oversized value succeeds; the bound is enforced when writing. The failed
        // flush must leave the file with 7 in place and no temporary file behind.
        p.SetString("long", new string('x', Preferences.MaxEntryLength + 1));
        Assert.Throws<IOException>(p.Flush);
        Assert.Equal(7, Preferences.Load(folder).GetInt("coins"));
        Assert.False(File.Exists(Current + ".tmp"));
    }

    [Fact]
    public void ADamagedCurrentFileIsKeptAsideBeforeTheNextFlushReplacesIt()
    {
        var p = Preferences.Load(folder);
        p.SetInt("coins", 7);
        p.Flush();
        p.SetInt("coins", 8);
        p.Flush();
        File.WriteAllText(Current, "{ truncated");
        var loaded = Preferences.Load(folder);
        // Nothing is set between Load and Flush, so having fallen back to the backup must be
        // enough to make the flush replace the damaged file.
        loaded.Flush();
        Preferences.Load(folder).Flush();
        File.WriteAllText(Current, "{ garbled");
        // The name .damaged is taken by now, so the second spoilt file gets a number and the first
        // is not overwritten.
        Preferences.Load(folder).Flush();

        Assert.Equal(7, Preferences.Load(folder).GetInt("coins"));
        Assert.Equal("{ truncated", File.ReadAllText(Current + ".damaged"));
        Assert.Equal("{ garbled", File.ReadAllText(Current + ".damaged1"));
    }

    [Fact]
    public void ASecondCopyCannotTakeTheFolder()
    {
        using var first = DataFolderLock.Acquire(folder);
        var e = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder));
        Assert.Contains(folder, e.Message);
        // The using declaration disposes this lock again when the method ends, so a second Dispose
        // has to be harmless.
        first.Dispose();
        using var afterRelease = DataFolderLock.Acquire(folder);
    }
}
