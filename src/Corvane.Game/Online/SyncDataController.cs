using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Game.Ads;
using Corvane.Game.Hub;
using Corvane.Game.Online.Commands;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Storage;
using Corvane.Game.Utils;
using Corvane.Services;
using R3;

namespace Corvane.Game.Online;

/// <summary>
/// The cloud save of the signed-in games-service account: which install owns the cloud slot, the check of the
/// cloud copy at sign-in, the upload of the whole save and the restore of a cloud copy.
/// </summary>
public sealed class SyncDataController : Behaviour
{
    public enum SYNC_STATE
    {
        NONE = 0,
        UPLOADING = 1,
        UPLOADDONE = 2,
        DOWNLOADING = 3,
        DOWNLOADDONE = 4,
    }

    /// <summary>The progression quest of linking the account, completed by a restore.</summary>
    public const int AccountLinkQuest = 1130001;

    const float PayloadLifetime = 10f;
    static readonly CultureInfo Us = CultureInfo.GetCultureInfo("en-US");

    public static SyncDataController? Instance { get; private set; }

    public SYNC_STATE syncState = SYNC_STATE.NONE;

    byte[]? heldPayload;
    public float timeDataExpire;

    public readonly string curDataTotalMaxpower = "curDataTotalMaxpower";
    public readonly string curDataCurrentRegion = "curDataCurrentRegion";
    public readonly string curDataSkipAds = "curDataSkipAds";
    public readonly string curDataGold = "curDataGold";
    public readonly string curDataCash = "curDataCash";
    public readonly string curDataTime = "curDataTime";

    public double dataCloudTotalMaxpower;
    public int dataCloudCurrentRegion;
    public long dataCloudSkipAds;
    public long dataCloudGold;
    public long dataCloudCash;
    public string dataCloudTime = "";

    /// <summary>The held cloud copy could not be read: it is neither restored nor overwritten.</summary>
    public bool IsCloudCopyUnreadable { get; private set; }

    public float timeWait = 20f;

    // Whether the save belonged to the signed-in account at the last frame.
    bool wasLinked;

    public bool IsCheatSv;
    public bool IsCheatAlreadyData;

    /// <summary>The six summary keys, in the order they are added to a payload.</summary>
    public static readonly string[] SummaryKeys =
    [
        "curDataTotalMaxpower",
        "curDataCurrentRegion",
        "curDataSkipAds",
        "curDataGold",
        "curDataCash",
        "curDataTime",
    ];

    static float GameTime => (float)Time.TimeSinceStart;

    /// <summary>The last downloaded payload; nothing once its ten seconds have passed.</summary>
    public byte[]? respDataCheck
    {
        get => heldPayload is not null && GameTime <= timeDataExpire ? heldPayload : null;
        set
        {
            heldPayload = value;
            timeDataExpire = GameTime + PayloadLifetime;
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public bool HaveCloudData() => respDataCheck is not null && syncState == SYNC_STATE.NONE;

    public byte[]? GetCloudData() => respDataCheck;

    /// <summary>The signed-in games-service id, or empty text while nobody is signed in there.</summary>
    public static string GetSocialId()
    {
        if (GooglePlayGameServicesController.Instance is not { IsConnected: true })
            return "";
        return World.CurrentOrNull?.GetService<ISignInService>()?.Account?.GameServiceId ?? "";
    }

    static string LocalPlayerName() => GooglePlayGameServicesController.LocalPlayerName;

    static DateTime LocalNow() =>
        World.CurrentOrNull?.GetService<HostContext>()?.Clock.UtcNow.ToLocalTime()
        ?? TimeController.Pri_GetDateTimeNow();

    static bool IsDataSync() => UserData.SINGLE.Value?.IsDataSync() == true;

    protected override void Update()
    {
        CompleteLinkQuestOnceLinked();
        if (syncState == SYNC_STATE.UPLOADDONE)
            syncState = SYNC_STATE.NONE;
        else if (syncState == SYNC_STATE.DOWNLOADDONE)
        {
            syncState = SYNC_STATE.NONE;
            EvaluateDownload();
        }
        timeWait -= Time.DeltaTime;
        if (
            GooglePlayGameServicesController.Instance is { IsConnected: true }
            && timeWait >= 0
            && GetSocialId().Length > 0
        )
        {
            timeWait = -1;
            if (!IsDataSync())
                CheckDataSync();
        }
    }

    /// <summary>
    /// The account-link quest asks for what the settings' sign-in also does: once the save belongs to the signed-in
    /// account, by whichever button or by the silent sign-in at start, the quest is done and its reward waits on the
    /// milestones list, rather than offering a sign-in that has already happened.
    /// </summary>
    void CompleteLinkQuestOnceLinked()
    {
        bool isLinked = IsDataSync();
        if (isLinked == wasLinked)
            return;
        wasLinked = isLinked;
        if (!isLinked || UserData.QUEST.Value?.PROGRESSION is not { } lists)
            return;
        if (lists.InProgressQuestList.Contains(AccountLinkQuest) || lists.NewQuestList.Contains(AccountLinkQuest))
        {
            QuestUserDataUtility.CompleteProgressionQuest(AccountLinkQuest);
            MainGame.SaveAllWrap(false);
        }
    }

    /// <summary>Starts the check of the cloud copy when none runs and this install does not own the account's slot.</summary>
    public static void CheckDataSync() => Instance?.Pri_CheckDataSync();

    /// <summary>Uploads the whole save when this install owns the signed-in account's cloud slot.</summary>
    public static void Pub_SyncData() => Instance?.Pri_SyncData();

    void Pri_CheckDataSync()
    {
        Log.Info("SyncDataController CheckDataSync");
        if (syncState != SYNC_STATE.NONE || respDataCheck is not null || IsDataSync())
            return;
        if (
            MainGame.Instance is { UseCheat: true }
            && SceneObject.World.GetService<Preferences>()?.GetString("CheatAutoDownLoadOff", "") == bool.TrueString
        )
            return;
        syncState = SYNC_STATE.DOWNLOADING;
        string id = GetSocialId();
        Log.Info("SyncDataController Pri_DownloadDataFromCloud " + id);
        if (id.Length == 0 || MainGame.IsOffline)
        {
            syncState = SYNC_STATE.NONE;
            return;
        }
        new LoadDataCommand(id).SendCommand(OnDownloaded);
    }

    void OnDownloaded(int code, Services.Protocol.LoadDataResponse? reply)
    {
        if (code == SaveLoadResultCode.SUCCESS && reply is not null)
        {
            if (reply.RetCode == 1)
                respDataCheck = reply.UserData.ToByteArray();
            else
            {
                Log.Error("SyncDataController Pri_DownloadDataFromCloud " + code);
                respDataCheck = null;
            }
            syncState = SYNC_STATE.DOWNLOADDONE;
        }
        else
        {
            Log.Error("SyncDataController Pri_DownloadDataFromCloud " + code);
            syncState = SYNC_STATE.NONE;
        }
        if (IsCheatSv)
        {
            respDataCheck = IsCheatAlreadyData ? GetDataForSync() : null;
            syncState = SYNC_STATE.DOWNLOADDONE;
        }
    }

    /// <summary>Stores this install's own payload when none is fresh and evaluates it at once (a developer aid).</summary>
    public void FakeData()
    {
        if (respDataCheck is null)
            respDataCheck = GetDataForSync();
        EvaluateDownload();
    }

    /// <summary>
    /// Reads the held cloud copy's summary. A copy with a complete summary waits for the player's choice; an empty
    /// slot, or one without a complete summary, makes this install the owner and uploads. A copy that cannot be read
    /// at all is left alone and nothing is uploaded over it.
    /// </summary>
    void EvaluateDownload()
    {
        IsCloudCopyUnreadable = false;
        bool complete = false;
        bool hasTime = false;
        if (respDataCheck is { Length: > 0 } payload)
        {
            try
            {
                var data = new ProfileUserData();
                data.SetBytesData(payload);
                if (data.DataHashtable is null)
                    throw new InvalidDataException("The cloud copy holds no table.");
                var table = data.Pub_GetDictionary();
                int parsed = 0;
                parsed += ReadNumber(table, curDataTotalMaxpower, v => dataCloudTotalMaxpower = v) ? 1 : 0;
                parsed += ReadNumber(table, curDataCurrentRegion, v => dataCloudCurrentRegion = (int)v) ? 1 : 0;
                parsed += ReadNumber(table, curDataSkipAds, v => dataCloudSkipAds = (long)v) ? 1 : 0;
                parsed += ReadNumber(table, curDataGold, v => dataCloudGold = (long)v) ? 1 : 0;
                parsed += ReadNumber(table, curDataCash, v => dataCloudCash = (long)v) ? 1 : 0;
                complete = parsed == 5;
                if (table.TryGetValue(curDataTime, out var time))
                {
                    dataCloudTime = time;
                    hasTime = true;
                }
            }
            catch (Exception e) when (e is InvalidDataException or InvalidCastException)
            {
                IsCloudCopyUnreadable = true;
                Log.Error(
                    "SyncDataController the cloud copy cannot be read, so it is kept and not overwritten: " + e.Message
                );
                return;
            }
        }
        if (complete && hasTime)
        {
            Log.Info(
                "SyncDataController conflick for new member.\n"
                    + $"{dataCloudTotalMaxpower}\n{dataCloudCurrentRegion}\n{dataCloudSkipAds}\n{dataCloudGold}\n{dataCloudCash}\n{dataCloudTime}\n"
            );
            return;
        }
        if (UserData.SINGLE.Value is { } single)
        {
            if (string.IsNullOrEmpty(single.DataSyncOwnerID))
            {
                single.DataSyncOwnerID = GetSocialId();
                Log.Info("SyncDataController start for new member.");
            }
            if (string.IsNullOrEmpty(single.DataSyncOwnerDisplayName))
                single.DataSyncOwnerDisplayName = LocalPlayerName();
        }
        Pri_SyncData();
    }

    /// <summary>Reads one summary number; an absent key leaves the field, a text that does not parse puts 0 there.</summary>
    static bool ReadNumber(Dictionary<string, string> table, string key, Action<double> set)
    {
        if (!table.TryGetValue(key, out var text))
            return false;
        bool ok = TryParseSummary(text, out double value);
        set(ok ? value : 0);
        return ok;
    }

    public static bool TryParseSummary(string text, out double value) =>
        double.TryParse(
            text,
            NumberStyles.Float | NumberStyles.AllowThousands,
            CultureInfo.InvariantCulture,
            out value
        );

    /// <summary>A number in the summary's text form: rounded, with "," between groups of three.</summary>
    public static string SummaryText(double value) => value.ToString("N0", Us);

    void Pri_SyncData()
    {
        Log.Info("SyncDataController Pub_SyncData");
        string id = GetSocialId();
        string? owner = UserData.SINGLE.Value?.DataSyncOwnerID;
        bool allowed =
            MainGame.Instance is { IsAlreadyInit: true }
            && IsDataSync()
            && id.Length > 0
            && syncState == SYNC_STATE.NONE
            && !MainGame.IsOffline
            && id == owner;
        if (!allowed)
        {
            if (id != (owner ?? ""))
                Log.Info("NOT YOUR DATA");
            return;
        }
        Log.Info("SyncDataController Pri_UploadDataToCloud " + id);
        syncState = SYNC_STATE.UPLOADING;
        new BackupDataCommand(id, GetDataForSync()).SendCommand(
            (code, reply) =>
            {
                // A backup the server refused is not a backup: only retCode 1 counts as done.
                if (code == SaveLoadResultCode.SUCCESS && reply is { RetCode: 1 })
                    syncState = SYNC_STATE.UPLOADDONE;
                else
                {
                    Log.Error(
                        $"SyncDataController Pri_UploadDataToCloud {(reply is null ? code : reply.RetCode)} {syncState}"
                    );
                    syncState = SYNC_STATE.NONE;
                }
            }
        );
    }

    /// <summary>The payload of the current save: every device slot plus the six summary entries.</summary>
    public static byte[] GetDataForSync()
    {
        LiveResourceStore.Instance.SavingData();
        var table =
            LocalSaveSystem.Instance?.GetAllSavedData() ?? new Dictionary<string, string>(StringComparer.Ordinal);
        table[SummaryKeys[0]] = SummaryText(TotalMaxPowerAll.TotalMaxPower().PowerAll);
        table[SummaryKeys[1]] = SummaryText(MainGame.GetCurRegion());
        table[SummaryKeys[2]] = SummaryText(UserStorage.Get(RESOURCE_TYPE.SKIP_ADS));
        table[SummaryKeys[3]] = SummaryText(UserStorage.Get(RESOURCE_TYPE.GOLD));
        table[SummaryKeys[4]] = SummaryText(UserStorage.Get(RESOURCE_TYPE.CASH));
        table[SummaryKeys[5]] = LocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var data = new ProfileUserData();
        data.Pub_SetDictionary(table);
        return data.GetBytesData();
    }

    /// <summary>
    /// The sign of the comparison of the cloud copy's summary with the current save: positive when the cloud copy is
    /// the stronger, negative when the current save is, zero for neither.
    /// </summary>
    public int CompareWithLocal()
    {
        TryParseSummary(SummaryText(TotalMaxPowerAll.TotalMaxPower().PowerAll), out double localPower);
        return Compare(
            (dataCloudTotalMaxpower, dataCloudCurrentRegion, dataCloudGold, dataCloudCash),
            (
                localPower,
                MainGame.GetCurRegion(),
                UserStorage.Get(RESOURCE_TYPE.GOLD),
                UserStorage.Get(RESOURCE_TYPE.CASH)
            )
        );
    }

    public static int Compare(
        (double Power, int Region, long Gold, long Cash) cloud,
        (double Power, int Region, long Gold, long Cash) local
    )
    {
        if (cloud.Power != local.Power)
            return Math.Sign(cloud.Power - local.Power);
        if (cloud.Region != local.Region)
            return Math.Sign(cloud.Region - local.Region);
        if (cloud.Gold != local.Gold)
            return Math.Sign(cloud.Gold - local.Gold);
        return Math.Sign(cloud.Cash - local.Cash);
    }

    /// <summary>
    /// Overwrites the local save with a cloud copy. Only player-data slots and the summary keys are written. False
    /// when the copy could not be read or written: then the local save is as it was, or, when the failure came after
    /// the write, the restore stopped at that point.
    /// </summary>
    public static bool Pub_ProcessOverrideData(byte[]? bytes)
    {
        Log.Info("SyncData: Pub_ProcessOverrideData");
        if (bytes is null || bytes.Length == 0)
            return false;
        try
        {
            string rememberedCloudId = UserData.FIREBASE.Value?.FBUserDataID ?? "";
            var data = new ProfileUserData();
            data.SetBytesData(bytes);
            if (data.DataHashtable is null)
                throw new InvalidDataException("The cloud copy holds no table.");
            var table = data.Pub_GetDictionary();
            if (LocalSaveSystem.Instance is not { } saves)
                return false;
            var allowed = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, text) in table)
                if (Array.IndexOf(SummaryKeys, key) >= 0 || saves.IsDeviceKey(key))
                    allowed[key] = text;
                else
                    Log.Warning("SyncData: the cloud copy's key " + key + " is not a player-data slot and is skipped");
            if (!saves.SaveAllData(allowed))
                return false;
            if (!allowed.ContainsKey(UserData.DAYAFTERDAYREWARD.Key) && UserData.DAYAFTERDAYREWARD.Value is not null)
                UserData.DAYAFTERDAYREWARD.Value = new DayAfterDayData();
            saves.Load();
            LiveResourceStore.Instance.LoadingData();
            bool saveDue = false;
            if (UserData.FIREBASE.Value is { } cloud && cloud.FBUserDataID.Length == 0 && rememberedCloudId.Length > 0)
            {
                cloud.FBUserDataID = rememberedCloudId;
                saveDue = true;
            }
            QuestController.RecheckQuestCompleteAndAddToPreCollect();
            QuestController.Instance?.RecheckContinueProgressionQuest();
            QuestController.Instance?.RecheckQuestCompleteFromPreCollectAndAddToCanCollect();
            ABTestSwitchConfig.Instance?.CheckTestFromSyncData();
            if (
                UserData.PXV_SERVER_USER_DATA.Value is { } server
                && server.UserProfile is { id: { Length: > 0 } serverId }
                && serverId != MainGame.GetUserID()
            )
                UserData.PXV_SERVER_USER_DATA.Value = new PXVServerUserData();
            DatabaseServer.Instance?.UpdateUserIDWhenSyncDataDone(MainGame.GetUserID());
            if (saveDue)
                MainGame.SaveAllWrap(false);
        }
        catch (Exception e)
            when (e is InvalidDataException or InvalidCastException or IOException or Newtonsoft.Json.JsonException)
        {
            Log.Error("SyncData: the cloud copy could not be restored: " + e.Message);
            return false;
        }
        TimeController.Instance.ResetTimer();
        QuestUserDataUtility.CompleteProgressionQuest(AccountLinkQuest);
        return true;
    }
}
