using Corvane.Engine.Assets;

namespace Corvane.Framework.Bundles;

/// <summary>An older form of the content delivery settings; kept for content that carries it, read by nothing.</summary>
public sealed class ConfigCDN : DataAsset
{
    /// <summary>A development server on the local machine.</summary>
    public const string DefaultUrl = "http://127.0.0.1:8087";

    public ConfigCDN() => Instance = this;

    /// <summary>The newest instance.</summary>
    public static ConfigCDN? Instance { get; private set; }

    public string Url = DefaultUrl;

    public string Bundle_Ext = "";

    public uint Download_Retry = 1;

    public uint Number_Download_Jobs = 3;
}
