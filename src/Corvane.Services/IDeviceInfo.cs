namespace Corvane.Services;

/// <summary>Facts about the device that online services and the hub ask for.</summary>
public interface IDeviceInfo
{
    /// <summary>A stable id of this installation.</summary>
    string DeviceId { get; }

    /// <summary>The advertising id, or null when the player opted out.</summary>
    string? AdvertisingId { get; }

    /// <summary>Free space of the data folder's drive, in bytes.</summary>
    long FreeStorageBytes { get; }
}
