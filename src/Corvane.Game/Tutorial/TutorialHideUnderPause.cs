using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle;
using Corvane.Game.Screens.Battle;

namespace Corvane.Game.Tutorial;

/// <summary>
/// A lesson on the top layer gives way to the battle's pause panel and to the battle's cutscenes: while the panel
/// shows or a cutscene plays, the lesson is neither drawn nor hit, and it comes back as it was afterwards. So it
/// does while the button it names stands on a screen that is not shown (the map left for a loadout and its battle
/// before QUESTS was pressed): its words wait for that screen rather than lie over the next one.
/// </summary>
public sealed class TutorialHideUnderPause : Behaviour
{
    public CanvasGroup? Group;

    bool hidden;
    float shownAlpha = 1;
    Framework.Tutorial.ITutorial? releasedFor;

    protected override void LateUpdate()
    {
        if (!Group)
            return;
        bool away = AwayFromItsScreen();
        ReleaseTimeWhileAway(away);
        bool paused = PausePanelShown() || CutscenePlaying() || away;
        if (paused == hidden)
            return;
        hidden = paused;
        // Only the change is written: the view's own fade keeps the group the rest of the time.
        if (paused)
        {
            shownAlpha = Group!.Alpha;
            Group.Alpha = 0;
        }
        else
            Group!.Alpha = shownAlpha;
        Group.BlocksRaycasts = !paused;
        Group.Interactable = !paused;
    }

    // A lesson's words that hold the game still hold it only where they are read: away from the step's screen (a
    // step waiting for a screen that is not shown, as a battle lesson left waiting after a restart while the player
    // goes into another battle) the game's clock runs, where a battle's loading waited on the held clock for ever;
    // the hold comes back with the step's screen.
    void ReleaseTimeWhileAway(bool away)
    {
        var step = QlTutorialManager.Instance?.GetCurITutorial();
        if (away && releasedFor is null && TimeScaleHolding.TimeScaleTutorial == 0)
        {
            releasedFor = step;
            TimeScaleHolding.TimeScaleTutorial = 1;
        }
        else if (!away && releasedFor is not null)
        {
            // Only the step that held the clock takes it back; one that ended meanwhile leaves it running.
            if (ReferenceEquals(step, releasedFor))
                TimeScaleHolding.TimeScaleTutorial = 0;
            releasedFor = null;
        }
    }

    protected override void OnDisable()
    {
        releasedFor = null;
        base.OnDisable();
    }

    static bool AwayFromItsScreen() =>
        QlTutorialManager.Instance?.GetCurITutorial()
            is Framework.Tutorial.ClickButtonTutorial { IsAwayFromItsScreen: true };

    static bool PausePanelShown() =>
        InGameUIView.Instance?.PauseGameUIController is { } panel && panel && panel.SceneObject.ActiveInHierarchy;

    // A cutscene still in its delay leaves the battle to the player; the lesson goes once the camera is taken.
    static bool CutscenePlaying() =>
        GameStateGraphScript.Instance?.CutsceneActionRef is { } cutscene
        && cutscene
        && cutscene.IsPlaying()
        && cutscene.MystateRef != Battle.Cutscene.CutsceneAction.MyState.Delay;
}
