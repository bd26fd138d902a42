using Corvane.Content;
using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Desktop;

/// <summary>Starts the game itself in a fresh world: every content builder registered, then the first scene.</summary>
public static class GameBoot
{
    public static SystemInstall Start(World world)
    {
        ContentCatalogue.RegisterAll();
        // A build can be pointed at a real logic server and its key; by default the local one answers.
        Corvane.Services.GameServerSettings.LoadFromEnvironment();
        RouteGameServer(world.RequireService<HostContext>().Transport);
        LoadingLayouts.ForgetBuilt();
        // A label whose words a layout already looked up shows them as they stand, not as an unknown key.
        ShellScreens.UseGameTexts();
        // With no content network set up, the game's own files answer at its content address.
        LocalContentNetwork.Install(
            world.RequireService<HostContext>().Transport,
            CDNController.CdnBaseUrl(BuildInfo.CdnServer)
        );
        Corvane.Framework.Views.Help.LocalHelpFeed.Install(
            world.RequireService<HostContext>().Transport,
            Corvane.Framework.Views.Help.FAQController.Params.FAQURL
        );
        // With no geolocation address set up, the machine's own region settings answer at the country address.
        LocalCountryLookup.Install(world.RequireService<HostContext>().Transport);
        // Functions that the authored procedures call by name.
        Game.Shell.ShellFunctions.Register();
        return SystemInstall.CreateFirstScene(world);
    }

    static readonly HttpWebTransport network = new();

    /// <summary>A logic server named in the settings is reached over the network, whatever else stays local.</summary>
    static void RouteGameServer(IWebTransport transport)
    {
        if (
            Corvane.Services.GameServerSettings.LogicServerUrl is not { } url
            || transport is not InProcessWebTransport local
        )
            return;
        local.Register(url, (request, cancel) => network.SendAsync(request, cancel));
    }
}
