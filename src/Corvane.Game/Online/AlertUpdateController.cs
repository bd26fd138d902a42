using System.Globalization;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Online;

/// <summary>
/// The start-up update alert: a small record in the preferences names the wanted version and how often the player
/// has refused it, and start-up asks whether to show the native update dialog.
/// </summary>
public sealed class AlertUpdateController : Behaviour
{
    public enum ALERT_UPDATE_TYPE
    {
        UNKNOWN = 0,
        NEW = 1,
        REPEAT = 2,
        DONE = 3,
        Total = 4,
    }

    public const string PrefAlertUpdate = "alert_update";
    public const string PrefAlertUpdateDes = "alert_update_des";

    /// <summary>
    /// The remote value that asks for the start-up alert from the next start: {"v":"a.b.c"}, the version wanted.
    /// </summary>
    public const string RemoteKey = "alert_update_config";

    /// <summary>The dialog's texts when none are stored: title, message, the refuse button, the update button.</summary>
    public static readonly string[] DefaultAlertUpdateDes =
    [
        "NEW UPDATE AVAILABLE",
        "A new version is available. Please update to get the best new features.",
        "Later!",
        "Update",
    ];

    const double SecondsPerDay = 86400;

    static string cachedAlertUpdate = "";

    public string KeyGetRemoteControl = "";
    bool hasCallBack;

    static Preferences Prefs => World.Current.RequireService<Preferences>();

    /// <summary>The record text, kept in memory after it was first read or written; empty for no alert.</summary>
    public static string AlertUpdate
    {
        get
        {
            if (cachedAlertUpdate.Length > 0)
                return cachedAlertUpdate;
            string stored = Prefs.HasKey(PrefAlertUpdate) ? Prefs.GetString(PrefAlertUpdate) : "";
            if (stored.Length > 0)
                cachedAlertUpdate = stored;
            return stored;
        }
        set
        {
            cachedAlertUpdate = value ?? "";
            Prefs.SetString(PrefAlertUpdate, cachedAlertUpdate);
        }
    }

    public static string AlertUpdateDes
    {
        get => Prefs.HasKey(PrefAlertUpdateDes) ? Prefs.GetString(PrefAlertUpdateDes) : "";
        set => Prefs.SetString(PrefAlertUpdateDes, value ?? "");
    }

    public static bool HasLocalAlertUpdate => AlertUpdate.Length > 0;

    /// <summary>Forgets the cached record, as a new process would (the preference stays).</summary>
    internal static void ResetCache() => cachedAlertUpdate = "";

    /// <summary>Whether the start-up dialog should be shown.</summary>
    public static bool CheckUpdate()
    {
        if (!TryRead(AlertUpdate, out var record))
            return false;
        string v = Text(record!, "v");
        string t = Text(record!, "t");
        if (Array.IndexOf(Enum.GetNames<ALERT_UPDATE_TYPE>(), t) < 0)
            return false;
        var type = Enum.Parse<ALERT_UPDATE_TYPE>(t);
        if (type == ALERT_UPDATE_TYPE.DONE)
            return false;
        if (type == ALERT_UPDATE_TYPE.REPEAT)
        {
            if (
                record!["times"] is not JValue { Type: JTokenType.Integer } timesToken
                || !long.TryParse(
                    Text(record!, "datetime"),
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out long refused
                )
            )
            {
                RefuseUpdate();
                return false;
            }
            long times = (long)timesToken;
            double days = (TimeController.GetTimestampFromRealTime_UTC() - refused) / SecondsPerDay;
            if (times == 1 && days < 2.0)
                return false;
            if (times == 2 && days < 3.0)
                return false;
            if (times > 2)
                return false;
        }
        int wanted = MainGame.ConvertStringVersionToInt(v);
        return wanted >= 1 && MainGame.ConvertStringVersionToInt(BuildInfo.BuildVersion) < wanted;
    }

    /// <summary>Records one refusal: NEW, then REPEAT once and twice, then DONE for good.</summary>
    public static void RefuseUpdate()
    {
        string text = AlertUpdate;
        if (text.Length == 0)
            return;
        TryRead(text, out var record);
        string v = record is null ? "" : Text(record, "v");
        string t = record is null ? "" : Text(record, "t");
        long now = TimeController.GetTimestampFromRealTime_UTC();
        if (t == nameof(ALERT_UPDATE_TYPE.NEW))
            AlertUpdate = Write(v, ALERT_UPDATE_TYPE.REPEAT, now, 1);
        else if (
            t == nameof(ALERT_UPDATE_TYPE.REPEAT)
            && record!["times"] is JValue { Type: JTokenType.Integer } times
            && (long)times + 1 < 3
        )
            AlertUpdate = Write(v, ALERT_UPDATE_TYPE.REPEAT, now, (long)times + 1);
        else
            AlertUpdate = Write(v, ALERT_UPDATE_TYPE.DONE, 0, 0);
    }

    public static void CleanUpdate() => AlertUpdate = "";

    /// <summary>
    /// The four dialog texts: the stored ones, each missing or empty one taken from the defaults, so a short stored
    /// text never leaves the dialog without a button.
    /// </summary>
    public static string[] GetAlertUpdateDes()
    {
        string stored = AlertUpdateDes;
        if (stored.Length == 0)
            return [.. DefaultAlertUpdateDes];
        string[] parts = stored.Split('|');
        var texts = new string[Math.Max(parts.Length, DefaultAlertUpdateDes.Length)];
        for (int i = 0; i < texts.Length; i++)
            texts[i] =
                i < parts.Length && parts[i].Length > 0 ? parts[i]
                : i < DefaultAlertUpdateDes.Length ? DefaultAlertUpdateDes[i]
                : "";
        return texts;
    }

    /// <summary>A NEW record for <paramref name="version"/>, with the recommendation's localised texts.</summary>
    public static void CreateRequestUpdate(string version)
    {
        AlertUpdate = Write(version, ALERT_UPDATE_TYPE.NEW, 0, 0);
        var texts = LocalizationManager.Instance;
        string L(string key) => texts?.GetLocalizedValue(key) ?? key;
        AlertUpdateDes = string.Join(
            "|",
            L("Update_Game_Recommanded_Tittle"),
            L("Update_Game_Recommanded_Info"),
            L("Update_Game_Recommanded_Later"),
            L("Update_Game_Recommanded_Update")
        );
    }

    /// <summary>Turns a remote value ({"v":"a.b.c"}) into a record, which the next start's check reads.</summary>
    public void Pri_ParseRemoteData(string configString)
    {
        string v = TryRead(configString, out var remote) ? Text(remote!, "v") : "";
        int wanted = MainGame.ConvertStringVersionToInt(v);
        if (wanted < 1 || wanted <= MainGame.ConvertStringVersionToInt(BuildInfo.BuildVersion))
        {
            CleanUpdate();
            return;
        }
        if (HasLocalAlertUpdate)
            Pri_CheckAndUpdateLocal(v);
        else
            CreateRequestUpdate(v);
    }

    public void Pri_CheckAndUpdateLocal(string remoteVersionString)
    {
        string local = TryRead(AlertUpdate, out var record) ? Text(record!, "v") : "";
        if (local != remoteVersionString)
            CreateRequestUpdate(remoteVersionString);
    }

    protected override void Start()
    {
        if (RemoteConfigFromCloud.Instance is { } remote && remote.IsFetchComplete())
        {
            ProcessFetchComplete();
            return;
        }
        RemoteConfigFromCloud.OnFetchComplete += OnFetched;
    }

    protected override void OnDestroy() => RemoteConfigFromCloud.OnFetchComplete -= OnFetched;

    void OnFetched()
    {
        RemoteConfigFromCloud.OnFetchComplete -= OnFetched;
        hasCallBack = true;
    }

    protected override void Update()
    {
        if (!hasCallBack)
            return;
        hasCallBack = false;
        ProcessFetchComplete();
    }

    /// <summary>
    /// The fetched remote value of <see cref="KeyGetRemoteControl"/> becomes the alert record: a newer version than
    /// this build's asks for the alert at the next start, anything else clears it. Without a key set, nothing.
    /// </summary>
    void ProcessFetchComplete()
    {
        if (KeyGetRemoteControl.Length == 0 || RemoteConfigFromCloud.Instance is not { } remote)
            return;
        Pri_ParseRemoteData(remote.GetRemoteConfigSTRING(KeyGetRemoteControl));
    }

    static string Write(string v, ALERT_UPDATE_TYPE type, long datetime, long times) =>
        type == ALERT_UPDATE_TYPE.REPEAT
            ? JsonConvert.SerializeObject(
                new JObject
                {
                    ["v"] = v,
                    ["t"] = type.ToString(),
                    ["datetime"] = datetime.ToString(CultureInfo.InvariantCulture),
                    ["times"] = times,
                },
                Formatting.None
            )
            : JsonConvert.SerializeObject(new JObject { ["v"] = v, ["t"] = type.ToString() }, Formatting.None);

    static bool TryRead(string text, out JObject? record)
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        try
        {
            record = JToken.Parse(text) as JObject;
        }
        catch (JsonException)
        {
            return false;
        }
        return record is not null;
    }

    static string Text(JObject record, string key) =>
        record[key] is JValue { Value: { } value } ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : "";
}
