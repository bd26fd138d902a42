/*
 * Defines the build's type and data packing choices, and the status and kind values that bundle
 * records carry; explicit numbers keep each value independent of declaration order.
 */
namespace Corvane.Framework.Build;

public enum BuildType
{
    Debug = 0,
    Release = 1,
}

public enum DataPackingOption
{
    All = 0,
    Standard = 1,
    OGL2 = 2,
}

public enum AvailableStatus
{
    None = 0,
    Internal = 1,
    Cached = 2,
    Outdated = 3,
}

public enum DownloadStatus
{
    WaitRequest = 0,
    Downloading = 1,
    DownloadFailed = 2,
    Downloaded = 3,
}

public enum BundleType
{
    Mixed = 0,
    Character = 1,
    Zombie = 2,
    Weapon = 3,
    Part = 4,
    Scene = 5,
    Event = 6,
    Unknown = 7,
}
