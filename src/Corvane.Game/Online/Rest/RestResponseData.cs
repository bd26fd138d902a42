namespace Corvane.Game.Online.Rest;

/// <summary>What every answer of the leaderboard server starts with: the failure's text (empty on success) and the HTTP code.</summary>
public abstract class RestResponseData
{
    public string? ErrorMessage = "";
    public long HttpCode;
}
