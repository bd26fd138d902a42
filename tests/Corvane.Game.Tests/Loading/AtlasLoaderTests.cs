using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Shell;
using Corvane.Game.Tests.Shell;

namespace Corvane.Game.Tests.Loading;

public sealed class AtlasLoaderTests : IDisposable
{
    readonly ShellWorld shell = new();

    public void Dispose()
    {
        MainGame.IsBattle = false;
        HeroInGameInputRef.Instance = null;
        shell.Dispose();
    }

    [Fact]
    public void Dialogs_left_on_top_close_once_the_battle_has_begun_not_when_its_load_starts_and_once_a_battle()
    {
        new SceneObject(shell.World, "Loader").AddComponent<AtlasLoader>();
        var hub = new SceneObject(shell.World, "Hero").AddComponent<HeroInGameInputRef>();
        var hero = hub.SceneObject.AddComponent<HeroInBattleViewController>();
        hub.HeroInBattleViewController = hero;
        HeroInGameInputRef.Instance = hub;
        shell.Push<BaseView>(shell.View<BaseView>(), ViewLayerType.Top);

        MainGame.IsBattle = true; // the load has started
        shell.Tick(3);
        Assert.Equal(1, shell.Manager.GetViewCount(ViewLayerType.Top));

        hero.IsGameStarting = true;
        shell.Tick();
        Assert.Equal(0, shell.Manager.GetViewCount(ViewLayerType.Top));

        // A dialog opened later in the same battle stays; the next battle closes it again.
        shell.Push<BaseView>(shell.View<BaseView>(), ViewLayerType.Top);
        shell.Tick(2);
        Assert.Equal(1, shell.Manager.GetViewCount(ViewLayerType.Top));
        MainGame.IsBattle = false;
        shell.Tick();
        MainGame.IsBattle = true;
        shell.Tick();
        Assert.Equal(0, shell.Manager.GetViewCount(ViewLayerType.Top));
    }
}
