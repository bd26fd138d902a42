using Corvane.Engine.Assets;

namespace Corvane.Framework.Bundles;

/// <summary>Content delivery settings that ship with the game; the bundle system reads only <see cref="Bundle_Ext"/>.</summary>
public sealed class ConfigGame : DataAsset
{
    public const string ResourcePath = "ConfigGame";

    static ConfigGame? instance;

    public string Url = ConfigCDN.DefaultUrl;

    public string BundleManifestName = "AssetBundles";

    /// <summary>Appended to the version file, the manifest and every bundle file.</summary>
    public string Bundle_Ext = "";

    public uint Download_Retry = 1;

    public uint Number_Download_Jobs = 3;

    public string LanguageResPath = "languages";

    /// <summary>The built-in "ConfigGame", loaded on first use; the defaults when the game ships none.</summary>
    public static ConfigGame Instance => instance ??= Assets.Load<ConfigGame>(ResourcePath) ?? new ConfigGame();

    internal static void Forget() => instance = null;
}
