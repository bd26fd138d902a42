/*
 * Ranks a region's missions by feature unlocks, completion, gun power and cash, and drives the
 * hand that points at a UI target. GetSuggestBattle answers while the saved region is within the
 * hand's limit, and GetSoftSuggestMissionUIType answers beyond it. Both start from
 * GetPlayableBattle, which prices upgrades through GetUpgradeNeedForMission, and then fall back to
 * premium and farm missions, unfinished ones before looped ones. Choosing and pointing are
 * separate: the caller reads the returned struct and gives ShowSuggest a target itself.
 * ShowSuggest and HideSuggest share a flag, the last target and a counter, kept on the manager of
 * the running world.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Framework.Views.Widgets;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Screens.Dialogs.Suggestion;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tutorial;

// Next-mission suggestions: which mission to point at after the main tutorial, the gun upgrades it needs, and the
// pointing hand itself. Hard suggestions (the hand) stop at the region "SuggestHandMaxRegion"; beyond it only the
// kind of mission to highlight is worked out.
public sealed partial class QlTutorialManager
{
    /// <summary>The next suggested mission of a region and the gun upgrades it needs; empty (mission id 0) for none.</summary>
    public struct SuggestMissionData
    {
        public ConfigMissionData ConfigMissionData;
        public string GunName;
        /// <summary>
        /// Counted from the gun's current level. When the upgrade table ends before the required
        /// power is reached, it holds only the steps priced up to there.
        /// </summary>
        public int UpgradeCountNeed;
        /// <summary>
        /// Set when the cash covers the upgrades and they reach the required power, or when no
        /// upgrade is needed. Farm and premium answers set it without pricing anything.
        /// </summary>
        public bool EnoughCash;
        /// <summary>
        /// Set when the gun needs no upgrade. Farmed leaves it false and Sure sets it, so the two
        /// kinds of farm answer differ here.
        /// </summary>
        public bool EnoughPower;
    }

    /// <summary>Names of the views that leave the hand where it is when they open over it.</summary>
    public List<string> ListViewNamesNotBlockSuggest = [];

    /// <summary>
    /// Zero means not read yet. Only a configured value of 1 or more is kept, so a lookup made
    /// before the setting is available does not fix the limit at 1.
    /// </summary>
    static int maxRegionSuggest;

    /// <summary>
    /// True from the end of a successful ShowSuggest until HideSuggest; HideSuggest does nothing
    /// while it is false.
    /// </summary>
    [NotCopied]
    bool showingSuggest;

    [NotCopied]
    RectTransform? lastShowSuggestTarget;

    /// <summary>
    /// Ticket of the latest ShowSuggest call. It only goes up, which lets a delayed hide see that a
    /// newer hand has replaced its own.
    /// </summary>
    [NotCopied]
    long hideSuggestCounter;

    public bool ShowingSuggest => showingSuggest;

    /// <summary>
    /// HideSuggest does not clear this, so it still names the previous target after the hand is
    /// gone; read it together with ShowingSuggest.
    /// </summary>
    public RectTransform? LastShowSuggestTarget => lastShowSuggestTarget;

    /// <summary>The last region with a pointing hand; read once, a value below 1 answers 1 and is read again.</summary>
    public static int MaxRegionSuggest
    {
        get
        {
            if (maxRegionSuggest >= 1)
                return maxRegionSuggest;
            int value = ConfigSingleParamsGetter.GetValueInt("SuggestHandMaxRegion", 0);
            if (value < 1)
                return 1;
            return maxRegionSuggest = value;
        }
    }

    /// <summary>
    /// Falls back to region 1 when there is no saved mission data, which keeps the player within
    /// the hand's limit, as that is at least 1.
    /// </summary>
    static int CurRegion => UserData.MISSION.Value?.CurRegion ?? 1;

    /// <summary>The manager of the running world; one left by an ended world does not count.</summary>
    static QlTutorialManager? Live =>
        Instance is { } manager && manager && manager.SceneObject.World == World.CurrentOrNull ? manager : null;

    /// <summary>No tutorial runs and the saved region is within the hand's limit.</summary>
    public bool CheckCanShowSuggest() => !IsAnyTutorialRunning && CurRegion <= MaxRegionSuggest;

    /// <summary>No tutorial runs and <paramref name="region"/> is the saved region, beyond the hand's limit.</summary>
    public bool CheckCanShowSoftSuggest(int region) =>
        !IsAnyTutorialRunning && MaxRegionSuggest < CurRegion && MaxRegionSuggest < region && region == CurRegion;

    /// <summary>
    /// The group table is keyed by byte, hence the cast. A missing table or region gives an empty
    /// sequence, so callers loop zero times and need no null check. The order of the rows decides
    /// which mission counts as first.
    /// </summary>
    static IEnumerable<ConfigMissionData> RegionMissions(int region) =>
        ConfigMission.Instance?.Group_Region.GetValueOrDefault((byte)region) ?? [];

    static bool Finished(ConfigMissionData row) => MainGameMission.IsMissionFinished(row.Id);

    /// <summary>The gun kind a mission is about, from its type's name, else from its code name.</summary>
    public static GUN_TYPE GetGunType(string missionType, ConfigMissionData missionData)
    {
        var kind = GunTypeOf(missionType);
        if (kind == GUN_TYPE.UNKNOWN && !string.IsNullOrWhiteSpace(missionData.Codename))
            kind = GunTypeOf(missionData.Codename);
        return kind;
    }

    /// <summary>
    /// Case-sensitive, and the first match wins: "Premium_SR" gives the sniper rifle, while the
    /// lower-case "ar" in "Farm_" does not count as "AR". A text holding both "AR" and "SR" gives
    /// the assault rifle, so reordering these tests changes results.
    /// </summary>
    static GUN_TYPE GunTypeOf(string text) =>
        text.Contains("AR", StringComparison.Ordinal) ? GUN_TYPE.ASSAULT_RIFLE
        : text.Contains("SG", StringComparison.Ordinal) ? GUN_TYPE.SHOTGUN
        : text.Contains("MG", StringComparison.Ordinal) ? GUN_TYPE.MACHINE_GUN
        : text.Contains("SR", StringComparison.Ordinal) ? GUN_TYPE.SNIPER_RIFLE
        : GUN_TYPE.UNKNOWN;

    /// <summary>The loadout gun that the mission would be fought with (the stronger of two), and its power.</summary>
    public static (GunConfigData Row, ActiveGun? Gun, double Power) GetMissionPowerStatus(ConfigMissionData missionData)
    {
        // A mission with no recognisable gun kind returns a null gun, which
        // GetUpgradeNeedForMission turns into an answer with both flags false. GetPlayableBattle
        // then treats that mission as out of reach.
        if (GetGunType(missionData.MissionType.ToString(), missionData) == GUN_TYPE.UNKNOWN)
            return default;
        var loadout = GunManager.GetGunUserEquippedByMissionData(
            missionData.Region,
            GUtils.GetLoadoutMissionType(missionData.MissionType)
        );
        var gun1 = string.IsNullOrEmpty(loadout.Gun1) ? null : GunManager.GetActiveGun(loadout.Gun1);
        var gun2 = string.IsNullOrEmpty(loadout.Gun2) ? null : GunManager.GetActiveGun(loadout.Gun2);
        ActiveGun? gun;
        double power;
        // With both slots filled the higher power wins, and a tie goes to the second slot. With
        // one usable gun that gun is taken, and with none the result is default.
        if (gun1 is not null && gun2 is not null)
        {
            double p1 = Power(gun1),
                p2 = Power(gun2);
            (gun, power) = p1 > p2 ? (gun1, p1) : (gun2, p2);
        }
        else if ((gun1 ?? gun2) is { } only)
            (gun, power) = (only, Power(only));
        else
            return default;
        var row = GunConfig.Instance?.Index_GunName.GetValueOrDefault(gun.name) ?? default;
        return (row, gun, power);
    }

    static double Power(ActiveGun gun) => TotalMaxPowerAll.TotalMaxPower(gun).PowerAll;

    /// <summary>How many level-ups the mission's gun needs to reach the required power, and whether the cash is there.</summary>
    public SuggestMissionData GetUpgradeNeedForMission(ConfigMissionData missionData)
    {
        var (_, gun, power) = GetMissionPowerStatus(missionData);
        long cash = UserStorage.Get(RESOURCE_TYPE.CASH);
        if (gun is null)
            return new SuggestMissionData { GunName = "" };
        // Enough power already means nothing has to be bought, so both flags are set and the count
        // stays 0. EnoughPower is therefore never set here without EnoughCash.
        if (power >= missionData.RequiredPower)
            return new SuggestMissionData
            {
                GunName = gun.name,
                EnoughCash = true,
                EnoughPower = true,
            };
        var stats = GunStatConfig.Instance?.Group_GunName.GetValueOrDefault(gun.name) ?? [];
        int count = 0;
        double reached = power;
        // Buys one level at a time until the power suffices. With level 5, required power 130,
        // cash 500, costs 200 and 250, and powers 115 and 132 at levels 6 and 7, cash falls to 300
        // and then 50, giving count 2 and EnoughCash true. Starting with 400 ends at -50: the
        // count is still 2 but EnoughCash is false. The loop runs on past zero cash so that the
        // count covers the full need.
        do
        {
            int next = gun.Level + count + 1;
            // The row for the level being reached holds the price of getting there. A missing row
            // or a price below 1 ends the climb, with the power still too low, so EnoughCash comes
            // out false.
            int at = Array.FindIndex(stats, r => r.NewLevelGun == next);
            if (at < 0 || stats[at].Upgrade_Require_Cash < 1)
                break;
            cash -= stats[at].Upgrade_Require_Cash;
            count++;
            // Power is measured on a temporary gun built from name, type and level, so the
            // player's own gun is not changed by the estimate.
            reached = Power(new ActiveGun(new Gun(gun.name, gun.GunConfig.GunType) { Level = next }));
        } while (reached < missionData.RequiredPower);
        return new SuggestMissionData
        {
            GunName = gun.name,
            UpgradeCountNeed = count,
            EnoughPower = false,
            EnoughCash = cash >= 0 && reached >= missionData.RequiredPower,
        };
    }

    /// <summary>The region's first unfinished mission of that kind, when it is within reach (either flag).</summary>
    public SuggestMissionData GetPlayableBattle(string missionType, int region)
    {
        foreach (var row in RegionMissions(region))
        {
            // The type test is a case-sensitive substring match on the enum name, so one text such
            // as "Main" can cover several mission types.
            if (!row.MissionType.ToString().Contains(missionType, StringComparison.Ordinal) || Finished(row))
                continue;
            var need = GetUpgradeNeedForMission(row);
            // The first unfinished mission settles the answer. If it is out of reach the result is
            // empty, and later missions of the same kind are not tried.
            if (row.Id < 1 || !(need.EnoughCash || need.EnoughPower))
                return Empty;
            need.ConfigMissionData = row;
            return need;
        }
        return Empty;
    }

    /// <summary>
    /// The gun name is an empty string rather than the null of a default struct, so readers can use
    /// it directly.
    /// </summary>
    static SuggestMissionData Empty => new() { GunName = "" };

    /// <summary>The mission to point at in a region: a special operation, else the next main mission, else a farm.</summary>
    public SuggestMissionData GetSuggestBattle(int region)
    {
        // The limit is tested against the saved region, while the bundle check uses the region
        // asked for. Until that region's campaign bundles are downloaded nothing is suggested.
        if (
            IsAnyTutorialRunning
            || CurRegion > MaxRegionSuggest
            || TutorialView.IsShowing
            || !CDNController.IsBundlesForCampaignDownloadFromOnlineDone(region)
        )
            return Empty;
        if (UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecOps))
        {
            var spec = GetPlayableBattle("SpecOps", region);
            // Testing the cash flag alone is enough, because a gun that already has the power gets
            // both flags from GetUpgradeNeedForMission.
            if (spec.EnoughCash)
                return spec;
        }
        var main = GetPlayableBattle("Main", region);
        return main.EnoughCash ? main : GetSuggestFarm(region);
    }

    /// <summary>
    /// Leaves EnoughPower false and the count 0, so the answer reads as affordable without claiming
    /// that the gun is strong enough.
    /// </summary>
    static SuggestMissionData Farmed(ConfigMissionData row, string gunName) =>
        new()
        {
            ConfigMissionData = row,
            GunName = gunName,
            EnoughCash = true,
        };

    /// <summary>A premium or farm mission to earn with; every answer has count 0 and enough cash.</summary>
    public SuggestMissionData GetSuggestFarm(int region)
    {
        if (UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecialFarmSR))
        {
            // Unlike GetPlayableBattle, a premium mission that is too hard is skipped and the
            // search goes on to the next unfinished one.
            foreach (var row in RegionMissions(region))
                if (row.MissionType.ToString().Contains("Premium", StringComparison.Ordinal) && !Finished(row))
                {
                    var (playable, gunName) = IsSpecialMissionPlayable(row);
                    if (playable)
                        return Farmed(row, gunName);
                }
            // Reached when no unfinished premium mission is playable; the looped mission of each
            // kind must still pass the same power test.
            foreach (var (kind, type) in PremiumKinds)
                if (Looped(region, kind, t => t == type, out var looped, type))
                {
                    var (playable, gunName) = IsSpecialMissionPlayable(looped);
                    if (playable)
                        return Farmed(looped, gunName);
                }
        }
        if (UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Farm))
        {
            // Farm missions get no power test and carry no gun name. Looped ones are used only
            // once the region has no unfinished farm mission left.
            foreach (var row in RegionMissions(region))
                if (IsFarm(row) && !Finished(row))
                    return row.Id >= 1 ? Farmed(row, "") : Empty;
            if (Looped(region, MissionUIType.Farm, static _ => true, out var looped, null))
                return Farmed(looped, "");
        }
        return Empty;
    }

    /// <summary>
    /// The order is the priority: the sniper rifle loop is tried before the machine gun loop.
    /// </summary>
    static readonly (MissionUIType Kind, MissionType Type)[] PremiumKinds =
    [
        (MissionUIType.Premium_SR, MissionType.Premium_SR),
        (MissionUIType.Premium_MG, MissionType.Premium_MG),
    ];

    static bool IsFarm(ConfigMissionData row) => row.MissionType.ToString().Contains("Farm_", StringComparison.Ordinal);

    /// <summary>
    /// The mission at the player's loop index of a kind in the region (the first one when the index is past the
    /// list); false when the loop record lacks the region or the kind, or the list is empty.
    /// </summary>
    static bool Looped(
        int region,
        MissionUIType kind,
        Func<MissionType, bool> ofType,
        out ConfigMissionData row,
        MissionType? exactType
    )
    {
        row = default;
        if (
            UserData.GUN.Value?.dicLoopMissionIndexByUIType is not { } loops
            || !loops.TryGetValue(region, out var byKind)
            || !byKind.dicLoopMissionIndexByUIType.ContainsKey(kind)
        )
            return false;
        // Finished missions stay in the list, since looping replays them. The saved index counts
        // positions in this filtered list, so changing the filter or the row order makes it point
        // at another mission.
        var list = new List<ConfigMissionData>();
        // A given exactType keeps the missions of that one type, and null keeps the farm missions
        // of whatever type.
        foreach (var r in RegionMissions(region))
            if (exactType is { } t ? r.MissionType == t && ofType(r.MissionType) : IsFarm(r))
                list.Add(r);
        if (list.Count == 0)
            return false;
        int index = GunManager.GetIndexLoopMissionIndexByUIType(region, kind);
        // With three missions, index 2 gives the third, while 3 or -1 gives the first.
        row = index >= 0 && index < list.Count ? list[index] : list[0];
        return true;
    }

    /// <summary>Whether the loadout gun (slot 1 first) reaches the mission's required power, with its name.</summary>
    public static (bool Playable, string GunName) IsSpecialMissionPlayable(ConfigMissionData missionData)
    {
        if (missionData.Id < 1)
            return (false, "");
        var loadout = GunManager.GetGunUserEquippedByMissionData(
            missionData.Region,
            GUtils.GetLoadoutMissionType(missionData.MissionType)
        );
        // Slot 2 counts only when slot 1 is empty. With powers 90 and 140 and a requirement of 120
        // the answer is false, whereas GetMissionPowerStatus would pick the 140 gun. A slot 1 name
        // without an active gun also answers false.
        string? name = !string.IsNullOrEmpty(loadout.Gun1) ? loadout.Gun1 : loadout.Gun2;
        if (string.IsNullOrEmpty(name) || GunManager.GetActiveGun(name) is not { } gun)
            return (false, "");
        return (Power(gun) >= missionData.RequiredPower, name);
    }

    /// <summary>The kind of mission to highlight beyond the hand's last region.</summary>
    public MissionUIType GetSoftSuggestMissionUIType(int region, bool isDebug) =>
        GetSoftSuggestMissionUIType(region, out _, isDebug);

    public MissionUIType GetSoftSuggestMissionUIType(
        int region,
        out SuggestMissionData suggestMissionData,
        bool isDebug
    )
    {
        suggestMissionData = Empty;
        // Within the hand's limit the answer is Main with empty mission data, so callers must
        // check the mission id before using the data.
        if (CurRegion <= MaxRegionSuggest && !isDebug)
            return MissionUIType.Main;
        MissionUIType? found = null;
        SuggestMissionData output = Empty;
        // Keeps the first candidate offered, so the order of the calls below is the priority:
        // special operation, main, premium sniper rifle, premium machine gun, farm. Debug mode
        // logs each candidate, including those that lose.
        void Take(MissionUIType kind, SuggestMissionData data)
        {
            if (isDebug)
                DebugSoftSuggestMission(kind, data);
            if (found is null)
                (found, output) = (kind, data);
        }
        if (UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecOps))
        {
            var spec = GetPlayableBattle("SpecOps", region);
            if (spec.EnoughCash || spec.EnoughPower)
                Take(MissionUIType.SpecOps, spec);
        }
        var main = GetPlayableBattle("Main", region);
        if (main.EnoughCash || main.EnoughPower)
            Take(MissionUIType.Main, main);
        // Once a candidate is found the remaining lookups are skipped, except in debug mode, which
        // runs them all for the log.
        if ((isDebug || found is null) && TryGetSoftSuggestMissionUIType_PremiumSR(region, out var sr))
            Take(MissionUIType.Premium_SR, sr);
        if ((isDebug || found is null) && TryGetSoftSuggestMissionUIType_PremiumMG(region, out var mg))
            Take(MissionUIType.Premium_MG, mg);
        if ((isDebug || found is null) && TryGetSuggestMission_Farm(region, out var farm))
            Take(MissionUIType.Farm, farm);
        // Debug mode always answers Main with empty data, whatever was found; its result is the
        // log.
        if (isDebug || found is null)
            return MissionUIType.Main;
        suggestMissionData = output;
        return found.Value;
    }

    static void DebugSoftSuggestMission(MissionUIType kind, SuggestMissionData data) =>
        Log.Info(
            string.Format("<color=#12FFD7>Soft suggest for {0}: ", kind)
                + string.Format("Found {0} mission ", kind)
                + string.Format(", with ID {0}", data.ConfigMissionData.Id)
                + ", with GunName: "
                + data.GunName
                + string.Format(", with UpgradeCountNeed: {0}", data.UpgradeCountNeed)
                + string.Format(", with EnoughCash: {0}", data.EnoughCash)
                + string.Format(", with EnoughPower: {0}", data.EnoughPower)
                + "</color>"
        );

    /// <summary>
    /// Turns false once the region's gun level reaches the maximum, which stops the soft premium
    /// and farm suggestions.
    /// </summary>
    static bool RegionGunsBelowMax(int region) =>
        GunManager.GetGunCurLevelByRegion(region) < GunManager.GetGunMaxLevelByRegion(region);

    public static bool TryGetSuggestMission_Premium(
        int region,
        string text,
        MissionUIType missionUIType,
        MissionType missionType,
        UnlockFeature unlockFeature,
        out SuggestMissionData suggest
    )
    {
        // Set first so that each path returning false hands back the empty suggestion.
        suggest = Empty;
        if (!UnlockOnMissionProgress.CheckUnlock(unlockFeature))
            return false;
        // Unfinished missions come before the looped one, and both must be within the loadout
        // gun's present power; upgrades are not considered here.
        foreach (var row in RegionMissions(region))
            if (row.MissionType.ToString().Contains(text, StringComparison.Ordinal) && !Finished(row))
            {
                var (playable, gunName) = IsSpecialMissionPlayable(row);
                if (playable)
                {
                    suggest = Sure(row, gunName);
                    return true;
                }
            }
        if (Looped(region, missionUIType, t => t == missionType, out var looped, missionType))
        {
            var (playable, gunName) = IsSpecialMissionPlayable(looped);
            if (playable)
            {
                suggest = Sure(looped, gunName);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Sets both flags, so a caller that tests either one accepts the mission. Farm and trial
    /// missions get them without a power comparison.
    /// </summary>
    static SuggestMissionData Sure(ConfigMissionData row, string gunName) =>
        new()
        {
            ConfigMissionData = row,
            GunName = gunName,
            EnoughCash = true,
            EnoughPower = true,
        };

    public static bool TryGetSuggestMission_PremiumSR(int region, out SuggestMissionData suggest) =>
        TryGetSuggestMission_Premium(
            region,
            "Premium_SR",
            MissionUIType.Premium_SR,
            MissionType.Premium_SR,
            UnlockFeature.SpecialFarmSR,
            out suggest
        );

    public static bool TryGetSuggestMission_PremiumMG(int region, out SuggestMissionData suggest)
    {
        if (
            TryGetSuggestMission_Premium(
                region,
                "Premium_MG",
                MissionUIType.Premium_MG,
                MissionType.Premium_MG,
                UnlockFeature.SpecialFarmMG,
                out suggest
            )
        )
            return true;
        // Fallback when no premium mission is playable: a trial mission for the region's premium
        // machine gun, if one exists and can be tried. The suggestion names that gun instead of
        // one from the loadout.
        if (GunManager.TryGetPremiumGunByRegionAndGunType(region, GUN_TYPE.MACHINE_GUN, out var gun))
        {
            MainGameMission.GetTrialMissionInfo(gun.GunName, region, out bool canTry, out bool has, out var trial);
            if (has && canTry)
            {
                suggest = Sure(trial, gun.GunName);
                return true;
            }
        }
        return false;
    }

    public static bool TryGetSuggestMission_Farm(int region, out SuggestMissionData suggest)
    {
        suggest = Empty;
        // Locked farming or fully levelled region guns end the search before any mission is looked
        // at.
        if (!UnlockOnMissionProgress.CheckUnlock(UnlockFeature.Farm) || !RegionGunsBelowMax(region))
            return false;
        foreach (var row in ConfigMission.Instance?.dataArray ?? [])
            if (row.Region == region && IsFarm(row) && !Finished(row) && row.Id >= 1)
            {
                suggest = Sure(row, "");
                return true;
            }
        if (Looped(region, MissionUIType.Farm, static _ => true, out var looped, null))
        {
            suggest = Sure(looped, "");
            return true;
        }
        return false;
    }

    public static bool TryGetSoftSuggestMissionUIType_PremiumSR(int region, out SuggestMissionData suggest)
    {
        // Needed because the chain below may stop before its last call assigns the out value. The
        // chain also requires the region's premium sniper rifle to exist and be usable.
        suggest = Empty;
        return UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecialFarmSR)
            && RegionGunsBelowMax(region)
            && GunManager.TryGetPremiumGunByRegionAndGunType(region, GUN_TYPE.SNIPER_RIFLE, out var gun)
            && GunManager.IsGunCanUse(gun.GunName)
            && TryGetSuggestMission_PremiumSR(region, out suggest);
    }

    public static bool TryGetSoftSuggestMissionUIType_PremiumMG(int region, out SuggestMissionData suggest)
    {
        suggest = Empty;
        // No usable-gun test here, unlike the sniper rifle variant, so the trial mission fallback
        // can still answer.
        return UnlockOnMissionProgress.CheckUnlock(UnlockFeature.SpecialFarmMG)
            && RegionGunsBelowMax(region)
            && TryGetSuggestMission_PremiumMG(region, out suggest);
    }

    /// <summary>The hand's step: it shows the arrow and the message.</summary>
    sealed class SuggestStep()
        : Framework.Tutorial.Tutorial(
            null,
            new Framework.Tutorial.NodeData.TutorialData
            {
                ID = "Suggest",
                KeyData = [new() { Key = "ShowMessage", Value = "True" }, new() { Key = "ShowArrow", Value = "True" }],
            }
        );

    /// <summary>
    /// Points the hand at <paramref name="target"/> unless a tutorial or a popup blocks it, the region lies past the
    /// hand's limit, or the target's view is not on top of its layer. A later call cancels an earlier one's timer.
    /// </summary>
    public static void ShowSuggest(
        RectTransform target,
        string message,
        Framework.Tutorial.MessagePosition messagePosition,
        Framework.Tutorial.ArrowPosition arrowPosition,
        float hideDelay,
        bool ignoreRegion,
        int overrideSortingOrder
    )
    {
        if (Live is not { } manager || !target)
            return;
        // Inactive parents are searched too, so the owning view is found even while part of its
        // hierarchy is switched off.
        var origin = target.SceneObject.GetComponentInParent<BaseView>(includeInactive: true);
        if (IsSuggestBlockedByAnyView() || (!ignoreRegion && CurRegion > MaxRegionSuggest))
            return;
        // A target outside a view, or in a view covered by another on the same layer, gets no
        // hand. This and the earlier checks come before HideSuggest, so a refused call leaves a
        // hand already showing untouched.
        if (
            origin is null
            || !ReferenceEquals(ViewManager.GetInstance()?.GetCurrentView(origin.GetLayerType()), origin)
        )
            return;
        HideSuggest();
        var renderMode = (RenderMode)0;
        int order = overrideSortingOrder;
        // A negative override means the order is taken from the target's canvas. A canvas at 20
        // gives 20, or 21 when the view is on the Topmost layer, while an override of 50 is used
        // as it is and the canvas is not consulted.
        if (
            overrideSortingOrder < 0
            && target.SceneObject.GetComponentInParent<Canvas>(includeInactive: true) is { } canvas
        )
        {
            renderMode = canvas.RenderMode;
            order = canvas.SortOrder + (origin.GetLayerType() == ViewLayerType.Topmost ? 1 : 0);
        }
        // Reuses the presenter already on the target, so repeated calls for one target do not pile
        // up components.
        var presenter =
            target.SceneObject.GetComponent<ViewPresenter>() ?? target.SceneObject.AddComponent<ViewPresenter>();
        GameSuggestionView.Instance?.ShowMessage(
            new SuggestStep(),
            presenter,
            target.Rect,
            message,
            messagePosition,
            arrowPosition,
            renderMode,
            order
        );
        manager.lastShowSuggestTarget = target;
        manager.showingSuggest = true;
        // If one call takes ticket 7 and the next takes 8, the first timer later compares 8 with 7
        // and leaves the newer hand alone.
        long ticket = ++manager.hideSuggestCounter;
        // A delay of zero or less starts no timer, and the hand then stays until something calls
        // HideSuggest.
        if (hideDelay > float.Epsilon)
            MonoUtils.DelayAction(
                () =>
                {
                    // The state is looked up again when the timer fires, because the view or the
                    // world may have gone in the meantime; in either case nothing is done.
                    if (origin && Live is { } still && still.hideSuggestCounter == ticket)
                        HideSuggest();
                },
                hideDelay
            );
    }

    /// <summary>Takes the hand down when it shows.</summary>
    public static void HideSuggest()
    {
        // Requires a live manager whose hand is showing, so repeated or late calls have no effect.
        if (Live is not { showingSuggest: true } manager)
            return;
        GameSuggestionView.Instance?.HideMessage();
        manager.showingSuggest = false;
    }

    /// <summary>A tutorial runs, the tutorial view shows, or a popup view is on top.</summary>
    public static bool IsSuggestBlockedByAnyView() =>
        Live is { } manager && (manager.IsAnyTutorialRunning || TutorialView.IsShowing || manager.IsAnyPopupView());

    public bool IsAnyPopupView()
    {
        // A visible popup blocks at once; otherwise the current views of the Top and Topmost
        // layers are checked, and either one is enough to block.
        if (PopupManager.AnyPopupVisible())
            return true;
        var views = ViewManager.GetInstance();
        return IsSuggestBlockedByView(views?.GetCurrentView(ViewLayerType.Top))
            || IsSuggestBlockedByView(views?.GetCurrentView(ViewLayerType.Topmost));
    }

    /// <summary>No view never blocks; a view blocks unless its name is on <see cref="ListViewNamesNotBlockSuggest"/>.</summary>
    public bool IsSuggestBlockedByView(IView? view)
    {
        if (view is null)
            return false;
        string name = view.GetViewName();
        // A view without a name cannot be on the list, so it blocks.
        return string.IsNullOrEmpty(name) || !ListViewNamesNotBlockSuggest.Contains(name);
    }

    /// <summary>A view change hides the arrow unless the view is a non-blocking one on the Top or Topmost layer.</summary>
    void OnViewStateChanged(IView view)
    {
        var layer = view.GetLayerType();
        if ((layer is ViewLayerType.Top or ViewLayerType.Topmost) && !IsSuggestBlockedByView(view))
            return;
        // Also reached for changes on lower layers, where being on the non-blocking list makes no
        // difference.
        HideSuggest();
    }
}
