using System.Globalization;
using Corvane.Engine;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>Free megabytes kept on top of every download.</summary>
    public const float DownloadSpareMB = 100f;

    public const string MaxSizeWarningParam = "CDNMaxSizeWarning";

    /// <summary>The content-delivery mode; the content controller sets it to the network mode when it is created.</summary>
    public static CDN_DEBUG_TYPE CDNDebugType = CDN_DEBUG_TYPE.DOWNLOAD_FROM_SERVER_CDN;

    /// <summary>How the device reaches the network: a desktop is on a local network, or offline.</summary>
    public static Func<NetworkReachability> Reachability = DeviceReachability;

    public static NetworkReachability DeviceReachability() =>
        System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable()
            ? NetworkReachability.ReachableViaLocalAreaNetwork
            : NetworkReachability.NotReachable;

    /// <summary>Whether the device has room for a download of <paramref name="sizeMB"/> megabytes and the spare 100.</summary>
    public static bool CheckEnoughDownloadSpace(float sizeMB)
    {
        double freeMB = FreeSpaceBytes() * 9.5367431640625e-7;
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "CheckEnoughDownloadSpace  size = {0};  avaiableSizeMB = {1}",
                sizeMB,
                freeMB
            )
        );
        return HasRoomFor(freeMB, sizeMB);
    }

    /// <summary>The space rule: the free megabytes are at least the size plus 100 (the sum in 32-bit float).</summary>
    public static bool HasRoomFor(double freeMB, float sizeMB) => freeMB >= (float)(sizeMB + DownloadSpareMB);

    /// <summary>Whether the player is asked first: over carrier data, above the size limit, not yet accepted.</summary>
    public static bool CheckShowWarningData(float sizeMB)
    {
        if (Reachability() != NetworkReachability.ReachableViaCarrierDataNetwork)
            return false;
        int limit =
            ConfigSingleParams.Instance?.Index_Type.TryGetValue(MaxSizeWarningParam, out var row) == true
                ? row.ValueInt
                : int.MaxValue;
        return (float)limit < sizeMB && !CDNController.AlreadyAcceptMobileData;
    }
}
