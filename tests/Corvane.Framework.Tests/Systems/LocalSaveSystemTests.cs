/*
 * Exercises the local save system against a real preferences store in a test world's folder.
 * Publishing a property table loads the stored entries into context properties and from then on
 * writes replaced values back to the store in memory. SaveAll puts that store on disk, so tests
 * that care about the file read it again with Preferences.Load. The context and the published
 * table outlive a single test, which is why keys carry a random suffix and an empty table is
 * published before and after each one.
 */
using Corvane.Engine.Device;
using Corvane.Framework.Context;
using Corvane.Framework.Systems;
using Corvane.Framework.Tables;
using R3;

namespace Corvane.Framework.Tests.Systems;

public sealed class LocalSaveSystemTests : IDisposable
{
    /// <summary>
    /// Coins starts with one entry so that a load can be told apart from an append: filling the
    /// default list instead of replacing it would give copper, copper, silver.
    /// </summary>
    public sealed class Wallet
    {
        public long Gold;
        public List<string> Coins = ["copper"];
    }

    readonly TestWorld world = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own suffix and cannot meet
    /// another test's properties in the shared context.
    /// </summary>
    readonly string id = Guid.NewGuid().ToString("N")[..8];
    readonly LocalSaveSystem save = new();

    string Key(string name) => $"{name}-{id}";

    /// <summary>
    /// A device of 1 marks the key as saved on this device; with 0 the save system neither loads
    /// nor writes it.
    /// </summary>
    ConfigPropertyData Row(string name, int device) =>
        new()
        {
            Key = Key(name),
            DataType = "",
            Device = device,
        };

    /// <summary>Publishes a property table of these rows, as a singleton stack does.</summary>
    static void Publish(params ConfigPropertyData[] rows) =>
        new ConfigBatch(ConfigBatch.BatchMode.Singleton, ConfigProperty.FromRows(rows)).Load();

    public LocalSaveSystemTests()
    {
        Publish(); // an empty table, so a table of an earlier test does not load into this one's store
        save.Store = world.Store;
        save.Setup();
    }

    public void Dispose()
    {
        Publish();
        world.Dispose();
    }

    /// <summary>
    /// Entries are put into the store first and the table is published after them, since
    /// publication is the moment they are read. The assignments that follow are checked without a
    /// SaveAll, so each one must reach the store by itself.
    /// </summary>
    [Fact]
    public void LoadsAtPublicationThenWritesEachReplacedValueInItsTextForm()
    {
        var name = new ContextProperty<string>(Key("name"));
        var gold = new ContextProperty<int>(Key("gold"));
        var wallet = new ContextProperty<Wallet>(Key("wallet")) { Value = new Wallet() };
        var other = new ContextProperty<string>(Key("other"));
        _ = (name.Value, gold.Value, other.Value); // the player data exists before the table is published
        world.Store.SetString(Key("name"), "abc");
        world.Store.SetString(Key("gold"), "5");
        world.Store.SetString(Key("wallet"), "{\"Gold\":3000000000,\"Coins\":[\"copper\",\"silver\"]}");
        world.Store.SetString(Key("other"), "kept");
        world.Store.SetString(Key("gone"), "null");
        _ = new ContextProperty<string>(Key("gone")).Value;

        Publish(Row("name", 1), Row("gold", 1), Row("wallet", 1), Row("other", 0), Row("gone", 1));

        // The wallet's 3,000,000,000 is above the int maximum of 2,147,483,647, so it only
        // survives if read as a long. The last value stays null although the store holds "kept",
        // because its row has device 0.
        Assert.Equal(
            ("abc", 5, 3_000_000_000L, (string?)null),
            (name.Value, gold.Value, wallet.Value.Gold, other.Value)
        );
        // An entry whose text is the word null holds no value and is removed by the load.
        Assert.False(world.Store.HasKey(Key("gone")));
        Assert.Equal(["copper", "silver"], wallet.Value.Coins); // the stored list, not the default plus it

        name.Value = "x\"y";
        gold.Value = 6;
        wallet.Value = new Wallet { Gold = 7 };
        other.Value = "changed";
        wallet.Value = null!;

        // Strings are stored as they are, without JSON quotes or escapes, while the wallet below
        // is stored as JSON.
        Assert.Equal("x\"y", world.Store.GetString(Key("name")));
        Assert.Equal("6", world.Store.GetString(Key("gold")));
        Assert.Equal("{\"Gold\":7,\"Coins\":[\"copper\"]}", world.Store.GetString(Key("wallet"))); // none does not overwrite it
        Assert.Equal("kept", world.Store.GetString(Key("other")));
    }

    [Fact]
    public void AnUnreadableEntryIsKeptAsideBeforeTheNextSaveOverwritesIt()
    {
        // Gold = 1 is the value in memory when the cut-off JSON fails to load. It has to survive
        // that failure, and SaveAll then writes it over the broken entry.
        var wallet = new ContextProperty<Wallet>(Key("wallet")) { Value = new Wallet { Gold = 1 } };
        world.Store.SetString(Key("wallet"), "{\"Gold\":");
        using var log = new LogCapture();

        Publish(Row("wallet", 1));
        Assert.True(save.SaveAll());

        Assert.Equal(1, wallet.Value.Gold);
        Assert.Contains(log.Lines, l => l.Text.StartsWith("Invalide data: ", StringComparison.Ordinal));
        Assert.Equal("{\"Gold\":1,\"Coins\":[\"copper\"]}", world.Store.GetString(Key("wallet")));
        // Read from disk through a fresh store, which shows that the set-aside text is part of the
        // saved file and not only in memory.
        Assert.Equal(
            "{\"Gold\":",
            Preferences.Load(world.Folder).GetString(Key("wallet") + LocalSaveSystem.UnreadableSuffix)
        );
    }

    [Fact]
    public void RepublishingReloadsAndKeepsOneSubscription()
    {
        var gold = new ContextProperty<int>(Key("gold"));
        _ = gold.Value;
        var table = ConfigProperty.FromRows([Row("gold", 1)]);
        var stack = new ConfigBatch(ConfigBatch.BatchMode.Singleton, table);
        stack.Load();
        // Changed behind the property's back, so gold can only become 9 if the second publication
        // loads again.
        world.Store.SetString(Key("gold"), "9");
        Publish(Row("gold", 1)); // another table object: published again, loaded again

        Assert.Equal(9, gold.Value);
        int writes = 0;
        // Counts change notifications for the gold key through the test's own subscription; one
        // assignment must give exactly one.
        using var sub = UserContext.Instance.Subscribe(p => writes += p.Key == Key("gold") ? 1 : 0);
        gold.Value = 10;
        Assert.Equal("10", world.Store.GetString(Key("gold")));
        Assert.Equal(1, writes);
    }

    /// <summary>
    /// A wipe on purpose (the cloud screen's wipe and quit) leaves no player entries: at the next start that must not
    /// read as a damaged save to be replaced by the last good one, which would bring the wiped player back.
    /// </summary>
    [Fact]
    public void AWipeOnPurposeIsNotUndoneByTheLastGoodSave()
    {
        var wallet = new ContextProperty<Wallet?>(Key("wallet")) { Value = new Wallet() };
        Publish(Row("wallet", 1));
        wallet.Value = new Wallet { Gold = 7 };
        Assert.True(save.SaveAll());
        wallet.Value = new Wallet { Gold = 8 };
        Assert.True(save.SaveAll()); // the current file and its backup both hold a wallet

        save.ClearAll();
        // ClearAll keeps the properties, and the next SaveAll would write this wallet back if it
        // were still set.
        wallet.Value = null;
        Assert.True(save.SaveAll());

        Assert.False(File.Exists(Path.Combine(world.Folder, Preferences.FileName + ".bak")));
        // A new save system on a store read from disk plays the part of the next start.
        var next = new LocalSaveSystem { Store = Preferences.Load(world.Folder) };
        wallet.Value = new Wallet(); // the next start's empty record
        next.Setup();
        Publish(Row("wallet", 1));
        // Zero means the empty record stood; 7 or 8 would mean that an earlier save had come back.
        Assert.Equal(0, wallet.Value!.Gold);
        Assert.False(next.LostOnLoad);
    }

    [Fact]
    public void ClearAllDeletesEntriesAndKeepsPropertiesSoTheyAreSavedAgain()
    {
        var saved = new ContextProperty<int>(Key("saved")) { Value = 1 };
        var unsaved = new ContextProperty<int>(Key("unsaved")) { Value = 2 }; // replaced before publication: no entry yet
        Publish(Row("saved", 1), Row("unsaved", 1));
        saved.Value = 3;

        save.ClearAll();
        Assert.False(world.Store.HasKey(Key("saved")));
        Assert.True(UserContext.Instance.Has(Key("unsaved")));

        // The property had no entry when ClearAll ran, yet it must still be tracked: both this new
        // value and the untouched 3 are expected in the file.
        unsaved.Value = 4;
        Assert.True(save.SaveAll());
        var reread = Preferences.Load(world.Folder);
        Assert.Equal("4", reread.GetString(Key("unsaved")));
        Assert.Equal("3", reread.GetString(Key("saved")));
    }

    [Fact]
    public async Task SaveAllAsyncTakesAFramePerRowAndFlushesAtTheEnd()
    {
        var gold = new ContextProperty<int>(Key("gold")) { Value = 8 };
        Publish(Row("a", 0), Row("gold", 1), Row("b", 0));
        // Called from game code, the save resumes on the loop.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(world.World.LoopContext);
        Task<bool> task;
        try
        {
            task = save.SaveAllAsync();
        }
        finally
        {
            // Restored even if the call throws, so the rest of the test runs on the context it
            // started with.
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        // Three rows take three frames. Gold is the second row, so after two ticks it is in the
        // store while the task still waits for the third row and the flush.
        world.Tick(2);
        Assert.False(task.IsCompleted);
        Assert.Equal("8", world.Store.GetString(Key("gold"))); // written into memory with its row
        world.Tick();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.True(await task);
        Assert.Equal("8", Preferences.Load(world.Folder).GetString(Key("gold")));
    }

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheOldSaveWhole()
    {
        var gold = new ContextProperty<int>(Key("gold")) { Value = 1 };
        Publish(Row("gold", 1));
        Assert.True(save.SaveAll());
        // A directory where the temporary file goes makes every write fail, as a full or read-only disk does.
        Directory.CreateDirectory(Path.Combine(world.Folder, Preferences.FileName + ".tmp"));
        gold.Value = 2;
        using var log = new LogCapture();

        Assert.False(save.SaveAll());
        Assert.Contains(log.Lines, l => l.Level == Engine.LogLevel.Error && l.Text.Contains("could not be saved"));
        // The store in memory already holds 2, but the file still reads 1 from the first save.
        Assert.Equal("1", Preferences.Load(world.Folder).GetString(Key("gold")));
    }

    [Fact]
    public void CloudDataSkipsNoneAndNullText()
    {
        var a = new ContextProperty<string>(Key("a")) { Value = "x" };
        _ = new ContextProperty<string>(Key("none")).Value;
        // Only "a" qualifies for the export: "none" exists but is null, "absent" was never created
        // as a property, and "plain" has device 0.
        Publish(Row("a", 1), Row("none", 1), Row("absent", 1), Row("plain", 0));

        Assert.Equal([Key("a")], save.GetAllSavedData().Keys);
        // Importing needs no row in the published table: "b" is stored without one, while "c" is
        // skipped because its text is null.
        Assert.True(save.SaveAllData(new() { [Key("b")] = "y", [Key("c")] = "null" }));
        Assert.Equal("y", world.Store.GetString(Key("b")));
        Assert.False(world.Store.HasKey(Key("c")));
    }
}
