using Corvane.Content;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading;
using Corvane.Game.Localisation;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Common;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The screens of a scene change on their own, with the game's words: the loading view of a battle at a fixed percentage, or
/// the message that a change failed over the alley.
/// </summary>
sealed class LoadingViewScene(bool failure) : PlaytestScene
{
    public override string Name => failure ? "loading-failed" : "loading-view";

    public override void Build(World world, ulong seed)
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ContentCatalogue.RegisterAll();
        LoadingLayouts.ForgetBuilt();
        var tables = TableSet.Load();
        tables.Get<ConfigResourceString>().Singleton();
        tables.Get<ConfigLoadingTip>().Singleton();
        var words = new SceneObject(world, "Words").AddComponent<LocalizationManager>();
        Texts.Resolver = key => words.GetLocalizedValue(key);
        new AlleyScene(backdrop: true).Build(world, seed);
        var loading = new SceneObject(world, "Loading").AddComponent<LoadingScreen>();
        LoadingScreen.PercentLoad = 64;
        LoadingScreen.Instance = loading; // in the game it has started long before a loading view is shown
        loading.ActionUIWhenDone = LoadingScreen.ActionLoadToBattle; // a battle loads: the view shows a battle tip
        var ui = InterfaceRoot.Create(world, "Interface");
        string path = failure ? LoadingFailureNotice.MessagePath : LoadingLayouts.InGameLoadingViewPath;
        var view = world.Instantiate(Assets.Load<SceneObject>(path)!, ui.Transform);
        view.SetActive(true);
        if (failure)
            view.GetComponent<LoadingFailedView>()?.SetMessage(words.GetLocalizedValue(LoadingScreen.FailureTextKey));
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield return ("percent", LoadingScreen.PercentLoad.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
