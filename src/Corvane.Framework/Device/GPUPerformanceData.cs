using Corvane.Engine.Assets;

namespace Corvane.Framework.Device;

/// <summary>Known graphics devices and their class, found by the exact name the platform reports.</summary>
public sealed class GPUPerformanceData : DataAsset
{
    public const string ResourcePath = "GPUPerformanceData";

    public GPUInfo[] Infos = [];
}
