/*
 * Assigns new players to client-side table tests without any remote configuration. Once the hub
 * and the saved A/B record are ready, Update runs a single pass: CheckTest settles an index for
 * each test, ApplyConfigs switches the tables through ABTestConfigSets, and names of tests no
 * longer listed are dropped. The index, the drawn flag and the variant name live in the saved
 * record, while the index applied last lives only in memory. That difference is what makes a saved
 * choice take effect again after a restart. CheckTestFromSyncData repeats the checks on demand.
 */
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Ads;

/// <summary>
/// The client-side A/B tests of new players: the device draws one set of tables per test the first time it sees
/// the test, keeps the draw for good and applies the drawn set at every start. Players of an older version get the
/// baseline.
/// </summary>
public sealed class ABTestClientNewUser : Behaviour
{
    /// <summary>Where the authored client-side test cases are registered.</summary>
    public const string CasesPath = "ABTests/ClientNewUserCases";

    public static ABTestClientNewUser? Instance { get; private set; }

    public List<ABTestSwitchConfigCase>? listTestCases;
    public int defaultBaseLineIndex;
    /// <summary>
    /// Starts empty in each run, so the first comparison with a saved index of 0 or more finds a
    /// difference and applies the set.
    /// </summary>
    readonly Dictionary<string, int> dicKey_LastApplyConfigIndex = new(StringComparer.Ordinal);
    bool checkedOnce;

    static ABTestUserData? Record => UserData.AB_TEST_USER_DATA.Value;

    protected override void Awake()
    {
        // A destroyed holder is replaced as well, because a plain null test would still see the
        // old reference.
        if (Instance is null || Instance.IsDestroyed)
            Instance = this;
        listTestCases ??= Assets.Load<List<ABTestSwitchConfigCase>>(CasesPath) ?? [];
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        // The draw is kept in the saved record, so the check waits until the save has been loaded.
        if (checkedOnce || MainGame.Instance is not { IsAlreadyInit: true } || Record is null)
            return;
        // Set before the work, so a check that throws is not started again on every frame.
        checkedOnce = true;
        CheckAllTestCases();
        CheckRemoveUnusedVariants();
    }

    public void CheckAllTestCases()
    {
        foreach (var test in listTestCases ?? [])
            if (test is not null)
                CheckTest(test);
    }

    public void CheckTestFromSyncData()
    {
        DebugLog("Check test from sync data");
        CheckAllTestCases();
    }

    /// <summary>
    /// Settles the index if none is saved, then compares it with the one applied last. After a
    /// successful draw both are equal and the last step does nothing; on a later start the draw is
    /// skipped, the last index is -1 and a saved 1 is applied there. A player who already has a
    /// draw keeps it even after becoming an old user through an update.
    /// </summary>
    public void CheckTest(ABTestSwitchConfigCase test)
    {
        string key = test.KeyABTestName;
        bool drawn = GetHasCachedConfigIndex(key);
        if (ABTestSwitchConfig.IsOldUser() && !drawn)
        {
            DebugLog("[" + key + "]: Old user -> Baseline (null).");
            // The index must be saved before ApplyConfigs, which takes no index and reads the
            // saved one back.
            SetCachedConfigIndex(key, test.BaselineIndex);
            SaveABTestVariantName(key, ABTestWithVariant.NULL, true);
            ApplyConfigs(test);
            SetHasCachedConfigIndex(key, true);
        }
        else if (!drawn)
            CheckTestNew(test);
        CheckReapplyConfigs(test);
    }

    /// <summary>
    /// Leaves the test undrawn when it has no sets or the drawn entry is null: nothing is saved,
    /// and CheckTest goes on with the baseline index.
    /// </summary>
    public void CheckTestNew(ABTestSwitchConfigCase test)
    {
        if (test.ListConfigs is not { Count: > 0 } sets)
            return;
        // The draw has its own stream, from the player's id and the test's name: a player keeps the same variant
        // on every device, and the battles' random numbers are not moved by it.
        string player = UserData.SINGLE.Value?.UserGameID ?? "";
        // The number of sets takes part in the draw, so adding one can change the result for
        // players who have not drawn yet. Saved indices are not drawn again.
        int index = new GameRandom(DrawSeed(player, test.KeyABTestName)).Range(0, sets.Count);
        if (sets[index] is not { } set)
            return;
        string key = test.KeyABTestName;
        SetCachedConfigIndex(key, index);
        SaveABTestVariantName(key, set.Name, true);
        Analytics.TrackingManager.TrackingSessionABTestVariant(key, set.Name);
        DebugLog(string.Format("<color=green>[{0}]: Selected index {1} in APK/Client.</color>", key, index));
        // From here on CheckTest treats the index as final and does not draw again.
        SetHasCachedConfigIndex(key, true);
        ApplyConfigs(test);
    }

    /// <summary>A stable 64-bit FNV-1a hash of the player's id and the test's name.</summary>
    static ulong DrawSeed(string player, string test)
    {
        ulong hash = 14695981039346656037UL;
        // The slash keeps the two parts apart: without it "ab" with "c" and "a" with "bc" would
        // give the same seed. Each UTF-16 unit is mixed in whole, not byte by byte, and the
        // product is meant to wrap at 64 bits. Changing any of this changes the draws of players
        // not yet assigned.
        foreach (char c in player + "/" + test)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return hash;
    }

    public void CheckReapplyConfigs(ABTestSwitchConfigCase test)
    {
        string key = test.KeyABTestName;
        int last = GetLastApplyConfigIndex(key);
        if (ABTestConfigSets.NeedsReapply(key, last, GetCachedConfigIndex(key), "ReApplyConfigs", DebugLog))
            ApplyConfigs(test);
    }

    public void ApplyConfigs(ABTestSwitchConfigCase test)
    {
        string key = test.KeyABTestName;
        int index = GetCachedConfigIndex(key);
        // Recorded only after a successful switch, so a refused index still counts as not applied
        // and the next check tries it again.
        if (ABTestConfigSets.Apply(test, index, DebugLog, DebugLogError))
            SetLastApplyConfigIndex(key, index);
    }

    public void CheckRemoveUnusedVariants()
    {
        if (Record?.DicInClientKey_VariantName is not { } names)
            return;
        // The keys are copied to a list first because the loop removes entries from the same
        // dictionary. Only the names go; the saved index and drawn flag of an unlisted test stay
        // in the record.
        var unused = names.Keys.Where(k => k.Length > 0 && GetTestCaseByKey(k) is null).ToList();
        foreach (var key in unused)
        {
            names.Remove(key);
            ABTestingControl.SetCloudAnalyticsUserProperty(key, null);
        }
    }

    /// <summary>The client-side variant index of a test key.</summary>
    public bool Pub_TryGetCachedConfigIndex(string key, out int index)
    {
        // Callers get -1 along with false, so an undrawn test cannot be mistaken for one that drew
        // set 0.
        index = -1;
        if (!GetHasCachedConfigIndex(key))
            return false;
        index = GetCachedConfigIndex(key);
        return true;
    }

    public ABTestSwitchConfigCase? GetTestCaseByKey(string key) =>
        string.IsNullOrEmpty(key) ? null : listTestCases?.FirstOrDefault(t => t?.KeyABTestName == key);

    /// <summary>
    /// Falls back in two steps: without a saved index it takes the baseline of the listed test, and
    /// for an unlisted key the component's default. The result alone therefore does not tell
    /// whether a draw took place; GetHasCachedConfigIndex does.
    /// </summary>
    public int GetCachedConfigIndex(string key)
    {
        if (Record?.DicInClientKey_CachedConfigIndex is { } map && map.TryGetValue(key, out int index))
            return index;
        return GetTestCaseByKey(key)?.BaselineIndex ?? defaultBaseLineIndex;
    }

    public static bool GetHasCachedConfigIndex(string key) =>
        !string.IsNullOrEmpty(key)
        && Record?.DicInClientKey_HasCachedConfigIndex is { } map
        && map.GetValueOrDefault(key);

    public static void SetCachedConfigIndex(string key, int index)
    {
        // Creates the map on first use. Without a loaded record the write is dropped, which is why
        // Update waits for the record.
        if (Record is { } record)
            (record.DicInClientKey_CachedConfigIndex ??= [])[key] = index;
    }

    public static void SetHasCachedConfigIndex(string key, bool flag)
    {
        if (Record is { } record)
            (record.DicInClientKey_HasCachedConfigIndex ??= [])[key] = flag;
    }

    /// <summary>
    /// Gives -1 when no set has been applied for the key in this run.
    /// </summary>
    public int GetLastApplyConfigIndex(string key) =>
        !string.IsNullOrEmpty(key) && dicKey_LastApplyConfigIndex.TryGetValue(key, out int index) ? index : -1;

    public void SetLastApplyConfigIndex(string key, int index)
    {
        if (!string.IsNullOrWhiteSpace(key))
            dicKey_LastApplyConfigIndex[key] = index;
    }

    public static void SaveABTestVariantName(string key, string name, bool isSaveToCloudAnalytics)
    {
        if (string.IsNullOrEmpty(key))
            return;
        // Unlike the index and flag setters, this does not create a missing map; the name is then
        // sent to analytics only.
        if (Record?.DicInClientKey_VariantName is { } names)
            names[key] = name;
        if (isSaveToCloudAnalytics)
            ABTestingControl.SetCloudAnalyticsUserProperty(key, name);
    }

    public static bool TryGetVariantName(string key, out string name)
    {
        // Assigned first because the condition below can stop before TryGetValue has set the out
        // parameter.
        name = "";
        return !string.IsNullOrEmpty(key)
            && Record?.DicInClientKey_VariantName is { } names
            && names.TryGetValue(key, out name!);
    }

    /// <summary>A developer switch to the next set of a client-side test.</summary>
    public void MirtTestSwitchConfig(string key)
    {
        if (MainGame.Instance is not { UseCheat: true } || GetTestCaseByKey(key) is not { ListConfigs: { } sets } test)
            return;
        int current = GetCachedConfigIndex(key);
        // Picks the lowest index that differs from the current one: 0 leads to 1, and any other
        // index leads to 0. When no other index exists the result is 0.
        int next = Enumerable.Range(0, sets.Count).FirstOrDefault(i => i != current);
        SetHasCachedConfigIndex(key, true);
        SetCachedConfigIndex(key, next);
        DebugLog("Chosen index " + next);
        for (int i = 0; i < sets.Count; i++)
            DebugLog(i + ": " + string.Join(", ", sets[i]?.ListOverwriteConfigs.Select(t => t?.GetType().Name) ?? []));
        ApplyConfigs(test);
    }

    static void DebugLog(string message)
    {
        // Both log helpers stay silent, errors included, unless cheats are enabled.
        if (MainGame.Instance is { UseCheat: true })
            Log.Info("ABTestClientNewUser: " + message);
    }

    static void DebugLogError(string message)
    {
        if (MainGame.Instance is { UseCheat: true })
            Log.Error("ABTestClientNewUser: " + message);
    }
}
