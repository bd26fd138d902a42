using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Screens.Battle;

namespace Corvane.Game.Tutorial;

/// <summary>
/// A lesson on the top layer gives way to the battle's pause panel: while the panel shows, the lesson is neither
/// drawn nor hit, and it comes back as it was on resume.
/// </summary>
public sealed class TutorialHideUnderPause : Behaviour
{
    public CanvasGroup? Group;

    bool hidden;
    float shownAlpha = 1;

    protected override void LateUpdate()
    {
        if (!Group)
            return;
        bool paused = PausePanelShown();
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

    static bool PausePanelShown() =>
        InGameUIView.Instance?.PauseGameUIController is { } panel && panel && panel.SceneObject.ActiveInHierarchy;
}
