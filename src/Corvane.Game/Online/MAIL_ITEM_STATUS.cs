namespace Corvane.Game.Online;

/// <summary>Where one player is with a game-server mail.</summary>
public enum MAIL_ITEM_STATUS
{
    UNKNOWN = 0,
    RECEIVED = 1,
    READED = 2,
    READED_REWARD = 3,
    COLLECTED = 4,
    EXPIRED = 5,
    Total = 6,
}
