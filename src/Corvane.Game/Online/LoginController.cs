using Corvane.Engine;
using Corvane.Framework.Bundles;
using Corvane.Framework.Utils;
using Corvane.Game.Online.Commands;
using Corvane.Services.Protocol;

namespace Corvane.Game.Online;

/// <summary>
/// Logs in to the logic server once, when it is created, and keeps the reply for the process: whether the login has
/// answered, its verdict and the server's update-control text. Raises its event when a reply was read.
/// </summary>
public sealed class LoginController : AppSingletonMono<LoginController>
{
    LoginResponse? loginResponse;
    int resultCode;

    /// <summary>Raised once a reply was read, whatever its <c>retCode</c>.</summary>
    public event Action? OnLoginCompleteEvent;

    public bool LoginRequestResponsed => resultCode != 0;

    /// <summary>The reply's <c>retCode</c> when a reply was read, else 0.</summary>
    public int LoginResult => resultCode == 1 ? loginResponse?.RetCode ?? 0 : 0;

    public string UpdateGameConfig => resultCode == 1 ? loginResponse?.UpdateGameConfig ?? "" : "";

    /// <summary>Whether the login reply allows the in-game rating prompt.</summary>
    public bool EnableInGameRating => resultCode == 1 && loginResponse?.EnableInGameRating == true;

    public string ServerTime => resultCode == 1 ? loginResponse?.ServerTime ?? "" : "";

    // The server's other switches, kept from any reply that was read; nothing in the game reads them yet.
    public bool EnableAds => resultCode == 1 && loginResponse?.EnableAds == true;

    public bool EnableGiftCode => resultCode == 1 && loginResponse?.EnableGiftCode == true;

    public int ForceUpdate => resultCode == 1 ? loginResponse?.ForceUpdate ?? 0 : 0;

    protected override void Init() => Login();

    public void Login() => new LoginCommand(BuildInfo.BuildVersion).SendCommand(OnReply);

    void OnReply(int code, LoginResponse? reply)
    {
        Log.Info($"Login Result: code-{code} resp-\"{reply?.ToString() ?? ""}\"");
        resultCode = code;
        loginResponse = code == 1 ? reply : null;
        if (code == 1)
            OnLoginCompleteEvent?.Invoke();
    }
}
