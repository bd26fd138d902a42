using Corvane.Engine.Scenes;
using Corvane.Game.Progression;

namespace Corvane.Game.Screens.Battle;

/// <summary>
/// The HUD's step moves share their keys with the cover moves; in a cover battle they give way, so that each key
/// presses the control of the cover the hero holds.
/// </summary>
public class StepMovesOutsideCover : Behaviour
{
    public SceneObject[] StepMoves = [];

    protected override void Update()
    {
        bool show = !CampaignMissionsView.IsCVF;
        foreach (var move in StepMoves)
            if (move && move.ActiveSelf != show)
                move.SetActive(show);
    }
}
