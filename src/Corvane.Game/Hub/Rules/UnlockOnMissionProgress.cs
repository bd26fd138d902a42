/*
 * Decides whether a hub feature is open and applies the answer to a scene object. The static
 * CheckUnlock tries three ways in turn: the reached checkpoint, the running tutorial, then the
 * condition text of the feature's own table row, parsed by GetProgression and tested against the
 * finished missions. The two checkpoint fields are static, so all components share them, and they
 * must be forgotten whenever the player's progress is replaced. Components apply their state when
 * enabled and again on RefreshUnlockStatus; nothing here watches the progress itself, so code that
 * changes it has to raise the refresh.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Hub.Rules;

/// <summary>
/// Opens hub features by campaign progress, and shows or hides the object it sits on by the state of one feature.
/// Every feature ordered below a reached checkpoint counts as open.
/// </summary>
public sealed class UnlockOnMissionProgress : Behaviour
{
    /// <summary>
    /// The last CheckPointUnlock row of the table, kept after the first lookup; an Order of 0 or
    /// less means it is still to be looked up.
    /// </summary>
    static ConfigFeatureUnlockData highestCheckpoint;
    /// <summary>
    /// The checkpoint found reached by the latest search; it is searched for again on later checks
    /// until its Order equals that of highestCheckpoint.
    /// </summary>
    static ConfigFeatureUnlockData highestArchiveCheckpoint;

    /// <summary>Raised by <see cref="RefreshUnlockStatus"/>; enabled components re-apply their state.</summary>
    public static event Action? RefreshUnlockStatusAct;

    public UnlockFeature featureToUnlock;
    public bool useSetActive;
    public CanvasGroup? canvasGroup;
    public string keySingleParamOptional = "";

    /// <summary>
    /// One delegate kept for the component's life, so OnEnable adds and OnDisable removes the same
    /// one without creating another each time.
    /// </summary>
    readonly Action checkUnlock;

    public UnlockOnMissionProgress() => checkUnlock = CheckUnlock;

    /// <summary>Forgets the checkpoints found, as at process start.</summary>
    public static void ResetState()
    {
        ForgetReachedCheckpoint();
        // The event is static and would otherwise keep hold of components from an earlier scene
        // and go on calling them.
        RefreshUnlockStatusAct = null;
    }

    /// <summary>
    /// Forgets the checkpoints found, so that the next check reads them from the progress in memory: after the data
    /// was reset or replaced by a restored copy, the checkpoint the old progress reached no longer holds.
    /// </summary>
    public static void ForgetReachedCheckpoint()
    {
        highestCheckpoint = default;
        // Must be cleared along with the other: left equal in Order to the last checkpoint, it
        // would keep IsFeatureBelowCheckPoint on its shortcut and hold features open for progress
        // that is gone.
        highestArchiveCheckpoint = default;
    }

    /// <summary>
    /// Answers for one feature from the progress in memory, stopping at the first way that opens
    /// it.
    /// </summary>
    public static bool CheckUnlock(UnlockFeature feature)
    {
        if (IsFeatureBelowCheckPoint(feature))
            return true;
        if (QlTutorialManager.Instance is { } tutorial)
        {
            // These cases return their own answer, true or false, so while a tutorial manager
            // exists the table condition of DroneSlot2 and PiggyBank is not consulted.
            switch (feature)
            {
                case UnlockFeature.DroneSlot1:
                    return true;
                case UnlockFeature.DroneSlot2:
                    var equipped = MainGameDrone.DroneEquipped;
                    return equipped.Count > 0 && equipped[0] != 0;
                case UnlockFeature.PiggyBank:
                    return PiggyBankSystem.instance.State
                        is PiggyBankSystem.PiggyBankState.Locked
                            or PiggyBankSystem.PiggyBankState.Unlocked
                            or PiggyBankSystem.PiggyBankState.FullFilled;
            }
            if (ForcedFlow(feature) is { } flow && tutorial.listForceTutorialCondition.Contains(flow))
                return true;
        }
        // A feature without a row falls back to the empty condition, so it opens after one
        // finished mission of region 1.
        var row = FirstRowOf(feature) ?? EmptyRow;
        var (region, missionType, count, ids) = GetProgression(row);
        return IsFeatureRequirementSatisfied(region, missionType, count, ids);
    }

    // The tutorial flow whose forcing opens the feature at once.
    static FlowTutorialCondition? ForcedFlow(UnlockFeature feature) =>
        feature switch
        {
            UnlockFeature.UpgradeWeapon => FlowTutorialCondition.UpgradeWeapon,
            UnlockFeature.Quest => FlowTutorialCondition.Quest,
            UnlockFeature.Farm => FlowTutorialCondition.UnlockFarm,
            UnlockFeature.SpecOps => FlowTutorialCondition.UnlockSpecOps,
            UnlockFeature.DailyLogin => FlowTutorialCondition.DailyLogin,
            UnlockFeature.SpecialFarmMG => FlowTutorialCondition.UnlockSpecialFarm,
            _ => null,
        };

    /// <summary>
    /// The reverse of ForcedFlow with two additions: QuestNoClaim also leads to Quest, and
    /// DroneTechFree has a feature here although forcing that flow does not open it in CheckUnlock.
    /// </summary>
    public static UnlockFeature GetFeatureByTutorial(FlowTutorialCondition tutType) =>
        tutType switch
        {
            FlowTutorialCondition.UpgradeWeapon => UnlockFeature.UpgradeWeapon,
            FlowTutorialCondition.DailyLogin => UnlockFeature.DailyLogin,
            FlowTutorialCondition.Quest or FlowTutorialCondition.QuestNoClaim => UnlockFeature.Quest,
            FlowTutorialCondition.UnlockFarm => UnlockFeature.Farm,
            FlowTutorialCondition.UnlockSpecialFarm => UnlockFeature.SpecialFarmMG,
            FlowTutorialCondition.UnlockSpecOps => UnlockFeature.SpecOps,
            FlowTutorialCondition.DroneTechFree => UnlockFeature.DroneTechFree,
            _ => UnlockFeature.None,
        };

    static ConfigFeatureUnlockData EmptyRow => new() { UnlockAt = "", IgnoreCheckpointMissionIDs = [] };

    /// <summary>
    /// The condition of a row: empty is one mission of region 1; "N" is N missions of region 1; "R|T|N" is N missions
    /// of region R whose type name contains T. Any other text is a configuration error and a condition never met.
    /// </summary>
    public static (int region, string missionType, int count, List<int> ids) GetProgression(
        ConfigFeatureUnlockData data
    )
    {
        // A default row, such as FindHighestArchiveCheckpoint returns when nothing is reached, has
        // a null list and null text; both are read as empty.
        var ids = data.IgnoreCheckpointMissionIDs ?? [];
        string text = data.UnlockAt ?? "";
        if (string.IsNullOrWhiteSpace(text))
            return (1, "", 1, ids);
        string[] fields = text.Split('|');
        if (fields.Length == 1 && ParseInt(fields[0], out int alone))
            return (1, "", alone, ids);
        // For example "2|X|3" gives region 2, type text "X" and count 3, while "2|3" has two
        // fields and falls through to the error.
        if (fields.Length == 3 && ParseInt(fields[0], out int region) && ParseInt(fields[2], out int count))
            return (region, fields[1], count, ids);
        Log.Error("A feature unlock condition does not parse: " + text);
        // The region int.MaxValue is above any real current region, so
        // IsFeatureRequirementSatisfied fails at its first test.
        return (int.MaxValue, "", int.MaxValue, ids);
    }

    /// <summary>
    /// Takes digits with an optional leading sign only; spaces or thousands separators make the
    /// parse fail, whatever the device's culture.
    /// </summary>
    static bool ParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static bool IsFeatureRequirementSatisfied(
        int region,
        string missionType,
        int missionCount,
        List<int>? ignoreCheckpointMissionIDs
    )
    {
        // Without a mission record the current region is 0, so a condition on region 1 or higher
        // fails.
        int curRegion = UserData.MISSION.Value?.CurRegion ?? 0;
        if (curRegion < region)
            return false;
        if (GetMissionCountFromRegionNMissionType(region, missionType) < missionCount)
            return false;
        return IsAnyIgnoreCheckpointMissionCompleted(ignoreCheckpointMissionIDs);
    }

    /// <summary>
    /// Counts the finished missions of exactly this region, not of earlier ones. An empty
    /// missionType matches every type, since any text contains the empty one; ids without a
    /// configuration row are skipped.
    /// </summary>
    public static int GetMissionCountFromRegionNMissionType(int region, string missionType)
    {
        if (UserData.MISSION.Value?.MissionFinished is not { } finished)
            return 0;
        int count = 0;
        foreach (int id in finished)
        {
            if (
                MainGameMission.TryGetConfigMissionDataFromID(id, out var row)
                && row.Region == region
                && TypeName(row.MissionType).Contains(missionType, StringComparison.OrdinalIgnoreCase)
            )
                count++;
        }
        return count;
    }

    /// <summary>
    /// An enum value without a name gives empty text, which only an empty type filter matches.
    /// </summary>
    static string TypeName(MissionType type) => Enum.GetName(type) ?? "";

    /// <summary>True for no list or an empty one, else when one of its missions is finished.</summary>
    public static bool IsAnyIgnoreCheckpointMissionCompleted(List<int>? ignoreCheckpointMissionIDs)
    {
        if (ignoreCheckpointMissionIDs is null || ignoreCheckpointMissionIDs.Count == 0)
            return true;
        var record = UserData.MISSION.Value;
        if (record is null)
            return false;
        foreach (int id in ignoreCheckpointMissionIDs)
            if (record.IsMissionFinished(id))
                return true;
        return false;
    }

    public static bool IsHaveIgnoreCheckpointMissionIDs(List<int>? ignoreCheckpointMissionIDs) =>
        ignoreCheckpointMissionIDs is { Count: > 0 };

    /// <summary>
    /// Opens a feature by its place in the table's order. With checkpoints of Order 10 and 20, a
    /// feature of Order 15 stays closed here while only the first is reached, and opens once the
    /// second is, if its mission list allows.
    /// </summary>
    public static bool IsFeatureBelowCheckPoint(UnlockFeature feature)
    {
        // A row of Order 0 stands outside the checkpoint order and can open only by the later
        // steps of CheckUnlock.
        if (ConfigFeatureUnlock.Instance is not { } table || FirstRowOf(feature) is not { } row || row.Order == 0)
            return false;
        int a = row.Order;
        // The loop runs on to the end so that the last checkpoint row wins, which matches the
        // backward search in FindHighestArchiveCheckpoint; checkpoint rows therefore need to stand
        // in ascending Order.
        if (highestCheckpoint.Order <= 0)
            foreach (var r in table.dataArray)
                if (r.Feature == UnlockFeature.CheckPointUnlock)
                    highestCheckpoint = r;
        // With the last checkpoint reached, Order alone decides and the finished missions are not
        // scanned again. A table without checkpoints also lands here, as both orders are 0, and no
        // positive Order is below that.
        if (highestArchiveCheckpoint.Order == highestCheckpoint.Order)
            return a < highestCheckpoint.Order;
        highestArchiveCheckpoint = FindHighestArchiveCheckpoint();
        return a < highestArchiveCheckpoint.Order
            && IsAnyIgnoreCheckpointMissionCompleted(row.IgnoreCheckpointMissionIDs);
    }

    /// <summary>
    /// Searches from the end of the table, so the first checkpoint whose condition holds is the
    /// furthest one reached; earlier checkpoints need not be met. The default row, with Order 0,
    /// means none.
    /// </summary>
    public static ConfigFeatureUnlockData FindHighestArchiveCheckpoint()
    {
        if (ConfigFeatureUnlock.Instance is not { } table)
            return default;
        var rows = table.dataArray;
        for (int i = rows.Length - 1; i >= 0; i--)
        {
            if (rows[i].Feature != UnlockFeature.CheckPointUnlock)
                continue;
            var (region, missionType, count, ids) = GetProgression(rows[i]);
            if (IsFeatureRequirementSatisfied(region, missionType, count, ids))
                return rows[i];
        }
        return default;
    }

    /// <summary>
    /// The first row wins when a feature has several; null stands both for a missing table and for
    /// a missing row.
    /// </summary>
    static ConfigFeatureUnlockData? FirstRowOf(UnlockFeature feature)
    {
        if (ConfigFeatureUnlock.Instance is not { } table)
            return null;
        foreach (var row in table.dataArray)
            if (row.Feature == feature)
                return row;
        return null;
    }

    public static void RefreshUnlockStatus() => RefreshUnlockStatusAct?.Invoke();

    protected override void OnEnable()
    {
        // Applies the state at once, as the next refresh may come much later.
        CheckUnlock();
        RefreshUnlockStatusAct += checkUnlock;
    }

    protected override void OnDisable() => RefreshUnlockStatusAct -= checkUnlock;

    /// <summary>Shows the object when open; without set-active, a closed object turns edge-on and fades out.</summary>
    public void CheckUnlock()
    {
        // A destroyed component or scene object is left alone, because a refresh may still call
        // it.
        if (!this || !SceneObject)
            return;
        bool open = CheckUnlock(featureToUnlock);
        if (useSetActive)
        {
            SceneObject.SetActive(open);
            return;
        }
        // The object stays active in this mode, so the component remains subscribed and a later
        // refresh can turn it back.
        Transform.LocalEulerAngles = open ? Vector3.Zero : new Vector3(0, 90, 0);
        if (canvasGroup)
            canvasGroup!.Alpha = open ? 1 : 0;
    }
}
