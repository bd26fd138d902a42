namespace Corvane.Game.Shell.Widgets.Badges;

/// <summary>The kinds of news a red-dot badge can watch.</summary>
public enum NOTIFICATION_TYPE
{
    UNKNOWN = 0,
    QUEST_DAILY = 1,
    QUEST_LOGIN = 2,
    QUEST_PASS = 3,
    MAILBOX = 4,
}
