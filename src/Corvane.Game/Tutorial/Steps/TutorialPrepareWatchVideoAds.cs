/*
 * Runs a timed rewarded-video offer during a tutorial. The constructor decides once whether the
 * offer applies; if so, it raises the shared ShowAdsInTutorial flag and hides the HUD's OK button.
 * Update then counts down, pushes the tutorial view once the watch button has been visible long
 * enough, and at zero undoes the flag and the button before reporting done.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>The rewarded-video tutorial variant: off by default, when the step ends at once.</summary>
public sealed class TutorialPrepareWatchVideoAds : TutorialStep
{
    const float Countdown = 15; // unscaled s
    const float ShowAfter = 1; // unscaled s
    const float Restart = 5; // unscaled s

    public static bool ShowAdsInTutorial;

    /// <summary>The watch button of the variant; no coded part assigns it.</summary>
    public static SceneObject? BtnWatchAds;

    readonly bool active;
    float timeLeft = Countdown;
    float shownFor;
    bool pushed;
    bool done;

    public TutorialPrepareWatchVideoAds(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        active =
            QlTutorialFactory.ShowAdsVariant
            && Ads.MediationManager.Instance?.CheckCanShowRewardVideo(false) == true
            && InGameUIView.Instance is not null;
        // Clearing the static flag here matters because it outlives any single step.
        if (!active)
        {
            Log.Error("TutorialPrepareWatchVideoAds false");
            ShowAdsInTutorial = false;
            done = true;
            return;
        }
        Log.Info("TutorialPrepareWatchVideoAds true");
        ShowAdsInTutorial = true;
        InGameUIView.Instance!.ObjBtnOK?.SetActive(false);
    }

    public override void Update()
    {
        base.Update();
        if (!active || done)
            return;
        // Unscaled time keeps the countdown running when the game's time scale is zero.
        timeLeft -= Time.UnscaledDeltaTime;
        if (!pushed && BtnWatchAds is { ActiveInHierarchy: true })
        {
            // Visible time adds up across frames and is not reset if the button hides again.
            shownFor += Time.UnscaledDeltaTime;
            if (shownFor >= ShowAfter)
            {
                Framework
                    .Views.ViewManager.GetInstance()
                    ?.PushView(TutorialView.Path, Framework.Views.ViewLayerType.Topmost);
                pushed = true;
                // The push replaces the remaining time: pushed after 3 s, the step ends about 5 s
                // later, not at 15.
                timeLeft = Restart;
            }
        }
        if (timeLeft > 0)
            return;
        ShowAdsInTutorial = false;
        var views = Framework.Views.ViewManager.GetInstance();
        // The name check keeps a different topmost view from being popped.
        if (views?.GetCurrentView(Framework.Views.ViewLayerType.Topmost)?.GetViewName() == "Tutorial")
            views.PopView(Framework.Views.ViewLayerType.Topmost);
        InGameUIView.Instance?.ObjBtnOK?.SetActive(true);
        done = true;
    }

    public override bool IsDone() => done;
}
