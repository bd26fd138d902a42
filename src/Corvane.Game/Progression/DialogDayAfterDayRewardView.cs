using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Shell;

namespace Corvane.Game.Progression;

/// <summary>The daily reward dialog: the daily login panel offered on a new day, once per run of the game.</summary>
public sealed class DialogDayAfterDayRewardView : BaseView
{
    public const string Path = "UI/DialogDayAfterDayReward/DialogDayAfterDayReward";

    /// <summary>Times the dialog has been shown since the process started.</summary>
    public static int DialogDayAfterDayShowTime;

    /// <summary>From the dialog's first show until it is destroyed.</summary>
    public static bool IsShowing;

    public DayAfterDayMainPanel? MainPanel;

    public DialogDayAfterDayRewardView() => Controller = new DialogDayAfterDayRewardController();

    /// <summary>Forgets the counts of an earlier run; a restart in the same process starts like a new one.</summary>
    public static void ResetProcessState()
    {
        DialogDayAfterDayShowTime = 0;
        IsShowing = false;
    }

    public override void StartView()
    {
        base.StartView();
        DialogDayAfterDayShowTime++;
        IsShowing = true;
    }

    protected override void OnDestroy()
    {
        IsShowing = false;
        base.OnDestroy();
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        MainPanel?.OnEvent(sender, eventType, eventName, eventParams);
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        OnBtnCloseNoSound();
    }

    public void OnBtnCloseNoSound() => ViewManager.GetInstance()?.PopView(ViewLayerType.Top);
}

/// <summary>The daily reward dialog's controller; it adds nothing to the framework's.</summary>
public sealed class DialogDayAfterDayRewardController : Controller;
