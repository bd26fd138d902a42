namespace Corvane.Framework.Device;

public sealed class GPUInfo
{
    /// <summary>The graphics device's name exactly as the platform reports it.</summary>
    public string Name = "";
    public GPUPerformance Performance;
    public int PerformanceGroup;
}
