namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class LeaderBoardActiveData
{
    public int EventId;
    public string? AffectFromVersion;
    public string? AffectToVersion;
    public int ConfigIndex;
    public long ComingSoon;
    public long Start;
    public long End;
    public string? BattleIdView;
    public string? BattleIdPlay;
}
