using Corvane.Engine.Assets;

namespace Corvane.Framework.Build;

/// <summary>The version stamp a build writes.</summary>
public sealed class VersionInfo : DataAsset
{
    public string buildName = "";
    public string versionString = "";
    public bool isDebug;
    public string timeStamp = "";
}
