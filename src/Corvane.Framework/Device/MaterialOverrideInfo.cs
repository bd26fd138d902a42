using Corvane.Engine.Rendering;

namespace Corvane.Framework.Device;

/// <summary>The material to use at one graphics level; an empty one is skipped.</summary>
public sealed class MaterialOverrideInfo
{
    public Material? Material;
    public GPUPerformance Performance;
}
