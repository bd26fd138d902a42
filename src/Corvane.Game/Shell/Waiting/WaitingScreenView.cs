using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell.Widgets.Counters;

namespace Corvane.Game.Shell.Waiting;

/// <summary>
/// The blocking overlay shown while a purchase, a sign-in or a sync is waited for, with a time-out. It stays invisible
/// for its first tenth of a second, so short waits do not flash.
/// </summary>
public sealed class WaitingScreenView : BaseView
{
    public const string Path = "UI/WaitingScreen/WaitingScreen";
    const float FadeInDelay = 0.1f; // real seconds

    /// <summary>The game time at which the screen closes itself; -1 or less when none.</summary>
    public static float TimeOut = -1;

    public static WaitingScreenView? Instance { get; private set; }

    public static bool IsShowing { get; private set; }

    public CanvasGroup? Group;

    /// <summary>How long this wait has lasted, counted up from zero each time the screen shows.</summary>
    public TimeCounter? TimeWaited;

    [NotCopied]
    bool prepareHide;

    public WaitingScreenView() => Controller = new WaitingScreenController();

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        IsShowing = true;
        Group ??= GetComponent<CanvasGroup>();
        StartRoutine(FadeIn());
    }

    protected override void OnEnable()
    {
        // A parked screen that is shown again is a new wait.
        Instance = this;
        IsShowing = true;
        prepareHide = false;
        TimeWaited?.SetTimeCounter(0, null, true);
    }

    IEnumerator FadeIn()
    {
        if (Group is not null)
            Group.Alpha = 0;
        yield return Wait.RealSeconds(FadeInDelay);
        if (Group is not null)
            Group.Alpha = 1;
    }

    public override void UpdateView()
    {
        base.UpdateView();
        if (TimeOut > 0 && TimeOut < Time.TimeSinceStart && !prepareHide)
        {
            TimeOut = -1;
            MainGame.SetActiveWaitingScreen(false, 15);
        }
    }

    protected override void OnDisable() => IsShowing = false;

    protected override void OnDestroy()
    {
        IsShowing = false;
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Closes the shown waiting screen, once: it removes that screen itself, whatever lies above it.</summary>
    public static void HideWaiting()
    {
        var shown = Instance;
        if (shown == null || !IsShowing || shown.prepareHide)
            return;
        Manager?.RemoveView(shown, ViewLayerType.Topmost);
        shown.prepareHide = true;
    }
}
