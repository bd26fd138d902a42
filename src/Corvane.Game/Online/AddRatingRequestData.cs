namespace Corvane.Game.Online;

/// <summary>A player's rating with the device facts that go with the feedback mail.</summary>
public sealed class AddRatingRequestData
{
    public int Star;
    public string Country = "";
    public string FbId = "";
    public string FeedBack = "";
    public string GameVersion = "";
    public string GId = "";
    public string Language = "";
    public string OsVer = "";
    public string SentFrom = "";
    public string UserId = "";
    public string UserMailId = "";
}
