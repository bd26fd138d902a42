using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Device;

/// <summary>
/// Classes the device once per installation into a graphics level and a performance group (1 strongest, 5 weakest)
/// and keeps both in the preferences, so later starts skip the detection.
/// </summary>
public static class LightweightRPSystem
{
    public const string GPUPerformanceKey = "LightweightRPSystem_GPUPerformance";
    public const string PerformanceGroupKey = "LightweightRPSystem_PerformanceGroup";

    public static GPUPerformance gpuPerformanceStt = GPUPerformance.Unknow;
    public static int performanceGroup = -1;

    /// <summary>The machine as the detection sees it; the host sets it before start-up, else the process's own view.</summary>
    public static DeviceProfile? Profile { get; set; }

    public static DeviceProfile CurrentProfile =>
        Profile ??= DeviceProfile.FromProcess(World.CurrentOrNull?.GetService<Screen>()?.Width ?? 0);

    /// <summary>Loads the stored class, or detects it and stores both values (also when they stay unknown).</summary>
    public static void InitInfoGPUPerformance(Preferences? store = null)
    {
        store ??= World.Current.RequireService<Preferences>();
        if (store.HasKey(GPUPerformanceKey) && store.HasKey(PerformanceGroupKey))
        {
            gpuPerformanceStt = (GPUPerformance)store.GetInt(GPUPerformanceKey, -1);
            performanceGroup = store.GetInt(PerformanceGroupKey, -1);
            return;
        }
        Setup();
        store.SetInt(GPUPerformanceKey, (int)gpuPerformanceStt);
        store.SetInt(PerformanceGroupKey, performanceGroup);
    }

    /// <summary>The level, or <see cref="GPUPerformance.Medium"/> while unknown.</summary>
    public static GPUPerformance GetGPUPerformance() =>
        gpuPerformanceStt == GPUPerformance.Unknow ? GPUPerformance.Medium : gpuPerformanceStt;

    /// <summary>The group, or 3 while unknown.</summary>
    public static int GetGPUGroup() => performanceGroup == -1 ? 3 : performanceGroup;

    public static void Setup()
    {
        var device = CurrentProfile;
        if (!device.UsesStandardPipeline)
            return;
        if (device.SystemMemoryMB <= 3072)
            Set(Tier.Weak);
        else if (device.SystemMemoryMB <= 4096)
            Set(Tier.Middle);
        else
        {
            var known = Assets.Load<GPUPerformanceData>(GPUPerformanceData.ResourcePath)?.Infos;
            var match = known is null
                ? null
                : Array.Find(known, i => string.Equals(i.Name, device.GraphicsDeviceName, StringComparison.Ordinal));
            if (match is null)
                DetectPerformanceAndroid();
            else
            {
                gpuPerformanceStt = match.Performance;
                performanceGroup = match.PerformanceGroup;
            }
        }
    }

    /// <summary>Classes by processor clock and cores, memory, and graphics memory per screen pixel column.</summary>
    public static void DetectPerformanceAndroid()
    {
        var d = CurrentProfile;
        int mhz = d.ProcessorFrequencyMHz,
            cores = d.ProcessorCount;
        if (mhz <= 0)
            Set(
                cores <= 0 ? Tier.Middle
                : cores <= 3 ? Tier.Weak
                : cores <= 5 ? Tier.Middle
                : Tier.Strong
            );
        else if (mhz <= 2000)
            Set(Tier.Weak);
        else if (mhz <= 2700)
        {
            bool roomy =
                d.SystemMemoryMB >= 3073
                && d.GraphicsMemoryMB >= 251
                && d.ScreenWidth > 0
                && (float)d.GraphicsMemoryMB / d.ScreenWidth > 0.3f
                && cores >= 6;
            Set(roomy ? Tier.Middle : Tier.Weak);
        }
        else
            Set(cores >= 6 && d.SystemMemoryMB >= 2049 && d.GraphicsMemoryMB >= 251 ? Tier.Strong : Tier.Middle);
    }

    enum Tier
    {
        Strong,
        Middle,
        Weak,
    }

    static void Set(Tier tier) =>
        (gpuPerformanceStt, performanceGroup) = tier switch
        {
            Tier.Strong => (GPUPerformance.High, 1),
            Tier.Middle => (GPUPerformance.Medium, 3),
            _ => (GPUPerformance.Low, 5),
        };
}
