using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Common;

namespace Corvane.Content.Tests.Screens;

public sealed class LoadingViewTests : IDisposable
{
    public LoadingViewTests()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
    }

    public void Dispose()
    {
        LoadingScreen.Instance = null;
        LoadingLayouts.ForgetBuilt();
        Assets.Reset();
    }

    /// <summary>Shows two loading views in turn, built once: the first for <paramref name="first"/>, the second for a battle.</summary>
    static (LoadingTipUI First, LoadingTipUI Second) ShowTwice(string first)
    {
        // A battle left standing by an earlier test would count as the battle these views load for.
        if (Game.Battle.GameStateGraphScript.Instance is { } battle)
            battle.SceneObject.World.DestroyImmediate(battle.SceneObject);
        var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        host.Step();
        LoadingLayouts.Register();
        LoadingLayouts.ForgetBuilt();
        TableSet.Load().Get<ConfigLoadingTip>().Singleton();
        var loading = new SceneObject(world, "Loading").AddComponent<LoadingScreen>();
        LoadingScreen.Instance = loading;
        var ui = InterfaceRoot.Create(world, "Interface");

        LoadingTipUI Show(string action)
        {
            loading.ActionUIWhenDone = action;
            var view = world.Instantiate(Assets.Load<SceneObject>(LoadingLayouts.InGameLoadingViewPath)!, ui.Transform);
            view.SetActive(true);
            return view.GetComponentInChildren<LoadingTipUI>(includeInactive: true)!;
        }

        return (Show(first), Show(LoadingScreen.ActionLoadToBattle));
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
