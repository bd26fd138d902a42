/*
 * Loads the framework's config tables from the content project's source folder and collects cell
 * errors from them into one list, so a single assertion covers them together. The asset root is
 * static and is therefore reset before and after.
 */
using Corvane.Framework.Tables;

namespace Corvane.Framework.Tests.Tables;

/// <summary>The framework's own tables, as authored in the content project, read without a bad cell.</summary>
public sealed class AuthoredTablesTests : IDisposable
{
    public AuthoredTablesTests()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder to the one holding the solution file.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Corvane.slnx")))
            dir = dir.Parent;
        Engine.Assets.Assets.Reset();
        Engine.Assets.Assets.ContentRoot = Path.Combine(dir!.FullName, "src", "Corvane.Content");
    }

    public void Dispose() => Engine.Assets.Assets.Reset();

    [Fact]
    public void FrameworkTablesReadCleanly()
    {
        var errors = new List<ConfigCellError>();
        ConfigLog.Load(errors: errors);
        TrackingConfig.Load(errors: errors);
        TrackingLogs.Load(errors: errors);
        AdsConfig.Load(errors: errors);
        AdNetworkConfig.Load(errors: errors);
        AttributionConfig.Load(errors: errors);
        PaymentConfig.Load(errors: errors);
        var properties = ConfigProperty.Load(errors: errors);

        Assert.Empty(errors);
        // An exact count, so adding or removing a property key in the content must be matched
        // here.
        Assert.Equal(25, properties.Index_Key.Count);
        Assert.True(properties.Index_Key["MISSION"].Device > 0);
    }
}
