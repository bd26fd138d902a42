/*
 * Checks the rules that decide whether a download has room, whether mobile data needs a warning
 * first, and how megabytes are written. They are plain static calls and need no world or frames.
 * What they read is process-wide: the constructor publishes a table with a 50 MB warning limit,
 * and Dispose resets the network probe and the accepted flag.
 */
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Tests.Loading;

public sealed class DownloadRulesTests : IDisposable
{
    public DownloadRulesTests() =>
        ConfigSingleParams.FromRows([new() { Type = MainGame.MaxSizeWarningParam, ValueInt = 50 }]).Singleton();

    public void Dispose()
    {
        MainGame.Reachability = MainGame.DeviceReachability;
        CDNController.AlreadyAcceptMobileData = false;
    }

    /// <summary>
    /// Room means that free space is at least the size plus 100, limit included: 60 + 100 = 160
    /// fits in 160.0.
    /// </summary>
    [Theory]
    [InlineData(150.0, 60f, false)] // needs 160
    [InlineData(160.0, 60f, true)]
    [InlineData(199.9, 100f, false)] // the start-up check needs 200
    [InlineData(200.0, 100f, true)]
    public void A_download_needs_its_size_and_100_MB_free(double freeMB, float sizeMB, bool room) =>
        Assert.Equal(room, MainGame.HasRoomFor(freeMB, sizeMB));

    [Theory]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, 50f, false, false)] // exactly the limit
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, 51f, false, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, 51f, true, false)] // accepted once
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, 500f, false, false)]
    public void Mobile_data_asks_first_only_above_the_limit_until_accepted(
        NetworkReachability reach,
        float sizeMB,
        bool accepted,
        bool warns
    )
    {
        MainGame.Reachability = () => reach;
        CDNController.AlreadyAcceptMobileData = accepted;
        Assert.Equal(warns, MainGame.CheckShowWarningData(sizeMB));
    }

    /// <summary>
    /// 12.25 is an exact tie and goes to the even 12.2. As a float, 0.35 lies slightly below the
    /// tie, so it becomes 0.3.
    /// </summary>
    [Theory]
    [InlineData(12.25f, "12.2")]
    [InlineData(3.04f, "3")]
    [InlineData(5f, "5")]
    [InlineData(0.35f, "0.3")]
    public void Megabytes_read_to_one_decimal_with_ties_to_even(float value, string text) =>
        Assert.Equal(text, CDNDownloadUIController.Megabytes(value));
}
