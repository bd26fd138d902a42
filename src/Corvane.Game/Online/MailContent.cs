namespace Corvane.Game.Online;

/// <summary>What a game-server mail says and pays.</summary>
public sealed class MailContent
{
    public MAIL_TYPE mailType;
    public string title = "";
    public string content = "";
    public List<string> mailRewards = [];
    public string settingsExtend = "";
}
