namespace Corvane.Framework.Device;

/// <summary>The graphics level a device is classed at.</summary>
public enum GPUPerformance
{
    Unknow = -1,
    Low = 0,
    Medium = 1,
    High = 2,
}
