namespace Corvane.Game.Online;

/// <summary>The kind of a game-server mail.</summary>
public enum MAIL_TYPE
{
    DEFAULT = 0,
    CLAN_LDB = 1,
    Total = 2,
}
