namespace Corvane.Game.Online.Rest;

/// <summary>An answer of the leaderboard server; the error text and HTTP code come first.</summary>
public sealed class EndBattleVsResponseData : RestResponseData
{
    public string? CodeMessage;
    public ErrorCode ErrorCode;
    public string? UserId;
    public string? GroupName;
    public long Score;
    public int Win;
    public int Draw;
    public int Lose;
}
