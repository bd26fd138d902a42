using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvane.Engine.Device;

/// <summary>The real clocks of the machine, for the window host.</summary>
public sealed partial class SystemHostClock : IHostClock
{
    const int ClockBootTime = 7; // CLOCK_BOOTTIME on Linux: monotonic and counts suspend
    readonly long start = Stopwatch.GetTimestamp();

    public double RealSeconds => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public double UptimeSeconds
    {
        get
        {
            if (OperatingSystem.IsLinux())
            {
                try
                {
                    if (ClockGetTime(ClockBootTime, out var ts) == 0)
                        return ts.Seconds + ts.Nanoseconds * 1e-9;
                }
                catch (DllNotFoundException) { }
                catch (EntryPointNotFoundException) { }
            }
            return Environment.TickCount64 / 1000.0;
        }
    }

    /// <summary>The kernel's id of this boot on Linux; empty elsewhere or when it cannot be read.</summary>
    public string BootId
    {
        get
        {
            if (!OperatingSystem.IsLinux())
                return "";
            try
            {
                return File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return "";
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
