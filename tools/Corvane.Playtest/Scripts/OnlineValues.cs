using System.Net;
using System.Net.Sockets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Online;
using Corvane.Game.Screens.GiftCode;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// Values of the mailbox, the update notice, the gift-code entry and the cloud save, and the local game server's
/// switch.
/// </summary>
static class OnlineValues
{
    public static IEnumerable<(string Key, string Value)> Values()
    {
        var inbox = InboxManager.Instance;
        var mails = inbox?.ListInboxData;
        yield return ("mail.count", (mails?.Count ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        int waiting = 0;
        if (mails is not null)
            foreach (var mail in mails)
                if (InboxManager.IsInboxDataHaveNotification(mail))
                    waiting++;
        yield return ("mail.waiting", waiting.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return ("update.status", UpdateGameController.SttUpdateGame.ToString());
        var views = ViewManager.GetInstance();
        yield return ("view.topmost", views?.GetCurrentView(ViewLayerType.Topmost)?.GetViewName() ?? "");
        var gift = World.CurrentOrNull?.FindFirstObjectOfType<GiftCodeView>();
        yield return ("giftcode.status", gift?.StatusKey ?? "");
        yield return ("cloud.signedin", Bool(GooglePlayGameServicesController.Instance?.IsConnected == true));
        yield return ("cloud.player", GooglePlayGameServicesController.LocalPlayerName);
        yield return ("cloud.owned", Bool(Game.Player.UserData.SINGLE.Value?.IsDataSync() == true));
        var sync = SyncDataController.Instance;
        yield return ("cloud.state", sync?.syncState.ToString() ?? "");
        yield return ("cloud.held", Bool(sync?.HaveCloudData() == true));
        yield return (
            "cloud.region",
            (sync?.dataCloudCurrentRegion ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        yield return (
            "cloud.comparison",
            (SyncDataUI.Instance?.LastComparison ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        yield return (
            "login.result",
            LoginController.IsInstanceValid
                ? LoginController.instance.LoginResult.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : ""
        );
    }

    static string Bool(bool value) => value ? "true" : "false";

    /// <summary>The update text the running local server's login reply carries, kept in its data folder.</summary>
    public static void SetServerUpdate(World world, string text)
    {
        if (world.GetService<LocalGameServer>() is not { } server)
            throw new ScriptException("server update: no local game server answers in this run");
        server.UpdateGameConfig = text;
    }

    // The game server behind real HTTP on the loopback address, kept across restarts of the run.
    static LoopbackGameServer? http;

    /// <summary>
    /// Where the game's commands go from the next start: the run's game server behind real HTTP answering as it
    /// should (none) or slow, refusing or sending garbage; a loopback port nobody listens on (down); or, with off,
    /// the server in process again.
    /// </summary>
    public static void SetServerHttp(World world, string fault)
    {
        if (fault is "off" or "down")
        {
            http?.Dispose();
            http = null;
            GameServerSettings.LogicServerUrl = fault == "off" ? null : "http://127.0.0.1:" + ClosedPort();
            return;
        }
        var kind = fault switch
        {
            "none" => LoopbackFault.None,
            "slow" => LoopbackFault.Slow,
            "refuse" => LoopbackFault.Refuse,
            "garbage" => LoopbackFault.Garbage,
            _ => throw new ScriptException($"server http: '{fault}' is not none, slow, refuse, garbage, down or off"),
        };
        // The server keeps its state in the run's data folder, where the one in process kept it, and runs on the
        // running world's clock as that one did, so the mails it dated keep their windows.
        http ??= new LoopbackGameServer(
            new LocalGameServer(
                world.RequireService<HostContext>().DataFolder,
                static () => World.CurrentOrNull?.GetService<HostContext>()?.Clock.UtcNow ?? DateTime.UtcNow,
                Fhash.HASH_KEY_COMMAND
            )
        );
        http.Fault = kind;
        GameServerSettings.LogicServerUrl = http.Url.TrimEnd('/');
    }

    static int ClosedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
