/*
 * Stores the remote variant of each test in preferences under three entries per key: a cached
 * mark, a value and a variant name. TryInit takes in a fetch result, parses its JSON and copies
 * the name to the saved record and, if asked, to analytics. ABTestSwitchConfig later reads the
 * value and the mark to choose its table set. Removing a test clears the preferences and moves its
 * name to the record's map of removed tests.
 */
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Newtonsoft.Json;

namespace Corvane.Game.Ads;

/// <summary>
/// A/B tests with named variants: the fetched variant of each test key is cached in the preference store, so the
/// player keeps it on later starts and offline, and its name goes into the saved A/B record.
/// </summary>
public static class ABTestWithVariant
{
    /// <summary>
    /// A literal text saved as the name of players without a variant, distinct from the null
    /// reference sent to analytics when a test is removed.
    /// </summary>
    public const string NULL = "null";
    /// <summary>
    /// Stored entries are found by these parts: test "x" keeps its value under
    /// "abtest_with_variant_x_value". Changing a part makes values already on devices unreachable.
    /// </summary>
    public const string PREFIX_PREFS = "abtest_with_variant_";
    public const string POSTFIX_PREFS_IS_CACHED = "_is_cached";
    public const string POSTFIX_PREFS_VALUE = "_value";
    public const string POSTFIX_PREFS_VARIANT_NAME = "_variant_name";

    /// <summary>The remote value of a variant test.</summary>
    public sealed class JSONFormat
    {
        /// <summary>
        /// The field names are the JSON property names, so renaming one stops it from being read.
        /// </summary>
        public string? abtest_variant_name;
        public string? value;
    }

    /// <summary>
    /// Looked up on each use. Without a world or the service, reads report nothing cached and
    /// writes are dropped.
    /// </summary>
    static Preferences? Prefs => World.CurrentOrNull?.GetService<Preferences>();

    static string Key(string key, string postfix) => PREFIX_PREFS + key + postfix;

    /// <summary>
    /// Takes in one fetch result. With isCachedFirstSessionOnly a key already marked as cached is
    /// refused, which keeps the first result for good; otherwise each fetch may replace it.
    /// </summary>
    public static bool TryInit(
        string key,
        string json,
        bool isCachedFirstSessionOnly,
        bool isSaveToCloudAnalytics,
        bool fetchSucceeded
    )
    {
        if (string.IsNullOrEmpty(key) || (isCachedFirstSessionOnly && GetIsValueCached(key)))
            return false;
        if (!fetchSucceeded)
        {
            ClearABTest(key);
            // The mark is set although no value is stored, so a first-session-only test also
            // refuses later fetches. TryGetValue finds nothing, and the table switch uses the
            // baseline.
            SetIsValueCached(key, 1);
            SaveABTestVariantName(key, NULL, isSaveToCloudAnalytics);
            return true;
        }
        bool read = TryInitFromJSONString(key, json);
        // The name may come from an earlier fetch when this JSON was unusable; it is saved again,
        // while the returned result still speaks for this JSON only.
        if (!TryGetVariantName(key, out string name))
            return read;
        SaveABTestVariantName(key, name, isSaveToCloudAnalytics);
        if (isCachedFirstSessionOnly)
            Analytics.TrackingManager.TrackingSessionABTestVariant(key, name);
        return read;
    }

    public static bool TryInitFromJSONString(string key, string json)
    {
        if (string.IsNullOrEmpty(json))
            return false;
        JSONFormat? parsed;
        try
        {
            parsed = JsonConvert.DeserializeObject<JSONFormat>(json);
        }
        catch (JsonException)
        {
            parsed = null;
        }
        // Malformed text and the JSON literal null both end here and are logged. An object lacking
        // either field is turned down below without a log; in both cases earlier cached entries
        // stay untouched.
        if (parsed is null)
        {
            Log.Error("ABTest with variant error: Key " + key + " not matched JSON format (" + json + ")!");
            return false;
        }
        if (parsed.abtest_variant_name is null || parsed.value is null)
            return false;
        SetIsValueCached(key, 1);
        SetVariantName(key, parsed.abtest_variant_name);
        SetValue(key, parsed.value);
        return true;
    }

    /// <summary>
    /// Without a store the comparison is between null and 0, which gives false.
    /// </summary>
    public static bool GetIsValueCached(string key) => Prefs?.GetInt(Key(key, POSTFIX_PREFS_IS_CACHED)) > 0;

    public static bool TryGetVariantName(string key, out string name) =>
        TryGet(Key(key, POSTFIX_PREFS_VARIANT_NAME), out name);

    /// <summary>The cached remote value of a test key.</summary>
    public static bool TryGetValue(string key, out string value) => TryGet(Key(key, POSTFIX_PREFS_VALUE), out value);

    static bool TryGet(string prefKey, out string text)
    {
        // HasKey separates a stored empty text, which returns true, from a missing entry.
        if (Prefs is { } prefs && prefs.HasKey(prefKey))
        {
            text = prefs.GetString(prefKey);
            return true;
        }
        text = "";
        return false;
    }

    public static void SetIsValueCached(string key, int flag) => Prefs?.SetInt(Key(key, POSTFIX_PREFS_IS_CACHED), flag);

    public static void SetVariantName(string key, string? name) =>
        Prefs?.SetString(Key(key, POSTFIX_PREFS_VARIANT_NAME), name ?? "");

    public static void SetValue(string key, string? value) =>
        Prefs?.SetString(Key(key, POSTFIX_PREFS_VALUE), value ?? "");

    public static void DeleteIsValueCached(string key) => Delete(Key(key, POSTFIX_PREFS_IS_CACHED));

    public static void DeleteVariantName(string key) => Delete(Key(key, POSTFIX_PREFS_VARIANT_NAME));

    public static void DeleteValue(string key) => Delete(Key(key, POSTFIX_PREFS_VALUE));

    static void Delete(string prefKey)
    {
        if (Prefs is { } prefs && prefs.HasKey(prefKey))
            prefs.DeleteKey(prefKey);
    }

    public static void ClearABTest(string key)
    {
        DeleteIsValueCached(key);
        DeleteVariantName(key);
        DeleteValue(key);
    }

    public static void SaveABTestVariantName(string key, string name, bool isSaveToCloudAnalytics)
    {
        if (string.IsNullOrEmpty(key))
            return;
        // Only an existing map is written; the analytics property is set regardless.
        if (UserData.AB_TEST_USER_DATA.Value?.DicInTestKey_VariantName is { } inTest)
            inTest[key] = name;
        if (isSaveToCloudAnalytics)
            ABTestingControl.SetCloudAnalyticsUserProperty(key, name);
    }

    public static void RemoveABTestVariantName(string key)
    {
        if (string.IsNullOrEmpty(key))
            return;
        var record = UserData.AB_TEST_USER_DATA.Value;
        string name = "";
        if (record?.DicInTestKey_VariantName is { } inTest && inTest.Remove(key, out var had))
            name = had;
        // TryAdd keeps the name from the first removal, so running the removal again at a later
        // start does not overwrite it with the empty name found then.
        if (record?.DicRemovedTestKey_VariantName is { } removed)
            removed.TryAdd(key, name);
        ABTestingControl.SetCloudAnalyticsUserProperty(key, null);
    }

    public static void ClearTestAndRemoveVariantName(string key)
    {
        ClearABTest(key);
        RemoveABTestVariantName(key);
    }

    /// <summary>
    /// Has the same effect on preferences as a failed fetch in TryInit, but leaves the saved record
    /// and analytics alone.
    /// </summary>
    public static void InitWhenFetchFailed(string key)
    {
        ClearABTest(key);
        SetIsValueCached(key, 1);
    }

    /// <summary>Clears the cached values and variant names of tests marked removed in the variant table.</summary>
    public static void CheckClearABTestsInBuild()
    {
        // Does nothing while the variant table or its rows are not loaded.
        if (ABTestWithVariantConfig.Instance?.dataArray is not { } rows)
            return;
        foreach (var row in rows)
            if (row.IsRemoved)
                ClearTestAndRemoveVariantName(row.Key);
    }
}
