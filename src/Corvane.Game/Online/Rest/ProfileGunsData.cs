namespace Corvane.Game.Online.Rest;

/// <summary>A record shared by the leaderboard server's answers.</summary>
public sealed class ProfileGunsData
{
    public int Evol;
    public string? GunName;
    public int PrintedAtRegion;
    public int Slot;
    public List<int>? AttachmentId;
}
