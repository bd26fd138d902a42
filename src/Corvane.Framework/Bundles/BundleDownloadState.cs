namespace Corvane.Framework.Bundles;

/// <summary>Where one bundle's download record stands.</summary>
public enum BundleDownloadState
{
    NONE = 0,
    IN_QUEUE = 1,
    DOWNLOADING = 2,
    FAIL = 3,
    SUCCESS = 4,
}
