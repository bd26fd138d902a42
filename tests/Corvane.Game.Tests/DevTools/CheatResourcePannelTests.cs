using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.DevTools;
using Corvane.Game.Online;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.DevTools;

public sealed class CheatResourcePannelTests
{
    // After a real start-up the build text names the cloud application's project and the application's id, as the
    // tracking settings ship it, and leaves the games-service line out while nobody is signed in there.
    [Fact]
    public void TheBuildTextNamesTheCloudProjectAndTheApplication()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        var hub = run.Boot();
        hub.UseCheat = true;
        var o = new SceneObject(run.World, "Panel");
        var panel = o.AddComponent<CheatResourcePannel>();
        panel.TxtBuildInfo = new SceneObject(run.World, "Info").AddComponent<Text>();
        panel.ShowBuildInfo();
        string[] lines = panel.TxtBuildInfo.Value.Split('\n');
        Assert.Contains("Server: " + CloudSystem.Instance!.GetCloudApp()!.ProjectId, lines);
        Assert.Contains("BundleId: com.corvane.game", lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("GID: ", StringComparison.Ordinal));
        Assert.Equal("CDNUrl: ", lines[^1][..8]);
    }
}
