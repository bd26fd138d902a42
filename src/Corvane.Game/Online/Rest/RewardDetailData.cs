namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class RewardDetailData
{
    public string? code;
    public int value;
}
