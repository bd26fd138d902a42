namespace Corvane.Framework.Bundles;

/// <summary>The record of the running build.</summary>
public static class BuildInfo
{
    /// <summary>
    /// Host and folder of the content network for this build, ending in the flavour and platform, with a trailing "/"
    /// and no scheme. Nothing is fetched from it unless the game's transport is pointed at the real network.
    /// </summary>
    public static string CdnServer = "cdn.corvane.invalid/live/Desktop/";

    public static int BuildNumber = 100009063;

    /// <summary>The build version, three dot-separated numbers.</summary>
    public static string BuildVersion = "1.0.0";

    /// <summary>"live", "uat", "beta" or "dev".</summary>
    public static string BuildFlavor = "live";

    // The crash-report service's application ids and secrets of the two phone platforms: empty, as this build
    // reports to no such service, and read by nothing.
    public static string AppIdAndroid = "";
    public static string SecretAndroid = "";
    public static string AppIdIos = "";
    public static string SecretIos = "";
}
