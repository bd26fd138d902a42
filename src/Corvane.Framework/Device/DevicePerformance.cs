/*
 * Trusts a graphics tier of 1 or 3 outright and otherwise grades clock, cores and memory,
 * recomputing on each call.
 */
namespace Corvane.Framework.Device;

/// <summary>A second, rough estimate of the device's strength, 1 to 3, for analytics.</summary>
public static class DevicePerformance
{
    public static int EstimatePerformanceLevel() => EstimatePerformanceLevel(LightweightRPSystem.CurrentProfile);

    public static int EstimatePerformanceLevel(DeviceProfile device) =>
        device.GraphicsTier switch
        {
            1 => 1,
            3 => 3,
            _ => EstimatePerformanceLevelAndroid(device),
        };

    public static int EstimatePerformanceLevelAndroid(DeviceProfile d)
    {
        int mhz = d.ProcessorFrequencyMHz,
            cores = d.ProcessorCount;
        // An unknown clock (0) also ends here, whatever the cores.
        if (mhz <= 1000)
            return 1;
        if (mhz <= 1500)
        {
            // The width check precedes the division, so an unknown width counts as thin.
            bool thin =
                d.SystemMemoryMB < 512
                || d.GraphicsMemoryMB < 250
                || d.ScreenWidth <= 0
                || (float)d.GraphicsMemoryMB / d.ScreenWidth <= 0.3f;
            return thin ? 1
                : cores >= 2 ? 2
                : 1;
        }
        if (d.GraphicsMemoryMB < 250 || cores < 2 || d.SystemMemoryMB < 512)
            return cores >= 2 ? 2 : 1;
        // The long product cannot overflow: 8 cores at 1900 MHz give 15200, level 3; 6 at 2400
        // give 14400, level 2.
        return (long)mhz * cores >= 15001 ? 3 : 2;
    }
}
