namespace Corvane.Game.Online.Rest;

/// <summary>An answer of the leaderboard server; the error text and HTTP code come first.</summary>
public sealed class GetActiveLeaderBoardResponseData : RestResponseData
{
    public string? CodeMessage;
    public ErrorCode ErrorCode;
    public Dictionary<TypeLb, LeaderBoardActiveData>? Data;
}
