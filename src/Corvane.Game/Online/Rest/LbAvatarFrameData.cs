namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class LbAvatarFrameData
{
    public int Rank;
    public long End;
}
