namespace Corvane.Game.Online;

/// <summary>
/// A player's rating with the device facts that go with the feedback mail; also the body of the leaderboard
/// server's rating endpoint, written in this field order.
/// </summary>
public sealed class AddRatingRequestData
{
    public string GameVersion = "";
    public string Country = "";
    public int Star;
    public string SentFrom = "";
    public string UserId = "";
    public string UserMailId = "";
    public string FbId = "";
    public string GId = "";
    public string Language = "";
    public string OsVer = "";
    public string FeedBack = "";
}
