using Corvane.Game.Shell;

namespace Corvane.Game.Progression;

/// <summary>The daily-login calendar dialog.</summary>
public class DialogDayAfterDayRewardView : BaseView
{
    public const string Path = "UI/DialogDayAfterDayReward/DialogDayAfterDayReward";

    /// <summary>When the dialog was first started in this process (game-clock seconds); 0 before that.</summary>
    public static long DialogDayAfterDayShowTime
    {
        get
        {
            Pending.Work();
            return 0;
        }
    }
}
