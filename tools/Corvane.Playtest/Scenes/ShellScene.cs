/*
 * Runs the menu shell over the alley backdrop and reports its state to scripts. Build prepares the
 * content and the web answers, then creates the first scene; the interface itself appears some
 * frames later. LoadingStandIn therefore polls from its own object and joins the shell once the
 * view manager has its flow. Values reads global state afresh on each enumeration, so it also
 * works before the interface exists.
 */
using System.Globalization;
using Corvane.Content;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Shell;
using Corvane.Game.Storage;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// The menus over the alley backdrop: the hub starts as in the game, the interface opens the start-up screen, and
/// the shell joins the interface that start-up makes.
/// </summary>
sealed class ShellScene : PlaytestScene
{
    public override string Name => "shell";

    public override void Build(World world, ulong seed)
    {
        // Only fills an empty root, so a root the host has already set stays in force.
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ContentCatalogue.RegisterAll();
        new AlleyScene(backdrop: true).Build(world, seed);
        // Must come before the first scene is created, so that the handler is in place for any
        // request start-up makes.
        ServeBuiltInBundles(world);
        var installer = SystemInstall.CreateFirstScene(world);
        if (GameScene.IsTutorialDone)
            GameScene.AddTutorialDoneMarker(world);
        ShellScreens.UseGameTexts();
        var joiner = new SceneObject(world, "ShellJoin");
        // The joiner has to outlast scene changes, since it waits for an interface that does not
        // exist yet.
        world.KeepAlive(joiner);
        joiner.AddComponent<LoadingStandIn>();
    }

    // The content network answers from the bundle files that ship, as an offline install would find them.
    static void ServeBuiltInBundles(World world)
    {
        // Any other transport, or no host context, is left as it is, and no handler is registered.
        if (world.GetService<Engine.Device.HostContext>()?.Transport is not Engine.Device.InProcessWebTransport web)
            return;
        web.Register(
            "https://" + Framework.Bundles.BuildInfo.CdnServer,
            static request =>
            {
                // The last part of the URL is the bundle's name: a URL ending in "/x/items" looks
                // for "items.json" first, then "items", and answers 404 if neither can be read.
                string name = request.Url[(request.Url.LastIndexOf('/') + 1)..];
                var body =
                    Assets.ReadBytes("Data/Bundles/" + name + ".json") ?? Assets.ReadBytes("Data/Bundles/" + name);
                return body is null
                    ? new Engine.Device.WebResponse { Status = 404 }
                    : new Engine.Device.WebResponse { Status = 200, Body = body };
            }
        );
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        var manager = ViewManager.GetInstance();
        yield return ("gold", UserStorage.Get(RESOURCE_TYPE.GOLD).ToString(CultureInfo.InvariantCulture));
        yield return ("gold_shown", Shown(TopView.CurrentTop?.CounterOf(RESOURCE_TYPE.GOLD)?.CurrentValue));
        yield return (
            "gold_held",
            (TopView.CurrentTop?.IsDelayUpdateResource(RESOURCE_TYPE.GOLD) ?? false) ? "1" : "0"
        );
        yield return ("flying", TopMostVfxView.VfxItems.Count.ToString(CultureInfo.InvariantCulture));
        yield return ("top_views", Count(manager, ViewLayerType.Top));
        yield return ("top", manager?.GetCurrentView(ViewLayerType.Top)?.GetViewName() ?? "");
        yield return ("navigation", manager?.GetCurrentView(ViewLayerType.Navigation)?.GetViewName() ?? "");
        yield return ("topmost", manager?.GetCurrentView(ViewLayerType.Topmost)?.GetViewName() ?? "");
        yield return ("main", manager?.GetCurrentView(ViewLayerType.Main)?.GetViewName() ?? "");
        yield return ("percent", LoadingScreen.PercentLoad.ToString(CultureInfo.InvariantCulture));
        yield return ("blocked", (manager?.IsInputBlocked() ?? false) ? "1" : "0");
        // The cast cuts the fraction off, so 99.9 reads as 99 and 100 appears only when it is
        // really reached.
        yield return (
            "splash_percent",
            ((int)(FindSplash()?.ShownPercent ?? 0)).ToString(CultureInfo.InvariantCulture)
        );
        yield return ("splash_ready", (FindSplash()?.IsLoadingDone ?? false) ? "1" : "0");
    }

    /// <summary>
    /// Null gives an empty text, which lets a script tell a missing counter from one showing 0.
    /// Halves round to the even number: 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    static string Shown(double? value) =>
        value is { } v ? ((long)Math.Round(v)).ToString(CultureInfo.InvariantCulture) : "";

    static string Count(ViewManager? manager, ViewLayerType layer) =>
        (manager?.GetViewCount(layer) ?? 0).ToString(CultureInfo.InvariantCulture);

    static SplashView? FindSplash() => ViewManager.GetInstance()?.GetView<SplashView>(ViewLayerType.Main);

    /// <summary>
    /// Joins the shell to the interface that start-up makes: its procedures go into the view flow, its functions are
    /// offered to procedures, and the sound manager starts. The offline update check answers at once.
    /// </summary>
    sealed class LoadingStandIn : Behaviour
    {
        bool joined;

        protected override void Update()
        {
            // The pattern fails both for a missing manager and for one without a flow, so the join
            // waits for both.
            if (!joined && ViewManager.GetInstance() is { FlowData: not null })
            {
                // Set before the call, so Join is tried once even if it throws.
                joined = true;
                ShellScreens.Join(ViewManager.GetInstance()!);
            }
            // Not tied to the join: the flag is set again on every update once the game is
            // initialised.
            if (MainGame.Instance is { IsAlreadyInit: true })
                Game.Online.UpdateGameController.HasCheckedUpdateGame = true;
        }
    }
}
