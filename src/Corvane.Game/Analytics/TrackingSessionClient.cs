using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Analytics;

/// <summary>
/// Counts play sessions by the 30-minute rule: a session begins at the first launch and whenever the game comes back
/// after more than 30 minutes in the background or closed. At each new session it reports what the player holds;
/// whenever the game goes to the background or quits, the session's time.
/// </summary>
public sealed class TrackingSessionClient : Behaviour
{
    public const string KeyCountNum = "wn_session_countNum";
    public const string KeyTimeStart = "wn_session_TimeStart";
    public const string KeyTimeLastOff = "wn_session_TimeLastOff";

    /// <summary>Seconds away after which the next return is a new session.</summary>
    public const int secIn30Minute = 1800;

    public static readonly DateTime tempDTSplit = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static TrackingSessionClient? instance;

    public static TrackingSessionClient? Instance => instance ? instance : null;

    bool started;

    Preferences? Prefs => SceneObject.World.GetService<Preferences>();

    /// <summary>Sessions counted so far; also kept as the player's TotalSession, which seeds a missing key.</summary>
    public int countNumSession
    {
        get
        {
            if (Prefs is not { } prefs)
                return 0;
            if (!prefs.HasKey(KeyCountNum))
                prefs.SetInt(KeyCountNum, UserData.SINGLE.Value?.TotalSession ?? 0);
            return prefs.GetInt(KeyCountNum);
        }
        set
        {
            Prefs?.SetInt(KeyCountNum, value);
            if (UserData.SINGLE.Value is { } single)
                single.TotalSession = value;
        }
    }

    public int timeStartSession
    {
        get => Prefs?.GetInt(KeyTimeStart) ?? 0;
        set => Prefs?.SetInt(KeyTimeStart, value);
    }

    public int timeLastOffSession
    {
        get => Prefs?.GetInt(KeyTimeLastOff) ?? 0;
        set => Prefs?.SetInt(KeyTimeLastOff, value);
    }

    /// <summary>Now, in whole seconds since the Unix epoch.</summary>
    public int curTime
    {
        get
        {
            var utc = SceneObject.World.GetService<HostContext>()?.Clock.UtcNow ?? tempDTSplit;
            return (int)(utc - tempDTSplit).TotalSeconds;
        }
    }

    /// <summary>Its first frame is the first after the hub has loaded the player's data, which the count lives in.</summary>
    protected override void Update()
    {
        if (started || MainGame.Instance is not { IsAlreadyInit: true })
            return;
        started = true;
        instance = this;
        if (countNumSession == 0)
        {
            countNumSession = 1;
            timeStartSession = curTime;
            timeLastOffSession = curTime;
        }
        CheckTimeOn();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Counts a new session when the game was away for more than 30 minutes.</summary>
    public void CheckTimeOn()
    {
        int now = curTime;
        int off = now - timeLastOffSession;
        int length = timeLastOffSession - timeStartSession;
        Log.Info("wn_session_result CheckTimeOn durationSession " + length.ToString(CultureInfo.InvariantCulture));
        if (length < 0)
        {
            // A session began after the game last went off: this check comes right after it and counts nothing.
            timeLastOffSession = now;
            return;
        }
        if (off <= secIn30Minute)
            return;
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "wn_session new session after {0} s away; count {1}, last length {2} s",
                off,
                countNumSession,
                length
            )
        );
        TrackingManager.TrackingCaptureResource();
        countNumSession++;
        timeStartSession = now;
    }

    public void SetOffPlay() => timeLastOffSession = curTime;

    /// <summary>The local date and time of <paramref name="seconds"/> since the epoch, as "yyyy/MM/dd HH:mm:ss".</summary>
    public static string ToLocalTime(long seconds) =>
        TimeZoneInfo
            .ConvertTimeFromUtc(tempDTSplit.AddSeconds(seconds), TimeZoneInfo.Local)
            .ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("wn_session pause " + (paused ? "True" : "False"));
        if (!started)
            return;
        if (paused)
        {
            timeLastOffSession = curTime;
            if (MainGame.Instance is { UseCheat: true })
                Log.Info("Track af_session_time when paused!");
            TrackingManager.TrackingCurSessionTime();
        }
        else
            CheckTimeOn();
    }

    protected override void OnApplicationQuit()
    {
        timeLastOffSession = curTime;
        if (MainGame.Instance is { UseCheat: true })
            Log.Info("Track af_session_time when quit!");
        TrackingManager.TrackingCurSessionTime();
    }
}
