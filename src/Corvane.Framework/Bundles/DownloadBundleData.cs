using Corvane.Engine.Assets;

namespace Corvane.Framework.Bundles;

/// <summary>The download record of one bundle.</summary>
public sealed class DownloadBundleData
{
    /// <summary>The loaded bundle, or null.</summary>
    public AssetBundle? AssetBundle
    {
        get
        {
            Pending.Work();
            return null;
        }
    }
}
