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

    /// <summary>
    /// A new install draws its identity (and with it, say, the variant of a test it is drawn into) from the host's
    /// entropy: headless, the same seed gives each install the same one in every run, and two installs differ.
    /// </summary>
    [Fact]
    public void IdentitiesRepeatWithTheSeedAndDifferBetweenInstalls()
    {
        static (string Main, string MainAgain, string Second, string MainLater) Draw(ulong seed)
        {
            using var host = new HeadlessHost(seed);
            host.Start();
            string main = Convert.ToHexString(host.World.RequireService<HostContext>().Entropy(8));
            string again = Convert.ToHexString(host.World.RequireService<HostContext>().Entropy(8));
            host.UseDataFolder("second");
            host.Start();
            string second = Convert.ToHexString(host.World.RequireService<HostContext>().Entropy(8));
            host.UseDataFolder("main");
            host.Start();
            string later = Convert.ToHexString(host.World.RequireService<HostContext>().Entropy(8));
            return (main, again, second, later);
        }

        var a = Draw(5);
        Assert.Equal(a, Draw(5));
        Assert.Equal(4, new HashSet<string> { a.Main, a.MainAgain, a.Second, a.MainLater }.Count);
        Assert.NotEqual(a.Main, Draw(6).Main);
    }
}
