namespace Corvane.Game.Storage;

/// <summary>Extra properties a reward can carry.</summary>
public enum RESOURCE_PROPERTIES
{
    UNKNOWN = 0,
    DEFAULT = 1,
    RESOURCE_SHARE_CLAN_MEMBER = 2,
    RESOURCE_MAIL_CLAN_ALL_MEMBER = 3,
    Total = 4,
}
