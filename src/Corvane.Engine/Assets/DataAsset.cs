namespace Corvane.Engine.Assets;

/// <summary>Authored data that is built once by path and shared: every <see cref="Assets.Load{T}"/> returns this same object.</summary>
public abstract class DataAsset
{
    /// <summary>The path it was registered under; empty for one made by hand.</summary>
    public string AssetPath { get; internal set; } = "";
}
