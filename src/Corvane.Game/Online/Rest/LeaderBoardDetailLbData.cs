namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class LeaderBoardDetailLbData
{
    public string? UserId;
    public string? AvatarID;
    public int BadgeID;
    public string? ClanName;
    public int FrameID;
    public string? Name;
    public long Score;
    public Dictionary<string, long>? dicItemExpireTime;
}
