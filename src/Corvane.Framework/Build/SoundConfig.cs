using Corvane.Engine.Assets;

namespace Corvane.Framework.Build;

/// <summary>One sound of the build's sound catalogue.</summary>
public sealed class SoundConfig
{
    public string id = "";
    public string packId = "";
    public string path = "";
    public bool is3D;
}

/// <summary>The build's sound catalogue.</summary>
public sealed class SoundConfigCollection : DataAsset
{
    public SoundConfig[] soundConfigs = [];
}
