using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.NetworkTime;
using Corvane.Game.Player;

namespace Corvane.Game.Hub;

/// <summary>
/// The one clock of the game. Once started it follows the device's uptime (which counts suspend and ignores changes
/// of the device date) from a reference date taken at the first start, so moving the device date moves nothing.
/// Only the span between a clock save and a device reboot is taken from the device date.
/// </summary>
/// <remarks>
/// Continuous uptime U = seconds since boot + the sum of <see cref="SingleUserData.TimeSystemRestartDevice"/>; the
/// clock's now is <see cref="SingleUserData.FirstCheckDateTime"/> + (U − <see cref="SingleUserData.FirstGetTimeSystem"/>).
/// </remarks>
public sealed class TimeController : Behaviour
{
    /// <summary>Developer offset in seconds, added only by the "IncludeModifyTimeInCheat" reads.</summary>
    public static long TimestampCheat;

    public static readonly DateTime SubtractTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static TimeController? instance;
    static int lastFrameGetAntiCheatDateTimeNow_Local = -1;
    static DateTime lastTimeGetAntiCheatDateTimeNow_Local;
    static int lastFrameGetTimestampFromRealTime_UTC = -1;
    static int lastTimeGetTimestampFromRealTime_UTC;
    static int lastFrameGetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC = -1;
    static int lastTimeGetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC;

    DateTime lastTimeGetDateTimeNow; // the base date (local) of this run
    double lastRealtimeSinceStartup; // process seconds at the base date
    bool alreadyInitTimer;

    /// <summary>The clock of the running world: the one set, else one found in the scenes, else a new one.</summary>
    public static TimeController Instance
    {
        get
        {
            var world = World.Current;
            if (instance is { } known && known.SceneObject.World == world && !known.IsDestroyed)
                return known;
            instance = world.FindFirstObjectOfType<TimeController>(includeInactive: true);
            if (instance is null)
            {
                var holder = new SceneObject(world, "TimeController");
                instance = holder.AddComponent<TimeController>();
            }
            return instance;
        }
    }

    /// <summary>The clock of the running world if one exists; never creates one.</summary>
    static TimeController? Existing
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world is null)
                return null;
            if (instance is { } known && known.SceneObject.World == world && !known.IsDestroyed)
                return known;
            return instance = world.FindFirstObjectOfType<TimeController>(includeInactive: true);
        }
    }

    protected override void Awake()
    {
        if (Existing is { } other && other != this)
            return; // a second clock stays idle; the first one answers
        instance = this;
        ForgetFrameCaches();
    }

    static IHostClock HostClock => World.Current.RequireService<HostContext>().Clock;

    static bool UseAntiCheatTime => MainGame.Instance is not { } hub || hub.UseAntiCheatTime;

    /// <summary>Starts the clock: takes the first reference, detects a reboot since the last clock save and sets the base.</summary>
    public void InitTimer()
    {
        ForgetFrameCaches();
        var single = UserData.SINGLE.Value;
        if (single is null)
        {
            alreadyInitTimer = true;
            lastTimeGetDateTimeNow = Pri_GetDateTimeNow();
            lastRealtimeSinceStartup = Time.RealtimeSinceStartup;
            return;
        }
        long s = Pri_GetCurrentSecondsFromSystem();
        string bootId = HostClock.BootId;
        var deviceNow = Pri_GetDateTimeNow();
        var d =
            RealTimeController.Instance is { } network && network.Verified()
                ? network.RealTimeLocalDateTime
                : deviceNow;
        if (single.FirstGetTimeSystem == 0)
        {
            single.FirstCheckDateTime = d;
            single.FirstGetTimeSystem = s;
        }
        if (single.LastSavedTickFromSystem == 0)
        {
            single.LastSavedDateTime = d;
            single.LastSavedTickFromSystem = s;
            single.LastSavedBootId = bootId;
        }
        bool rebooted =
            s < single.LastSavedTickFromSystem
            || (bootId.Length > 0 && !string.IsNullOrEmpty(single.LastSavedBootId) && bootId != single.LastSavedBootId);
        if (rebooted)
            AddRebootOffset(single, s, deviceNow);
        else
            Log.Info("Khong bi restart may");

        alreadyInitTimer = true;
        lastTimeGetDateTimeNow = Pri_GetDateTimeNowFromSavedSeconds();
        // Never resume before the last save: a short uptime or a late reference must not take time back.
        if (lastTimeGetDateTimeNow < single.LastSavedDateTime)
            lastTimeGetDateTimeNow = single.LastSavedDateTime;
        lastRealtimeSinceStartup = Time.RealtimeSinceStartup;
        if (rebooted)
        {
            // The save point now describes this boot, so a start before the next clock save does not add it again.
            single.LastSavedTickFromSystem = s;
            single.LastSavedBootId = bootId;
            single.LastSavedDateTime = lastTimeGetDateTimeNow;
        }
    }

    /// <summary>
    /// Appends the offset that makes U continue from its value at the save plus the time since, as the device date
    /// tells it. When the date cannot be trusted (set back, unchanged, or closer than the uptime) the span is taken
    /// as 0, but the offset still carries U past its saved value, so the clock never goes back.
    /// </summary>
    static void AddRebootOffset(SingleUserData single, long s, DateTime deviceNow)
    {
        double gap = 0;
        if (deviceNow < single.LastSavedDateTime)
            Log.Warning("Du hanh nguoc thoi gian");
        else if (deviceNow == single.LastSavedDateTime)
            Log.Warning("Dung thoi gian, khong can lam gi het");
        else
        {
            gap = (deviceNow - single.LastSavedDateTime).TotalSeconds - s;
            if (gap <= 0)
            {
                Log.Warning(
                    $"Delta Time bi am la loi roi: missingSeconds = {gap}; lastSavedTick = {single.LastSavedTickFromSystem}; currentTickFromSystem= {s}"
                );
                gap = 0;
            }
        }
        single.TimeSystemRestartDevice.Add(single.LastSavedTickFromSystem + (long)gap);
    }

    /// <summary>Stores the clock save point; the hub writes it with the next save of the player data.</summary>
    public void SaveLastTimer()
    {
        if (UserData.SINGLE.Value is not { } single)
            return;
        single.LastSavedDateTime =
            single.LastSavedTickFromSystem != 0 ? GetAntiCheatDateTimeNow_Local() : Pri_GetDateTimeNow();
        single.LastSavedTickFromSystem = Pri_GetCurrentSecondsFromSystem();
        single.LastSavedBootId = HostClock.BootId;
    }

    /// <summary>Drops every reference and takes new ones (after a cloud restore replaced the player data).</summary>
    public void ResetTimer()
    {
        if (UserData.SINGLE.Value is { } single)
        {
            single.FirstGetTimeSystem = 0;
            single.LastSavedTickFromSystem = 0;
            single.TimeSystemRestartDevice.Clear();
        }
        InitTimer();
    }

    /// <summary>The clock's now as a local date; the same value for every read within one frame.</summary>
    public static DateTime GetAntiCheatDateTimeNow_Local()
    {
        int frame = Time.FrameCount;
        if (frame == lastFrameGetAntiCheatDateTimeNow_Local)
            return lastTimeGetAntiCheatDateTimeNow_Local;
        var clock = Existing;
        DateTime now =
            clock is { alreadyInitTimer: true } && UseAntiCheatTime
                ? clock.lastTimeGetDateTimeNow.AddSeconds(Time.RealtimeSinceStartup - clock.lastRealtimeSinceStartup)
                : Pri_GetDateTimeNow();
        lastFrameGetAntiCheatDateTimeNow_Local = frame;
        lastTimeGetAntiCheatDateTimeNow_Local = now;
        return now;
    }

    /// <summary>The clock's now in Unix seconds.</summary>
    public static int GetTimestampFromRealTime_UTC()
    {
        int frame = Time.FrameCount;
        if (frame != lastFrameGetTimestampFromRealTime_UTC)
        {
            lastTimeGetTimestampFromRealTime_UTC = (int)GetTimestampFromDateTime_UTC(GetAntiCheatDateTimeNow_Local());
            lastFrameGetTimestampFromRealTime_UTC = frame;
        }
        return lastTimeGetTimestampFromRealTime_UTC;
    }

    /// <summary>The clock's now in Unix seconds plus the developer offset.</summary>
    public static int GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC()
    {
        int frame = Time.FrameCount;
        if (frame != lastFrameGetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC)
        {
            lastTimeGetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC = (int)(
                GetTimestampFromDateTime_UTC(GetAntiCheatDateTimeNow_Local()) + TimestampCheat
            );
            lastFrameGetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC = frame;
        }
        return lastTimeGetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC;
    }

    public static DateTime GetTimeFromRealTimeIncludeModifyTimeInCheat_UTC() =>
        SubtractTime.AddSeconds(GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC());

    /// <summary>Whole seconds (truncated) from the epoch to the date taken as UTC.</summary>
    public static long GetTimestampFromDateTime_UTC(DateTime date) =>
        (long)(date.ToUniversalTime() - SubtractTime).TotalSeconds;

    public static double GetTimestampMillisecondsFromDateTime_UTC(DateTime date) =>
        (date.ToUniversalTime() - SubtractTime).TotalSeconds * 1000.0;

    public static DateTime GetDateTimeFromTimeStamp_Local(double unixTimeStamp) =>
        GetDateTimeFromTimeStamp_UTC(unixTimeStamp).ToLocalTime();

    public static DateTime GetDateTimeFromTimeStamp_UTC(double unixTimeStamp) =>
        SubtractTime.AddSeconds(Math.Truncate(unixTimeStamp));

    /// <summary>Whole seconds since the device booted, suspend included.</summary>
    public static long Pri_GetCurrentSecondsFromSystem() => (long)(HostClock.UptimeSeconds * 1000) / 1000;

    /// <summary>The device's local date, which the player may change.</summary>
    public static DateTime Pri_GetDateTimeNow() => HostClock.UtcNow.ToLocalTime();

    /// <summary>The clock's now computed from the saved references (starting the clock first if needed).</summary>
    public DateTime Pri_GetDateTimeNowFromSavedSeconds()
    {
        if (UserData.SINGLE.Value is not { } single)
            return Pri_GetDateTimeNow();
        if (!alreadyInitTimer)
            InitTimer();
        long u = Pri_GetCurrentSecondsFromSystem();
        foreach (long offset in single.TimeSystemRestartDevice)
            u += offset;
        return single.FirstCheckDateTime.AddSeconds(u - single.FirstGetTimeSystem);
    }

    static void ForgetFrameCaches()
    {
        lastFrameGetAntiCheatDateTimeNow_Local = -1;
        lastFrameGetTimestampFromRealTime_UTC = -1;
        lastFrameGetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC = -1;
    }
}
