namespace Corvane.Framework.Tables;

/// <summary>
/// The stacks in load order. The early ones load before the framework systems are installed; the later ones only
/// after the player data exists in the user context, so the property table must sit in one of those.
/// </summary>
public static class ConfigStackNames
{
    public static readonly IReadOnlyList<string> Early = ["PreInitConfigs", "ConfigStackIAP"];

    public static readonly IReadOnlyList<string> Later =
    [
        "ConfigStackGamePlay",
        "ConfigStackMissionV2",
        "ConfigStackMainGame",
        "ConfigStackMainBase",
        "ConfigStackQuest",
        "ConfigStackStore",
        "ConfigStackGun",
        "ConfigStackShop",
        "ConfigStackLeaderBoard",
        "ConfigStackEventQuest",
        "ConfigStackEventEndless",
        "ConfigStackEventWheel",
        "ConfigStackEventBossRaid",
        "ConfigStackEventCinema",
        "ConfigStackEventRecharge",
        "ConfigStackEventNonStopOffer",
        "ConfigStackBounty",
        "ConfigStackEventDecoration",
        "ConfigStackClan",
        "ConfigStackEventRookie",
        "ConfigStackEventLuckyWheel",
        "ConfigStackEventVSBattle",
        "ConfigStackPopup",
        "ConfigStackRemoteConfig",
        "ConfigStackBundlePacks",
    ];

    /// <summary>The stack kept for the start-up merge of the mission level-design rows.</summary>
    public const string MissionV2 = "ConfigStackMissionV2";

    public static string PathOf(string name) => ConfigBatch.PathPrefix + name;
}
