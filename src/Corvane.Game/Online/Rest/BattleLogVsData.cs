namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class BattleLogVsData
{
    public string? LogId;
    public long Time;
    public int RevengeCount;
    public List<UserLogVsData>? UserDetail;
}
