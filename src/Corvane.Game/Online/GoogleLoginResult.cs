using Corvane.Framework.Systems.Social;

namespace Corvane.Game.Online;

/// <summary>A games-platform sign-in answer; this game's providers leave both codes empty.</summary>
public sealed class GoogleLoginResult : LoginResult
{
    public string authCode = "";
    public string tokenId = "";
}
