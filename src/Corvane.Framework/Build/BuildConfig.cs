/*
 * Holds the Android build's settings as a data asset and derives from them the version texts, the
 * APK's name and path, and the symbols in force. The derived members are computed at each call, so
 * they follow later edits to the fields; availableSymbols changes only when UpdateAvailableFlags
 * runs.
 */
using Corvane.Engine.Assets;

namespace Corvane.Framework.Build;

/// <summary>Build settings of the Android build: version, signing and compile symbols.</summary>
public sealed class BuildConfig : DataAsset
{
    public BuildType buildType = BuildType.Release;
    public string buildName = GDefineBase.DEFAULT_BUILD_NAME;
    public string majorVersion = "";
    public string minorVersion = "";
    public string maintenanceVersion = "";
    public string buildVersion = "";
    public string keystoreName = GDefineBase.DEFAULT_KEYSTORE_NAME;
    public string keystorePassword = GDefineBase.DEFAULT_KEYSTORE_PASSWORD;
    public string keyaliasName = GDefineBase.DEFAULT_KEYALIAS_NAME;
    public string keyaliasPassword = GDefineBase.DEFAULT_KEYALIAS_PASSWORD;
    public string[] availableSymbols = [];
    public string debugSymbols = "";
    public string releaseSymbols = "";
    public DataPackingOption dataPacking;

    public string VersionId => string.Concat(majorVersion, minorVersion, maintenanceVersion, buildVersion);

    public string VerionString => $"{majorVersion}.{minorVersion}.{maintenanceVersion}.{buildVersion}";

    public string APKFileName(string timeStamp) => $"{buildName}.v{VersionId}.{timeStamp}.apk";

    public string APKFilePath(string buildPath, string timeStamp) => $"{buildPath}/{APKFileName(timeStamp)}";

    public string GetCurrentSymbols() => buildType == BuildType.Release ? releaseSymbols : debugSymbols;

    /// <summary>Adds each debug, then release, symbol not yet listed, keeping first-seen order.</summary>
    public void UpdateAvailableFlags()
    {
        var list = new List<string>(availableSymbols);
        // With "A" already listed, debug "B;A" and release "C;B" give A, B, C. The match is exact,
        // so case and spaces count.
        foreach (string symbol in debugSymbols.Split(';').Concat(releaseSymbols.Split(';')))
            if (!list.Contains(symbol))
                list.Add(symbol);
        availableSymbols = [.. list];
    }
}
