/*
 * Tracks each bundle's availability and download state, and answers from them whether it can load
 * or must be fetched again. Availability decides first; the download status counts only while
 * availability is None. The collection creates its list on the first Add and finds records by
 * index or by name.
 */
using Corvane.Engine;

namespace Corvane.Framework.Build;

/// <summary>A downloadable bundle of the older catalogue: its name, hash, states, kind, size and checksum.</summary>
public class BundleInfoBase
{
    public string name = "";
    public string hash = "";
    public AvailableStatus avStatus;
    public DownloadStatus dlStatus;
    public BundleType bType = BundleType.Unknown;

    /// <summary>Bytes.</summary>
    public long size;
    public uint crc;
}

/// <summary>A bundle record with its download progress (0..1).</summary>
public sealed class BundleInfo : BundleInfoBase
{
    public float progress;

    public float DownloadProgress
    {
        // A bundle that is ready reads as 1 whatever was stored, so the stored value shows only
        // before that.
        get => IsReadyToLoad() ? 1 : progress;
        set => progress = value;
    }

    public string BundleBareName => name;

    public bool IsInternalBundle() => avStatus == AvailableStatus.Internal;

    public bool IsReadyToLoad() => avStatus is AvailableStatus.Internal or AvailableStatus.Cached;

    public void ForceRedownload()
    {
        Log.Info("Force redownload " + name);
        progress = 0;
        // Outdated makes IsReadyToLoad false and NeedToRedownload true, even for an internal
        // bundle, and lets the zeroed progress show.
        avStatus = AvailableStatus.Outdated;
        dlStatus = DownloadStatus.DownloadFailed;
    }

    /// <summary>
    /// With availability None, a failed download gives true, a running one gives true only when
    /// ignoreDownloading is false, and WaitRequest or Downloaded gives false.
    /// </summary>
    public bool NeedToRedownload(bool ignoreDownloading) =>
        avStatus switch
        {
            AvailableStatus.Outdated => true,
            AvailableStatus.Internal or AvailableStatus.Cached => false,
            _ => dlStatus == DownloadStatus.DownloadFailed
                || (dlStatus == DownloadStatus.Downloading && !ignoreDownloading),
        };
}

/// <summary>The list of bundle records.</summary>
public sealed class BundleInfoCollection
{
    public List<BundleInfo>? records;

    public int Count => records?.Count ?? 0;

    /// <summary>
    /// An index out of range, or a list not yet created, gives null instead of throwing.
    /// </summary>
    public BundleInfo? this[int index] =>
        records is null || index < 0 || index >= records.Count ? null : records[index];

    public BundleInfo? this[string name] => Find(name);

    /// <summary>
    /// Add does not check for an existing name, so among duplicates the earliest record is
    /// returned.
    /// </summary>
    public BundleInfo? Find(string name) => records?.Find(r => r.name == name);

    public int FindIndex(string name) => records?.FindIndex(r => r.name == name) ?? -1;

    /// <summary>Appends a record; a name that begins with "internal" ships with the game and is ready at once.</summary>
    public void Add(string name, BundleType bundleType, long size, string hash, uint crc)
    {
        bool shipped = name.StartsWith("internal", StringComparison.Ordinal);
        (records ??= []).Add(
            new BundleInfo
            {
                name = name,
                bType = bundleType,
                size = size,
                hash = hash,
                crc = crc,
                avStatus = shipped ? AvailableStatus.Internal : AvailableStatus.None,
                dlStatus = shipped ? DownloadStatus.Downloaded : DownloadStatus.WaitRequest,
            }
        );
    }
}
