namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class UserRegionLbData
{
    public string? UserId;
    public long Score;
    public string? Name;
    public string? AvatarID;
    public string? FrameID;
    public string? ClanName;
    public int BadgeID;
    public Dictionary<string, long>? dicItemExpireTime;
}
