using Corvane.Framework.Bundles;
using Corvane.Services;

namespace Corvane.Game.Online;

/// <summary>The logic-server origin of each build flavour.</summary>
public static class GNetworkInfo
{
    public const string SERVER_LOGIC_DEV = "https://logic-dev.corvane.invalid";
    public const string SERVER_LOGIC_BETA = "https://logic-beta.corvane.invalid";
    public const string SERVER_LOGIC_UAT = "https://logic-uat.corvane.invalid";
    public const string SERVER_LOGIC_LIVE = "https://logic.corvane.invalid";

    /// <summary>A flavour outside the four talks plain HTTP to this machine.</summary>
    public const string SERVER_LOGIC_LOOPBACK = "http://127.0.0.1:8081";

    /// <summary>The flavour's origin, or the one a setting names (<see cref="GameServerSettings.LogicServerUrl"/>).</summary>
    public static string SERVER_LOGIC_URL => GameServerSettings.LogicServerUrl ?? ForFlavor(BuildInfo.BuildFlavor);

    /// <summary>The origin of a flavour, compared exactly, letter case included.</summary>
    public static string ForFlavor(string flavor) =>
        flavor switch
        {
            "live" => SERVER_LOGIC_LIVE,
            "uat" => SERVER_LOGIC_UAT,
            "beta" => SERVER_LOGIC_BETA,
            "dev" => SERVER_LOGIC_DEV,
            _ => SERVER_LOGIC_LOOPBACK,
        };
}
