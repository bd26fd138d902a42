namespace Corvane.Game.Ads;

/// <summary>
/// The reapply check and the switch to a test's chosen set of table overrides, shared by the test drivers; each
/// driver keeps its own record of indices and its own log.
/// </summary>
static class ABTestConfigSets
{
    /// <summary>True when the set applied last is not the one cached, so the cached one must be applied.</summary>
    public static bool NeedsReapply(string key, int last, int cached, string verb, Action<string> log)
    {
        log("Check reapply configs with key: " + key);
        log(string.Format("LastApplyConfigIndex: {0}; CachedIndex: {1}", last, cached));
        if (last == cached)
            return false;
        log(
            string.Format(
                "{0} {1} due to lastApplyConfigIndex != cachedConfigIndex ({2} != {3})",
                verb,
                key,
                last,
                cached
            )
        );
        return true;
    }

    /// <summary>Overrides the tables of set <paramref name="index"/>; false (and logged) when there is no such set.</summary>
    public static bool Apply(ABTestSwitchConfigCase test, int index, Action<string> log, Action<string> logError)
    {
        string key = test.KeyABTestName;
        log(string.Format("<color=yellow>[{0}]: Switch config to index {1}</color>", key, index));
        if (test.ListConfigs is not { } sets)
        {
            logError("[" + key + "]: listConfigSets is null!");
            return false;
        }
        if (index < 0 || index >= sets.Count)
        {
            logError(
                string.Format("[{0}]: listConfigSets only has {1}, while your index is {2}", key, sets.Count, index)
            );
            return false;
        }
        if (sets[index] is not { } set)
        {
            logError("[" + key + "]: configSet is null!");
            return false;
        }
        foreach (var table in set.ListOverwriteConfigs)
            table?.OverrideData();
        return true;
    }
}
