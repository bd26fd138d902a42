using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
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
        AtlasLoader.ResetStatics();
        SpriteAtlasManager.Reset();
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

    [Fact]
    public void A_delivered_atlas_waits_for_the_first_request_and_a_different_one_of_its_tag_replaces_it()
    {
        AtlasLoader.ResetStatics();
        SpriteAtlasManager.Reset(); // only this test's loader listens
        var loader = new SceneObject(shell.World, "Loader").AddComponent<AtlasLoader>();
        loader.ListNameSpriteAtlasCDN.Add("week");
        var early = new SpriteAtlas(64, "week_page_1", "week");

        AtlasLoader.CacheAtlasCDN(early);
        AtlasLoader.CacheAtlasCDN(early);
        AtlasLoader.CacheAtlasCDN(null);
        Assert.Equal([early], AtlasLoader.ListAtlasWaitLoad);
        Assert.Null(SpriteAtlasManager.GetBound("week"));

        // The interface asks: a delivered tag is not looked for in the game's files, the waiting atlas is handed over.
        Assert.True(SpriteAtlasManager.Request("week"));
        Assert.Same(early, SpriteAtlasManager.GetBound("week"));
        Assert.Empty(AtlasLoader.ListAtlasWaitLoad);
        Assert.Same(early, AtlasLoader.DicAtlasLoaded["week"]);

        // Once asked, a later delivery goes out at once; a different atlas of the tag replaces and lets go the first.
        var later = new SpriteAtlas(64, "week_page_2", "week");
        AtlasLoader.CacheAtlasCDN(later);
        Assert.Same(later, SpriteAtlasManager.GetBound("week"));
        Assert.Same(later, AtlasLoader.DicAtlasLoaded["week"]);
        Assert.True(early.IsReleased);
        AtlasLoader.CacheAtlasCDN(later);
        Assert.False(later.IsReleased);

        // A disabled loader no longer answers.
        loader.Enabled = false;
        Assert.False(SpriteAtlasManager.Request("week"));
    }
}
