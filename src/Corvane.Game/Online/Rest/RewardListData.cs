namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class RewardListData
{
    public int id;
    public string? title;
    public int rankMin;
    public int rankMax;
    public int requireScore;
    public List<RewardDetailData>? rewards;
}
