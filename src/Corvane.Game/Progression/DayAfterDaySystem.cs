using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Ads;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Sprites;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Progression;

/// <summary>
/// The daily login calendar: one reward per UTC day through weeks of seven days, the ordinary weeks of the table
/// once each and then the loop weeks. A day pays once; a consumable reward can be taken a second time by a
/// rewarded video, at once (double) or later the same day. An item already owned pays its gold instead.
/// </summary>
public sealed class DayAfterDaySystem : AppSingletonMono<DayAfterDaySystem>
{
    public const string CheatDayKey = "LocalDayAddDayAfterDay";
    public const string RewardReceivedPath = "UI/DialogDayAfterDayRewardReceived/DialogDayAfterDayRewardReceived";
    const string GiveDailyGiftAct = "GiveDailyGift";
    const float CheckSeconds = 5;

    public readonly int secondsPerDay = 86400;

    /// <summary>The calendar when it exists; never creates it.</summary>
    public static DayAfterDaySystem? Instance => IsInstanceValid ? instance : null;

    [NotCopied]
    public bool IsSyncNewData;

    [NotCopied]
    public int CurDayIndex;

    [NotCopied]
    public DateTime NextDayRewardTime;

    /// <summary>True while a new login day's reward waits: no claim yet on this calendar day in this week.</summary>
    [NotCopied]
    public bool IsNewDay;

    [NotCopied]
    public ConfigDailyLoginRewardData[] DataArray = [];

    /// <summary>The rewards of the last claim, for the reward-received dialog.</summary>
    [NotCopied]
    public readonly List<ConfigDailyLoginRewardData> LastRewardReceived = [];

    public event Action? OnDailyRewardReceivedEvent;

    [NotCopied]
    string keyDataUISprite = "";

    [NotCopied]
    int curDayReward,
        lastRegionUnlocked,
        dayChitAdd;

    [NotCopied]
    float timeUpdate = CheckSeconds;

    static DayAfterDayData? Record => UserData.DAYAFTERDAYREWARD.Value;

    /// <summary>The developer day offset; it moves the calendar only with the developer setting on.</summary>
    public static int CheatDayAdd
    {
        get => GUtils.TryGetPrefsInt(CheatDayKey, out int days) ? days : 0;
        set
        {
            GUtils.SetPrefsInt(CheatDayKey, value);
            Instance?.CheckNewDay();
        }
    }

    // ---- The record's entries for the current week ----

    static int Entry(Func<DayAfterDayData, Dictionary<int, int>> map)
    {
        if (Record is not { } record)
            return 0;
        var dic = map(record);
        int week = ReadWeek(record);
        if (!dic.TryGetValue(week, out int value))
            dic[week] = value = 0;
        return value;
    }

    static void SetEntry(Func<DayAfterDayData, Dictionary<int, int>> map, int value)
    {
        if (Record is { } record)
            map(record)[ReadWeek(record)] = value;
    }

    static int ReadWeek(DayAfterDayData record)
    {
        if (record.CurWeekIndex < 1)
            record.CurWeekIndex = 1;
        return record.CurWeekIndex;
    }

    public int LastDayIndexClaimedReward
    {
        get => Entry(static r => r.DicIndexDayReward);
        set => SetEntry(static r => r.DicIndexDayReward, value);
    }

    public int CurLastDayGetReward
    {
        get => Entry(static r => r.DicLastDayGetReward);
        set => SetEntry(static r => r.DicLastDayGetReward, value);
    }

    public int CurLastDayGetX2Reward
    {
        get => Entry(static r => r.DicLastDayGetX2Reward);
        set => SetEntry(static r => r.DicLastDayGetX2Reward, value);
    }

    public int CurWeekIndex
    {
        get => Record is { } record ? ReadWeek(record) : 1;
        set
        {
            if (Record is { } record)
                record.CurWeekIndex = value;
        }
    }

    // ---- Clock ----

    protected override void Init()
    {
        CookingData();
        curDayReward = LastDayIndexClaimedReward; // a day index, so the first periodic check always reloads
        lastRegionUnlocked = MainGame.GetCurRegion();
        dayChitAdd = CheatDayAdd;
        CheckNewDay();
    }

    static bool UseCheat => MainGame.Instance is { UseCheat: true };

    /// <summary>The calendar clock in seconds since 1970 UTC, with the developer day offset.</summary>
    public long GetNumberOfSecondsFromMilestone()
    {
        int seconds = TimeController.GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC();
        if (UseCheat)
            seconds = unchecked(seconds + CheatDayAdd * secondsPerDay);
        return seconds;
    }

    int DayNumber => (int)(GetNumberOfSecondsFromMilestone() / secondsPerDay);

    /// <summary>The game clock in UTC, with the developer shifts.</summary>
    public DateTime GetNowTime()
    {
        var now = TimeController.GetTimeFromRealTimeIncludeModifyTimeInCheat_UTC();
        if (!UseCheat)
            now = now.AddSeconds(-TimeController.TimestampCheat);
        else
            now = now.AddDays(CheatDayAdd);
        return now;
    }

    public void CheckNewDay()
    {
        int day = DayNumber;
        IsNewDay = CurLastDayGetReward < day;
        NextDayRewardTime = TimeController
            .GetDateTimeFromTimeStamp_UTC(GetNumberOfSecondsFromMilestone())
            .Date.AddDays(1);
        if (Record is { DayFirstIngame: 0 } record)
            record.DayFirstIngame = day;
        int claimed = LastDayIndexClaimedReward;
        if (IsNewDay)
        {
            int target = claimed + 1 >= 8 ? 1 : claimed + 1;
            foreach (var row in DataArray)
                if (row.indexDay == target)
                {
                    CurDayIndex = row.indexDay;
                    break;
                }
        }
        else
            CurDayIndex = claimed;
    }

    // ---- Weeks ----

    public void CookingData()
    {
        DataArray =
            ConfigDailyLoginReward.Instance?.Group_indexWeek.TryGetValue(CurWeekIndex, out var rows) == true
                ? rows
                : [];
        if (keyDataUISprite.Length > 0)
            Resource2DUICDNManager.Instance?.ClearDataCache(keyDataUISprite);
        if (DataArray.Length > 0 && !string.IsNullOrEmpty(DataArray[0].BundleName))
            keyDataUISprite = Resource2DUICDNManager.Instance?.Loading(DataArray[0].BundleName) ?? "";
    }

    public void OnConfigDailyLoginChanged() => CookingData();

    /// <summary>Starts a new week when the current one is finished; true when it did.</summary>
    public bool UpdateNewWeek()
    {
        if (CurLastDayGetReward < DayNumber && LastDayIndexClaimedReward < DataArray.Length)
            return false;
        var weeks = ConfigDailyLoginReward.Instance?.Group_indexWeek;
        if (weeks is null || weeks.Count == 0)
            return false;
        var played = Record?.DicIndexDayReward;
        bool Unplayed(int week) => played is null || !played.ContainsKey(week);
        int chosen =
            First(weeks, w => w > 0 && Unplayed(w) && TypeOf(weeks, w) == DAY_AFTER_DAY_TYPE.DailyReward)
            ?? First(weeks, w => w > 0 && Unplayed(w) && TypeOf(weeks, w) == DAY_AFTER_DAY_TYPE.DailyRewardLoop)
            ?? First(weeks, w => w > 0 && TypeOf(weeks, w) == DAY_AFTER_DAY_TYPE.DailyRewardLoop)
            ?? RandomWeek(weeks);
        CurWeekIndex = chosen;
        if (Record is { } record)
            record.TotalWeeks++;
        LastDayIndexClaimedReward = 0;
        CurLastDayGetReward = 0;
        CurLastDayGetX2Reward = 0;
        CookingData();
        return true;
    }

    static DAY_AFTER_DAY_TYPE TypeOf(Dictionary<int, ConfigDailyLoginRewardData[]> weeks, int week) =>
        weeks[week] is { Length: > 0 } rows ? rows[0].TypeWeek : DAY_AFTER_DAY_TYPE.Unknow;

    static int? First(Dictionary<int, ConfigDailyLoginRewardData[]> weeks, Func<int, bool> match)
    {
        foreach (int week in weeks.Keys)
            if (match(week))
                return week;
        return null;
    }

    int RandomWeek(Dictionary<int, ConfigDailyLoginRewardData[]> weeks)
    {
        var random = SceneObject.World.GetService<Engine.Maths.GameRandom>();
        int pick = random?.Range(0, weeks.Count) ?? 0;
        foreach (int week in weeks.Keys)
            if (pick-- == 0)
                return week;
        return 1;
    }

    // ---- Rewards ----

    /// <summary>The reward of the 0-based day of the current week, and whether an owned item was paid as gold.</summary>
    public (ConfigDailyLoginRewardData Reward, bool Converted) GetDayRewardConfig(int indexDay)
    {
        if (DataArray.Length == 0)
            return (default, false);
        int at = Math.Clamp(indexDay, 0, DataArray.Length - 1);
        var row = DataArray[at];
        if (GUtils.IsConsumable(row.GameType))
            return (row, false);
        if (!IsOwned(row))
            return (row, false);
        if (CurLastDayGetReward == DayNumber && at + 1 == CurDayIndex && Record is { } record)
            return (record.LastRewardReceived, true);
        var gold = StaticUtil.Clone(row);
        gold.GameType = GAME_TYPE.RESOURCE_TYPE;
        gold.ResourceName = "GOLD";
        gold.Quantity = row.GoldEquivalent;
        return (gold, true);
    }

    // A gun counts as owned once it can be used: every gun has a record from the start, bought or not.
    static bool IsOwned(ConfigDailyLoginRewardData row) =>
        row.GameType switch
        {
            GAME_TYPE.GUN_NAME => GunManager.IsGunCanUse(row.ResourceName),
            GAME_TYPE.HERO_NAME => MainGameHero.IsOwnedHero(row.ResourceName),
            GAME_TYPE.DRONE => int.TryParse(
                row.ResourceName,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out int id
            ) && MainGameDrone.IsOwnedDrone(id),
            GAME_TYPE.HERO_SKIN => MainGameHeroSkin.IsSkinOwner(row.ResourceName),
            _ => throw new ArgumentOutOfRangeException(
                nameof(row),
                row.GameType,
                "A daily login reward must be consumable or a gun, hero, drone or skin."
            ),
        };

    /// <summary>
    /// The claim. A new day pays its reward (doubled for a consumable when paid by a video); the same day pays
    /// again only once, by a video, for a consumable that was not converted. The claim's marks are written before
    /// the grant, whose save then holds them.
    /// </summary>
    public void GiveDailyGift(bool isVideoReward)
    {
        int claimed = LastDayIndexClaimedReward;
        int day = DayNumber;
        bool newDay = IsNewDay;
        ConfigDailyLoginRewardData reward;
        bool videoCounts;
        if (newDay)
        {
            (reward, bool converted) = GetDayRewardConfig(claimed);
            videoCounts = isVideoReward && !converted;
        }
        else
        {
            (reward, bool converted) = GetDayRewardConfig(claimed - 1);
            // A second claim of the day is the one video claim of a consumable, and only once.
            if (converted || !isVideoReward || CurLastDayGetX2Reward == day || CurLastDayGetReward != day)
            {
                Log.Warning("GiveDailyGift refused: today's reward has been claimed.");
                return;
            }
            videoCounts = true;
        }
        Log.Info("GiveDailyGift " + (newDay ? claimed + 1 : claimed).ToString(CultureInfo.InvariantCulture));
        LastRewardReceived.Clear();
        if (videoCounts && newDay && GUtils.IsConsumable(reward.GameType))
            reward.Quantity *= 2;
        LastRewardReceived.Add(reward);
        if (Record is { } record)
            record.LastRewardReceived = reward;
        CurLastDayGetReward = day;
        if (videoCounts)
            CurLastDayGetX2Reward = day;
        if (newDay)
        {
            LastDayIndexClaimedReward = claimed + 1;
            CurDayIndex++;
        }
        IsNewDay = false;
        MainGame.AddGeneralResourceToUserData(
            new GeneralResourceData(reward.GameType, reward.ResourceName ?? "", reward.Quantity),
            GiveDailyGiftAct,
            isAutoUnlock: true,
            playVfx: true,
            fromIap: UserStorage.NoPurchase,
            fromAd: videoCounts
        );
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_get_reward, false, 1, -1);
        OnDailyRewardReceivedEvent?.Invoke();
        UISystem.Instance?.GetViewManager()?.PushView(RewardReceivedPath, ViewLayerType.Top);
    }

    /// <summary>Asks for a rewarded video; the claim follows when it was watched.</summary>
    public void OnBtnWatchVideo()
    {
        if (MediationManager.Instance is not { } ads || !ads.CheckCanShowRewardVideo(true))
            return;
        ads.ShowRewardedVideoButtonClicked(AdPlacement.Reward_Daily_Extra_Reward, CallbackRewardVideoAds, false);
    }

    public void GiveDailyGiftByVideo() => GiveDailyGift(true);

    public void CallbackRewardVideoAds(AdPlacement adPlacement, bool result)
    {
        if (adPlacement == AdPlacement.Reward_Daily_Extra_Reward && result)
            GiveDailyGiftByVideo();
    }

    /// <summary>A claim is waiting, or today's claim can still be taken again by a video.</summary>
    public bool IsNotification() => IsNewDay || CurLastDayGetX2Reward != CurLastDayGetReward;

    protected override void OnDestroy()
    {
        DialogDayAfterDayRewardView.ResetProcessState();
        base.OnDestroy();
    }

    // ---- Periodic reload ----

    protected override void FixedUpdate()
    {
        timeUpdate -= Time.FixedDeltaTime;
        int cheat = CheatDayAdd;
        if (timeUpdate >= 0 && !IsSyncNewData && cheat == dayChitAdd)
            return;
        timeUpdate = CheckSeconds;
        dayChitAdd = cheat;
        int day = DayNumber;
        int region = MainGame.GetCurRegion();
        if (!IsSyncNewData && day == curDayReward && region == lastRegionUnlocked)
            return;
        IsSyncNewData = false;
        CookingData();
        curDayReward = day;
        lastRegionUnlocked = region;
    }
}

/// <summary>A plain reward record kept with the calendar's types.</summary>
public struct StreakRewardData
{
    public GAME_TYPE GameType;
    public string ResourceName;
    public int Quantity;
}
