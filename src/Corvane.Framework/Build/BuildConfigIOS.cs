using Corvane.Engine.Assets;

namespace Corvane.Framework.Build;

/// <summary>Build settings of the iOS build.</summary>
public sealed class BuildConfigIOS : DataAsset
{
    public BuildType buildType = BuildType.Release;
    public string buildName = GDefineBase.DEFAULT_BUILD_NAME;
    public string majorVersion = "";
    public string minorVersion = "";
    public string maintenanceVersion = "";
    public string buildVersion = "";
    public string debugSymbols = "";
    public string releaseSymbols = "";
    public DataPackingOption dataPacking;

    public string verionString => $"{majorVersion}.{minorVersion}.{maintenanceVersion}";

    /// <summary>Major, minor and maintenance version joined with nothing between: three values for three places.</summary>
    public string versionId => string.Concat(majorVersion, minorVersion, maintenanceVersion);
}
