using Corvane.Game.Hub;

namespace Corvane.Game.Battle;

/// <summary>Screen-relative switch heights of detail levels 0, 1 and 2, in percent, for one device tier.</summary>
public sealed class DataLODByPerformance
{
    public GPU_PERFORMANCE Gpu_performance;
    public float LOD_0 = 15;
    public float LOD_1 = 5;
    public float LOD_2;
}
