namespace Corvane.Game.Online.Rest;

/// <summary>The HTTP codes the leaderboard server uses.</summary>
public enum HttpCodeReturn
{
    Success = 200,
    InputError = 400,
    ServerError = 500,
}
