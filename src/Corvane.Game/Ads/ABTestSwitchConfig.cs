/*
 * Switches live tables according to remotely configured tests. Choices are made in CheckTest,
 * reached when a remote fetch ends, when a given mission is won or when synced data arrives;
 * Update only applies what is already saved, once the hub is ready. A new choice reads the remote
 * value that ABTestWithVariant has cached, stores index and flag in the saved record, and then
 * applies the set through ABTestConfigSets. The index applied last is kept in memory and compared
 * with the saved one, so a set is applied again only after a restart, a changed choice or a
 * refused attempt.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Framework.Tables;
using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Ads;

/// <summary>One set of table assets that replace the rows of the live tables of the same types.</summary>
public sealed class ABTestSwitchConfigSet
{
    public string Name = "";
    /// <summary>
    /// Null entries are allowed and skipped when the set is applied.
    /// </summary>
    public List<BaseConfig?> ListOverwriteConfigs = [];
}

/// <summary>A configuration-switch test: its key, its sets in index order and the baseline set.</summary>
public sealed class ABTestSwitchConfigCase
{
    /// <summary>
    /// Ties together the saved index and flag, the cached remote value and the analytics property,
    /// so a changed key counts as a new test.
    /// </summary>
    public string KeyABTestName = "test_gun_configs";
    public List<ABTestSwitchConfigSet?>? ListConfigs = [];
    /// <summary>
    /// Position in ListConfigs used for old users and for players without a usable remote value.
    /// </summary>
    public int BaselineIndex;
}

/// <summary>
/// The A/B test configuration: each test chooses one set of tables per player, once, from the remote variant of
/// its key, saves the choice, and applies the chosen set at every start and whenever the choice changes.
/// </summary>
public sealed class ABTestSwitchConfig : Behaviour
{
    /// <summary>Where the authored test cases are registered.</summary>
    public const string CasesPath = "ABTests/SwitchConfigCases";

    static ABTestSwitchConfig? instance;

    /// <summary>
    /// Turns an instance that fails the engine's own truth test into a real null, so that the null
    /// check in Awake and null-conditional calls work on it.
    /// </summary>
    public static ABTestSwitchConfig? Instance => instance ? instance : null;

    public List<ABTestSwitchConfigCase>? listTestCases;
    public int missionIDForce = 1002001;
    public int defaultBaseLineIndex;
    readonly Dictionary<string, int> dicKey_LastApplyConfigIndex = new(StringComparer.Ordinal);
    /// <summary>
    /// Limits the check after a won mission to one per run; it is not saved.
    /// </summary>
    bool hasCheckByFinishMission;
    bool applied;

    protected override void Awake()
    {
        if (Instance is null)
            instance = this;
        listTestCases ??= Assets.Load<List<ABTestSwitchConfigCase>>(CasesPath) ?? [];
        // The event is static and would hold on to this component, so OnDestroy has to remove the
        // handler again.
        ABTestingControl.OnFetchDataDone += HandleABTestingControlFetchDataDone;
    }

    protected override void OnDestroy()
    {
        ABTestingControl.OnFetchDataDone -= HandleABTestingControlFetchDataDone;
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// The first apply waits for the hub: before its tables and the player's records are in, a set would land on
    /// tables that the stacks then load over, and the saved choice would read as the baseline.
    /// </summary>
    protected override void Update()
    {
        if (applied || MainGame.Instance is not { IsAlreadyInit: true })
            return;
        applied = true;
        // No choice is made here: a test without a saved index gets its baseline for now, and a
        // later CheckTest may replace it.
        foreach (var test in listTestCases ?? [])
            if (test is not null)
                ApplyConfigs(test);
    }

    /// <summary>
    /// Runs the checks after a failed fetch too, so a new player then gets the value cached earlier
    /// or, without one, the baseline.
    /// </summary>
    public void HandleABTestingControlFetchDataDone(bool fetchSucceeded) => CheckAllTestCases();

    public void CheckAllTestCases()
    {
        foreach (var test in listTestCases ?? [])
            if (test is not null)
                CheckTest(test);
    }

    public void CheckTestFromWinMission()
    {
        // Comparing with true makes a missing mission record count as not finished. The flag is
        // still unset then, so a later win can trigger the check.
        if (hasCheckByFinishMission || UserData.MISSION.Value?.IsMissionFinished(missionIDForce) != true)
            return;
        CheckAllTestCases();
        hasCheckByFinishMission = true;
    }

    /// <summary>Takes up the test assignment that a restored cloud copy brought.</summary>
    public void CheckTestFromSyncData()
    {
        DebugLog("ABTestGoldSourceConfigs: Check test from sync data");
        CheckAllTestCases();
    }

    /// <summary>
    /// An old user without a choice is fixed to the baseline, while one who already has a choice
    /// keeps it without the cached-value check. Other players have their choice verified or made.
    /// The final comparison catches what these branches did not apply, such as an index that
    /// arrived with synced data.
    /// </summary>
    public void CheckTest(ABTestSwitchConfigCase test)
    {
        string key = test.KeyABTestName;
        bool chosen = GetHasCachedConfigIndex(key);
        if (IsOldUser())
        {
            if (!chosen)
            {
                DebugLog("[" + key + "]: Old user -> Baseline (null).");
                SetCachedConfigIndex(key, test.BaselineIndex);
                ABTestWithVariant.SaveABTestVariantName(key, ABTestWithVariant.NULL, true);
                ApplyConfigs(test);
                SetHasCachedConfigIndex(key, true);
            }
        }
        else if (chosen)
            CheckTestCached(test);
        else
            CheckTestNew(test);
        CheckReapplyConfigs(test);
    }

    public void CheckTestCached(ABTestSwitchConfigCase test)
    {
        string key = test.KeyABTestName;
        // A choice other than the baseline stands only while the preference store still marks the
        // key as cached. With baseline 0 and a saved 2, a missing mark resets the index to 0; the
        // chosen flag stays set, so no new choice follows.
        if (GetCachedConfigIndex(key) == test.BaselineIndex || ABTestWithVariant.GetIsValueCached(key))
            return;
        DebugLog("[" + key + "]: the test is cleared because its key was not found in the remote configuration.");
        SetCachedConfigIndex(key, test.BaselineIndex);
        ApplyConfigs(test);
    }

    public void CheckTestNew(ABTestSwitchConfigCase test)
    {
        string key = test.KeyABTestName;
        int index = test.BaselineIndex;
        // The value must be a plain integer: "2" selects set 2, while "1.5", "b" or text with
        // spaces leaves the baseline. A sign is accepted and the range is not tested here;
        // ABTestConfigSets.Apply refuses an index outside the list.
        if (
            ABTestWithVariant.TryGetValue(key, out string value)
            && value.Length > 0
            && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int remote)
        )
        {
            index = remote;
            DebugLog(string.Format("<color=green>[{0}]: Selected index {1} from remote settings.</color>", key, index));
        }
        else
            DebugLog(string.Format("<color=yellow>[{0}]: Selected index {1} by default.</color>", key, index));
        // Saved before applying, because ApplyConfigs reads the index back from the record.
        SetCachedConfigIndex(key, index);
        SetHasCachedConfigIndex(key, true);
        ApplyConfigs(test);
    }

    public void CheckReapplyConfigs(ABTestSwitchConfigCase test)
    {
        string key = test.KeyABTestName;
        int last = GetLastApplyConfigIndex(key);
        if (ABTestConfigSets.NeedsReapply(key, last, GetCachedConfigIndex(key), "ApplyConfigs", DebugLog))
            ApplyConfigs(test);
    }

    public void ApplyConfigs(ABTestSwitchConfigCase test)
    {
        string key = test.KeyABTestName;
        int index = GetCachedConfigIndex(key);
        // A refused switch leaves the old entry in place, so the mismatch remains visible to
        // CheckReapplyConfigs.
        if (ABTestConfigSets.Apply(test, index, DebugLog, DebugLogError))
            SetLastApplyConfigIndex(key, index);
    }

    public ABTestSwitchConfigCase? GetTestCaseByKey(string key) =>
        string.IsNullOrEmpty(key) ? null : listTestCases?.FirstOrDefault(t => t?.KeyABTestName == key);

    /// <summary>
    /// Prefers the saved index, then the baseline of the listed test, then the component's default
    /// for a key that no test has. Before the record is loaded a saved choice therefore reads as
    /// the baseline.
    /// </summary>
    public int GetCachedConfigIndex(string key)
    {
        if (
            UserData.AB_TEST_USER_DATA.Value?.DicKey_CachedConfigIndex is { } map
            && map.TryGetValue(key, out int index)
        )
            return index;
        return GetTestCaseByKey(key)?.BaselineIndex ?? defaultBaseLineIndex;
    }

    public static bool GetHasCachedConfigIndex(string key) =>
        !string.IsNullOrEmpty(key)
        && UserData.AB_TEST_USER_DATA.Value?.DicKey_HasCachedConfigIndex is { } map
        && map.GetValueOrDefault(key);

    public static void SetCachedConfigIndex(string key, int index)
    {
        if (UserData.AB_TEST_USER_DATA.Value is { } record)
            (record.DicKey_CachedConfigIndex ??= [])[key] = index;
    }

    public static void SetHasCachedConfigIndex(string key, bool flag)
    {
        // The map is created when first needed; without a loaded record nothing is stored.
        if (UserData.AB_TEST_USER_DATA.Value is { } record)
            (record.DicKey_HasCachedConfigIndex ??= [])[key] = flag;
    }

    /// <summary>
    /// The -1 for a key not yet applied differs from every real set position, so the first check of
    /// a run leads to an apply.
    /// </summary>
    public int GetLastApplyConfigIndex(string key) =>
        !string.IsNullOrEmpty(key) && dicKey_LastApplyConfigIndex.TryGetValue(key, out int index) ? index : -1;

    public void SetLastApplyConfigIndex(string key, int index)
    {
        if (string.IsNullOrWhiteSpace(key))
            return;
        dicKey_LastApplyConfigIndex[key] = index;
        if (MainGame.Instance is { UseCheat: true })
            Log.Info(string.Format("LastApplyConfigIndex for key {0} is {1}", key, index));
    }

    /// <summary>
    /// A player counts as old when the recorded first version is known and differs from the running
    /// build. A missing or empty version counts as new. A new player turns old with the next
    /// update, which is why CheckTest looks at the chosen flag before assigning the baseline.
    /// </summary>
    public static bool IsOldUser() =>
        UserData.SINGLE.Value?.FirstTimeInstallGameVersion is { Length: > 0 } first && first != BuildInfo.BuildVersion;

    /// <summary>A developer switch to the next set of a test.</summary>
    public void MirtTestSwitchConfig(string key)
    {
        if (MainGame.Instance is not { UseCheat: true } || GetTestCaseByKey(key) is not { ListConfigs: { } sets } test)
            return;
        int current = GetCachedConfigIndex(key);
        // Takes the first position other than the current one, so repeated calls switch between 0
        // and 1 when both exist.
        int next = Enumerable.Range(0, sets.Count).FirstOrDefault(i => i != current);
        // Marks the test as chosen, so later checks do not replace the developer's pick with a
        // fresh choice.
        SetHasCachedConfigIndex(key, true);
        SetCachedConfigIndex(key, next);
        DebugLog("Chosen index " + next);
        for (int i = 0; i < sets.Count; i++)
            DebugLog(i + ": " + string.Join(", ", sets[i]?.ListOverwriteConfigs.Select(t => t?.GetType().Name) ?? []));
        ApplyConfigs(test);
    }

    static void DebugLog(string message) => Log.Info("ABTestSwitchConfig: " + message);

    static void DebugLogError(string message) => Log.Error("ABTestSwitchConfig: " + message);
}
