using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Context;
using Corvane.Framework.Systems;
using Corvane.Framework.Tables;

namespace Corvane.Framework.Tests.Systems;

/// <summary>A saved record whose fields must always agree with the counter saved beside it.</summary>
public sealed class SaveLoopRecord
{
    public long Number;
    public List<string> Lines = [];
}

/// <summary>
/// The real save on a data folder: a world with its preferences, the local save system and a property table of two
/// device-marked keys, a counter and a record that repeats it. The kill test runs it in a child process.
/// </summary>
sealed class SaveLoop
{
    public const string CounterKey = "SAVE_LOOP_COUNTER";
    public const string RecordKey = "SAVE_LOOP_RECORD";
    const int PaddingLines = 400; // a few tens of kilobytes, so a kill often lands inside a write

    public SaveLoop(string folder)
    {
        var clock = new ManualHostClock();
        World = new World(() => clock.RealSeconds);
        World.MakeCurrent();
        World.SetService(new HostContext { Clock = clock, DataFolder = folder });
        Store = Preferences.Load(folder);
        World.SetService(Store);
        Counter = new ContextProperty<long>(CounterKey);
        Record = new ContextProperty<SaveLoopRecord>(RecordKey);
        _ = (Counter.Value, Record.Value); // the player data exists before the table is published
        Save = new LocalSaveSystem { Store = Store };
        Save.Setup();
        var rows = ConfigProperty.FromRows([
            new ConfigPropertyData
            {
                Key = CounterKey,
                DataType = "",
                Device = 1,
            },
            new ConfigPropertyData
            {
                Key = RecordKey,
                DataType = "",
                Device = 1,
            },
        ]);
        new ConfigBatch(ConfigBatch.BatchMode.Singleton, rows).Load();
    }

    public World World { get; }
    public Preferences Store { get; }
    public LocalSaveSystem Save { get; }
    public ContextProperty<long> Counter { get; }
    public ContextProperty<SaveLoopRecord> Record { get; }

    /// <summary>Changes both keys to save number <paramref name="n"/> and writes them with one whole save.</summary>
    public bool SaveNumber(long n)
    {
        var record = new SaveLoopRecord { Number = n };
        for (int i = 0; i < PaddingLines; i++)
            record.Lines.Add($"line {i} of save {n}");
        Counter.Value = n;
        Record.Value = record;
        return Save.SaveAll();
    }

    /// <summary>Unpublishes the table, so that no later test loads into these keys.</summary>
    public static void Unpublish() =>
        new ConfigBatch(ConfigBatch.BatchMode.Singleton, ConfigProperty.FromRows([])).Load();
}
