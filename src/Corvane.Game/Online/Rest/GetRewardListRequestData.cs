namespace Corvane.Game.Online.Rest;

/// <summary>A request of the leaderboard server, written as JSON field by field.</summary>
public sealed class GetRewardListRequestData
{
    public string? GroupName;
}
