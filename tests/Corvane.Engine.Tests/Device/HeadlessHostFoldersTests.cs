using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;

namespace Corvane.Engine.Tests.Device;

public sealed class HeadlessHostFoldersTests
{
    [Fact]
    public void ASecondDataFolderSharesTheCloudFolderAndGoesWithTheHost()
    {
        string first,
            second,
            cloud;
        using (var host = new HeadlessHost(seed: 1))
        {
            first = host.DataFolder;
            cloud = host.CloudFolder;
            Assert.False(cloud.StartsWith(first + Path.DirectorySeparatorChar, StringComparison.Ordinal));

            host.Start();
            Assert.Equal(first, host.World.RequireService<HostContext>().DataFolder);
            second = host.UseDataFolder("second");
            host.Start();
            var context = host.World.RequireService<HostContext>();
            Assert.Equal((second, cloud), (context.DataFolder, context.CloudFolder));
            Assert.Equal(Path.GetDirectoryName(first), Path.GetDirectoryName(second));
            Directory.CreateDirectory(cloud);

            Assert.Equal(first, host.UseDataFolder("main"));
            Assert.Throws<ArgumentException>(() => host.UseDataFolder(".."));
            Assert.Throws<ArgumentException>(() => host.UseDataFolder("a/b"));
        }
        // A temporary first folder takes the others and the cloud folder with it.
        Assert.False(Directory.Exists(first) || Directory.Exists(second) || Directory.Exists(cloud));
    }
}
