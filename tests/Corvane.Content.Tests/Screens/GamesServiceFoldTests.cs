using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Tests.Screens;

/// <summary>
/// The main base as built, before its start has run: the games-service button and the two buttons that fold out
/// from behind it are all hidden, so no frame shows the achievements or leaderboards button alone under Quit.
/// </summary>
public sealed class GamesServiceFoldTests : ShippedContentTest
{
    readonly HeadlessHost host = new(1);

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheBuiltBaseShowsNoneOfTheGamesServiceButtons()
    {
        var world = host.Start();
        GameLayers.Register();
        MainBaseLayout.Register();
        var root = Assets.Load<Template>(ShellTemplates.PathOf(MainBaseLayout.ViewName))!.Instantiate(world);
        foreach (var name in new[] { "BtnGamesService", "BtnAchievement", "BtnLeaderboard" })
        {
            var button = root.Transform.FindDeep(name);
            Assert.NotNull(button);
            Assert.False(button!.SceneObject.ActiveInHierarchy, $"{name} shows before the base has started");
        }
    }
}
