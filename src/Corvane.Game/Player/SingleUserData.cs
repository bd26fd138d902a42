using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Utils;
using Newtonsoft.Json;

namespace Corvane.Game.Player;

/// <summary>
/// Single saved values that many features share: ids, country, language, clock references and counters. The field
/// names and types are the save format (device and cloud), so they never change. Texts start null, lists and maps
/// empty, dates at the zero date.
/// </summary>
public sealed class SingleUserData
{
    public int CrateFreeDailyCount;
    public int CrateFreeLastUpdate;
    public int CrateFreeLastCoolDown;
    public int VideoAdsDailyCount;
    public int VideoAdsDailySession;
    public int VideoAdsDailyLastUpdate;
    public int StarGameRating;
    public bool IsFirstPurchase;
    public int CountPurchaseSuccess;
    public bool IsRemoveAllAds;
    public string? UserGameID;
    public string? UserMailID;
    public string? CountryAutoDetect;
    public string? LastProductID;

    /// <summary>The chosen language; ACCEPT until one is chosen.</summary>
    public LANGUAGE LangCurrent = LANGUAGE.ACCEPT;
    public bool IsAutoDetectSystemLang;
    public List<string> NewAvatarHeroShowed = [];
    public List<int> NewFrameShowed = [];
    public List<string> NewComsumableShowed = [];
    public List<string> NewGunStatsShowed = [];
    public double TotalCashEarn;
    public double TotalGoldEarn;
    public double TotalCashSpend;
    public double TotalGoldSpend;
    public int TotalSession;
    public Dictionary<int, int> MissionRetryTime = [];
    public int LastShowRegionAnim;

    /// <summary>Seconds since boot at the clock's reference date; 0 means no reference yet.</summary>
    public long FirstGetTimeSystem;
    public long CurrGetTimeSystem;

    /// <summary>The clock's reference date (local), taken at the first start.</summary>
    public DateTime FirstCheckDateTime;

    /// <summary>One offset in seconds per detected device reboot; their sum keeps uptime continuous.</summary>
    public List<long> TimeSystemRestartDevice = [];
    public long LastStartGameTime;
    public long LastTimestampOnline;

    /// <summary>Seconds online today.</summary>
    public int TimestampOnlineInDay;
    public long PlayGameDayCount;
    public List<string> AchievementUnlock = [];

    /// <summary>The clock's date (local) at the last clock save.</summary>
    public DateTime LastSavedDateTime;

    /// <summary>Seconds since boot (continuous) at the last clock save; 0 means none yet.</summary>
    public long LastSavedTickFromSystem;

    /// <summary>The host's boot id at the last clock save; empty when unknown. Lets a reboot be seen even when the new uptime is longer.</summary>
    public string? LastSavedBootId;
    public DateTime LastTimeSyncDataUpload;
    public string? DataSyncOwnerDisplayName;
    public string? DataSyncOwnerID;
    public string? IOSGameCenterID;
    public string? IOSSignInWithAppleID;
    public string? CurDataVersion;
    public string? FirstTimeInstallGameVersion;
    public int VideoAdsDailySkipQuest;
    public int VideoAdsDailySkipQuestLastUpdate;
    public DateTime TimeFirstPlayingGame;
    public DateTime TimeCountToShowInterstitialAds;
    public long InterstitialAdsShowCount;
    public int TotalRevenueUSDx100;
    public int TotalRevenueUSDRoundUpx100;
    public int SessionStartGameCount;
    public Dictionary<DateTime, int> DicDate_SessionCount = [];
    public int InterstitialDailyCount;
    public int CinemaDailyCount;
    public string? LastDynamicBreakingChangeVersion;

    /// <summary>Content-rating level: 1 after the first start; 2 switches red blood off.</summary>
    public int IsDownRating;
    public bool IsFirstWatchedVideoAds;
    public int PiggyBankId = -1;
    public int PiggyBankGoldStacked;
    public long PiggyBankFullFilledTime;
    public long PiggyBankLifeTime;
    public int PiggyBankGoldToUnlock;
    public int PiggyBankMaxGold;
    public bool PiggyBankLastChanceNotified;
    public bool PiggyBankFirstNotified;
    public bool PiggyBankUnlockNotified;
    public bool PiggyBankFullNotified;
    public bool PiggyBankBought;
    public int VideoAdsTotalCount;
    public double VideoAdsRevenue;
    public Dictionary<int, int> AdsCounter = [];
    public Dictionary<int, double> AdsRevByCounter = [];
    public int AccountPower;
    public int ShowRatingCount;
    public int ClanCreateTimes;
    public bool ClanShowPopupNewDay;
    public int ClanCrateOpenTimes;
    public bool ClanFirstTimeOpened;
    public List<string> NewAssetGame = [];
    public List<string> ShowedAssetGame = [];
    public Dictionary<int, GiftSelectionUserData> DicGiftSelectionUserData = [];
    public int freeGoldByAds_Free_Count;
    public int freeGoldByAds_Ads_Count;
    public int freeGoldByAds_Day;

    /// <summary>The hero to show for the player: the hero of the selected region when owned, else the default hero.</summary>
    [JsonIgnore]
    public string CurSelectedHero =>
        ConfigHeroGeneral.Instance?.Index_Region.TryGetValue(TotalMaxPowerAll.CurRegionSelect, out var row) == true
        && row.HeroName is { } hero
        && MainGameHero.IsOwnedHero(hero)
            ? hero
            : MainGame.DefaultHeroName;

    /// <summary>True when this save belongs to the signed-in platform account; false while nobody is signed in.</summary>
    public bool IsDataSync()
    {
        if (string.IsNullOrEmpty(DataSyncOwnerID))
            return false;
        string? socialId = SyncDataController.GetSocialId();
        return !string.IsNullOrEmpty(socialId) && string.Equals(DataSyncOwnerID, socialId, StringComparison.Ordinal);
    }

    /// <summary>Sessions started today (UTC day); 1 when none is counted.</summary>
    public int GetSessionToday()
    {
        var today = TimeController.Pri_GetDateTimeNow().ToUniversalTime().Date;
        return DicDate_SessionCount.TryGetValue(today, out int count) ? count : 1;
    }
}
