/*
 * Exercises the build records in three independent tests: the bundle collection and its status
 * fields, the symbol and version strings of the build configurations, and the signing passwords.
 * The records are built and changed in memory, so no bundle is downloaded and no build runs. The
 * password test changes environment variables, which the whole process shares, and clears the one
 * it sets in a finally block.
 */
using Corvane.Framework.Build;

namespace Corvane.Framework.Tests.Library;

public sealed class BuildRecordTests
{
    [Fact]
    public void Bundle_records_start_internal_or_waiting_and_know_when_to_download_again()
    {
        var list = new BundleInfoCollection();
        Assert.Equal(0, list.Count);
        Assert.Null(list[0]);
        // The place of the word in the name matters: internal_base starts ready with progress 1,
        // while guns_internal, which only ends with it, waits for a request.
        list.Add("internal_base", BundleType.Scene, 10, "h", 1);
        list.Add("guns_internal", BundleType.Weapon, 20, "h2", 2);
        var shipped = list["internal_base"]!;
        Assert.True(shipped.IsReadyToLoad());
        Assert.Equal(1f, shipped.DownloadProgress);
        var other = list.Find("guns_internal")!;
        Assert.Equal((AvailableStatus.None, DownloadStatus.WaitRequest), (other.avStatus, other.dlStatus));
        Assert.Equal(1, list.FindIndex("guns_internal"));
        Assert.Null(list[-1]);

        // A download in progress counts as needing a new one unless the caller asks to ignore it.
        other.dlStatus = DownloadStatus.Downloading;
        Assert.True(other.NeedToRedownload(ignoreDownloading: false));
        Assert.False(other.NeedToRedownload(ignoreDownloading: true));
        shipped.ForceRedownload();
        Assert.Equal(
            (AvailableStatus.Outdated, DownloadStatus.DownloadFailed, 0f),
            (shipped.avStatus, shipped.dlStatus, shipped.progress)
        );
        Assert.True(shipped.NeedToRedownload(true));
    }

    [Fact]
    public void Symbols_merge_once_and_versions_join_their_parts()
    {
        var config = new BuildConfig
        {
            debugSymbols = "X;Y",
            releaseSymbols = "Y;Z",
            majorVersion = "1",
            minorVersion = "2",
            maintenanceVersion = "3",
            buildVersion = "4",
        };
        // Called twice to show that merging is repeatable: Y is in both lists, yet X, Y and Z come
        // out once and the second call adds nothing.
        config.UpdateAvailableFlags();
        config.UpdateAvailableFlags();
        Assert.Equal(["X", "Y", "Z"], config.availableSymbols);
        Assert.Equal("Y;Z", config.GetCurrentSymbols());
        Assert.Equal("1.2.3.4", config.VerionString);
        // The file name takes the version parts without dots, 1234, followed by the argument 77.
        Assert.Equal("Sample.v1234.77.apk", config.APKFileName("77"));
        Assert.Equal("out/Sample.v1234.77.apk", config.APKFilePath("out", "77"));

        var ios = new BuildConfigIOS
        {
            majorVersion = "1",
            minorVersion = "2",
            maintenanceVersion = "3",
            buildVersion = "9",
        };
        Assert.Equal("123", ios.versionId); // three places for the three values it is given
        Assert.Equal("1.2.3", ios.verionString);
    }

    [Fact]
    public void Signing_passwords_come_from_settings_and_none_is_built_in()
    {
        // Null removes the variable, so the empty defaults below do not depend on the machine's
        // own settings.
        Environment.SetEnvironmentVariable(GDefineBase.KeystorePasswordSetting, null);
        Environment.SetEnvironmentVariable(GDefineBase.KeyaliasPasswordSetting, null);
        Assert.Equal("", new BuildConfig().keystorePassword);
        Assert.Equal("", new BuildConfig().keyaliasPassword);
        try
        {
            Environment.SetEnvironmentVariable(GDefineBase.KeystorePasswordSetting, "fromsettings");
            Assert.Equal("fromsettings", new BuildConfig().keystorePassword);
        }
        finally
        {
            Environment.SetEnvironmentVariable(GDefineBase.KeystorePasswordSetting, null);
        }
    }
}
