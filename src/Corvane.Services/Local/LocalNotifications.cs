using Corvane.Engine.Device;
using Newtonsoft.Json;

namespace Corvane.Services.Local;

/// <summary>
/// Notifications on a desktop, which has no notification centre the game can rely on: scheduled notifications are
/// kept in "notifications.json" in the data folder, and one whose time has come while the game was away is handed
/// to the game to show once it is back (<see cref="TakeUnshown"/>). A file that cannot be read or written loses the
/// notifications, never the game.
/// </summary>
public sealed class LocalNotifications(string dataFolder, IHostClock clock) : INotificationService
{
    public const string FileName = "notifications.json";

    readonly string path = Path.Combine(dataFolder, FileName);

    sealed class Entry
    {
        public int id;
        public string channel = "";
        public LocalNotification notification = new();
        public DateTime fireUtc;
        public bool displayed;
    }

    sealed class Stored
    {
        public int nextId = 1;
        public List<Entry> entries = [];
        public List<string> channels = [];
    }

    Stored state = new();
    bool loaded;

    public bool HasPermission => true;

    /// <summary>How many due notifications were handed to the game to show, in this run.</summary>
    public int Shown { get; private set; }

    public Task<bool> RequestPermissionAsync() => Task.FromResult(true);

    /// <summary>The notifications waiting, soonest first.</summary>
    public IReadOnlyList<LocalNotification> Scheduled
    {
        get
        {
            Load();
            return [.. state.entries.Where(e => !e.displayed).OrderBy(e => e.fireUtc).Select(e => e.notification)];
        }
    }

    public bool RegisterChannel(NotificationChannel channel)
    {
        Load();
        if (!state.channels.Contains(channel.Id))
            state.channels.Add(channel.Id);
        Save();
        return true;
    }

    public int SendNotification(LocalNotification notification, string channelId)
    {
        Load();
        int id = state.nextId++;
        Put(notification, channelId, id);
        return id;
    }

    public void SendNotification(LocalNotification notification, string channelId, int id)
    {
        Load();
        state.entries.RemoveAll(e => e.id == id);
        Put(notification, channelId, id);
    }

    void Put(LocalNotification notification, string channelId, int id)
    {
        var local = DateTime.SpecifyKind(notification.FireTime, DateTimeKind.Unspecified);
        state.entries.Add(
            new Entry
            {
                id = id,
                channel = channelId,
                notification = notification,
                fireUtc = TimeZoneInfo.ConvertTimeToUtc(local, TimeZoneInfo.Local),
            }
        );
        Save();
    }

    public NotificationStatus CheckScheduledNotificationStatus(int id)
    {
        Load();
        if (state.entries.Find(e => e.id == id) is not { } entry)
            return NotificationStatus.Unknown;
        return entry.displayed || entry.fireUtc <= clock.UtcNow
            ? NotificationStatus.Delivered
            : NotificationStatus.Scheduled;
    }

    public void CancelDisplayedNotification(int id) => Remove(e => e.id == id && IsDue(e));

    public void CancelNotification(int id) => Remove(e => e.id == id);

    public void CancelScheduledNotification(int id) => Remove(e => e.id == id && !IsDue(e));

    public void CancelAllDisplayedNotifications() => Remove(IsDue);

    public void CancelAllNotifications() => Remove(_ => true);

    public void CancelAllScheduledNotifications() => Remove(e => !IsDue(e));

    /// <summary>Those whose time has come and that were not yet shown; each is handed over once.</summary>
    public IReadOnlyList<LocalNotification> TakeUnshown()
    {
        Load();
        var due = state
            .entries.Where(e => !e.displayed && IsDue(e) && !e.notification.GroupSummary)
            .OrderBy(e => e.fireUtc)
            .ToList();
        foreach (var entry in state.entries.Where(IsDue))
            entry.displayed = true;
        if (due.Count > 0)
            Save();
        Shown += due.Count;
        return [.. due.Select(e => e.notification)];
    }

    bool IsDue(Entry entry) => entry.displayed || entry.fireUtc <= clock.UtcNow;

    void Remove(Predicate<Entry> which)
    {
        Load();
        if (state.entries.RemoveAll(which) > 0)
            Save();
    }

    void Load()
    {
        if (loaded)
            return;
        loaded = true;
        try
        {
            if (File.Exists(path))
                state = JsonConvert.DeserializeObject<Stored>(File.ReadAllText(path)) ?? new Stored();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            state = new Stored();
        }
    }

    void Save()
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            string temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonConvert.SerializeObject(state, Formatting.Indented));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
