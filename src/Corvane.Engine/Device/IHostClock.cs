namespace Corvane.Engine.Device;

/// <summary>The host's clocks. The headless host injects a manual one so that a run is the same every time.</summary>
public interface IHostClock
{
    /// <summary>Real seconds since the host started; never goes back.</summary>
    double RealSeconds { get; }

    /// <summary>Wall time in UTC, which the player may change and which can jump.</summary>
    DateTime UtcNow { get; }

    /// <summary>Seconds since the machine booted, time asleep included; unaffected by clock changes.</summary>
    double UptimeSeconds { get; }

    /// <summary>
    /// Names the machine's current boot, so that a reboot can be told apart from a long uptime; empty when the host
    /// cannot tell.
    /// </summary>
    string BootId => "";
}
