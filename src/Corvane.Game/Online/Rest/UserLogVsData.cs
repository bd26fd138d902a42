namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class UserLogVsData
{
    public string? UserId;
    public int ScoreWin;
    public int PointGet;
}
