using Corvane.Game.Ads;
using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tests.Hub;
using Corvane.Services.Local;

namespace Corvane.Game.Tests.Tracking;

/// <summary>The remote gun-table test really switches the live gun stats, and a restart keeps the player's set.</summary>
public sealed class GunConfigTestSwitchTests
{
    static double RifleDamage() => GunStatConfig.Instance!.Group_GunName["RIFLEV01"][0].Damage;

    static void Remote(string folder, string? variantJson) =>
        File.WriteAllText(
            Path.Combine(folder, LocalRemoteSettings.FileName),
            variantJson is null
                ? "{}"
                : Newtonsoft.Json.JsonConvert.SerializeObject(
                    new Dictionary<string, string> { ["test_gun_configs"] = variantJson }
                )
        );

    static HubWorld Started(string folder)
    {
        var run = new HubWorld(folder);
        run.Boot();
        run.Frames(10);
        return run;
    }

    [Fact]
    public void ARemoteVariantSwitchesTheGunStatsAndARestartKeepsThem()
    {
        using var folder = new TempFolder();
        Remote(folder.Path, "{\"abtest_variant_name\":\"heavier\",\"value\":\"1\"}");
        using (Started(folder.Path))
        {
            Assert.Equal(40, RifleDamage());
            var record = UserData.AB_TEST_USER_DATA.Value!;
            Assert.Equal(1, record.DicKey_CachedConfigIndex["test_gun_configs"]);
            Assert.Equal("heavier", record.DicInTestKey_VariantName["test_gun_configs"]);
        }
        // The remote side now offers the baseline: the player keeps the set chosen once.
        Remote(folder.Path, "{\"abtest_variant_name\":\"base\",\"value\":\"0\"}");
        var again = new HubWorld(folder.Path);
        using (again)
        {
            again.Boot();
            Assert.Equal(40, RifleDamage());
            again.Frames(10);
            Assert.Equal(40, RifleDamage());
        }
    }

    /// <summary>A remote configuration that has not answered yet: its fetch never completes.</summary>
    sealed class UnansweredRemote : Corvane.Services.IRemoteSettings
    {
        public Task<bool> FetchAsync() => new TaskCompletionSource<bool>().Task;

        public bool TryGetString(string key, out string value)
        {
            value = "";
            return false;
        }

        public IReadOnlyCollection<string> Keys => [];

        public event Action<IReadOnlyCollection<string>, string?>? Updated
        {
            add { }
            remove { }
        }
    }

    [Fact]
    public void ASavedChoiceIsAppliedAtStartBeforeTheRemoteConfigurationAnswers()
    {
        using var folder = new TempFolder();
        Remote(folder.Path, "{\"abtest_variant_name\":\"heavier\",\"value\":\"1\"}");
        using (Started(folder.Path))
            Assert.Equal(40, RifleDamage());
        // The next start is a new process, with the tables read afresh, and finds no answer from the remote side
        // (offline, or slow): only the start's own apply of the saved choice puts the heavier set back on them.
        foreach (string path in Corvane.Engine.Assets.Assets.RegisteredPaths.ToList())
            Corvane.Engine.Assets.Assets.Unload(path);
        using var run = new HubWorld(folder.Path);
        run.World.SetService<Corvane.Services.IRemoteSettings>(new UnansweredRemote());
        run.Boot();
        run.Frames(10);
        Assert.Equal(1, UserData.AB_TEST_USER_DATA.Value!.DicKey_CachedConfigIndex["test_gun_configs"]);
        Assert.Equal(40, RifleDamage());
    }

    [Theory]
    [InlineData("{\"abtest_variant_name\":\"far\",\"value\":\"5\"}")] // no such set: nothing changes
    [InlineData("{\"abtest_variant_name\":\"odd\",\"value\":\"abc\"}")] // not a number: the baseline
    [InlineData("not json")]
    [InlineData(null)]
    public void AnUnusableOrMissingVariantKeepsTheShippedStats(string? variant)
    {
        using var folder = new TempFolder();
        Remote(folder.Path, variant);
        using var run = Started(folder.Path);
        Assert.Equal(32, RifleDamage());
    }

    [Fact]
    public void WhenTheRemoteSideDropsTheTestThePlayerReturnsToTheBaseline()
    {
        using var folder = new TempFolder();
        Remote(folder.Path, "{\"abtest_variant_name\":\"heavier\",\"value\":\"1\"}");
        using (Started(folder.Path))
            Assert.Equal(40, RifleDamage());
        Remote(folder.Path, null);
        using var run = Started(folder.Path);
        Assert.Equal(32, RifleDamage());
        Assert.Equal(0, UserData.AB_TEST_USER_DATA.Value!.DicKey_CachedConfigIndex["test_gun_configs"]);
    }

    [Fact]
    public void BeforeAnyChoiceATestAppliesItsOwnBaselineSet()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.World.SetService<Corvane.Services.IRemoteSettings>(new UnansweredRemote());
        run.Boot();
        run.Frames(10);
        Assert.False(UserData.AB_TEST_USER_DATA.Value!.DicKey_CachedConfigIndex.ContainsKey("test_gun_configs"));
        // The same test with its second set as the baseline: with nothing chosen yet, that set is the one applied.
        var switcher = ABTestSwitchConfig.Instance!;
        var shipped = switcher.listTestCases![0];
        var test = new ABTestSwitchConfigCase
        {
            KeyABTestName = shipped.KeyABTestName,
            ListConfigs = shipped.ListConfigs,
            BaselineIndex = 1,
        };
        switcher.listTestCases = [test];
        try
        {
            switcher.ApplyConfigs(test);
            Assert.Equal(40, RifleDamage());
            Assert.Equal(1, switcher.GetLastApplyConfigIndex("test_gun_configs"));
        }
        finally
        {
            test.BaselineIndex = 0;
            switcher.ApplyConfigs(test);
        }
        Assert.Equal(32, RifleDamage());
    }
}
