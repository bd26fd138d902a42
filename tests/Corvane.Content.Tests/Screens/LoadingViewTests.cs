using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Loading;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tutorial;

namespace Corvane.Content.Tests.Screens;

public sealed class LoadingViewTests : ShippedContentTest
{
    // Each test's world goes with it: a loading view left standing would hold the top bars of later tests shut.
    readonly List<HeadlessHost> hosts = [];

    public override void Dispose()
    {
        foreach (var host in hosts)
            host.Dispose();
        LoadingScreen.Instance = null;
        base.Dispose();
    }

    /// <summary>A running world with the loading screen and the interface root; <c>show</c> opens a loading view.</summary>
    (HeadlessHost Host, World World, Func<string, SceneObject> Show) Prepare()
    {
        // A battle left standing by an earlier test would count as the battle these views load for.
        if (Game.Battle.GameStateGraphScript.Instance is { } battle)
            battle.SceneObject.World.DestroyImmediate(battle.SceneObject);
        var host = new HeadlessHost(1);
        hosts.Add(host);
        World world = null!;
        host.Start(w => world = w);
        host.Step();
        LoadingLayouts.Register();
        LoadingLayouts.ForgetBuilt();
        TableSet.Load().Get<ConfigLoadingTip>().Singleton();
        var loading = new SceneObject(world, "Loading").AddComponent<LoadingScreen>();
        LoadingScreen.Instance = loading;
        var ui = InterfaceRoot.Create(world, "Interface");

        SceneObject Show(string action)
        {
            loading.ActionUIWhenDone = action;
            var view = world.Instantiate(Assets.Load<SceneObject>(LoadingLayouts.InGameLoadingViewPath)!, ui.Transform);
            view.SetActive(true);
            return view;
        }

        return (host, world, Show);
    }

    /// <summary>Shows two loading views in turn, built once: the first for <paramref name="first"/>, the second for a battle.</summary>
    (LoadingTipUI First, LoadingTipUI Second) ShowTwice(string first)
    {
        var (_, _, show) = Prepare();
        LoadingTipUI Tip(SceneObject view) => view.GetComponentInChildren<LoadingTipUI>(includeInactive: true)!;
        return (Tip(show(first)), Tip(show(LoadingScreen.ActionLoadToBattle)));
    }

    [Fact]
    public void TheViewCarriesAnAnimatedBackgroundThatADeliveredBackgroundFillsAndPlaysIn()
    {
        var (host, world, show) = Prepare();
        var view = show(LoadingScreen.ActionLoadToBattle);
        host.Step();
        var r11 = view.GetComponent<InGameLoadingView>()!.NewLoadingR11;
        Assert.NotNull(r11);
        Assert.False(r11!.SceneObject.ActiveSelf); // the shipped backgrounds are still pictures
        Assert.NotNull(r11.ImgBG);
        Assert.NotNull(r11.ImgTextBG);
        Assert.NotNull(r11.TxtTip);
        Assert.Equal(3, r11.ArrCharacterImgs.Length);
        Assert.NotNull(r11.Animation?.Clip);

        // A background as a delivered bundle would bring it.
        var texture = new Corvane.Engine.Rendering.Texture2D(4, 4);
        var picture = Sprite.Create(texture);
        r11.SceneObject.SetActive(true);
        r11.InitUIFrom(
            new BGNewLoadingR11Data
            {
                SpriteBG = picture,
                SpriteBGText = picture,
                ArrSpritesCharacter = [picture, picture, picture],
                Tip_Localize = "UI_Loading_Tip",
            }
        );
        Assert.Same(picture, r11.ImgBG!.Sprite);
        Assert.All(r11.ArrCharacterImgs, i => Assert.Same(picture, i!.Sprite));
        var cast = r11.ArrCharacterImgs[0]!.Transform.Parent!.SceneObject.GetComponent<CanvasGroup>()!;
        bool done = false;
        r11.StartRoutine(Run());
        System.Collections.IEnumerator Run()
        {
            yield return r11.PlayLoadingAnim();
            done = true;
        }
        host.Step();
        Assert.True(cast.Alpha < 0.5f);
        host.Run(120);
        Assert.True(done);
        Assert.Equal(1, cast.Alpha, 2);
    }

    [Fact]
    public void WhileTheLoadingViewIsUpItHidesTheSceneAndTheLoadMayRunAhead()
    {
        var (host, world, show) = Prepare();
        var screen = Screen.Of(world);
        var drawn = world.RequireService<UiSystem>().DrawList;
        host.Step();
        Assert.False(screen.IsLoading);

        var view = show(LoadingScreen.ActionLoadToBattle);
        host.Step();
        Assert.True(screen.IsLoading);
        Assert.True(drawn.CoversScreen);

        // A story holds the change: nothing to run ahead while the player reads it.
        StoryTellerManager.StoryIsShowing = true;
        try
        {
            host.Step();
            Assert.False(screen.IsLoading);
        }
        finally
        {
            StoryTellerManager.StoryIsShowing = false;
        }
        host.Step();
        Assert.True(screen.IsLoading);

        // Once it goes the window shows every frame again, and the scene from the first frame it is not drawn in.
        world.Destroy(view);
        host.Run(2);
        Assert.False(screen.IsLoading);
        Assert.False(drawn.CoversScreen);
    }

    [Fact]
    public void ABattleLoadShowsATipPanelEvenAfterAViewWithoutOne()
    {
        // The first view, the load from the splash, has no tip; the template it came from must not keep that choice.
        var (first, second) = ShowTwice("");

        Assert.False(first.SceneObject.ActiveSelf);
        Assert.True(second.SceneObject.ActiveInHierarchy);
        Assert.NotNull(second.tipItem);
        Assert.True(second.tipItem.ActiveInHierarchy);
        Assert.Same(second.tipContainer, second.tipItem.Transform.Parent);
    }
}
