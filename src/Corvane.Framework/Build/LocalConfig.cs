using Corvane.Engine.Assets;

namespace Corvane.Framework.Build;

/// <summary>The local build record of the Android build.</summary>
public class LocalConfig : DataAsset
{
    public bool isDevelopmentBuild;
    public string buildTimeStamp = GDefineBase.DEFAULT_TIME_STAMP;
    public string buildPath = "";
}

/// <summary>The local build record of the iOS build.</summary>
public sealed class LocalConfigIOS : LocalConfig;
