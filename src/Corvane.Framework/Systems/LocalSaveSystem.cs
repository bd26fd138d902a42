using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Context;
using Corvane.Framework.Tables;
using Newtonsoft.Json;
using R3;

namespace Corvane.Framework.Systems;

/// <summary>
/// Keeps the device-marked user-context properties in the preference store, one entry per key holding the value's
/// text (a text as itself, anything else as JSON). It loads them whenever a property table is published and writes
/// each one as soon as its value is replaced; whole saves also flush the store to disk.
/// </summary>
public sealed class LocalSaveSystem : ISystem
{
    /// <summary>
    /// Appended to a key to keep the text of an entry that did not read, before a later save overwrites the entry,
    /// so that damaged data can still be recovered by hand.
    /// </summary>
    public const string UnreadableSuffix = "#unreadable";

    // Type names are never taken from the text. Lists and nested records are replaced, not added to: a record whose
    // fields start filled would otherwise grow by its defaults at every load.
    static readonly JsonSerializerSettings ReadSettings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    UserContext? context;
    IDisposable? compositeDisposable;
    readonly ContextProperty<ConfigProperty> configProperty = new();
    Preferences? store;

    public LocalSaveSystem() => Instance = this;

    public static LocalSaveSystem? Instance { get; private set; }

    public bool IsReady => true;

    /// <summary>The preference store: the world's, unless one was given before <see cref="Setup"/>.</summary>
    public Preferences Store
    {
        get => store ??= World.Current.RequireService<Preferences>();
        set => store = value;
    }

    public void Setup()
    {
        context = UserContext.Instance;
        // Until the records have been read, the current file is not known to be sound; it must not replace the
        // last good one.
        Store.HoldBackup();
        configProperty.Subscribe(this, static (_, self) => self.Load());
    }

    bool storeChecked;

    /// <summary>
    /// Part of the save could not be read from the current file or the last good one, and starts anew: the game
    /// tells the player once (<see cref="TakeLostOnLoad"/>). The damaged files are kept aside in the data folder.
    /// </summary>
    public bool LostOnLoad { get; private set; }

    /// <summary>Whether something was lost at load that the player has not yet been told of; telling clears it.</summary>
    public bool TakeLostOnLoad()
    {
        bool lost = LostOnLoad;
        LostOnLoad = false;
        return lost;
    }

    ConfigProperty? Table => configProperty.Value;

    /// <summary>Reads the device save into the existing properties, then listens for changes (so nothing loaded is written back).</summary>
    public void Load()
    {
        var table = Table;
        if (table is null || context is null)
            return;
        compositeDisposable?.Dispose();
        compositeDisposable = null;
        if (!storeChecked)
        {
            storeChecked = true;
            CheckStore(table);
        }
        foreach (var row in table.dataArray)
            if (row.Device > 0 && row.Key is not null && Store.HasKey(row.Key))
                LoadPropertyValue(context.Get(row.Key));
        compositeDisposable = context.Subscribe(this, static (p, self) => self.OnPropertyChanged(p));
    }

    /// <summary>
    /// Before the first load: a current file with a record that does not read (damaged text, a number, "null"), or
    /// without a record that the last good file holds (valid JSON of another shape), is damaged; the last good file
    /// is then taken whole when all of its records read. Otherwise what does not read is lost, and said so.
    /// </summary>
    void CheckStore(ConfigProperty table)
    {
        var current = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var row in table.dataArray)
            if (IsCheckedKey(row) && Store.HasKey(row.Key))
                current[row.Key] = Store.GetString(row.Key, null!);
        var backup = Store.UsedBackup ? null : Store.PeekBackup();
        int damaged = CountUnreadable(table, current);
        int missing = 0;
        if (backup is not null)
            foreach (var row in table.dataArray)
                if (IsCheckedKey(row) && backup.ContainsKey(row.Key) && !current.ContainsKey(row.Key))
                    missing++;
        if (damaged + missing > 0)
        {
            if (backup is not null && CountUnreadable(table, backup) == 0 && Store.RestoreBackup())
            {
                Log.Warning(
                    $"The save did not read ({damaged} damaged records, {missing} missing); the last good save is used and the damaged file kept aside."
                );
                damaged = 0;
                Flush(); // the repaired save is on disk before anything else happens
            }
            else if (damaged > 0)
                Store.SetAsideDamaged();
        }
        // A file that did not read, while what was read holds none of the player's records (nothing read, or a
        // file of another shape or an empty object beside it): nothing good was left to take.
        bool nothingGood = current.Count == 0 && (Store.CurrentDidNotRead || Store.BackupDidNotRead);
        if (nothingGood && damaged == 0)
            Store.SetAsideDamaged();
        // Both files damaged, or a damaged file with no good one beside it: the records start anew.
        if (damaged > 0 || nothingGood)
        {
            LostOnLoad = true;
            Log.Warning("Part of the save could not be read and starts anew; the damaged files are kept aside.");
        }
        Store.ReleaseBackup();
    }

    bool IsCheckedKey(ConfigPropertyData row) =>
        row.Device > 0 && row.Key is not null && context is not null && context.Has(row.Key);

    /// <summary>The device-marked records in <paramref name="entries"/> whose text does not read as their type.</summary>
    int CountUnreadable(ConfigProperty table, IReadOnlyDictionary<string, string?> entries)
    {
        int count = 0;
        foreach (var row in table.dataArray)
        {
            if (!IsCheckedKey(row) || !entries.TryGetValue(row.Key, out string? text))
                continue;
            if (!IsValidValue(text) || !Reads(context!.Get(row.Key)!.DataType, text!))
                count++;
        }
        return count;
    }

    static bool Reads(Type type, string text)
    {
        if (type == typeof(string))
            return true;
        try
        {
            JsonConvert.DeserializeObject(text, type, ReadSettings);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            return false;
        }
    }

    public void LoadPropertyValue(Property? property)
    {
        if (property is null)
            return;
        string? text = Store.HasKey(property.Key) ? Store.GetString(property.Key, null!) : null;
        if (!IsValidValue(text))
        {
            Store.DeleteKey(property.Key);
            return;
        }
        if (property.DataType == typeof(string))
        {
            property.Value = text;
            return;
        }
        try
        {
            property.Value = JsonConvert.DeserializeObject(text!, property.DataType, ReadSettings);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException)
        {
            // The entry would be overwritten at the next save of this key; keep its text aside first.
            Store.SetString(property.Key + UnreadableSuffix, text!);
            Log.Error("Invalide data: " + OneLine(e) + " (" + property.Key + ")");
        }
    }

    /// <summary>The failure's type and message on one line; the stack says nothing about the data.</summary>
    static string OneLine(Exception e)
    {
        string message = e.GetType().FullName + ": " + e.Message;
        return message.ReplaceLineEndings(" ");
    }

    public static bool IsValidValue(string? text) => text is not null && text != "null";

    /// <summary>Writes the key's text into the store's memory; the disk sees it at the next flush.</summary>
    public void Save(string key)
    {
        if (context is null)
            return;
        string? text = context[key];
        if (IsValidValue(text))
            Store.SetString(key, text!);
    }

    void OnPropertyChanged(Property property)
    {
        if (Table is { } table && table.Index_Key.TryGetValue(property.Key, out var row) && row.Device > 0)
            Save(property.Key);
    }

    /// <summary>
    /// Writes every device-marked property and flushes. On a full or read-only disk the old save stays whole, the
    /// failure is logged and the answer is false; the values stay in memory for the next try.
    /// </summary>
    public bool SaveAll()
    {
        if (Table is not { } table)
            return true;
        foreach (var row in table.dataArray)
            if (row.Device > 0)
                Save(row.Key);
        return Flush();
    }

    /// <summary>As <see cref="SaveAll"/>, one row of the property table a frame, device-marked or not, then the flush.</summary>
    public async Task<bool> SaveAllAsync(CancellationToken cancellation = default)
    {
        if (Table is not { } table)
            return true;
        foreach (var row in table.dataArray)
        {
            if (row.Device > 0)
                Save(row.Key);
            await Observable.NextFrame(cancellationToken: cancellation).FirstAsync(cancellation);
        }
        return Flush();
    }

    bool Flush()
    {
        try
        {
            Store.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The game could not be saved ({e.Message}). The last save is kept.");
            return false;
        }
    }

    /// <summary>The valid text of every device-marked property in the context, for the cloud backup.</summary>
    public Dictionary<string, string> GetAllSavedData()
    {
        var data = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Table is not { } table || context is null)
            return data;
        foreach (var row in table.dataArray)
        {
            if (row.Device <= 0 || !context.Has(row.Key))
                continue;
            string? text = context[row.Key];
            if (IsValidValue(text))
                data[row.Key] = text!;
        }
        return data;
    }

    /// <summary>True when the property table marks the key as a player-data slot kept on the device.</summary>
    public bool IsDeviceKey(string key) =>
        Table is { } table
        && table.dataArray.Any(row => row.Device > 0 && string.Equals(row.Key, key, StringComparison.Ordinal));

    /// <summary>Writes every valid pair to the store (any key) and flushes; the user context is not changed.</summary>
    public bool SaveAllData(Dictionary<string, string> data)
    {
        foreach (var (key, text) in data)
            if (IsValidValue(text))
                Store.SetString(key, text);
        return Flush();
    }

    /// <summary>Without a stored entry the key's property leaves the context; with one, the entry is deleted.</summary>
    public void Clear(string key)
    {
        if (context is null)
            return;
        if (!Store.HasKey(key))
            context.Remove(key);
        else if (context.Has(key))
            Store.DeleteKey(key);
    }

    /// <summary>
    /// Deletes the stored entry of every user-context key. Properties stay in the context: cached handles still hold
    /// them, and a property dropped from the context would never be saved again.
    /// </summary>
    public void ClearAll()
    {
        if (context is null)
            return;
        Store.SupersedeBackup(); // a wipe on purpose: the last save must not come back as the last good one
        foreach (var key in context.Properties.Keys.ToArray())
            Store.DeleteKey(key);
    }
}
