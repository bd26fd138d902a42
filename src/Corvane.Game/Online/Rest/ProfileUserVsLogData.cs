namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class ProfileUserVsLogData
{
    public string? id;
    public string? avatarID;
    public int frameID;
    public string? name;
    public Dictionary<TypeLb, LbAvatarFrameData>? LbAvatar;
    public Dictionary<string, long>? dicItemExpireTime;
}
