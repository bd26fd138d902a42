namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class LeaderBoardDetailSelfData
{
    public string? UserId;
    public int Rank;
    public long Score;
}
