/*
 * Builds events in code and hands them straight to TrackingDistributer, without the TrackingLogs
 * rows, so they do not depend on TrackingSystem being ready. Each Prepare method clears and
 * refills one static list, and the Track method of the same name calls it and then SendTracking. A
 * caller can also prepare, add parameters of its own and send, but no other Prepare may run in
 * between, because it would wipe the list. Collected values are read while preparing, not while
 * sending.
 */
namespace Corvane.Framework.Tracking;

/// <summary>
/// Ready-made events of mission, loading, frame rate, tutorial, progress and currency. Each Track operation empties
/// the shared parameter map, adds its parameters in a fixed order (some with the collected values of data keys) and
/// sends the event to the named providers, or to every provider when none are named.
/// </summary>
public static class TrackingTemplates
{
    /// <summary>
    /// Handed to the distributor as it is, not as a copy, and left filled after sending; the next
    /// ResetParams empties the same list that providers were given.
    /// </summary>
    static readonly List<KeyValuePair<string, object?>> trackingParams = [];

    /// <summary>
    /// Must run before the first AddParam of an event, otherwise the parameters of the previous
    /// event go out with it.
    /// </summary>
    public static void ResetParams() => trackingParams.Clear();

    /// <summary>Adds a parameter; the keys of one event are distinct.</summary>
    public static void AddParam(string key, object? value) => trackingParams.Add(new(key, value));

    /// <summary>Adds the collected value of a data key under the event-side name, or under the key itself.</summary>
    public static void AddAutoParam(string dataKey, string eventName = "") =>
        AddParam(eventName.Length > 0 ? eventName : dataKey, TrackingDataCollector.GetValue(dataKey));

    /// <summary>
    /// Only null falls back to all providers; an empty list is kept and the event is then logged
    /// but sent to nobody. The last argument is the summable variable name, which these events pass
    /// as an empty text.
    /// </summary>
    public static void SendTracking(string eventName, IReadOnlyList<string>? providers = null) =>
        TrackingDistributer.SendTracking(eventName, providers ?? TrackingServiceName.AllProviders, trackingParams, "");

    /// <summary>
    /// Sends nothing by itself. PrepareStartMission(2, 7) leaves ChapterId 2 and MissionId 7 in the
    /// list, ready for further AddParam calls.
    /// </summary>
    public static void PrepareStartMission(int chapterId, int missionId)
    {
        ResetParams();
        AddParam("ChapterId", chapterId);
        AddParam("MissionId", missionId);
    }

    /// <summary>
    /// To send extra parameters, call the Prepare method, AddParam and SendTracking instead: this
    /// method resets the list, so anything added beforehand is lost.
    /// </summary>
    public static void TrackStartMission(int chapterId, int missionId, IReadOnlyList<string>? providers = null)
    {
        PrepareStartMission(chapterId, missionId);
        SendTracking("StartMission", providers);
    }

    /// <summary>
    /// The play time is the caller's own measurement for this mission and is unrelated to the
    /// collected PlayTime key.
    /// </summary>
    public static void PrepareWinMission(int chapterId, int missionId, float missionPlayTime)
    {
        ResetParams();
        AddParam("ChapterId", chapterId);
        AddParam("MissionId", missionId);
        AddParam("MissionPlayTime", missionPlayTime);
    }

    public static void TrackWinMission(
        int chapterId,
        int missionId,
        float missionPlayTime,
        IReadOnlyList<string>? providers = null
    )
    {
        PrepareWinMission(chapterId, missionId, missionPlayTime);
        SendTracking("WinMission", providers);
    }

    /// <summary>
    /// Fills the same keys in the same order as a win, so the event name alone tells the two
    /// outcomes apart.
    /// </summary>
    public static void PrepareLoseMission(int chapterId, int missionId, float missionPlayTime)
    {
        ResetParams();
        AddParam("ChapterId", chapterId);
        AddParam("MissionId", missionId);
        AddParam("MissionPlayTime", missionPlayTime);
    }

    public static void TrackLoseMission(
        int chapterId,
        int missionId,
        float missionPlayTime,
        IReadOnlyList<string>? providers = null
    )
    {
        PrepareLoseMission(chapterId, missionId, missionPlayTime);
        SendTracking("LoseMission", providers);
    }

    /// <summary>
    /// The loading time is sent as passed, with no unit conversion, so callers must agree on one
    /// unit.
    /// </summary>
    public static void PrepareFlashLoading(float loadingTime)
    {
        ResetParams();
        AddParam("LoadingTime", loadingTime);
        // With no event-side name given, the value goes out under the data key itself; if no
        // source answers the key, the text N/A is sent in its place.
        AddAutoParam(TrackingDataKeys.GraphicDevice);
        AddAutoParam(TrackingDataKeys.Performance);
    }

    public static void TrackFlashLoading(float loadingTime, IReadOnlyList<string>? providers = null)
    {
        PrepareFlashLoading(loadingTime);
        SendTracking("FlashLoading", providers);
    }

    /// <summary>
    /// Shares its parameter layout with the other loading events; a key added here alone would make
    /// this event differ from them.
    /// </summary>
    public static void PrepareFirstLoading(float loadingTime)
    {
        ResetParams();
        AddParam("LoadingTime", loadingTime);
        AddAutoParam(TrackingDataKeys.GraphicDevice);
        AddAutoParam(TrackingDataKeys.Performance);
    }

    public static void TrackFirstLoading(float loadingTime, IReadOnlyList<string>? providers = null)
    {
        PrepareFirstLoading(loadingTime);
        SendTracking("FirstLoading", providers);
    }

    /// <summary>
    /// Carries no mission or chapter, so a caller that needs to tell battles apart must add that
    /// parameter between preparing and sending.
    /// </summary>
    public static void PrepareBattleBeginLoading(float loadingTime)
    {
        ResetParams();
        AddParam("LoadingTime", loadingTime);
        AddAutoParam(TrackingDataKeys.GraphicDevice);
        AddAutoParam(TrackingDataKeys.Performance);
    }

    public static void TrackBattleBeginLoading(float loadingTime, IReadOnlyList<string>? providers = null)
    {
        PrepareBattleBeginLoading(loadingTime);
        SendTracking("BattleBeginLoading", providers);
    }

    /// <summary>
    /// Independent of the begin event: nothing is remembered from it, and the caller supplies the
    /// duration of this loading alone.
    /// </summary>
    public static void PrepareBattleEndLoading(float loadingTime)
    {
        ResetParams();
        AddParam("LoadingTime", loadingTime);
        AddAutoParam(TrackingDataKeys.GraphicDevice);
        AddAutoParam(TrackingDataKeys.Performance);
    }

    public static void TrackBattleEndLoading(float loadingTime, IReadOnlyList<string>? providers = null)
    {
        PrepareBattleEndLoading(loadingTime);
        SendTracking("BattleEndLoading", providers);
    }

    /// <summary>
    /// Nothing is sampled or compared here; the caller must have found the minimum already. The
    /// mission comes without its chapter, unlike in the start, win and lose events.
    /// </summary>
    public static void PrepareLowestFpsInMission(float fps, int missionId)
    {
        ResetParams();
        AddParam("Fps", fps);
        AddParam("MissionId", missionId);
        AddAutoParam(TrackingDataKeys.GraphicDevice);
        AddAutoParam(TrackingDataKeys.Performance);
    }

    public static void TrackLowestFpsInMission(float fps, int missionId, IReadOnlyList<string>? providers = null)
    {
        PrepareLowestFpsInMission(fps, missionId);
        SendTracking("LowestFpsInMission", providers);
    }

    /// <summary>
    /// The mean is the caller's to compute, since successive calls are not accumulated: calls with
    /// 30 and 60 send two events, not one with 45.
    /// </summary>
    public static void PrepareAverageFpsInMission(float fps, int missionId)
    {
        ResetParams();
        AddParam("Fps", fps);
        AddParam("MissionId", missionId);
        AddAutoParam(TrackingDataKeys.GraphicDevice);
        AddAutoParam(TrackingDataKeys.Performance);
    }

    public static void TrackAverageFpsInMission(float fps, int missionId, IReadOnlyList<string>? providers = null)
    {
        PrepareAverageFpsInMission(fps, missionId);
        SendTracking("AverageFpsInMission", providers);
    }

    /// <summary>
    /// The value uses the same Fps key as the lowest and average events, so only the event name
    /// says which measure it is.
    /// </summary>
    public static void PrepareHighestFpsInMission(float fps, int missionId)
    {
        ResetParams();
        AddParam("Fps", fps);
        AddParam("MissionId", missionId);
        AddAutoParam(TrackingDataKeys.GraphicDevice);
        AddAutoParam(TrackingDataKeys.Performance);
    }

    public static void TrackHighestFpsInMission(float fps, int missionId, IReadOnlyList<string>? providers = null)
    {
        PrepareHighestFpsInMission(fps, missionId);
        SendTracking("HighestFpsInMission", providers);
    }

    /// <summary>
    /// Step number and name are sent as a pair without a check that they belong together; a null
    /// name is passed on as null.
    /// </summary>
    public static void PrepareTutorialStep(int stepNumber, string stepName)
    {
        ResetParams();
        AddParam("StepNumber", stepNumber);
        AddParam("StepName", stepName);
    }

    public static void TrackTutorialStep(int stepNumber, string stepName, IReadOnlyList<string>? providers = null)
    {
        PrepareTutorialStep(stepNumber, stepName);
        SendTracking("TutorialStep", providers);
    }

    public static void PrepareTutorialComplete(int numberOfTry)
    {
        ResetParams();
        AddParam("NumberOfTry", numberOfTry);
        // Read from the collector at this moment, while the number of tries comes from the caller.
        // It is a number only if a source answers the key, and otherwise the text N/A.
        AddAutoParam(TrackingDataKeys.PlayTime);
    }

    public static void TrackTutorialComplete(int numberOfTry, IReadOnlyList<string>? providers = null)
    {
        PrepareTutorialComplete(numberOfTry);
        SendTracking("TutorialComplete", providers);
    }

    /// <summary>
    /// The keys are CurrentChapter and CurrentMission, not the ChapterId and MissionId of the
    /// start, win and lose events, so the same mission arrives under different names.
    /// </summary>
    public static void PrepareMissionPass(int currentChapter, int currentMission)
    {
        ResetParams();
        AddParam("CurrentChapter", currentChapter);
        AddParam("CurrentMission", currentMission);
    }

    public static void TrackMissionPass(int currentChapter, int currentMission, IReadOnlyList<string>? providers = null)
    {
        PrepareMissionPass(currentChapter, currentMission);
        SendTracking("MissionPass", providers);
    }

    /// <summary>
    /// Expects the level reached, not the gain: going from 4 to 5 is passed as 5.
    /// </summary>
    public static void PrepareLevelUp(int newLevel)
    {
        ResetParams();
        AddParam("NewLevel", newLevel);
    }

    public static void TrackLevelUp(int newLevel, IReadOnlyList<string>? providers = null)
    {
        PrepareLevelUp(newLevel);
        SendTracking("LevelUp", providers);
    }

    /// <summary>
    /// Total is not derived from SalePrice; both are sent as given, and no currency goes with them.
    /// </summary>
    public static void PrepareDepositePayMoney(string packageId, float salePrice, float total)
    {
        ResetParams();
        AddParam("PackageId", packageId);
        AddParam("SalePrice", salePrice);
        AddParam("Total", total);
    }

    /// <summary>
    /// The event name sent is spelled exactly like the method's suffix; changing the string would
    /// make providers receive a different event.
    /// </summary>
    public static void TrackDepositePayMoney(
        string packageId,
        float salePrice,
        float total,
        IReadOnlyList<string>? providers = null
    )
    {
        PrepareDepositePayMoney(packageId, salePrice, total);
        SendTracking("DepositePayMoney", providers);
    }

    /// <summary>
    /// Has the same keys as the pay-money deposit, so the kind of money is visible only in the
    /// event name.
    /// </summary>
    public static void PrepareDepositeGameMoney(string packageId, float salePrice, float total)
    {
        ResetParams();
        AddParam("PackageId", packageId);
        AddParam("SalePrice", salePrice);
        AddParam("Total", total);
    }

    public static void TrackDepositeGameMoney(
        string packageId,
        float salePrice,
        float total,
        IReadOnlyList<string>? providers = null
    )
    {
        PrepareDepositeGameMoney(packageId, salePrice, total);
        SendTracking("DepositeGameMoney", providers);
    }

    /// <summary>
    /// The two ids are both int and the two names both string, so swapped arguments still compile;
    /// the order is group before item in each pair.
    /// </summary>
    public static void PrepareUsePayMoney(
        int packageGroupId,
        int itemId,
        string itemGroupName,
        string itemName,
        float total
    )
    {
        ResetParams();
        AddParam("PackageGroupId", packageGroupId);
        AddParam("ItemId", itemId);
        AddParam("ItemGroupName", itemGroupName);
        AddParam("ItemName", itemName);
        AddParam("Total", total);
    }

    public static void TrackUsePayMoney(
        int packageGroupId,
        int itemId,
        string itemGroupName,
        string itemName,
        float total,
        IReadOnlyList<string>? providers = null
    )
    {
        PrepareUsePayMoney(packageGroupId, itemId, itemGroupName, itemName, total);
        SendTracking("UsePayMoney", providers);
    }

    /// <summary>
    /// Mirrors the keys of UsePayMoney, so a change to one list has to be repeated in the other to
    /// keep the two events comparable.
    /// </summary>
    public static void PrepareUseGameMoney(
        int packageGroupId,
        int itemId,
        string itemGroupName,
        string itemName,
        float total
    )
    {
        ResetParams();
        AddParam("PackageGroupId", packageGroupId);
        AddParam("ItemId", itemId);
        AddParam("ItemGroupName", itemGroupName);
        AddParam("ItemName", itemName);
        AddParam("Total", total);
    }

    public static void TrackUseGameMoney(
        int packageGroupId,
        int itemId,
        string itemGroupName,
        string itemName,
        float total,
        IReadOnlyList<string>? providers = null
    )
    {
        // Arguments are forwarded by position, so a reordering of the Prepare parameters must be
        // followed here as well.
        PrepareUseGameMoney(packageGroupId, itemId, itemGroupName, itemName, total);
        SendTracking("UseGameMoney", providers);
    }
}
