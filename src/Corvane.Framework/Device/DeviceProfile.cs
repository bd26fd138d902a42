namespace Corvane.Framework.Device;

/// <summary>
/// What the tier detection reads of the machine. Sizes in megabytes, frequency in MHz; 0 means unknown.
/// <see cref="GraphicsTier"/> is the renderer's own class of the graphics device, 1 (weakest) to 3.
/// </summary>
public sealed record DeviceProfile
{
    public int SystemMemoryMB { get; init; }
    public string GraphicsDeviceName { get; init; } = "";
    public int ProcessorFrequencyMHz { get; init; }
    public int ProcessorCount { get; init; }
    public int GraphicsMemoryMB { get; init; }
    public int ScreenWidth { get; init; }
    public bool UsesStandardPipeline { get; init; } = true;
    public int GraphicsTier { get; init; } = 2;

    /// <summary>What the process can tell on its own: memory and cores; the graphics device is unknown.</summary>
    public static DeviceProfile FromProcess(int screenWidth) =>
        new()
        {
            SystemMemoryMB = (int)
                Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
            ProcessorCount = Environment.ProcessorCount,
            ScreenWidth = screenWidth,
        };
}
