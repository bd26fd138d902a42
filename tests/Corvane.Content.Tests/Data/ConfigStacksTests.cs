/*
 * Loads each stack named in the early and later lists through the registered assets, and checks
 * that this logs no new error and that exactly one stack, from the later list, holds a
 * ConfigProperty table.
 */
using Corvane.Content.Data;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Framework.Tables;

namespace Corvane.Content.Tests.Data;

public sealed class ConfigStacksTests : ShippedContentTest
{
    public ConfigStacksTests()
    {
        ConfigStacks.Register();
    }

    [Fact]
    public void EveryStackExistsReadsCleanlyAndThePropertyTableComesAfterThePlayerData()
    {
        // Earlier tests may have logged errors, so only a rise in the count is judged.
        int errorsBefore = Log.ErrorCount;
        var holders = new List<string>();
        foreach (var name in ConfigStackNames.Early.Concat(ConfigStackNames.Later))
        {
            var stack = Assets.Load<ConfigBatch>(ConfigStackNames.PathOf(name));
            Assert.NotNull(stack);
            if (stack.configs.Any(t => t is ConfigProperty))
                holders.Add(name);
        }

        Assert.Equal(errorsBefore, Log.ErrorCount); // no missing file and no bad cell
        var holder = Assert.Single(holders);
        Assert.Contains(holder, ConfigStackNames.Later);
    }
}
