/*
 * Checks how a device's hardware figures become a graphics level and a group, how the stored class
 * is used on later starts, and how the separate analytics estimate is worked out.
 * LightweightRPSystem keeps its profile and result in static fields, so a test sets Profile, runs
 * Setup or InitInfoGPUPerformance, and reads the result through the getters. The constructor
 * registers a chip table of one entry, and Dispose clears the static state so that no test sees
 * another's result.
 */
using Corvane.Engine.Device;
using Corvane.Framework.Device;

namespace Corvane.Framework.Tests.Device;

public sealed class LightweightRPSystemTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a preferences folder of its own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "tier-" + Guid.NewGuid().ToString("N"));

    public LightweightRPSystemTests()
    {
        Engine.Assets.Assets.Reset();
        Engine.Assets.Assets.Register(
            GPUPerformanceData.ResourcePath,
            () =>
                new GPUPerformanceData
                {
                    Infos =
                    [
                        new GPUInfo
                        {
                            // Group 4 comes up in the cases only through this entry, so a result
                            // of Low and 4 shows that the table decided and not the memory or the
                            // clock.
                            Name = "Chip X",
                            Performance = GPUPerformance.Low,
                            PerformanceGroup = 4,
                        },
                    ],
                }
        );
    }

    /// <summary>
    /// Puts the static fields back to their undetected state; a level left behind would reach other
    /// tests that read it.
    /// </summary>
    public void Dispose()
    {
        LightweightRPSystem.Profile = null;
        LightweightRPSystem.gpuPerformanceStt = GPUPerformance.Unknow;
        LightweightRPSystem.performanceGroup = -1;
        Engine.Assets.Assets.Reset();
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    /// <summary>
    /// The base for the variants: memory above 4096, a chip that is not in the table and a clock of
    /// exactly 2700. Changing one or two figures therefore shows which step of the detection
    /// decides.
    /// </summary>
    static readonly DeviceProfile Big = new()
    {
        SystemMemoryMB = 6144,
        GraphicsDeviceName = "Other",
        ProcessorFrequencyMHz = 2700,
        ProcessorCount = 8,
        GraphicsMemoryMB = 1024,
        ScreenWidth = 1080,
    };

    /// <summary>
    /// Memory is judged first: the 3072 and 4096 rows carry the listed chip and still get groups 5
    /// and 3, and only at 4097 does the table answer. After that the clock counts: 2000 is Low,
    /// 2700 is Medium even with 8 cores, and 2701 is High with 6 cores but Medium with 4. A clock
    /// of 0 means unknown, and the cores decide alone.
    /// </summary>
    public static TheoryData<string, GPUPerformance, int> Cases =>
        new()
        {
            { "memory 3072", GPUPerformance.Low, 5 },
            { "memory 4096", GPUPerformance.Medium, 3 },
            { "memory 4097 chip", GPUPerformance.Low, 4 },
            { "chip in other case", GPUPerformance.Medium, 3 },
            { "2700 MHz 8 cores", GPUPerformance.Medium, 3 },
            { "2701 MHz 4 cores", GPUPerformance.Medium, 3 },
            { "2701 MHz 6 cores", GPUPerformance.High, 1 },
            { "2000 MHz", GPUPerformance.Low, 5 },
            { "unknown MHz 3 cores", GPUPerformance.Low, 5 },
            { "unknown MHz 6 cores", GPUPerformance.High, 1 },
        };

    /// <summary>
    /// The last arm serves "unknown MHz 6 cores" and any name not matched above it, so a new row in
    /// Cases needs an arm of its own here.
    /// </summary>
    static DeviceProfile Profile(string name) =>
        name switch
        {
            "memory 3072" => Big with { SystemMemoryMB = 3072, GraphicsDeviceName = "Chip X" },
            "memory 4096" => Big with { SystemMemoryMB = 4096, GraphicsDeviceName = "Chip X" },
            "memory 4097 chip" => Big with { SystemMemoryMB = 4097, GraphicsDeviceName = "Chip X" },
            "chip in other case" => Big with { GraphicsDeviceName = "chip x" },
            "2700 MHz 8 cores" => Big,
            "2701 MHz 4 cores" => Big with { ProcessorFrequencyMHz = 2701, ProcessorCount = 4 },
            "2701 MHz 6 cores" => Big with { ProcessorFrequencyMHz = 2701, ProcessorCount = 6 },
            "2000 MHz" => Big with { ProcessorFrequencyMHz = 2000 },
            "unknown MHz 3 cores" => Big with { ProcessorFrequencyMHz = 0, ProcessorCount = 3 },
            _ => Big with { ProcessorFrequencyMHz = 0, ProcessorCount = 6 },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DetectionClassesTheDevice(string device, GPUPerformance level, int group)
    {
        LightweightRPSystem.Profile = Profile(device);
        LightweightRPSystem.Setup();
        Assert.Equal((level, group), (LightweightRPSystem.GetGPUPerformance(), LightweightRPSystem.GetGPUGroup()));
    }

    [Fact]
    public void TheFirstClassIsStoredAndKeptAndUnknownIsStoredToo()
    {
        var store = Preferences.Load(folder);
        // Without the standard pipeline the class is unknown. Both stored numbers are then -1,
        // while the getters still answer with Medium and 3 so that callers have a level to use.
        LightweightRPSystem.Profile = Big with { UsesStandardPipeline = false };
        LightweightRPSystem.InitInfoGPUPerformance(store);
        Assert.Equal(
            (-1, -1),
            (store.GetInt(LightweightRPSystem.GPUPerformanceKey), store.GetInt(LightweightRPSystem.PerformanceGroupKey))
        );
        Assert.Equal(
            (GPUPerformance.Medium, 3),
            (LightweightRPSystem.GetGPUPerformance(), LightweightRPSystem.GetGPUGroup())
        );

        store.SetInt(LightweightRPSystem.GPUPerformanceKey, 2);
        store.SetInt(LightweightRPSystem.PerformanceGroupKey, 1);
        // With 1000 MB a fresh detection would give Low and 5. The stored 2 and 1 win, and come
        // back as High and group 1.
        LightweightRPSystem.Profile = Big with { SystemMemoryMB = 1000 };
        LightweightRPSystem.InitInfoGPUPerformance(store);
        Assert.Equal(
            (GPUPerformance.High, 1),
            (LightweightRPSystem.GetGPUPerformance(), LightweightRPSystem.GetGPUGroup())
        );
    }

    /// <summary>
    /// The rows change one figure at a time. At 1400 MHz and 2 cores, 100 MB gives 1 and 1024 MB
    /// gives 2. With 8 cores and 1024 MB, 1600 MHz gives 2 and 2000 MHz gives 3, but a single core
    /// at 2000 MHz falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(1000, 8, 4096, 1)]
    [InlineData(1400, 2, 100, 1)]
    [InlineData(1400, 2, 1024, 2)]
    [InlineData(2000, 8, 1024, 3)]
    [InlineData(1600, 8, 1024, 2)]
    [InlineData(2000, 1, 1024, 1)]
    public void TheAnalyticsEstimateFollowsClockCoresAndMemory(int mhz, int cores, int graphicsMB, int expected) =>
        Assert.Equal(
            expected,
            DevicePerformance.EstimatePerformanceLevel(
                Big with
                {
                    ProcessorFrequencyMHz = mhz,
                    ProcessorCount = cores,
                    GraphicsMemoryMB = graphicsMB,
                }
            )
        );
}
